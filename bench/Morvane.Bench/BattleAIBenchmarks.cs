using BenchmarkDotNet.Attributes;
using Morvane.Controller;
using Morvane.Model.Battle;
using Morvane.Model.Tests.Battle;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// Whole computer-against-computer battles of 3 against 3 on the 7 x 5 field (battles per second is one
/// over the mean), and one AI turn: the human side of a battle whose units never fall waits for input, so
/// each skip of a human unit hands the turn to exactly one computer unit, which plays its turn and hands it
/// back. Targets: a median AI turn of 4 µs at most; the battle itself allocates only its entities and a few
/// kilobytes of lists.
/// </summary>
[ShortRunJob]
[MedianColumn]
[MemoryDiagnoser]
public class BattleAIBenchmarks
{
    private const int LINE_UPS = 64;
    private const int UNFALLING_HP = 1_000_000_000;

    private int nextLineUp;
    private PlayerInput input = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Services.InstallDefaults(PlatformServices.CreateForTests(3) with { Log = new SimulationLog(TextWriter.Null) });
        var battle = new ComputerBattle(3, hp: UNFALLING_HP, humanSideByAI: false);
        input = new PlayerInput(battle.Queue, battle.Field);
        battle.Play();
    }

    [Benchmark]
    public bool CompleteBattle()
    {
        var battle = new ComputerBattle(nextLineUp++ % LINE_UPS);
        battle.Play();
        return battle.HasEnded;
    }

    [Benchmark]
    public void OneAITurn() => input.Skip();
}
