using BenchmarkDotNet.Attributes;
using Morvane.Model.Battle;

namespace Morvane.Bench;

/// <summary>
/// A move preparation and its path over the whole field: clear, ring fill from one corner with a range
/// that reaches every hex, and the walk back from the opposite corner. Cost per call should grow with
/// the number of hexes.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PathBenchmarks
{
    private Field field = null!;
    private Hex start = null!;
    private Hex end = null!;
    private int range;

    [Params("7x5", "70x50", "220x160", "700x500")]
    public string Size { get; set; } = "7x5";

    [GlobalSetup]
    public void SetUp()
    {
        var parts = Size.Split('x');
        var (sizeX, sizeY) = (int.Parse(parts[0]), int.Parse(parts[1]));
        field = new Field(sizeX, sizeY);
        start = field[0, 0]!;
        end = field[sizeX - 1, sizeY - 1]!;
        range = sizeX + sizeY;
    }

    [Benchmark]
    public int ClearAll() => field.ClearAll().Size.X;

    [Benchmark]
    public int FillPathFindAndGetPath()
    {
        field.ClearAll().FillPathFind(start, range, considerObstacles: true);
        return field.GetPath(end).Count;
    }
}
