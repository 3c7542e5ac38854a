namespace Morvane.Model.Battle;

/// <summary>
/// Every hex the units of one side could shoot at on their next turn: each unit walks anywhere its move
/// range reaches and fires its gun along the six lines from there, stopped by the first occupant, as the
/// computer's own search for a firing position sees it. Each hex counts the units that threaten it. The
/// weight map is put back as it was, so the selected action's targets stay untouched.
/// </summary>
public static class ThreatMap
{

    /// <summary>Counts by hex, indexed [x, y]; units stunned now do not count.</summary>
    public static int[,] Of(Field field, IEnumerable<Unit> threats)
    {
        var counts = new int[field.Size.X, field.Size.Y];
        var saved = SaveWeights(field);
        try
        {
            foreach (var unit in threats)
            {
                if (unit.HP <= 0 || unit.InStan || field[unit.X, unit.Y] is not { } origin || unit.GetBehaviour(BehaviourSlot.ATTACK) is not AttackBehaviour)
                {
                    continue;
                }

                var reached = new bool[field.Size.X, field.Size.Y];
                foreach (var stand in Stands(field, unit, origin))
                {
                    MarkLines(field, unit, stand, reached);
                }

                for (var x = 0; x < field.Size.X; x++)
                {
                    for (var y = 0; y < field.Size.Y; y++)
                    {
                        counts[x, y] += reached[x, y] ? 1 : 0;
                    }
                }
            }
        }
        finally
        {
            RestoreWeights(field, saved);
        }

        return counts;
    }

    /// <summary>The unit's own hex and every free hex its walk reaches; a rooted unit stays put.</summary>
    private static List<Hex> Stands(Field field, Unit unit, Hex origin)
    {
        var stands = new List<Hex> { origin };
        if (unit.InRoot)
        {
            return stands;
        }

        field.ClearAll();
        field.FillPathFind(origin, unit.RangeMove, considerObstacles: true);
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                if (field[x, y] is { Weight: > 0, Occupier: null } hex)
                {
                    stands.Add(hex);
                }
            }
        }

        return stands;
    }

    private static void MarkLines(Field field, Unit unit, Hex stand, bool[,] reached)
    {
        field.MarkShotLines(stand, unit.Range, unit.PlayerId);
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                reached[x, y] |= field[x, y]!.Weight > 0;
            }
        }
    }

    private static (int Weight, bool TargetForAI)[,] SaveWeights(Field field)
    {
        var saved = new (int, bool)[field.Size.X, field.Size.Y];
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                var hex = field[x, y]!;
                saved[x, y] = (hex.Weight, hex.TargetForAI);
            }
        }

        return saved;
    }

    private static void RestoreWeights(Field field, (int Weight, bool TargetForAI)[,] saved)
    {
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                var hex = field[x, y]!;
                (hex.Weight, hex.TargetForAI) = saved[x, y];
            }
        }
    }
}
