using System.Diagnostics;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// Fights a run's battles on several worker threads. Battle i is fought under generators reseeded from the run
/// seed and i alone, so any number of jobs gives the table of a serial run; a mirrored run fights battles 2k and
/// 2k + 1 on the seed of pair k. Workers take the battles in chunks
/// and only a few chunks run ahead of the one being counted, so a run of any length holds a fixed number of
/// outcomes: each is counted and handed on in battle order as its chunk comes in, then dropped. Each worker
/// fights a few battles before the clock starts, so the speed leaves the JIT's warm-up out.
/// </summary>
public sealed class ParallelSimulation
{
    private const int WARM_UP_BATTLES = 20;
    private const int CHUNK_BATTLES = 128;
    private const int CHUNKS_AHEAD_PER_WORKER = 2;
    private static readonly TimeSpan PROGRESS_INTERVAL = TimeSpan.FromMilliseconds(200);

    private readonly Func<SimulationRunner> newRunner;
    private readonly int jobs;

    /// <summary>newRunner gives each worker its own runner (its own catalogue); it is called on the worker's thread.</summary>
    public ParallelSimulation(Func<SimulationRunner> newRunner, int jobs)
    {
        this.newRunner = newRunner;
        this.jobs = Math.Max(1, jobs);
    }

    public double BattlesPerSecond { get; private set; }

    /// <summary>
    /// The tally of the run's part that options name; none when a worker could not set the mission up. Every
    /// outcome goes to onOutcome in battle order, on the calling thread.
    /// </summary>
    public SimulationReport? Run(SimulationOptions options, Action<SimulationOutcome>? onOutcome = null, SimulationProgress? progress = null)
    {
        var runSeed = options.Seed ?? Random.Shared.Next();
        var (first, end) = options.Shard.RangeOf(options.BattlesFought);
        var battles = end - first;
        var chunkCount = (battles + CHUNK_BATTLES - 1) / CHUNK_BATTLES;
        var workers = Math.Clamp(chunkCount, 1, jobs);
        var run = new SharedRun(first, end, chunkCount, workers * CHUNKS_AHEAD_PER_WORKER);
        var ready = new Barrier(workers + 1);
        var outer = Services.Current;
        IReadOnlyList<Model.Hero> heroes = [];
        for (var w = 0; w < workers; w++)
        {
            var worker = w;
            new Thread(() => Work(worker, runSeed, options, outer, run, ready, runner => heroes = runner.Heroes))
            {
                IsBackground = true,
                Name = "simulation " + worker,
            }.Start();
        }

        ready.SignalAndWait();
        if (run.Failed)
        {
            return null;
        }

        var report = new SimulationReport(heroes);
        var watch = Stopwatch.StartNew();
        try
        {
            for (var c = 0; c < chunkCount; c++)
            {
                var chunk = run.Take(c, PROGRESS_INTERVAL, () => progress?.Show(report.Battles, battles, watch.Elapsed));
                foreach (var outcome in chunk)
                {
                    report.Add(outcome);
                    onOutcome?.Invoke(outcome);
                }

                progress?.Show(report.Battles, battles, watch.Elapsed);
            }
        }
        finally
        {
            // A failure to pass an outcome on (a full disk) stops the workers too.
            run.Stop(workers);
            progress?.Clear();
        }

        watch.Stop();
        BattlesPerSecond = battles / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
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

    private void Work(int worker, int runSeed, SimulationOptions options, PlatformServices outer, SharedRun run, Barrier ready, Action<SimulationRunner> onReady)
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
                run.Failed = true;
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
                    arena.Fight(0, 0, record: false);
                }
            }
        }
        finally
        {
            ready.SignalAndWait();
        }

        if (arena is null || run.Failed)
        {
            return;
        }

        while (run.Claim() is { } c)
        {
            var (from, to) = run.BattlesOf(c);
            var chunk = new SimulationOutcome[to - from];
            for (var index = from; index < to; index++)
            {
                // Both battles of a mirrored pair draw from the pair's seed, so they fight the same groups.
                var seed = BattleSeed(runSeed, options.Mirror ? index / 2 : index);
                Reseed(random, source, seed);
                chunk[index - from] = arena.Fight(index, seed, swapped: options.Mirror && index % 2 == 1);
            }

            run.Complete(c, chunk);
        }
    }

    private static void Reseed(SmallRandom random, DeterministicRandomSource source, int seed)
    {
        random.InitState(seed);
        source.Reseed(seed);
    }

    /// <summary>
    /// What the workers and the counting thread share, touched once a chunk: the next chunk to claim, the chunks
    /// done but not yet counted, and the places left ahead of the counting.
    /// </summary>
    private sealed class SharedRun(int first, int end, int chunkCount, int chunksAhead)
    {
        private readonly SimulationOutcome[]?[] done = new SimulationOutcome[]?[chunkCount];
        private readonly SemaphoreSlim places = new(chunksAhead);
        private readonly object gate = new();
        private int nextClaim;
        private volatile bool stopped;

        public volatile bool Failed;

        /// <summary>The next chunk to fight, once it is few enough ahead of the counting; none when all are claimed.</summary>
        public int? Claim()
        {
            places.Wait();
            var c = Interlocked.Increment(ref nextClaim) - 1;
            if (c < chunkCount && !stopped)
            {
                return c;
            }

            places.Release();
            return null;
        }

        /// <summary>Lets every worker waiting for a place see that nothing more is claimed.</summary>
        public void Stop(int workers)
        {
            stopped = true;
            places.Release(workers);
        }

        public (int From, int To) BattlesOf(int chunk) =>
            (first + chunk * CHUNK_BATTLES, Math.Min(end, first + (chunk + 1) * CHUNK_BATTLES));

        public void Complete(int chunk, SimulationOutcome[] outcomes)
        {
            lock (gate)
            {
                done[chunk] = outcomes;
                Monitor.PulseAll(gate);
            }
        }

        /// <summary>Waits for the chunk, calling whileWaiting every interval, and gives its place back.</summary>
        public SimulationOutcome[] Take(int chunk, TimeSpan interval, Action whileWaiting)
        {
            SimulationOutcome[]? outcomes;
            lock (gate)
            {
                while ((outcomes = done[chunk]) is null)
                {
                    if (!Monitor.Wait(gate, interval))
                    {
                        whileWaiting();
                    }
                }

                done[chunk] = null;
            }

            places.Release();
            return outcomes;
        }
    }
}
