namespace Morvane.Model.Battle;

/// <summary>
/// The rectangular hex field of one battle. Every whole-field visit runs column by column and, within a
/// column, row by row; that scan order settles every first-found result and every tie.
/// </summary>
public partial class Field
{
    // Column by column, so hex (x, y) sits at x * sizeY + y.
    private readonly Hex[] scanOrder;
    private readonly FieldCells cells;
    private readonly int[] weights;
    private readonly BattleEntityBase?[] occupiers;
    private readonly int sizeX;
    private readonly int sizeY;
    private readonly ulong[] neighbourMasks;
    // The neighbour of hex i in slot d sits at i * 6 + d, -1 off the field: lines are walked on indices.
    private readonly int[] neighbourIndex;

    public (int X, int Y) Size { get; }

    /// <summary>The battle's spawner; entities and skills reach it through the field.</summary>
    public Spawner? SpawnerInstance;

    public Field(int sizeX, int sizeY)
    {
        if (sizeX < 1 || sizeY < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sizeX), $"a field needs at least one hex, got {sizeX} x {sizeY}");
        }

        Size = (sizeX, sizeY);
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        scanOrder = new Hex[sizeX * sizeY];
        cells = new FieldCells(scanOrder.Length);
        weights = cells.Weights;
        occupiers = cells.Occupiers;
        var i = 0;
        for (var x = 0; x < sizeX; x++)
        {
            for (var y = 0; y < sizeY; y++)
            {
                scanOrder[i] = new Hex(x, y, i, cells);
                i++;
            }
        }

        foreach (var hex in scanOrder)
        {
            hex.ConnectNeighboursFrom(this);
        }

        neighbourMasks = HexMask.NeighbourWords(scanOrder);
        neighbourIndex = new int[scanOrder.Length * SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT];
        foreach (var hex in scanOrder)
        {
            for (var slot = 0; slot < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; slot++)
            {
                neighbourIndex[hex.Index * SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT + slot] = hex.Neighbours[slot]?.Index ?? -1;
            }
        }
        ringFrontier = new HexMask(scanOrder.Length);
        ringNext = new HexMask(scanOrder.Length);
        ringClosed = new HexMask(scanOrder.Length);
    }

    public Hex? this[int x, int y] =>
        (uint)x >= (uint)sizeX || (uint)y >= (uint)sizeY ? null : scanOrder[x * sizeY + y];

    /// <summary>Empties the field for another battle: no marks, no occupants, no mines, as a new field.</summary>
    public Field Reset()
    {
        Array.Clear(weights);
        cells.ClearOccupiers();
        Array.Clear(cells.Mines);
        Array.Clear(cells.TargetsForAI);

        return this;
    }

    public List<BattleEntityBase> GetAllBattleEntities() => OccupiersOf<BattleEntityBase>(_ => true);

    public List<Unit> GetAllUnits() => OccupiersOf<Unit>(_ => true);

    /// <summary>How many units stand on the field, counted without a list.</summary>
    public int CountUnits()
    {
        var count = 0;
        foreach (var occupier in occupiers)
        {
            count += occupier?.AsUnit is null ? 0 : 1;
        }

        return count;
    }

    public List<Obstacle> GetAllObstacles() => OccupiersOf<Obstacle>(_ => true);

    public List<Unit> GetAlliesOf(Unit unit) => OccupiersOf<Unit>(u => u.PlayerId == unit.PlayerId);

    public List<Unit> GetEnemiesOf(Unit unit) => OccupiersOf<Unit>(u => u.PlayerId != unit.PlayerId);

    /// <summary>The units of the other sides and of unit's side, each in scan order, written into the emptied lists in one pass.</summary>
    public void CollectUnitsBySide(Unit unit, List<Unit> enemies, List<Unit> allies)
    {
        enemies.Clear();
        allies.Clear();
        var side = unit.PlayerId;
        // Only the occupied hexes are visited, in scan order.
        var occupied = cells.Occupied;
        for (var i = occupied.NextFrom(0); i >= 0; i = occupied.NextFrom(i + 1))
        {
            if (occupiers[i]!.AsUnit is { } u)
            {
                (u.PlayerId == side ? allies : enemies).Add(u);
            }
        }
    }

    private List<T> OccupiersOf<T>(Func<T, bool> include) where T : BattleEntityBase
    {
        var found = new List<T>();
        foreach (var hex in scanOrder)
        {
            if (hex.Occupier is T entity && include(entity))
            {
                found.Add(entity);
            }
        }

        return found;
    }
}
