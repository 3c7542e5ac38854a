/*
 * Builds the battle's interface in two phases. Build creates the parts and links them to each
 * other and to the presentation while there is no battle data yet, and ShowReplay may then trim
 * the result for a replay. Init comes later with the data bridge, gives it to the parts that need
 * it, and makes the one set of entity names that the recorder and the panels share. The look-ups
 * (HeroName, SkillText, BuffName, Pictures) have to be set between the two phases, because Init
 * passes most of them on as they stand at that moment.
 */
using System.Globalization;
using System.Numerics;
using Morvane.Art.Pictures;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>
/// The battle's interface: status bars, the turn order, the skill bar, the countdown, captions, the
/// combat log, the previews, the dialogue, the speed, threat, log and pause buttons, the unit window and
/// the end of the battle. It hides when the battle ends. <see cref="Init"/> hands the data bridge to
/// every part once the battle entry has built the model.
/// </summary>
public sealed class BattleHudLayout : IBattleDataReader
{
    private const int SORT_ORDER = 10;
    /// <summary>
    /// The tool buttons start 12 from the top and are 40 high, so their row ends at 52 and the
    /// caption begins 12 below it.
    /// </summary>
    private const float CAPTION_TOP = 64f;
    private const float CAPTION_WIDTH = 520f;

    // Wide enough that the longest caption clears the shortcut letter in the corner.
    private static readonly Vector2 TOOL_SIZE = new(112f, 40f);
    private static readonly Color TOOL_FACE = new(0.12f, 0.15f, 0.21f, 0.95f);

    /// <summary>
    /// Private so that Build is the one way in: its initializer fills the properties below, which
    /// are declared with null! and would otherwise stay null.
    /// </summary>
    private BattleHudLayout()
    {
    }

    public HUD Hud { get; private init; } = null!;

    public SkillBar Skills { get; private init; } = null!;

    public TurnTimer Timer { get; private init; } = null!;

    public TimeScaler Speed { get; private init; } = null!;

    public PauseMenu Pause { get; private init; } = null!;

    public EndGameVisualize End { get; private init; } = null!;

    public ScenarioSequence Scenario { get; private init; } = null!;

    public Dialogue Dialogue { get; private init; } = null!;

    public BattleRecorder Recorder { get; private init; } = null!;

    public HoverPreview Hover { get; private init; } = null!;

    public ThreatView Threats { get; private init; } = null!;

    public TurnOrderBar Order { get; private init; } = null!;

    public CombatLogPanel Log { get; private init; } = null!;

    public UnitDisplay Units { get; private init; } = null!;

    public ActionCaptions Captions { get; private init; } = null!;

    public SceneObject Canvas { get; private init; } = null!;

    /// <summary>Names of heroes, skills (with their texts) and buffs, from the catalogue.</summary>
    public Func<int, string?> HeroName { get; set; } = _ => null;

    /// <summary>
    /// Answers null for an unknown skill, which callers must handle; Init reads the name through a
    /// null check.
    /// </summary>
    public Func<int, (string Name, string Info)?> SkillText { get; set; } = _ => null;

    public Func<int, string?> BuffName { get; set; } = _ => null;

    /// <summary>Skill and buff icons and the heroes' portraits; none shows captions alone.</summary>
    public IPictureSource? Pictures { get; set; }

    /// <summary>
    /// Kept from Build because Init still needs its context, its spawner and the size of its field.
    /// </summary>
    private BattlePresentation View { get; init; } = null!;

    /// <summary>
    /// The button's own object, found as the parent of the caption that ToolButton returns, so that
    /// ShowReplay can hide the face and the caption together.
    /// </summary>
    private SceneObject PauseTool { get; init; } = null!;

    private SceneObject SpeedTool { get; init; } = null!;

