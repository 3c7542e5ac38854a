using Morvane.Menu.Main;

namespace Morvane.Model;

/// <summary>One member of a battle group as the main screen shows it.</summary>
public sealed class GroupHero : Model3DObject, IGroupHeroIdentifier
{
    private int index;

    public int Index => index;

    public void Define(int index, int id, ModelTemplate? model)
    {
        this.index = index;
        Define(id, model);
    }
}
