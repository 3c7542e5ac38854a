/*
 * Times a batch of draws for each case rarity and adds four columns to the results table. Each
 * column derives its text from the row's CaseRarity parameter: the base class reads it and hands
 * it to ValueFor, where a share column repeats the draws and the last column looks up the intended
 * text. The counts returned by the benchmark itself are not read by the columns.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// Lucky draws of each openable case rarity: the time of 100,000 draws, and in extra columns the shares
/// of each rarity those draws gave next to the shares the thresholds are meant to give.
/// </summary>
[Config(typeof(ShareColumnsConfig))]
public class ShardLuckyDrawBenchmarks
{
    public const int DRAWS = 100_000;
    private const int SEED = 7;

    [Params(Rarity.None, Rarity.Common, Rarity.Rare, Rarity.Mythical)]
    public Rarity CaseRarity { get; set; }

    private AbstractShardChanceGenerator generator = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The seeded services go in before the generator is built, so nothing is drawn from other
        // services.
        Services.InstallDefaults(PlatformServices.CreateForTests(SEED));
        generator = ShardLuckyShares.GeneratorFor(CaseRarity);
    }

    [Benchmark]
    public int[] LuckyDraws() => ShardLuckyShares.Count(generator, DRAWS);

    private sealed class ShareColumnsConfig : ManualConfig
    {
        public ShareColumnsConfig() => AddColumn(
            new ShareColumn(Rarity.Mythical), new ShareColumn(Rarity.Rare), new ShareColumn(Rarity.Common), new IntendedSharesColumn());
    }

    private abstract class CaseRarityColumn(string name) : IColumn
    {
        /// <summary>
        /// BenchmarkDotNet shows only one of several columns with the same Id, so the name must
        /// differ for each column.
        /// </summary>
        public string Id => nameof(ShardLuckyDrawBenchmarks) + name;
        public string ColumnName => name;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => false;
        public UnitType UnitType => UnitType.Dimensionless;
        public abstract string Legend { get; }

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
        /// <summary>
        /// nameof keeps the key in step with the property when it is renamed; the cast fails if the
        /// parameter stops being a Rarity.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => ValueFor((Rarity)benchmarkCase.Parameters[nameof(CaseRarity)]);
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;

        protected abstract string ValueFor(Rarity caseRarity);
    }

    private sealed class ShareColumn(Rarity drawn) : CaseRarityColumn(drawn + " %")
    {
        public override string Legend => $"Share of {drawn} among {DRAWS:N0} lucky draws (seed {SEED})";

        protected override string ValueFor(Rarity caseRarity)
        {
            // Each cell starts again from the same seed, so the three share columns of a row split
            // up the same draws. With 11,000 hits in 100,000 draws the cell reads 11.00.
            using var _ = Services.Use(PlatformServices.CreateForTests(SEED));
            var counts = ShardLuckyShares.Count(ShardLuckyShares.GeneratorFor(caseRarity), DRAWS);
            return $"{100.0 * counts[(int)drawn] / DRAWS:F2}";
        }
    }

    private sealed class IntendedSharesColumn() : CaseRarityColumn("Intended M/R/C %")
    {
        public override string Legend => "Shares the threshold table is meant to give";

        protected override string ValueFor(Rarity caseRarity) => ShardLuckyShares.Intended(caseRarity);
    }
}
