namespace Morvane.Model;

/// <summary>Turns a spare object into a copy of a catalogue entry (the opponent builder's pool objects).</summary>
public interface IGenerated
{
    void Reset();
    void GenerateFrom(string entityName, IEntityData data, ModelTemplate? template);
    void BoostStats();
}
