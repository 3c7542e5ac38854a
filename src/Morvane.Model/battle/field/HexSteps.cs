namespace Morvane.Model.Battle;

/// <summary>The fewest steps between two hexes of the field's layout (odd rows shifted half a cell towards larger X), whatever stands between.</summary>
public static class HexSteps
{
    public static int Between(int x1, int y1, int x2, int y2)
    {
        var dq = Column(x2, y2) - Column(x1, y1);
        var dr = y2 - y1;
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    /// <summary>The column on axes where a step to a lower or higher row keeps one of them.</summary>
    private static int Column(int x, int y) => x - ((y - (y & 1)) / 2);
}
