using System.Globalization;

namespace Morvane.Controller;

/// <summary>
/// Part Index (from 0) of Count disjoint parts of a seeded run: a contiguous range of its battle numbers, so
/// the parts together fight every battle of the whole run exactly once, each under its own seed.
/// </summary>
public readonly record struct SimulationShard(int Index, int Count)
{
    public static SimulationShard Whole { get; } = new(0, 1);

    public bool IsWhole => Count == 1;

    /// <summary>The first battle number of the part and the one after its last.</summary>
    public (int First, int End) RangeOf(int battles) => (Boundary(Index, battles), Boundary(Index + 1, battles));

    /// <summary>"K/N" with 0 ≤ K &lt; N.</summary>
    public static bool TryParse(string text, out SimulationShard shard)
    {
        shard = Whole;
        var slash = text.IndexOf('/');
        if (slash < 0
            || !int.TryParse(text.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || !int.TryParse(text.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            || count < 1 || index >= count)
        {
            return false;
        }

        shard = new SimulationShard(index, count);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Index}/{Count}");

    private int Boundary(int part, int battles) => (int)((long)part * battles / Count);
}
