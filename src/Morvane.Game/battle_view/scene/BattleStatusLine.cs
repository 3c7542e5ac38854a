/*
 * Names the acting unit and, on the human player's turn, lists that unit's actions. Each update
 * picks the unit, packs what the two texts depend on into a tuple, and rewrites them only if the
 * tuple differs from the last one shown. Nothing happens until Init has supplied the battle data.
 * OnUpdate stores the unit in a field that the describing methods read, and those methods share
 * one StringBuilder, each clearing it before use. Actions appear only while the queue is idle, so
 * the list empties as soon as a step plays.
 */
using System.Text;
using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// Stands in for the skill bar: who is acting (the unit whose step plays, else the one whose turn it is) and,
/// on the player's turn, the three actions of the number keys with their cooldowns, the selected one lit.
/// The text is rebuilt only when what it shows changes.
/// </summary>
public sealed class BattleStatusLine : Component, IBattleDataReader
{
    public const int ACTION_SLOTS = 3;
    private const int NO_SKILL = -1;
    private const int MOVEMENT_SLOT = 0;
    private const string HUMAN_COLOR = "#5aa8ff";
    private const string COMPUTER_COLOR = "#ff6a55";
    private const string SELECTED_COLOR = "#f2c46d";
    private const string IDLE_COLOR = "#c9d2dc";
    private const string MUTED_COLOR = "#7d8a99";

    private readonly StringBuilder text = new();
    private DataTransfer? data;
    private int actor = -1;
    /// <summary>
    /// Starts at actor -2 while the actor field starts at -1, so the first update with data finds a
    /// difference and writes both texts even if no unit was found.
    /// </summary>
    private (int Actor, bool PlayersTurn, int Selected, int Cooldowns, int Skills) shown = (-2, false, 0, 0, 0);

    public Text? Turn { get; set; }

    public Text? Actions { get; set; }

    public VisualiseQueue? Queue { get; set; }

    public EntitySpawner? Spawner { get; set; }

    public int HumanPlayerId { get; set; }

    /// <summary>When the computer plays the human side, no actions are offered.</summary>
    public bool Autoplay { get; set; }

    /// <summary>A hero's name by its hero type id.</summary>
    public Func<int, string?> HeroName { get; set; } = _ => null;

    /// <summary>A skill's name by its id.</summary>
    public Func<int, string?> SkillName { get; set; } = _ => null;

    public void Init(DataTransfer data) => this.data = data;

    protected override void OnUpdate()
    {
        if (data is null)
        {
            return;
        }

        // A missing queue counts as idle, because the pattern matches only a queue that is in
        // progress.
        var idle = Queue is not { InProgress: true };
        // When no unit can be determined, the last one stays, so the line does not go blank
        // between steps.
        actor = ActingUnit(idle) ?? actor;
        var playersTurn = idle && !Autoplay && actor >= 0 && data.GetPlayerID(actor) == HumanPlayerId && data.GetCurrHP(actor) > 0;
        // Outside the player's turn the skill fields are zeroed, so a cooldown that changes then
        // causes no rebuild.
        var state = playersTurn
            ? (actor, true, data.CurrentSkill(), CooldownKey(), SkillKey())
            : (actor, false, 0, 0, 0);
        if (state == shown)
        {
            return;
        }

        shown = state;
        if (Turn is not null)
        {
            Turn.Value = DescribeActor(playersTurn);
        }

        if (Actions is not null)
        {
            Actions.Value = playersTurn ? DescribeActions() : "";
        }
    }

    /// <summary>The unit of the step that is playing; when the queue is idle, the unit whose turn it is.</summary>
    private int? ActingUnit(bool idle)
    {
        if (!idle)
        {
            // The queue cannot be null here, since a null queue makes idle true. A step whose
            // object has no ViewId on it or above it, or whose id is not a unit's, yields null.
            var playing = Queue!.Pending.FirstOrDefault();
            return playing?.SceneObject.GetComponentInParent<ViewId>() is { } viewId && data!.IsUnit(viewId.Id) ? viewId.Id : null;
        }

        var id = data!.GetIDbyCoord(data.GetCurrentX(), data.GetCurrentY());
        return id >= 0 && data.IsUnit(id) && data.GetCurrHP(id) > 0 ? id : null;
    }

    private string DescribeActor(bool playersTurn)
    {
        if (actor < 0)
        {
            return "";
        }

        var human = data!.GetPlayerID(actor) == HumanPlayerId;
        var name = Spawner?.GetBy(actor)?.GetComponent<UnitView>() is { } view ? HeroName(view.HeroType) : null;
        text.Clear()
            .Append("<color=").Append(human ? HUMAN_COLOR : COMPUTER_COLOR).Append('>')
            .Append(name ?? "Unit " + actor).Append("</color>")
            .Append("<color=").Append(MUTED_COLOR).Append(">  ·  ")
            .Append(playersTurn ? "your move" : human ? "your side" : "enemy side").Append("</color>");
        return text.ToString();
    }

    private string DescribeActions()
    {
        var selected = data!.CurrentSkill();
        text.Clear().Append("<color=").Append(selected == MOVEMENT_SLOT ? SELECTED_COLOR : MUTED_COLOR).Append(">Move</color>    ");
        for (var slot = 1; slot <= ACTION_SLOTS; slot++)
        {
            var skillId = data.SkillsID(slot);
            if (slot > 1)
            {
                text.Append("    ");
            }

            // An empty slot is still listed, with a dash, so the numbers of the later slots stay
            // in place.
            if (skillId == NO_SKILL)
            {
                text.Append("<color=").Append(MUTED_COLOR).Append('>').Append(slot).Append("  —</color>");
                continue;
            }

            var cooldown = data.SkillColdown(slot);
            // Selection outranks cooldown: a selected slot with 2 turns left has the selected
            // colour and still reads "(2 turns)".
            var color = slot == selected ? SELECTED_COLOR : cooldown > 0 ? MUTED_COLOR : IDLE_COLOR;
            text.Append("<color=").Append(color).Append('>').Append(slot).Append("  ")
                .Append(SkillName(skillId) ?? (slot == 1 ? "Attack" : "Skill"));
            if (cooldown > 0)
            {
                text.Append(" (").Append(cooldown).Append(cooldown == 1 ? " turn)" : " turns)");
            }

            text.Append("</color>");
        }

        return text.ToString();
    }

    /// <summary>
    /// Folds the cooldowns of slots 1 to 3 into one number that depends on their order: 1, 0, 2
    /// gives (1 * 31 + 0) * 31 + 2 = 963, while 0, 1, 2 gives 33.
    /// </summary>
    private int CooldownKey()
    {
        var key = 0;
        for (var slot = 1; slot <= ACTION_SLOTS; slot++)
        {
            key = key * 31 + data!.SkillColdown(slot);
        }

        return key;
    }

    /// <summary>
    /// Same folding for the skill ids, so the actions are rebuilt when the acting unit's skills
    /// change under an unchanged selection.
    /// </summary>
    private int SkillKey()
    {
        var key = 0;
        for (var slot = 1; slot <= ACTION_SLOTS; slot++)
        {
            key = key * 31 + data!.SkillsID(slot);
        }

        return key;
    }
}
