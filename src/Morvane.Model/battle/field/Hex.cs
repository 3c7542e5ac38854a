namespace Morvane.Model.Battle;

/// <summary>
/// One cell of the battle field with the scratch weight every action marks its targets with. The weight, the
/// occupant, the mine and the AI's mark live in the field's arrays, so the many whole-field scans of a turn read
/// contiguous memory.
/// </summary>
public sealed class Hex
{
    // Slots are filled in this order so border hexes keep empty slots exactly where a neighbour would fall outside.
    private static readonly int[] CONNECT_ORDER = [1, 4, 0, 2, 3, 5];

    private readonly FieldCells cells;
    private readonly int index;

    public Hex?[] Neighbours { get; } = new Hex?[SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT];
    public int X;
    public int Y;

    internal Hex(int x, int y, int index, FieldCells cells)
    {
        X = x;
        Y = y;
        this.index = index;
        this.cells = cells;
    }

    public int Weight
    {
        get => cells.Weights[index];
        set => cells.Weights[index] = value;
    }

    public BattleEntityBase? Occupier
    {
        get => cells.Occupiers[index];
        set => cells.SetOccupier(index, value);
    }

    /// <summary>A mine lies beside the occupant, never in its place.</summary>
    public Mine? MineOccupier
    {
        get => cells.Mines[index];
        set => cells.Mines[index] = value;
    }

    public bool TargetForAI
    {
        get => cells.TargetsForAI[index];
        set => cells.TargetsForAI[index] = value;
    }

    /// <summary>The hex's place in the field's scan order.</summary>
    internal int Index => index;

    public void ConnectNeighboursFrom(Field field)
    {
        foreach (var slot in CONNECT_ORDER)
        {
            var (x, y) = NeighbourCoordinates(slot);
            Neighbours[slot] = field[x, y];
        }
    }

    /// <summary>Column and row of the neighbour in a slot; odd rows are shifted half a cell towards larger X.</summary>
    private (int X, int Y) NeighbourCoordinates(int slot)
    {
        var a = X + (Y & 1);
        return slot switch
        {
            0 => (a, Y + 1),
            1 => (X + 1, Y),
            2 => (a, Y - 1),
            3 => (a - 1, Y - 1),
            4 => (X - 1, Y),
            5 => (a - 1, Y + 1),
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "a hex has six neighbour slots"),
        };
    }

    public override string ToString() => $"({X}, {Y})";
}
