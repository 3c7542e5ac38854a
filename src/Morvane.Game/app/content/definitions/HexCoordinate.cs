namespace Morvane.App.Content;

/// <summary>A column and row on the battle field, or a point on the campaign map.</summary>
public readonly record struct HexCoordinate(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