    /// <summary>
    /// The order of creation follows the references: the speed comes before the end screen, the end
    /// screen before the skill bar and the pause menu, and the overlay and skill bar before the
    /// hover preview. Where two parts need each other, the second link is set once both exist.
    /// </summary>
    public static BattleHudLayout Build(Scene scene, BattlePresentation view, bool autoplay, float timeForTurn, float speedMultiplier)
    {
        var canvas = scene.CreateInterfaceObject("Battle HUD canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);
        var humanId = view.Context.HumanPlayerId;

        var barsObject = canvas.CreateChild("Status bars");
        barsObject.RectTransform!.Stretch();
        var hud = barsObject.AddComponent<HUD>(h =>
        {
            h.Context = view.Context;
            h.HumanPlayerId = humanId;
        });
        view.Context.Hud = hud;

        var speed = canvas.AddComponent<TimeScaler>(s =>
        {
            s.Multiplier = speedMultiplier;
            s.BattleClock = view.Clock;
        });
        // This sits on the presentation's root and not on the canvas, because its Shown event
        // switches the whole canvas off at the end of Build.
        var end = view.Root.AddComponent<EndGameVisualize>(e =>
        {
            e.Speed = speed;
            e.Autoplay = autoplay;
            e.Length = 0f;
        });
        var skills = SkillBar.Build(canvas);
        skills.Input = view.Input;
        skills.Queue = view.Queue;
        skills.End = end;
        skills.HumanPlayerId = humanId;
        skills.Autoplay = autoplay;

        // Beside the skill bar, where the player looks while choosing.
        var timer = view.Root.AddComponent<TurnTimer>(t =>
        {
            t.TimeForTurn = timeForTurn;
            t.InputTranslatorRef = view.Input;
        });
        // The negative offset goes half the bar's width and 70 more to the left of the middle, so
        // the countdown keeps its distance if SkillBar.WIDTH changes.
        timer.BuildLook(canvas, new Vector2(-SkillBar.WIDTH / 2f - 70f, -18f));

        var captionPanel = canvas.CreateChild("Caption");
        // Under the top row of the turn order and the tool buttons, over the field's far edge: it covers no control.
        captionPanel.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, CAPTION_TOP), new Vector2(CAPTION_WIDTH, 40f), new Vector2(0.5f, 0f));
        captionPanel.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.06f, 0.09f, 0.85f);
            // The panel lies over the far edge of the field, so it must not take the pointer from
            // the hexes beneath it.
            i.BlocksPointer = false;
        });
        // The text box is 500 wide in a panel of 520, which leaves a margin of 10 on either side.
        var captionLabel = Label(captionPanel, "Text", 19f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 32f));
        captionPanel.SetActive(false);
        var captions = view.Root.AddComponent<ActionCaptions>(c =>
        {
            c.Label = captionLabel;
            c.Panel = captionPanel;
        });

        // One overlay serves both the hover preview and the threat view. It is only created here;
        // Init builds it once the field's size can be read.
        var overlay = view.Root.CreateChild("Field overlay").AddComponent<FieldOverlay>();
        var hover = HoverPreview.Build(canvas, overlay);
        hover.SkillBar = skills;
        hover.Cursor = view.Field.SceneObject.AddComponent<HexCursor>(c =>
        {
            c.Field = view.Field;
            c.SkillBar = skills;
        });
        // The link runs both ways: the preview holds the cursor, and the cursor takes the hex
        // under the pointer from the preview.
        hover.Cursor.PointerHex = hover.HexUnderPointer;
        var threats = canvas.AddComponent<ThreatView>(t =>
        {
            t.Overlay = overlay;
            t.Queue = view.Queue;
            t.HumanPlayerId = humanId;
        });
        var order = TurnOrderBar.Build(canvas);
        order.HumanPlayerId = humanId;
        var log = CombatLogPanel.Build(canvas);
        var pause = canvas.AddComponent<PauseMenu>(p =>
        {
            p.Speed = speed;
            p.EndGameVisualizeRef = end;
        });
        var units = canvas.AddComponent<UnitDisplay>();
        var dialogue = Dialogue.Build(canvas);
        var scenario = canvas.AddComponent<ScenarioSequence>(s =>
        {
            s.DialogueRef = dialogue;
            s.LockUIRef = skills;
            s.FeldViewRef = view.Field;
        });
        // The scenario needs the skill bar as its LockUIRef and the skill bar needs the scenario,
        // so this half of the pair waits until both exist.
        skills.Scenario = scenario;
        // The timer, the threat view and the log know nothing of the scenario; these handlers
        // translate their events into the step actions it is told about.
        timer.Started += () => scenario.OnAction(Model.Scenario.StepAction.TurnStart);
        timer.Warned += () => scenario.OnAction(Model.Scenario.StepAction.TurnTimerWarning);
        threats.Shown += () => scenario.OnAction(Model.Scenario.StepAction.ThreatView);
        log.Opened += () => scenario.OnAction(Model.Scenario.StepAction.CombatLog);
        timer.Holds.Add(pause);
        timer.Holds.Add(scenario);
        timer.Holds.Add(units);
        view.Field.ScenarioSequence = scenario;
        view.Field.UnitDisplay = units;
        view.Field.ReachNotice = ReachNotice.Build(canvas);

        var pauseButton = ToolButton(canvas, "Pause", "II", 0, GameControls.PAUSE, pause.Show);
        // The caption is left empty because the label is handed to the TimeScaler, and SpeedTool
        // is later found through that same label.
        speed.Label = ToolButton(canvas, "Speed", "", 1, GameControls.SPEED, speed.SwitchState);
        ToolButton(canvas, "Log", "Log", 2, GameControls.LOG, log.Toggle);
        ToolButton(canvas, "Threats", "Threats", 3, GameControls.THREATS, threats.Toggle);
        var recorder = canvas.AddComponent<BattleRecorder>(r => r.Captions = captions);

        end.Shown += () => canvas.SetActive(false);
        return new BattleHudLayout
        {
            Hud = hud,
            Skills = skills,
            Timer = timer,
            Speed = speed,
            Pause = pause,
            End = end,
            Scenario = scenario,
            Dialogue = dialogue,
            Recorder = recorder,
            Hover = hover,
            Threats = threats,
            Order = order,
            Log = log,
            Units = units,
            Captions = captions,
            Canvas = canvas,
            View = view,
            PauseTool = pauseButton.SceneObject.Parent!,
            SpeedTool = speed.Label.SceneObject.Parent!,
        };
    }

    /// <summary>
    /// A replay's HUD: its own bar instead of the pause menu and the speed button, no skill bar (its keys are the
    /// bar's) and no turn countdown.
    /// </summary>
    public ReplayBar ShowReplay(ReplayPlayer player, string description)
    {
        // The two buttons are hidden as objects, while the timer and the pause menu are disabled
        // as components: one sits on the presentation's root and the other on the canvas, which
        // has to stay active for the replay bar. The TimeScaler stays enabled, since the replay
        // player is given it as its speed.
        PauseTool.SetActive(false);
        SpeedTool.SetActive(false);
        Timer.Enabled = false;
        Pause.Enabled = false;
        Skills.SceneObject.SetActive(false);
        return ReplayBar.Build(Canvas, player, description);
    }

    /// <summary>
    /// HeroName, BuffName and SkillText are handed over as the delegates they are now, so replacing
    /// one after this call does not reach the parts already set up. Pictures is different: the icon
    /// look-ups read it again at each call.
    /// </summary>
    public void Init(DataTransfer data)
    {
        var names = new EntityNames(data, data, View.Context.HumanPlayerId)
        {
            Spawner = View.Spawner,
            HeroName = HeroName,
            SkillNames = id => SkillText(id)?.Name,
            BuffNames = BuffName,
        };
        // The recorder has to be initialised before the next two lines, which take its Log for
        // granted.
        Recorder.Init(names, data);
        End.Summary = Recorder.Log!.Summary;
        Log.Bind(Recorder.Log);
        Skills.Init(data);
        Skills.SkillText = SkillText;
        Skills.UnitName = names.NameOf;
        Skills.SkillIcon = id => Picture("skill/", id);
        Hud.BuffIcon = id => Picture("buff/", id);
        Order.Portrait = type => Picture("portrait/", type);
        // Shares the delegate set just above, so this line must stay after it.
        Units.Portrait = Order.Portrait;
        var speaker = Model.SpeakerPortrait.NameFor(Dialogue.SPEAKER, []);
        // Resolved once, unlike the icons, so a picture source set after Init would not give the
        // speaker a portrait. Without a source, or without a picture of that name, the portrait is
        // set to null.
        Dialogue.SetPortrait(Pictures is { } pictures && pictures.Resolves(speaker) ? pictures.Get(speaker) : null);

        Units.Init(data);
        Units.Names = names;
        Units.SkillText = SkillText;
        Units.BuffName = BuffName;
        Hover.Init(data, data);
        Hover.Cursor!.Init(data);
        Hover.Names = names;
        // The size is read here and not in Build, because the battle entry that carries it is
        // added to the scene only after the HUD has been built.
        Hover.Overlay?.Build(View.Field.SizeX, View.Field.SizeY);
        Threats.Init(data);
        Order.Init(data, data);
        Order.Names = names;
    }

    /// <summary>The picture of a family and id ("skill/22"); none when there are no pictures or none of that name.</summary>
    private Picture? Picture(string family, int id)
    {
        // The invariant culture keeps the number's text the same under any regional setting, as
        // the name is a look-up key.
        var name = family + id.ToString(CultureInfo.InvariantCulture);
        return Pictures is { } pictures && pictures.Resolves(name) ? pictures.Get(name) : null;
    }

    /// <summary>A small button of the top-right row; answers its caption.</summary>
    private static Text ToolButton(SceneObject canvas, string name, string caption, int fromRight, Control control, Action action)
    {
        var face = canvas.CreateChild(name);
        // Buttons are counted from the right edge, each step being the width of 112 plus a gap of
        // 8. Index 0 lies at -16 and index 3 at -16 - 3 * 120 = -376, so two buttons with the same
        // index would cover each other.
        face.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-16f - fromRight * (TOOL_SIZE.X + 8f), 12f), TOOL_SIZE, new Vector2(1f, 0f));
        var image = face.AddComponent<Image>(i => i.Color = TOOL_FACE);
        var label = Label(face, "Label", 18f, new Vector2(0.5f, 0.5f), Vector2.Zero, TOOL_SIZE);
        label.Value = caption;
        var button = face.AddComponent<Button>(b => b.TargetGraphic = image);
        button.Shortcut = control;
        button.OnClick.AddListener(action);
        // Callers reach the button itself through this label's parent, so the label must stay a
        // direct child of the face.
        return label;
    }

    /// <summary>
    /// The pivot's height follows the anchor's, so a label anchored at 0.5 is centred on its
    /// position, while one anchored at 0 would hang down from it.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(anchor, position, box, new Vector2(0.5f, anchor.Y));
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = Color.White;
            t.Alignment = TextAlignment.Center;
        });
    }
}
