/*
 * Adds up battle outcomes one at a time and renders the totals as a text table on request. Add
 * feeds both the battle counters and the per-hero tallies; Format only reads them, so it can run
 * at any point and more than once. Percentages in the table come from Share, and numbers are
 * written in the invariant culture, so the text does not vary with the machine's locale. Nothing
 * here locks, so calls to Add must come one at a time.
 */
using System.Globalization;
using System.Text;
using Morvane.Model;

namespace Morvane.Controller;

/// <summary>The tally of a simulation run and its table: results by side, rounds, and win rate by hero.</summary>
public sealed class SimulationReport
{
    private readonly Dictionary<int, (int Battles, int Wins)> heroes = [];
    /// <summary>
    /// Together with asDefender this splits heroes by side: for each id the two sides' battles and
    /// wins add up to its entry there, because Count updates both in step.
    /// </summary>
    private readonly Dictionary<int, (int Battles, int Wins)> asAttacker = [];
    private readonly Dictionary<int, (int Battles, int Wins)> asDefender = [];
    private readonly Dictionary<int, string> heroNames;
    private long rounds;

    /// <summary>
    /// Grouping first lets catalogue heroes share an ID: the first name wins, where a plain
    /// ToDictionary would throw.
    /// </summary>
    public SimulationReport(IEnumerable<Hero> catalogueHeroes) =>
        heroNames = catalogueHeroes.GroupBy(hero => hero.ID).ToDictionary(group => group.Key, group => group.First().Name);

    public int Battles { get; private set; }
    public int AttackerWins { get; private set; }
    public int DefenderWins { get; private set; }
    public int Stalemates { get; private set; }
    /// <summary>
    /// The cast keeps the fraction: 7 rounds in 2 battles give 3.5, not 3.
    /// </summary>
    public double AverageRounds => Battles == 0 ? 0 : (double)rounds / Battles;

    /// <summary>Battles and wins of each hero, counted once per side it fought on.</summary>
    public IReadOnlyDictionary<int, (int Battles, int Wins)> Heroes => heroes;

    public void Add(SimulationOutcome outcome)
    {
        Battles++;
        rounds += outcome.Rounds;
        switch (outcome.Winner)
        {
            case SimulationOutcome.Result.Attacker: AttackerWins++; break;
            case SimulationOutcome.Result.Defender: DefenderWins++; break;
            default: Stalemates++; break;
        }

        // A stalemate passes false for both sides, so it lowers the win rate of every hero in it.
        Count(outcome.AttackerHeroes, outcome.Winner == SimulationOutcome.Result.Attacker, asAttacker);
        Count(outcome.DefenderHeroes, outcome.Winner == SimulationOutcome.Result.Defender, asDefender);
    }

    /// <summary>
    /// A fraction from 0 to 1, not a percentage; 0 also stands for a hero that never fought.
    /// </summary>
    public double WinRateOf(int heroId) => heroes.TryGetValue(heroId, out var tally) && tally.Battles > 0 ? (double)tally.Wins / tally.Battles : 0;

    /// <summary>The table; without a speed (tables merged from shards) the battles-per-second line is left out.</summary>
    public string Format(string title, double? battlesPerSecond)
    {
        var text = new StringBuilder();
        text.AppendLine(title);
        Line(text, "battles", Battles.ToString(CultureInfo.InvariantCulture), "");
        Line(text, "attacker wins", Count(AttackerWins), Share(AttackerWins, Battles));
        Line(text, "defender wins", Count(DefenderWins), Share(DefenderWins, Battles));
        Line(text, "stalemates", Count(Stalemates), Share(Stalemates, Battles));
        Line(text, "average rounds", AverageRounds.ToString("0.00", CultureInfo.InvariantCulture), "");
        if (battlesPerSecond is { } speed)
        {
            Line(text, "battles per second", speed.ToString("0.0", CultureInfo.InvariantCulture), "");
        }

        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{"hero",-24}{"battles",9}{"wins",9}{"win rate",10}{"attacking",11}{"defending",11}"));
        foreach (var (id, tally) in heroes.OrderBy(entry => entry.Key))
        {
            // Padding never cuts, so a name over the column's 24 characters pushes its row to the
            // right.
            var name = string.Create(CultureInfo.InvariantCulture, $"{id,3} {heroNames.GetValueOrDefault(id, "?")}");
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{name,-24}{tally.Battles,9}{tally.Wins,9}{Share(tally.Wins, tally.Battles),10}{RateIn(asAttacker, id),11}{RateIn(asDefender, id),11}"));
        }

        return text.ToString();
    }

    /// <summary>
    /// A hero on both sides of a decided battle gets two battles and one win, 50.0 %.
    /// </summary>
    private void Count(IEnumerable<int> heroIds, bool won, Dictionary<int, (int Battles, int Wins)> bySide)
    {
        foreach (var id in heroIds)
        {
            Tally(heroes, id, won);
            Tally(bySide, id, won);
        }
    }

    private static void Tally(Dictionary<int, (int Battles, int Wins)> tallies, int id, bool won)
    {
        // An id not seen yet yields (0, 0), so its first win stores (1, 1).
        var (battles, wins) = tallies.GetValueOrDefault(id);
        tallies[id] = (battles + 1, wins + (won ? 1 : 0));
    }

    /// <summary>
    /// A dash means never fought on that side, unlike "0.0 %", which means fought without a win.
    /// </summary>
    private static string RateIn(Dictionary<int, (int Battles, int Wins)> tallies, int id) =>
        tallies.TryGetValue(id, out var tally) ? Share(tally.Wins, tally.Battles) : "-";

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// 100.0 makes the arithmetic floating point: 1 of 3 gives "33.3 %".
    /// </summary>
    public static string Share(int part, int whole) =>
        whole == 0 ? "-" : (100.0 * part / whole).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// TrimEnd drops the padding an empty share leaves behind.
    /// </summary>
    private static void Line(StringBuilder text, string label, string value, string share) =>
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {label,-20}{value,10}{share,10}").TrimEnd());
}
