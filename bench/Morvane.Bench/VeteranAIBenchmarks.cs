using System.Globalization;
using BenchmarkDotNet.Attributes;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Model.Battle;
using Morvane.Model.Tests.Battle;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// The Veteran computer player: one of its turns on a varied 3 against 3 field whose units never fall (the
/// human side waits for input, so each skip hands the turn to one Veteran unit and back), and a mirrored
/// pair of quick battles on the shipped content against the rules' own player. Target: a turn of 2 ms at
/// most at the 99th percentile on one core; <see cref="VeteranMirror"/> measures that and the win rate.
/// </summary>
[ShortRunJob]
[MedianColumn]
[MemoryDiagnoser]
public class VeteranAIBenchmarks
{
    private const int UNFALLING_HP = 1_000_000_000;

    private PlayerInput input = null!;
    private SimulationRunner.Arena arena = null!;
    private IDisposable? scope;
    private int pair;

    [GlobalSetup]
    public void SetUp()
    {
        scope = Services.Use(PlatformServices.CreateForTests(3) with { Log = new SimulationLog(TextWriter.Null) });
        var battle = new ComputerBattle(3, hp: UNFALLING_HP, humanSideByAI: false, computer: OpponentKind.Veteran);
        input = new PlayerInput(battle.Queue, battle.Field);
        battle.Play();
        var folder = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var catalogue = new ContentLoader().Load(folder).Catalogue;
        var runner = new SimulationRunner(App.ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, 7, 5);
        arena = runner.Prepare(new SimulationOptions { OpponentPlayer = OpponentKind.Veteran, Mirror = true })
            ?? throw new InvalidOperationException("no quick battle in the content");
    }

    [GlobalCleanup]
    public void Release() => scope?.Dispose();

    [Benchmark]
    public void OneVeteranTurn() => input.Skip();

    [Benchmark]
    public int MirroredQuickBattlePair() => arena.Fight(2 * pair, pair, swapped: false).Rounds + arena.Fight(2 * pair + 1, pair++, swapped: true).Rounds;
}

/// <summary>
/// <c>dotnet run -c Release --project bench/Morvane.Bench -- veteran-mirror [PAIRS] [SEED]</c>: the simulator's
/// mirrored run of the Veteran against the rules' player on one worker thread, its line, and whether it meets
/// the goals (at least 70 % won, a turn of at most 2 ms at the 99th percentile).
/// </summary>
public static class VeteranMirror
{
    public const string NAME = "veteran-mirror";
    private const double WON_GOAL = 70;
    private const double TURN_GOAL_MS = 2;

    public static int Run(IReadOnlyList<string> args)
    {
        var pairs = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        var seed = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var output = new StringWriter();
        var options = new SimulationOptions { Battles = pairs, Seed = seed, Jobs = 1, OpponentPlayer = OpponentKind.Veteran, Mirror = true };
        if (new SimulationCommand().Run(options, output, Console.Error) != SimulationCommand.DONE)
        {
            return 1;
        }

        var line = output.ToString().Split('\n').Last(l => l.StartsWith("veteran against", StringComparison.Ordinal)).Trim();
        Console.WriteLine(line);
        var numbers = System.Text.RegularExpressions.Regex.Matches(line, @"(\d+\.\d+)").Select(m => double.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
        var met = numbers[0] >= WON_GOAL && numbers[2] <= TURN_GOAL_MS;
        Console.WriteLine(met ? "goals met: at least 70 % won, p99 turn at most 2 ms" : "goals missed: at least 70 % won, p99 turn at most 2 ms");
        return met ? 0 : 1;
    }
}
