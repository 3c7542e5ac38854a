namespace Morvane.Controller;

/// <summary>Where the set-up announces each entity it places, so the presentation can make its view.</summary>
public interface IBattleSetupViews
{
    void CreateUnit(int id, int x, int y, int modelNumber, int playerId, int typeId, int weaponId);

    void CreateObstacle(int id, int x, int y, int modelNumber, int playerId);
}

/// <summary>A battle nobody watches: the simulator and the tests place entities without views.</summary>
public sealed class NoBattleViews : IBattleSetupViews
{
    public static readonly NoBattleViews Instance = new();

    public void CreateUnit(int id, int x, int y, int modelNumber, int playerId, int typeId, int weaponId)
    {
    }

    public void CreateObstacle(int id, int x, int y, int modelNumber, int playerId)
    {
    }
}
