using System.Globalization;
using System.Text;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>One statistic as the screens list it: its label and how it is read from a record.</summary>
public sealed record StatLine(string Label, Func<Stats, int> Value);

/// <summary>
/// Writes the statistics and skill blocks of the details popups and the hero overview's panel. Lines end in a
/// line feed, a block ends in a tab: the popups and the panel show each tab-separated part in its own label.
/// Each screen keeps its own builder, so two screens never write into one text.
/// </summary>
public sealed class TextBuilder
{
    public const string PROGRESS_FORMAT = "{0}<color=#7cc207>→{1}</color>";
    public const char LINE = '\n';
    public const char SECTION = '\t';

    private readonly StringBuilder sb = new();

    public override string ToString() => sb.ToString();

    public void ClearSB() => sb.Clear();

    /// <summary>
    /// The level and the seven statistics. The progress form, right after a create or upgrade, shows each
    /// statistic as the value of the level before and the value now.
    /// </summary>
    public void CombineStatsInfo(Stats stats, bool progressible)
    {
        var start = sb.Length;
        WriteStats(stats, progressible);
        EndSection(start);
    }

    /// <summary>A skill's level, amount, cooldown and range, plain or as before and now.</summary>
    public void CombineSkillData(SkillData data, bool progressible)
    {
        var start = sb.Length;
        WriteSkill(data, progressible);
        EndSection(start);
    }

    /// <summary>
    /// The level and the seven statistics as before and now, for a hero whose numbers before the step are not
    /// those of its own record at the level below (its equipment counts too).
    /// </summary>
    public void CombineStatsInfo(Stats before, Stats now)
    {
        var start = sb.Length;
        WriteProgress(before, now);
        EndSection(start);
    }

    /// <summary>The seven statistics in the order every screen lists them, with their labels.</summary>
    public static IReadOnlyList<StatLine> StatLines { get; } =
    [
        new("Health", stats => stats.HP),
        new("Attack Damage", stats => stats.AttackDamage),
        new("Accuracy", stats => stats.Accuracy),
        new("Move Range", stats => stats.MoveRange),
        new("Skill Damage", stats => stats.SkillDamage),
        new("Skill Treatment", stats => stats.SkillTreatment),
        new("Attack Range", stats => stats.AttackRange),
    ];

    private void WriteStats(Stats stats, bool progressible)
    {
        if (progressible)
        {
            WriteProgress(stats with { Level = PreviousLevel(stats.Level) }, stats);
            return;
        }

        AppendSeparated("Level: ", stats.Level, LINE);
        for (var i = 0; i < StatLines.Count; i++)
        {
            AppendSeparated(StatLines[i].Label + ": ", StatLines[i].Value(stats), i == StatLines.Count - 1 ? SECTION : LINE);
        }
    }

    private void WriteProgress(Stats before, Stats now)
    {
        var level = now.Level;
        AppendProgressableSeparated(PreviousLevel(level), "Level: ", level, level, LINE);
        for (var i = 0; i < StatLines.Count; i++)
        {
            var line = StatLines[i];
            AppendProgressableSeparated(Before(line.Value(before), level), line.Label + ": ", line.Value(now), level, i == StatLines.Count - 1 ? SECTION : LINE);
        }
    }

    private void WriteSkill(SkillData data, bool progressible)
    {
        var level = data.Level;
        if (!progressible)
        {
            AppendSeparated("Level: ", level, LINE);
            AppendSeparated("Amount: ", data.Amount, LINE);
            AppendSeparated("Cooldown: ", data.Cooldown, LINE);
            AppendSeparated("Range: ", data.Range, SECTION);
            return;
        }

        var before = data with { Level = PreviousLevel(level) };
        AppendProgressableSeparated(before.Level, "Level: ", level, level, LINE);
        AppendProgressableSeparated(Before(before.Amount, level), "Amount: ", data.Amount, level, LINE);
        AppendProgressableSeparated(Before(before.Cooldown, level), "Cooldown: ", data.Cooldown, level, LINE);
        AppendProgressableSeparated(Before(before.Range, level), "Range: ", data.Range, level, SECTION);
    }

    /// <summary>A zero leaves the line out.</summary>
    public void AppendSeparated(string placeholder, int value, char separator)
    {
        if (value == 0)
        {
            return;
        }

        sb.Append(placeholder).Append(value.ToString(CultureInfo.InvariantCulture)).Append(separator);
    }

    public void AppendSeparated(string placeholder, string value, char separator) => sb.Append(placeholder).Append(value).Append(separator);

    /// <summary>At level 1 only the value; above it the value before and now; a line with nothing on either side is left out.</summary>
    public void AppendProgressableSeparated(int previousValue, string placeholder, int currentValue, int entityLevel, char separator)
    {
        if (previousValue <= 0 && currentValue <= 0)
        {
            return;
        }

        sb.Append(placeholder);
        if (entityLevel == 1)
        {
            sb.Append(currentValue.ToString(CultureInfo.InvariantCulture));
        }
        else if (entityLevel > 1)
        {
            sb.Append(string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, previousValue, currentValue));
        }

        sb.Append(separator);
    }

    // A left-out last line (a zero range, say) would leave the block without its tab and run it into the next part.
    private void EndSection(int start)
    {
        if (sb.Length > start && sb[^1] == LINE)
        {
            sb[^1] = SECTION;
        }
        else if (sb.Length == start)
        {
            sb.Append(SECTION);
        }
    }

    private static int PreviousLevel(int level) => level < 2 ? 0 : level - 1;

    // A newly created entity had nothing before.
    private static int Before(int previous, int level) => level == 1 ? 0 : previous;
}
