using System.Diagnostics;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// Fights a run's battles on several worker threads. Battle i is fought under generators reseeded from the run
/// seed and i alone, and the tally is made in battle order, so any number of jobs gives the table of a serial
/// run. A mirrored run fights battles 2k and 2k + 1 on the seed of pair k. Each worker fights a few battles before the clock starts, so the speed leaves the JIT's warm-up out.
/// </summary>
public sealed class ParallelSimulation
{
    private const int WARM_UP_BATTLES = 20;
    private static readonly TimeSpan PROGRESS_INTERVAL = TimeSpan.FromMilliseconds(200);

    private readonly Func<SimulationRunner> newRunner;
    private readonly int jobs;
    private int finished;
    private volatile bool failed;

    /// <summary>newRunner gives each worker its own runner (its own catalogue); it is called on the worker's thread.</summary>
    public ParallelSimulation(Func<SimulationRunner> newRunner, int jobs)
    {
        this.newRunner = newRunner;
        this.jobs = Math.Max(1, jobs);
    }

    public double BattlesPerSecond { get; private set; }

    /// <summary>Every battle's outcome in battle order, after <see cref="Run"/>.</summary>
    public IReadOnlyList<SimulationOutcome> Outcomes { get; private set; } = [];

    /// <summary>The tally of the run; none when a worker could not set the mission up.</summary>
    public SimulationReport? Run(SimulationOptions options, SimulationProgress? progress = null)
    {
        var runSeed = options.Seed ?? Random.Shared.Next();
        var outcomes = new SimulationOutcome[options.BattlesFought];
        var workers = Math.Min(jobs, Math.Max(1, outcomes.Length));
        var ready = new Barrier(workers + 1);
        var outer = Services.Current;
        var threads = new Thread[workers];
        IReadOnlyList<Model.Hero> heroes = [];
        for (var w = 0; w < workers; w++)
        {
            var worker = w;
            threads[w] = new Thread(() => Work(worker, workers, runSeed, options, outer, outcomes, ready, runner => heroes = runner.Heroes))
            {
                IsBackground = true,
                Name = "simulation " + worker,
            };
            threads[w].Start();
        }

        ready.SignalAndWait();
        var watch = Stopwatch.StartNew();
        foreach (var thread in threads)
        {
            while (!thread.Join(PROGRESS_INTERVAL))
            {
                progress?.Show(Volatile.Read(ref finished), outcomes.Length);
            }
        }

        watch.Stop();
        progress?.Clear();
        if (failed)
        {
            return null;
        }

        BattlesPerSecond = outcomes.Length / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        Outcomes = outcomes;
        var report = new SimulationReport(heroes);
        foreach (var outcome in outcomes)
        {
            report.Add(outcome);
        }

        return report;
    }

    /// <summary>The seed of battle index of a run: a 64-bit mix of both, so neighbouring indices get unrelated seeds.</summary>
    public static int BattleSeed(int runSeed, int index)
    {
        var z = ((ulong)(uint)runSeed << 32) | (uint)index;
        z += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return (int)(z ^ (z >> 31));
    }

    private void Work(int worker, int workers, int runSeed, SimulationOptions options, PlatformServices outer, SimulationOutcome[] outcomes, Barrier ready, Action<SimulationRunner> onReady)
    {
        var random = new SmallRandom(0);
        var source = new DeterministicRandomSource(0);
        var services = new PlatformServices(outer.Log, new InMemoryPreferenceStore(), random, source, outer.Clock, outer.Network);
        using var scope = Services.Use(services);
        SimulationRunner.Arena? arena = null;
        try
        {
            var runner = newRunner();
            arena = runner.Prepare(options);
            if (arena is null)
            {
                failed = true;
            }
            else
            {
                if (worker == 0)
                {
                    onReady(runner);
                }

                for (var i = 0; i < WARM_UP_BATTLES; i++)
                {
                    Reseed(random, source, BattleSeed(~runSeed, i));
                    arena.Fight(0, record: false);
                }
            }
        }
        finally
        {
            ready.SignalAndWait();
        }

        if (arena is null)
        {
            return;
        }

        for (var index = worker; index < outcomes.Length && !failed; index += workers)
        {
            // Both battles of a mirrored pair draw from the pair's seed, so they fight the same groups.
            var seed = BattleSeed(runSeed, options.Mirror ? index / 2 : index);
            Reseed(random, source, seed);
            outcomes[index] = arena.Fight(seed, swapped: options.Mirror && index % 2 == 1);
            Interlocked.Increment(ref finished);
        }
    }

    private static void Reseed(SmallRandom random, DeterministicRandomSource source, int seed)
    {
        random.InitState(seed);
        source.Reseed(seed);
    }
}
