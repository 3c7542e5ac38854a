using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

/// <summary>A generator that answers the integer draws it was given, in order, and remembers its seed.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomGenerator
{
    private readonly Queue<int> draws = new(draws);

    public int? Seed { get; private set; }

    public int Range(int min, int max)
    {
        var draw = draws.Count > 0 ? draws.Dequeue() : min;
        Assert.InRange(draw, min, Math.Max(min, max - 1));
        return draw;
    }

    public float Value() => 0f;

    public void InitState(int seed) => Seed = seed;
}
