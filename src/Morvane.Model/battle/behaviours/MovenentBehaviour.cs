namespace Morvane.Model.Battle;

/// <summary>Slot 0 of every unit: a walk along a shortest path of free hexes within the unit's move range, stopped by an enemy mine.</summary>
public class MovenentBehaviour : ICommandReceiver, IBehaviourType
{
    private readonly Field field;
    private readonly Unit unit;
    // The walk ends at an enemy mine before anything else could want the buffer.
    private readonly List<Hex> walk = new();

    /// <summary>Unit id, x, y after one step; raised once per step.</summary>
    public static event Action<int, int, int>? OnUnitMove
    {
        add => BattleEvents.Current.UnitMove += value;
        remove => BattleEvents.Current.UnitMove -= value;
    }

    public MovenentBehaviour(Field fieldRef, Unit unitRef)
    {
        field = fieldRef;
        unit = unitRef;
    }

    /// <summary>Walks the path the last preparation's weights lead back along.</summary>
    public bool GiveCommand(Hex target)
    {
        if (target == field[unit.X, unit.Y] || target.Occupier != null || target.Weight == 0)
        {
            return false;
        }

        foreach (var step in field.GetPath(target, walk))
        {
            StepOnto(step);
            // An enemy mine goes off under the unit and ends the walk; the unit's own side's mines are walked over.
            if (step.MineOccupier is { } mine && mine.PlayerId != unit.PlayerId)
            {
                mine.Destruct(false);
                break;
            }
        }

        return true;
    }

    public void GetReadyToUse(Hex current)
    {
        field.ClearAndFillPathFind(current, unit.RangeMove, considerObstacles: true);
    }

    public int GetBehaviourType() => HighlightKind.MOVEMENT;

    private void StepOnto(Hex step)
    {
        var from = field[unit.X, unit.Y];
        if (from != null && from.Occupier == unit)
        {
            from.Occupier = null;
        }

        unit.X = step.X;
        unit.Y = step.Y;
        step.Occupier = unit;
        BattleEvents.Current.UnitMove?.Invoke(unit.Id, unit.X, unit.Y);
    }
}
