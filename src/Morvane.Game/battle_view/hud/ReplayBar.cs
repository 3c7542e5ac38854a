/*
 * Build lays out the panel and ties each button to a ReplayPlayer, which holds the playing state;
 * the bar keeps only the labels and faces it must redraw. A press goes to the player, and the
 * player's Changed event brings control back to Refresh, which reads the pause and the speed
 * afresh. While enabled, the bar is also the screen that receives Back.
 */
using System.Globalization;
using System.Numerics;
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The controls of a replay, at the bottom of the battle: what is playing, pause, the speeds, a step to the
/// next turn and leave. Space pauses, 1, 2 and 4 choose the speed, N steps, Back leaves.
/// </summary>
public sealed class ReplayBar : Component, IBackHandler
{
    public const string TITLE = "Replay";
    public const string PAUSE = "Pause";
    public const string PLAY = "Play";
    public const string STEP = "Next turn";
    public const string LEAVE = "Leave";
    private static readonly Vector2 BUTTON_SIZE = new(104f, 40f);

    // The key's or pad button's name stands in the button's corner as on the other HUD buttons: "Space" and "Start"
    // beside "Pause", "N" and "View" beside "Next turn" need the room.
    private const float PAUSE_WIDTH = 150f;
    private const float STEP_WIDTH = 166f;
    /// <summary>
    /// The row inside is 784 wide. Three speed buttons and Leave at 104, Pause at 150, the step at
    /// 166 and five gaps of 8 take 772, so a wider button or a fourth speed needs a wider panel.
    /// </summary>
    private const float PANEL_WIDTH = 800f;
    private static readonly Color FACE = new(0.12f, 0.15f, 0.21f, 0.95f);
    private static readonly Color CHOSEN = new(0.20f, 0.52f, 0.46f, 1f);

    /// <summary>
    /// Each speed button's face with its factor, so that Refresh can colour the one in use.
    /// </summary>
    private readonly List<(float Factor, Image Face)> speeds = [];
    private ReplayPlayer player = null!;
    private Text pauseLabel = null!;
    private Text title = null!;

    public string TitleText => title.Value;

    public Button PauseButton { get; private set; } = null!;

    public Button StepButton { get; private set; } = null!;

    public Button LeaveButton { get; private set; } = null!;

    public IReadOnlyList<Button> SpeedButtons { get; private set; } = [];

    public static ReplayBar Build(SceneObject canvas, ReplayPlayer player, string description)
    {
        var panel = canvas.CreateChild("Replay bar");
        // Where the skill bar stands in a battle: a replay has none.
        panel.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(PANEL_WIDTH, 92f), new Vector2(0.5f, 1f));
        panel.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 0.85f));
        var bar = panel.AddComponent<ReplayBar>();
        bar.player = player;
        bar.title = Label(panel, "Title", 18f, new Vector2(0f, 0f), new Vector2(12f, 6f), new Vector2(PANEL_WIDTH - 24f, 26f));
        bar.title.Alignment = TextAlignment.Left;
        bar.title.Value = "<color=#f2c46d>" + TITLE + "</color>   " + description;
        var row = panel.CreateChild("Buttons");
        row.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(8f, 40f), new Vector2(PANEL_WIDTH - 16f, BUTTON_SIZE.Y), Vector2.Zero);
        row.AddComponent<HorizontalLayout>(l => l.Spacing = 8f);
        (bar.PauseButton, bar.pauseLabel) = Button(row, "Pause button", PAUSE, GameControls.REPLAY_PAUSE, player.TogglePause, PAUSE_WIDTH);
        var speedButtons = new List<Button>();
        foreach (var (index, factor) in ReplayPlayer.SPEEDS.Index())
        {
            // The factor is a new variable in each pass, so each button's action keeps its own
            // speed.
            var (button, _) = Button(row, "Speed x" + Factor(factor), "x" + Factor(factor), GameControls.ReplaySpeed(index, factor), () => player.SetSpeed(factor));
            bar.speeds.Add((factor, (Image)button.TargetGraphic!));
            speedButtons.Add(button);
        }

        bar.SpeedButtons = speedButtons;
        (bar.StepButton, _) = Button(row, "Step button", STEP, GameControls.REPLAY_STEP, player.Step, STEP_WIDTH);
        (bar.LeaveButton, _) = Button(row, "Leave button", LEAVE, Key.None, () => player.Leave?.Invoke());
        player.Changed += bar.Refresh;
        // Changed has not been raised for this bar yet, so the first look is set by hand. It needs
        // the player, the pause label and the speed faces set above.
        bar.Refresh();
        return bar;
    }

    /// <summary>Back leaves the replay: there is no battle to pause or give up.</summary>
    public bool OnBack()
    {
        // Leave is read at the moment of the press, so it may be assigned after Build. Back counts
        // as handled even when it is null.
        player.Leave?.Invoke();
        return true;
    }

    protected override void OnEnable() => Host.Back.Screen = this;

    protected override void OnDisable()
    {
        // Another screen may have taken Back since; only the bar's own claim is withdrawn.
        if (Host.Back.Screen == this)
        {
            Host.Back.Screen = null;
        }
    }

    private void Refresh()
    {
        // The caption names what a press will do, not the present state.
        pauseLabel.Value = player.Paused ? PLAY : PAUSE;
        // With no speed object, or one that is not accelerated, the factor counts as 1, which
        // lights the x1 button if there is one.
        var current = player.Speed is { IsAxelerated: true } speed ? speed.Multiplier : 1f;
        foreach (var (factor, face) in speeds)
        {
            // The factors are floats, so they match within 0.01 instead of exactly.
            face.Color = Math.Abs(factor - current) < 0.01f ? CHOSEN : FACE;
        }
    }

    /// <summary>
    /// At most one decimal, with a point in every locale: 2 gives "2" and 1.5 gives "1.5".
    /// </summary>
    private static string Factor(float factor) => factor.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes a button with its caption and returns the label too, since the pause caption changes
    /// later. Without a width it takes the common 104; the height is the same for all.
    /// </summary>
    private static (Button, Text) Button(SceneObject row, string name, string caption, Control control, Action action, float? width = null)
    {
        var box = BUTTON_SIZE with { X = width ?? BUTTON_SIZE.X };
        var face = row.CreateChild(name);
        face.RectTransform!.Place(Vector2.Zero, Vector2.Zero, box, Vector2.Zero);
        var image = face.AddComponent<Image>(i => i.Color = FACE);
        var label = Label(face, "Label", 18f, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
        label.Value = caption;
        var button = face.AddComponent<Button>(b => b.TargetGraphic = image);
        button.Shortcut = control;

        button.OnClick.AddListener(action);
        return (button, label);
    }

    /// <summary>
    /// The anchor serves as the pivot as well: (0, 0) sets the text's corner against the parent's
    /// corner, (0.5, 0.5) centres it on the parent.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(anchor, position, box, anchor);
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = Color.White;
            t.Alignment = TextAlignment.Center;
        });
    }
}
