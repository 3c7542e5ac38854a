namespace Morvane.Model.Battle;

/// <summary>
/// A bounded battle statistic, shared by reference so a buff changes the very counter its unit holds.
/// Read as an int it never falls below its lower bound.
/// </summary>
public class Stats
{
    private int current;
    private int minBound;
    private int maxBound;

    public Stats(int val)
    {
        current = val;
        minBound = 0;
        maxBound = val;
    }

    /// <summary>Starts the statistic again as a new one of val would.</summary>
    public Stats ResetTo(int val)
    {
        current = val;
        minBound = 0;
        maxBound = val;
        return this;
    }

    public static implicit operator int(Stats stats) => Math.Max(stats.current, stats.minBound);

    public Stats ChangeBy(int amount) => Set(current + amount);

    public Stats Set(int val)
    {
        current = Math.Min(Math.Max(val, minBound), maxBound);
        return this;
    }

    public Stats ForceSet(int val)
    {
        maxBound = val;
        current = val;
        return this;
    }

    public Stats SetBounds(int lower, int upper)
    {
        minBound = lower;
        maxBound = upper;
        return this;
    }

    public Stats ChangeBoundsBy(int lower, int upper)
    {
        minBound += lower;
        maxBound += upper;
        return this;
    }

    /// <summary>Moves the value and the maximum together, unbounded, so applying the negation undoes it exactly.</summary>
    public Stats ApplyBuff(int val)
    {
        maxBound += val;
        current += val;
        return this;
    }

    public int Max() => maxBound;

    public override string ToString() => $"{current} [{minBound}, {maxBound}]";
}
