using System.Globalization;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The hover text of one outcome, composed from whole phrases: the amount first ("12 damage in 3 shots",
/// "+5 health"), then what may come of it ("20 % critical for 24", "kills", "may kill") joined by "; "
/// on a line of its own.
/// </summary>
public static class OutcomeText
{
    public const string KILLS = "kills";
    public const string MAY_KILL = "may kill";
    private const string CRITICAL_COLOR = "#f2c46d";
    private const string HEAL_COLOR = "#6fdc8c";
    private const string KILLS_COLOR = "#ff6a55";
    private const string MAY_KILL_COLOR = "#ff9a55";

    /// <summary>The phrases of the outcome without markup, the amount first.</summary>
    public static IReadOnlyList<string> Phrases(ActionOutcome o)
    {
        if (o.IsHeal)
        {
            return ["+" + Number(o.Amount) + " health"];
        }

        var phrases = new List<string> { Number(o.Amount) + " damage" + (o.Shots > 1 ? " in " + Number(o.Shots) + " shots" : "") };
        if (o.CriticalChance > 0)
        {
            phrases.Add(o.Shots > 1
                ? Number(o.CriticalChance) + " % critical a shot, " + Number(o.CriticalAmount) + " if all are"
                : Number(o.CriticalChance) + " % critical for " + Number(o.CriticalAmount));
        }

        if (o.Kills)
        {
            phrases.Add(KILLS);
        }
        else if (o.MayKill)
        {
            phrases.Add(MAY_KILL);
        }

        return phrases;
    }

    /// <summary>The name in its side's colour, the amount beside it, the rest on the next line, each phrase in its colour.</summary>
    public static string Describe(ActionOutcome o, string name, string nameColor)
    {
        var phrases = Phrases(o);
        var text = "<color=" + nameColor + ">" + name + "</color>  " + Coloured(o, phrases[0], 0);
        if (phrases.Count > 1)
        {
            text += "\n   " + string.Join("; ", phrases.Skip(1).Select((p, k) => Coloured(o, p, k + 1)));
        }

        return text;
    }

    private static string Coloured(ActionOutcome o, string phrase, int index)
    {
        var color = o.IsHeal ? HEAL_COLOR
            : phrase == KILLS ? KILLS_COLOR
            : phrase == MAY_KILL ? MAY_KILL_COLOR
            : index > 0 ? CRITICAL_COLOR
            : null;
        return color is null ? phrase : "<color=" + color + ">" + phrase + "</color>";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
