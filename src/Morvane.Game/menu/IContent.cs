namespace Morvane.Menu;

/// <summary>What a list of entities (cards, pins, group places) tells its screen: the entity with this identifier was chosen.</summary>
public interface IContent
{
    void OnEntityWith(int ID);
}
