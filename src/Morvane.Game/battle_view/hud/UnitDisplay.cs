/*
 * Turns the hex a player asks about into a text window on the overlay stack. Init must supply the
 * battle data first; Show then finds the entity on the hex, has Describe compose the whole text
 * and lays it out in a new overlay. The text is composed once per opening, so an open window does
 * not follow later changes in the battle. Whether it is open is read from the overlay itself,
 * which also decides whether the turn countdown is held.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The unit information window, opened by a long press on a unit's hex: name, side and level, the seven
/// statistics, the skills with their texts and the active buffs with their rounds. An overlay: Back or a
/// click closes it.
/// </summary>
public sealed class UnitDisplay : Component, IUnitDisplay, IBattleDataReader, ICountdownHold
{
    /// <summary>
    /// Matched by index to the array from GetCurrentStats, so the order here must be the order
    /// there; values beyond these names are not printed.
    /// </summary>
    private static readonly string[] STAT_NAMES = ["Health", "Damage", "Skill damage", "Skill treatment", "Accuracy", "Attack range", "Move range"];
    private const int SKILL_SLOTS = 4;

    private DataTransfer? data;
    /// <summary>
    /// Keeps pointing at the last overlay after it closes, so openness is judged by the overlay's
    /// flags and not by null alone.
    /// </summary>
    private Overlay? window;

    public IEntityNames? Names { get; set; }

    /// <summary>
    /// A null result leaves the skill out of the text.
    /// </summary>
    public Func<int, (string Name, string Info)?> SkillText { get; set; } = _ => null;

    public Func<int, string?> BuffName { get; set; } = _ => null;

    /// <summary>A hero's portrait by its hero type.</summary>
    public Func<int, Picture?> Portrait { get; set; } = _ => null;

    /// <summary>
    /// Stays at the last unit shown after the window closes; -1 only until the first successful
    /// Show.
    /// </summary>
    public int UnitId { get; private set; } = -1;

    /// <summary>
    /// Turns false as soon as closing begins, so the countdown is released and Show can open a new
    /// window from then on.
    /// </summary>
    public bool IsOpen => window is { IsClosing: false, IsDestroyed: false };

    /// <summary>Reading about a unit costs no turn time.</summary>
    public bool HoldsCountdown => IsOpen;

    public string Shown { get; private set; } = "";

    public void Init(DataTransfer d) => data = d;

    public void Show(HexView h)
    {
        if (data is null)
        {
            return;
        }

        var id = data.GetIDbyCoord(h.X, h.Y);
        Host.Log.Info("id " + id.ToString(CultureInfo.InvariantCulture));
        // A negative id means there is nothing to describe on the hex. An open window is kept
        // rather than replaced, so UnitId and Shown go on matching what is on screen.
        if (id < 0 || IsOpen)
        {
            return;
        }

        UnitId = id;
        Shown = Describe(id);
        window = Host.Overlays.Open("Unit window");
        var panel = window.Content.CreateChild("Panel");
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 360f));
        panel.AddComponent<Image>(i => i.Color = new Color(0.08f, 0.10f, 0.14f, 0.97f));
        var text = panel.CreateChild("Text");
        text.RectTransform!.Stretch().SizeDelta = new Vector2(-40f, -36f);
        text.AddComponent<Text>(t =>
        {
            t.Value = Shown;
            t.FontSize = 18f;
            t.Color = Color.White;
            t.Alignment = TextAlignment.TopLeft;
        });
        // Without a hero type or a picture for it, the window opens with text only.
        if (Names?.HeroTypeOf(id) is { } heroType && Portrait(heroType) is { } picture)
        {
            var portrait = panel.CreateChild("Portrait");
            portrait.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(96f, 96f), new Vector2(1f, 0f));
            portrait.AddComponent<Image>(i => i.Picture = picture);
        }

        // The button sits on the overlay's content, the panel's parent, rather than on a separate
        // close control.
        var closer = window.Content.AddComponent<Button>();
        closer.OnClick.AddListener(Hide);
    }

    public void Hide() => window?.Close();

    /// <summary>
    /// Needs data to be set, which Show checks before calling. Without Names the unit is titled
    /// "unit" plus its id and marked as an enemy, since human is then false.
    /// </summary>
    private string Describe(int id)
    {
        var text = new StringBuilder();
        var human = Names?.IsHuman(id) == true;
        text.Append("<size=30><color=").Append(human ? CombatLog.HUMAN_COLOR : CombatLog.COMPUTER_COLOR).Append('>')
            .Append(Names?.NameOf(id) ?? "unit " + id).Append("</color></size>   <color=#aab6c4>Level ")
            .Append(data!.GetLevel(id).ToString(CultureInfo.InvariantCulture)).Append(human ? "" : "   enemy").Append("</color>\n\n");
        var stats = data.GetCurrentStats(id);
        // Two statistics to a line: an even k ends with spaces and an odd k with a line break.
        // With seven values the last, k = 6, leaves its line open, and the breaks appended after
        // the loop end it and add one blank line.
        for (var k = 0; k < stats.Length && k < STAT_NAMES.Length; k++)
        {
            text.Append("<color=#aab6c4>").Append(STAT_NAMES[k]).Append("</color>  ").Append(stats[k].ToString(CultureInfo.InvariantCulture))
                .Append(k % 2 == 0 ? "      " : "\n");
        }

        text.Append("\n\n");
        // Reads four consecutive slots starting at ATTACK; a negative skill id marks a slot with
        // nothing to print.
        for (var slot = BehaviourSlot.ATTACK; slot < BehaviourSlot.ATTACK + SKILL_SLOTS; slot++)
        {
            var skillId = data.SkillsID(id, slot);
            if (skillId >= 0 && SkillText(skillId) is { } skill)
            {
                text.Append("<color=#f2c46d>").Append(skill.Name).Append("</color>  ").Append(skill.Info).Append('\n');
            }
        }

        var buffs = data.GetBuffsID(id);
        var rounds = data.GetBuffsRoundsLeft(id);
        for (var k = 0; k < buffs.Length; k++)
        {
            // A buff without a matching rounds entry is listed with "0 rounds left"; only exactly
            // 1 takes the singular.
            var left = k < rounds.Length ? rounds[k] : 0;
            text.Append("<color=#c49bff>").Append(BuffName(buffs[k]) ?? "effect").Append("</color>  ")
                .Append(left.ToString(CultureInfo.InvariantCulture)).Append(left == 1 ? " round left\n" : " rounds left\n");
        }

        return text.ToString();
    }
}
