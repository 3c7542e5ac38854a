namespace Morvane.Controller;

/// <summary>What the field view reads of the battle's hexes.</summary>
public interface IHexData
{
    /// <summary>The weight the last path or target fill left on the hex; 0 off the field.</summary>
    int HexWeight(int x, int y);

    bool HexOccupied(int x, int y);

    bool IsUnit(int id);

    bool IsObstacle(int id);
}
