/*
 * Turns computed drop rates into coloured text, with Title giving the heading and For the body.
 * For takes the runs in the order given and writes two lines for each: the chance of each rarity,
 * then the chance of each single shard.
 */
using System.Globalization;
using System.Text;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>Writes a case's drop rates as the panel shows them: a line per run of shard positions, then the chance of each shard.</summary>
public static class DropRatesText
{
    public const string TITLE = "Drop rates";
    public const string NOT_FOR_SALE = "This case cannot be opened yet.";

    /// <summary>
    /// Filtering this array by a run's keys lists the rarest first and leaves out rarities the run
    /// has no chance for.
    /// </summary>
    private static readonly Rarity[] ORDER = [Rarity.Legendary, Rarity.Mythical, Rarity.Rare, Rarity.Common];

    public static string Title(CaseData data) => $"{TITLE}: {data.Name}";

    public static string For(CaseDropRates rates)
    {
        if (rates.Runs.Count == 0)
        {
            return NOT_FOR_SALE;
        }

        var text = new StringBuilder();
        foreach (var run in rates.Runs)
        {
            text.Append("<color=#f2c46d>").Append(Positions(run)).Append(run.Lucky ? " (lucky)" : string.Empty).Append(":</color> ");
            // Percent writes 0.125 as "12.5 %" and 0.5 as "50 %".
            text.AppendJoin(", ", ORDER.Where(run.Chances.ContainsKey).Select(rarity => $"{rarity} {Percent(run.Chances[rarity])}"));
            text.Append('\n');
            text.Append("<color=#aab6c4>   each shard: ");
            text.AppendJoin(", ", ORDER.Where(run.Chances.ContainsKey).Select(rarity =>
                $"{rarity.ToString().ToLowerInvariant()} {Percent(rates.ChanceOfEachShard(run, rarity))} (1 of {rates.ShardsOfRarity.GetValueOrDefault(rarity)})"));
            text.Append("</color>\n\n");
        }

        text.Append("<color=#aab6c4>Every shard is drawn on its own, so one may come more than once.</color>");
        return text.ToString();
    }

    /// <summary>A chance as a percentage with one decimal, without a trailing ".0".</summary>
    public static string Percent(double chance) => (chance * 100d).ToString("0.#", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Positions count from zero but are shown from one: First 0 with Last 3 reads "Shards 1–4".
    /// </summary>
    private static string Positions(DropRateRun run) => run.Positions == 1
        ? $"Shard {run.First + 1}"
        : $"Shards {run.First + 1}–{run.Last + 1}";
}
