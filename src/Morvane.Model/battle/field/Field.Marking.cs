using System.Numerics;

namespace Morvane.Model.Battle;

/// <summary>Clearing and filling the weight map by what stands on the hexes.</summary>
public partial class Field
{
    public Field ClearAll()
    {
        Array.Clear(weights);
        return this;
    }

    /// <summary>Every AI preparation ends with this one, so it clears whole vectors of weights at once.</summary>
    public Field ClearEmpty()
    {
        var marks = weights.AsSpan();
        var kept = cells.OccupiedBits.AsSpan();
        var i = 0;
        for (; i <= marks.Length - Vector<int>.Count; i += Vector<int>.Count)
        {
            (new Vector<int>(marks[i..]) & new Vector<int>(kept[i..])).CopyTo(marks[i..]);
        }

        for (; i < marks.Length; i++)
        {
            marks[i] &= kept[i];
        }

        return this;
    }

    public Field ClearOcupied() => SetWeightWhere(new Occupied(), 0);

    public Field ClearByPlayerId(int id) => SetWeightWhere(new OccupiedBy(id), 0);

    /// <summary>
    /// The mine decides, not the occupant: a unit standing on a mine of this player loses its mark
    /// as well.
    /// </summary>
    public Field ClearMines(int playerId) => SetWeightWhere(new MineOf(playerId), 0);

    public Field ClearNotMarket() => SetWeightWhere(new NotAITarget(), 0);

    /// <summary>
    /// Takes in the unit's own hex when it stands on the field, but no other kind of entity of its
    /// side; FillAlliesAll marks those too.
    /// </summary>
    public Field FillAllies(Unit unit, int weight) => SetWeightWhere(new UnitOfSide(unit.PlayerId, sameSide: true), weight);

    public Field FillEnemies(Unit unit, int weight) => SetWeightWhere(new UnitOfSide(unit.PlayerId, sameSide: false), weight);

    public Field FillAlliesAll(int playerId, int weight) => SetWeightWhere(new OccupiedBy(playerId), weight);

    public Field FillNotUnits(int weight) => SetWeightWhere(new NonUnit(), weight);

    public Field FillObstacles(int weight) => SetWeightWhere(new ObstacleOn(), weight);

    /// <summary>Clears the hexes of the side's units that have nothing left to heal.</summary>
    public Field ClearUnhurtAllies(int playerId) => SetWeightWhere(new UnhurtUnitOf(playerId), 0);

    /// <summary>Clears the hexes of units that already carry a drone.</summary>
    public Field ClearDroneCarriers() => SetWeightWhere(new DroneCarrier(), 0);

    public Field FillAroundObstacles()
    {
        foreach (var hex in scanOrder)
        {
            if (hex.Occupier is not Obstacle)
            {
                continue;
            }

            foreach (var neighbour in hex.Neighbours)
            {
                // Only free neighbours are written, and whatever weight they had becomes 1; the
                // obstacle's own hex keeps its weight.
                if (neighbour != null && neighbour.Occupier == null)
                {
                    neighbour.Weight = 1;
                }
            }
        }

        return this;
    }

    /// <summary>Keeps the current targets as the AI's longer-lived mark; weights stay as they are.</summary>
    public Field MarkForAI()
    {
        var targets = cells.TargetsForAI;
        for (var i = 0; i < weights.Length; i++)
        {
            targets[i] = weights[i] > 0;
        }

        return this;
    }

    // The rules are structs so each scan compiles to a plain loop: no delegate and no closure per call.
    private Field SetWeightWhere<TRule>(TRule rule, int weight)
        where TRule : struct, IHexRule
    {
        var (mines, targets) = (cells.Mines, cells.TargetsForAI);
        for (var i = 0; i < weights.Length; i++)
        {
            if (rule.Selects(occupiers[i], mines[i], targets[i]))
            {
                weights[i] = weight;
            }
        }

        return this;
    }

    /// <summary>Whether a hex is selected, by its occupant, its mine or its AI mark.</summary>
    private interface IHexRule
    {
        bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI);
    }

    private readonly struct Occupied : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier != null;
    }

    private readonly struct OccupiedBy(int playerId) : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier?.PlayerId == playerId;
    }

    private readonly struct MineOf(int playerId) : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => mine?.PlayerId == playerId;
    }

    private readonly struct NotAITarget : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => !targetForAI;
    }

    private readonly struct UnitOfSide(int playerId, bool sameSide) : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier?.AsUnit is { } u && (u.PlayerId == playerId) == sameSide;
    }

    private readonly struct NonUnit : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier is { AsUnit: null };
    }

    private readonly struct ObstacleOn : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier is Obstacle;
    }

    private readonly struct UnhurtUnitOf(int playerId) : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier?.AsUnit is { } u && u.PlayerId == playerId && u.HP >= u.HP.Max();
    }

    private readonly struct DroneCarrier : IHexRule
    {
        public bool Selects(BattleEntityBase? occupier, Mine? mine, bool targetForAI) => occupier?.AsUnit is { } u && u.CarriesDrone();
    }
}
