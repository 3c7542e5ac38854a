using System.Numerics;
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The actions of the unit whose turn it is: the gun and up to two skills (keys 1 to 3, the pad's X, Y and
/// RB), and the end of the turn (Space, the pad's View button); each caption names the control of the device
/// used last. A press selects, a hold of the button or of its key or pad button shows the skill's hint. It is shown only while the player can
/// act: on a human unit's turn, with the queue idle and the battle not over. It is also the scenario's
/// button lock: the buttons by index, the attack first and the end of the turn last.
/// </summary>
public sealed class SkillBar : Component, IBattleDataReader, ILockUI
{
    public const int SKILL_BUTTONS = 3;
    public const int END_TURN_BUTTON = SKILL_BUTTONS;
    public const string END_TURN = "End turn";
    private const float BUTTON_GAP = 12f;
    private static readonly Vector2 BUTTON_SIZE = new(150f, 58f);

    /// <summary>The width of the whole bar.</summary>
    public static readonly float WIDTH = (SKILL_BUTTONS + 1) * BUTTON_SIZE.X + SKILL_BUTTONS * BUTTON_GAP;

    private readonly List<SkillBtn> buttons = [];
    private readonly float[] keyHeld = new float[SKILL_BUTTONS];
    private DataTransfer? data;
    private SceneObject hint = null!;
    private Text hintText = null!;
    private Text warning = null!;
    private SceneObject warningPanel = null!;
    private bool skillsLocked;
    private int highlighted = -1;
    private int shownKey = int.MinValue;

    public InputTranslator? Input { get; set; }

    public VisualiseQueue? Queue { get; set; }

    public ScenarioSequence? Scenario { get; set; }

    public EndGameVisualize? End { get; set; }

    public int HumanPlayerId { get; set; }

    public bool Autoplay { get; set; }

    /// <summary>A skill's name and text by its id.</summary>
    public Func<int, (string Name, string Info)?> SkillText { get; set; } = _ => null;

    /// <summary>A skill's icon by its id; none shows the caption alone.</summary>
    public Func<int, Picture?> SkillIcon { get; set; } = _ => null;

    /// <summary>The name of the unit on the hex, for the warning of a blast that would hit only its caster.</summary>
    public Func<int, string> UnitName { get; set; } = id => "unit " + id;

    /// <summary>The three skill buttons, then the end of the turn.</summary>
    public IReadOnlyList<SkillBtn> AllButtons => buttons;

    public bool HintShown => hint.ActiveSelf;

    public string HintText => hintText.Value;

    public string Warning => warning.SceneObject.ActiveInHierarchy ? warning.Value : "";

    public bool IsShown => buttons.Count > 0 && buttons[END_TURN_BUTTON].SceneObject.ActiveSelf;

    public static SkillBar Build(SceneObject canvas)
    {
        var root = canvas.CreateChild("Skill bar");
        root.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(WIDTH, BUTTON_SIZE.Y), new Vector2(0.5f, 1f));
        var bar = root.AddComponent<SkillBar>();
        for (var j = 0; j <= SKILL_BUTTONS; j++)
        {
            var button = SkillBtn.Create(root, j == END_TURN_BUTTON ? "EndTurnButton" : "SkillButton" + j, BUTTON_SIZE);
            var index = j;
            button.Area.OnClick.AddListener(() => bar.Press(index));
            button.Area.OnHold.AddListener(() => bar.Hold(index));
            bar.buttons.Add(button);
        }

        bar.hint = root.CreateChild("Hint");
        bar.hint.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(520f, 96f), new Vector2(0.5f, 1f));
        bar.hint.AddComponent<Image>(i => i.Color = new Color(0.06f, 0.08f, 0.11f, 0.95f));
        bar.hintText = HudText.Centred(bar.hint, "Text", 17f, Vector2.Zero, new Vector2(500f, 86f));
        bar.hint.SetActive(false);
        var warningObject = root.CreateChild("Warning");
        warningObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(620f, 30f), new Vector2(0.5f, 1f));
        bar.warning = HudText.Centred(warningObject, "Text", 18f, Vector2.Zero, new Vector2(620f, 30f));
        bar.warningPanel = warningObject;
        warningObject.SetActive(false);
        bar.PlaceButtons(SKILL_BUTTONS);
        bar.ShowButtons(false);
        return bar;
    }

    public void Init(DataTransfer d) => data = d;

    /// <summary>A press on button j: the action in the slot of that button is chosen, or the turn ends.</summary>
    public void Press(int j)
    {
        if (!Accepts(j))
        {
            return;
        }

        if (j == END_TURN_BUTTON)
        {
            HideWarning();
            Input?.Skip();
        }
        else
        {
            if (buttons[j].IsOnCooldown)
            {
                return;
            }

            Input?.SelectAction(SlotOf(j));
        }

        Scenario?.OnBtnPress(j);
        Refresh(force: true);
    }

    /// <summary>A hold on button j shows the skill's hint until the pointer is released.</summary>
    public void Hold(int j)
    {
        if (!IsShown || j >= SKILL_BUTTONS || data is null)
        {
            return;
        }

        ShowHintDisplay(SlotOf(j));
        Scenario?.OnBtnHold(j);
    }

    public void ShowHintDisplay(int n)
    {
        var skillId = data?.SkillsID(n) ?? -1;
        if (skillId < 0 || SkillText(skillId) is not { } text)
        {
            return;
        }

        var cooldown = data!.SkillColdown(n);
        var rest = data.SkillCooldownLength(n);
        hintText.Value = $"<color=#f2c46d>{text.Name}</color>\n{text.Info}"
            + (cooldown > 0 ? $"\n<color=#7d8a99>Ready in {Turns(cooldown)}</color>"
                : rest > 0 ? $"\n<color=#7d8a99>Cools down for {Turns(rest)} after use</color>" : "");
        hint.SetActive(true);
    }

    /// <summary>
    /// Between the player's turns the bar is hidden: the highlight then waits for the next turn. A button
    /// the acting unit does not have is not highlighted.
    /// </summary>
    public bool Highlight(int number)
    {
        if (number < 0 || number >= buttons.Count || (IsShown && !buttons[number].SceneObject.ActiveSelf))
        {
            return false;
        }

        skillsLocked = false;
        highlighted = number;
        buttons[number].SetHighlighted(true);
        return true;
    }

    /// <summary>The button a scenario step points at, or -1.</summary>
    public int Highlighted => highlighted;

    public void LockAll() => skillsLocked = true;

    public void UnlockAll()
    {
        skillsLocked = false;
        highlighted = -1;
        foreach (var button in buttons)
        {
            button.SetHighlighted(false);
        }
    }

    protected override void OnUpdate()
    {
        var keyDown = HoldKeys();
        if (hint.ActiveSelf && !Host.Pointer.IsDown && !keyDown)
        {
            hint.SetActive(false);
        }

        Refresh(force: false);
    }

    /// <summary>A skill key or pad button held as long as a button's hold is that button's hold; answers whether one is down.</summary>
    private bool HoldKeys()
    {
        var anyDown = false;
        for (var j = 0; j < SKILL_BUTTONS; j++)
        {
            if (!Host.IsDown(GameControls.ACTIONS[j]) || Host.Keys.Receiver(GameControls.ACTIONS[j].Key)?.Owner != this)
            {
                keyHeld[j] = 0f;
                continue;
            }

            anyDown = true;
            var before = keyHeld[j];
            keyHeld[j] += Host.Time.UnscaledDeltaTime;
            if (before < SkillBtn.HOLD_SECONDS && keyHeld[j] >= SkillBtn.HOLD_SECONDS)
            {
                Hold(j);
            }
        }

        return anyDown;
    }

    private static string Turns(int turns) => turns == 1 ? "1 turn" : turns + " turns";

    /// <summary>The keys press the buttons, so they pass the same checks; an overlay on top takes them.</summary>
    protected override void OnWake()
    {
        for (var j = 0; j < GameControls.ACTIONS.Count; j++)
        {
            var index = j;
            Host.Keys.Bind(this, GameControls.ACTIONS[j], () => Press(index));
        }

        Host.Keys.Bind(this, GameControls.END_TURN, () => Press(END_TURN_BUTTON));
    }

    private bool Accepts(int j) => IsShown && j >= 0 && j < buttons.Count && !skillsLocked && Scenario?.AllowsButton(j) != false;

    private bool PlayersTurn =>
        data is not null && !Autoplay && Queue is not { InProgress: true } && End is not { IsOver: true }
        && data.GetIDbyCoord(data.GetCurrentX(), data.GetCurrentY()) is var id and >= 0
        && data.GetPlayerID(id) == HumanPlayerId;

    private void Refresh(bool force)
    {
        var shown = PlayersTurn;
        var key = shown ? StateKey() : -1;
        if (!force && key == shownKey)
        {
            return;
        }

        shownKey = key;
        ShowButtons(shown);
        if (!shown)
        {
            HideWarning();
            return;
        }

        var count = 0;
        for (var j = 0; j < SKILL_BUTTONS; j++)
        {
            var slot = SlotOf(j);
            var skillId = data!.SkillsID(slot);
            var button = buttons[j];
            button.SceneObject.SetActive(skillId >= 0);
            if (skillId < 0)
            {
                continue;
            }

            count++;
            var cooldown = data.SkillColdown(slot);
            button.SetOnCD(cooldown > 0, cooldown);
            button.SetSelected(data.CurrentSkill() == slot);
            var name = SkillText(skillId)?.Name ?? (slot == BehaviourSlot.ATTACK ? "Attack" : "Skill");
            button.SetCaption($"<color=#7d8a99>{GameControls.ACTIONS[j].NameFor(Host.Devices.Current)}</color>  {name}");
            button.SetIcon(SkillIcon(skillId));
        }

        buttons[END_TURN_BUTTON].SetCaption($"{END_TURN}  <color=#7d8a99>{GameControls.END_TURN.NameFor(Host.Devices.Current)}</color>");
        PlaceButtons(count);
        UpdateWarning();
        if (highlighted >= 0 && !buttons[highlighted].SceneObject.ActiveSelf)
        {
            buttons[highlighted].SetHighlighted(false);
            highlighted = -1;
            Scenario?.OnHighlightLost();
        }
    }

    /// <summary>The shown skill buttons fill the last of the three slots; the end of the turn stands after them.</summary>
    private void PlaceButtons(int shownSkills)
    {
        var step = BUTTON_SIZE.X + BUTTON_GAP;
        var left = -1.5f * step;
        for (var j = 0; j < SKILL_BUTTONS; j++)
        {
            var slot = j + SKILL_BUTTONS - shownSkills;
            buttons[j].SceneObject.RectTransform!.AnchoredPosition = new Vector2(left + slot * step, 0f);
        }

        buttons[END_TURN_BUTTON].SceneObject.RectTransform!.AnchoredPosition = new Vector2(left + SKILL_BUTTONS * step, 0f);
    }

    private void ShowButtons(bool shown)
    {
        foreach (var button in buttons)
        {
            button.SceneObject.SetActive(shown);
        }
    }

    private void UpdateWarning()
    {
        var x = data!.GetCurrentX();
        var y = data.GetCurrentY();
        if (data.CurrentSkill() > BehaviourSlot.MOVEMENT && data.HitsOnlyCaster(x, y))
        {
            warning.Value = $"<color=#ff6a55>Nobody is in reach: this would hit only {UnitName(data.GetIDbyCoord(x, y))}</color>";
            warningPanel.SetActive(true);
        }
        else
        {
            HideWarning();
        }
    }

    private void HideWarning() => warningPanel.SetActive(false);

    /// <summary>The buttons offer the attack and the skills after it; the movement has no button.</summary>
    private static int SlotOf(int button) => BehaviourSlot.ATTACK + button;

    private int StateKey()
    {
        var key = (data!.CurrentSkill() * 7919 + data.GetCurrentX() * 131 + data.GetCurrentY()) * 2 + (int)Host.Devices.Current;
        for (var j = 0; j < SKILL_BUTTONS; j++)
        {
            var slot = SlotOf(j);
            key = key * 31 + data.SkillsID(slot);
            key = key * 31 + data.SkillColdown(slot);
        }

        return key;
    }
}
