using System.Numerics;

namespace Morvane.Art;

/// <summary>Where the hexes of the battle field stand in the world: rows along X, odd rows shifted half a hex.</summary>
public static class HexFieldLayout
{
    public const int COLUMNS = 7;
    public const int ROWS = 5;
    public const float COLUMN_STEP = 1.7f;
    public const float ROW_OFFSET = 0.85f;
    public const float ROW_STEP = 1.5f;

    public static Vector3 WorldPosition(int x, int y) => new(x * COLUMN_STEP + (y % 2) * ROW_OFFSET, 0f, y * ROW_STEP);

    /// <summary>The middle of the field's footprint.</summary>
    public static Vector3 Center => new(((COLUMNS - 1) * COLUMN_STEP + ROW_OFFSET) / 2f, 0f, (ROWS - 1) * ROW_STEP / 2f);
}
