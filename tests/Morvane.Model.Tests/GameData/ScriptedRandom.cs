using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

/// <summary>
/// A generator that answers the integer draws and unit values it was given, in order, and remembers its
/// seed. Past the script it answers the lowest integer and 0.
/// </summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomGenerator
{
    private readonly Queue<int> draws = new(draws);
    private readonly Queue<float> values = new();

    public int? Seed { get; private set; }

    public int ValueDraws { get; private set; }

    /// <summary>A unit value whose percentage truncates to exactly <paramref name="a"/> (100 needs exactly 1).</summary>
    public static float Percent(int a) => a >= 100 ? 1f : (a + 0.5f) / 100f;

    public ScriptedRandom ThenValues(params float[] scripted)
    {
        foreach (var value in scripted)
        {
            values.Enqueue(value);
        }

        return this;
    }

    public ScriptedRandom ThenPercentages(params int[] percentages) => ThenValues([.. percentages.Select(Percent)]);

    public int Range(int min, int max)
    {
        var draw = draws.Count > 0 ? draws.Dequeue() : min;
        Assert.InRange(draw, min, Math.Max(min, max - 1));
        return draw;
    }

    public float Value()
    {
        ValueDraws++;
        return values.Count > 0 ? values.Dequeue() : 0f;
    }

    public void InitState(int seed) => Seed = seed;
}
