namespace Morvane.Model;

/// <summary>How a base value grows with the level through its list of per-level increments.</summary>
internal static class LevelDeltas
{
    /// <summary>The base plus the first <paramref name="steps"/> increments (all of them when the list is shorter).</summary>
    public static int Apply(int baseValue, List<int>? deltas, int steps)
    {
        var total = baseValue;
        if (deltas is null)
        {
            return total;
        }

        var count = Math.Min(Math.Max(steps, 0), deltas.Count);
        for (var i = 0; i < count; i++)
        {
            total += deltas[i];
        }

        return total;
    }

    /// <summary>Heroes and items count increments from level 2 on: level 1 is the base.</summary>
    public static int ForEntityLevel(int baseValue, List<int>? deltas, int level) =>
        Apply(baseValue, deltas, level - 1);

    /// <summary>Skills and buffs add their first increment already at level 1.</summary>
    public static int ForSkillLevel(int baseValue, List<int>? deltas, int level) =>
        Apply(baseValue, deltas, level);
}
