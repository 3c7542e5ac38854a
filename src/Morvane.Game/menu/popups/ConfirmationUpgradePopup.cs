/*
 * Replaces the inherited name text with a pair of levels and adds a rich-text comparison of
 * figures before and after the upgrade. ShowPreview writes what Describe builds, one Line per
 * figure; Describe touches no popup state, so it can be called without an instance.
 */
using System.Globalization;
using System.Text;
using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>Confirms an upgrade: the level now and the level it leads to, and what that changes in battle.</summary>
public sealed class ConfirmationUpgradePopup : ConfirmationPopup
{
    public const string DAMAGE_LINE = "Damage per turn vs. quick battle: ";
    public const string TURNS_LINE = "Turns the quick battle needs to fell it: ";
    /// <summary>
    /// Stands in for a turn count that is null.
    /// </summary>
    public const string NEVER = "—";

    public Image? Picture { get; set; }

    public Text? Target { get; set; }

    /// <summary>Set in the scene: the statistics and battle figures before and after.</summary>
    public Text? Preview { get; set; }

    public override void SetupText(InventoryEntityData data) => ShowLevels(data.Level);

    public override void SetupText(HeroData data) => ShowLevels(data.Level);

    public void ShowPreview(string name, UpgradePreview preview) => SetText(Preview, Describe(name, preview));

    /// <summary>Each figure as before → after; a gain in green.</summary>
    public static string Describe(string name, UpgradePreview preview)
    {
        var text = new StringBuilder();
        text.Append("<color=#f2c46d>").Append(name).Append("</color>\n");
        foreach (var change in preview.Stats)
        {
            Line(text, change.Label + ": ", Number(change.Before), Number(change.After), change.After > change.Before);
        }

        // The gain is judged on the exact values, while the text shows one decimal: 7.26 reads
        // "7.3". Equal or lower results stay uncoloured.
        Line(text, DAMAGE_LINE, Decimal(preview.DamageBefore), Decimal(preview.DamageAfter), preview.DamageAfter > preview.DamageBefore);
        // More turns count as the gain here, since they are the turns needed to fell it.
        Line(text, TURNS_LINE, Turns(preview.TurnsBefore), Turns(preview.TurnsAfter), preview.TurnsAfter > preview.TurnsBefore);
        // Line ends each row with a newline, so the last one is trimmed off.
        return text.ToString().TrimEnd();
    }

    private static void Line(StringBuilder text, string label, string before, string after, bool gain) =>
        text.Append(label).Append(before).Append(" → ").Append(gain ? "<color=#7cc207>" + after + "</color>" : after).Append('\n');

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Turns(int? turns) => turns?.ToString(CultureInfo.InvariantCulture) ?? NEVER;

    /// <summary>
    /// Level 4 puts "4" in MainText and "5" in Target.
    /// </summary>
    private void ShowLevels(int level)
    {
        SetText(MainText, level.ToString(CultureInfo.InvariantCulture));
        SetText(Target, (level + 1).ToString(CultureInfo.InvariantCulture));
    }
}
