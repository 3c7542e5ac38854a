/*
 * Builds the result window's objects in Open and fills them in Show, while EndGameVisualize
 * decides what is offered and what a press does. The caller opens the window, adds its listeners
 * to the buttons and then calls Show, which hides the buttons not on offer and centres the rest.
 * ShowRewards can follow at any time, since rewards are booked after the window is up.
 */
using System.Globalization;
using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The result window: "Victory" or "Defeat", what was earned, the summary of the battle and the ways on
/// (menu, next mission, retry). Its lines stack from the top and the panel fits them, so a line with
/// nothing to say (no rewards after a defeat) leaves no gap. It is an overlay that cannot be closed with
/// Back: nothing behind it takes a press or a key.
/// </summary>
public sealed class EndWindow : Component
{
    public const string NEXT_MISSION = "Next mission";
    public const string RETRY = "Retry";
    public const string MENU = "Menu";
    public const string WATCH_REPLAY = "Watch replay";
    /// <summary>
    /// The promise is kept by the wait in EndGameVisualize, not here, so the text and that
    /// condition must change together.
    /// </summary>
    private const string LEAVE_HINT = "Click anywhere or press {Confirm} to return to the menu";
    private const string AUTOPLAY_HINT = "Autoplay: the next battle starts in a moment";
    /// <summary>
    /// The least width; Show widens the panel when the button row needs more.
    /// </summary>
    private const float PANEL_WIDTH = 620f;
    private const float PANEL_SIDE = 20f;
    private const float BUTTON_GAP = 10f;
    private static readonly Vector2 BUTTON_SIZE = new(190f, 52f);
    private static readonly Color DIM = new(0.02f, 0.03f, 0.05f, 0.72f);
    private static readonly Color PANEL = new(0.08f, 0.10f, 0.14f, 0.97f);
    private static readonly Color MUTED = new(0.66f, 0.71f, 0.78f);

    /// <summary>
    /// Set by Open alone, as are the buttons below: an EndWindow added to an object in another way
    /// would fail on its first use.
    /// </summary>
    private Text title = null!;
    private Text rewardsLabel = null!;
    private Text summaryLabel = null!;
    private ControlHint hint = null!;
    private RectTransform panel = null!;

    public Button MenuButton { get; private set; } = null!;

    public Button NextButton { get; private set; } = null!;

    public Button RetryButton { get; private set; } = null!;

    public Button ReplayButton { get; private set; } = null!;

    /// <summary>
    /// Includes the colour tags, so a victory reads "&lt;color=#f2c46d&gt;Victory&lt;/color&gt;"
    /// and not the bare word.
    /// </summary>
    public string TitleText => title.Value;

    public string SummaryText => summaryLabel.Value;

    public string RewardsText => rewardsLabel.Value;

    public static EndWindow Open(GameHost host)
    {
        var overlay = host.Overlays.Open("End window");
        overlay.Closable = false;
        overlay.Dim = DIM;
        var root = overlay.Content;
        var panel = root.CreateChild("Panel");
        // The height starts at 0 because the ContentFitter takes it from the stacked lines.
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PANEL_WIDTH, 0f));
        panel.AddComponent<Image>(i => i.Color = PANEL);
        panel.AddComponent<VerticalLayout>(l =>
        {
            l.Padding = new Padding(PANEL_SIDE, 18f, PANEL_SIDE, 18f);
            l.Spacing = 10f;
            l.StretchAcross = true;
        });
        panel.AddComponent<ContentFitter>();
        var window = root.AddComponent<EndWindow>();
        window.panel = panel.RectTransform;
        window.title = Line(panel, "Title", 72f, 90f);
        window.rewardsLabel = Line(panel, "Rewards", 24f, 32f);
        // Stays out of the stack until ShowRewards has something to say.
        window.rewardsLabel.SceneObject.SetActive(false);
        window.summaryLabel = Line(panel, "Summary", 21f, 100f);
        var buttons = panel.CreateChild("Buttons");
        // Only the height is set; the layout's StretchAcross gives the row its width.
        buttons.RectTransform!.SizeDelta = new Vector2(0f, BUTTON_SIZE.Y);
        var hint = Line(panel, "Hint", 17f, 26f);
        hint.Color = MUTED;
        window.hint = hint.SceneObject.AddComponent<ControlHint>();
        // These places are provisional: Show moves whichever buttons it leaves active.
        window.MenuButton = Button(buttons, "Menu button", MENU, new Vector2(-110f, 0f));
        window.NextButton = Button(buttons, "Next button", NEXT_MISSION, new Vector2(110f, 0f));
        window.RetryButton = Button(buttons, "Retry button", RETRY, new Vector2(110f, 0f));
        window.ReplayButton = Button(buttons, "Replay button", WATCH_REPLAY, new Vector2(0f, 0f));
        return window;
    }

    public void Show(bool victory, bool draw, BattleSummary? summary, bool autoplay, bool offerNext, bool offerRetry, bool offerReplay = false)
    {
        // Draw is tested first, so it wins whatever victory says.
        title.Value = draw ? "<color=#aab6c4>Draw</color>" : victory ? "<color=#f2c46d>Victory</color>" : "<color=#ff6a55>Defeat</color>";
        summaryLabel.Value = summary is null ? "" : Describe(summary);
        hint.Template = autoplay ? AUTOPLAY_HINT : LEAVE_HINT;
        // Under autoplay there may be no button at all; the row then counts as 0 wide and the
        // panel keeps its usual width.
        MenuButton.SceneObject.SetActive(!autoplay);
        NextButton.SceneObject.SetActive(offerNext);
        RetryButton.SceneObject.SetActive(offerRetry);
        ReplayButton.SceneObject.SetActive(offerReplay);
        // ActiveSelf reads the flags set just above, whatever the state of the parents. The
        // array's order is the order from left to right.
        var shown = new[] { MenuButton, NextButton, RetryButton, ReplayButton }.Where(b => b.SceneObject.ActiveSelf).ToList();
        // Neighbours are 190 + 10 = 200 apart: two buttons stand at -100 and 100, three at -200, 0
        // and 200.
        for (var i = 0; i < shown.Count; i++)
        {
            // The shown buttons side by side, centred under the summary.
            shown[i].SceneObject.RectTransform!.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * (BUTTON_SIZE.X + BUTTON_GAP), 0f);
        }

        // Four buttons are wider than the panel's own width: the panel grows to hold its row.
        var row = shown.Count * BUTTON_SIZE.X + Math.Max(shown.Count - 1, 0) * BUTTON_GAP;
        // Measured from PANEL_WIDTH and not from the present width, so a later Show with fewer
        // buttons shrinks the panel again. Two buttons need 390 + 40 = 430 and leave it at 620,
        // three need 630, four 830. The height is kept as it is.
        panel.SizeDelta = panel.SizeDelta with { X = MathF.Max(PANEL_WIDTH, row + 2f * PANEL_SIDE) };
    }

    /// <summary>
    /// Takes the whole list and replaces the text, so the caller passes the earlier rewards again
    /// with a new one. An empty list takes the line out of the stack.
    /// </summary>
    public void ShowRewards(IReadOnlyList<string> rewards)
    {
        rewardsLabel.Value = rewards.Count == 0 ? "" : "<color=#f2c46d>" + string.Join("   ·   ", rewards) + "</color>";
        rewardsLabel.SceneObject.SetActive(rewards.Count > 0);
    }

    /// <summary>
    /// Lets the caller's "click anywhere" ignore a press that belongs to a button, which would
    /// otherwise also leave for the menu. Hidden buttons don't count, so a press where one would
    /// stand still leaves.
    /// </summary>
    public bool IsOverButton(Vector2 windowPoint) =>
        new[] { MenuButton, NextButton, RetryButton, ReplayButton }.Any(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.RectTransform!.ScreenRect.Contains(windowPoint));

    /// <summary>
    /// Makes three lines of text, which have to fit the fixed height Open gives the summary line.
    /// </summary>
    public static string Describe(BattleSummary summary) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Damage dealt  <color=#f2c46d>{summary.DamageDealt}</color>      Damage taken  <color=#ff6a55>{summary.DamageTaken}</color>\n"
            + $"Healing  <color=#6fdc8c>{summary.HealingDone}</color>      Kills  {summary.Kills}      Losses  {summary.Losses}\n"
            + $"Rounds  {summary.Rounds}");

    /// <summary>A line of the panel's stack: its height is fixed, its width the panel's.</summary>
    private static Text Line(SceneObject panel, string name, float size, float height)
    {
        // The layout stacks lines by this height, so text that outgrows it does not push the next
        // line down.
        var line = HudText.Centred(panel, name, size, Vector2.Zero, new Vector2(0f, height));
        line.SceneObject.RectTransform!.SizeDelta = new Vector2(0f, height);
        return line;
    }

    /// <summary>
    /// Adds no listener; the button does nothing until the caller attaches one to OnClick.
    /// </summary>
    private static Button Button(SceneObject parent, string name, string text, Vector2 position)
    {
        var face = parent.CreateChild(name);
        face.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, BUTTON_SIZE);
        var image = face.AddComponent<Image>(i => i.Color = new Color(0.20f, 0.52f, 0.46f));
        HudText.Centred(face, "Label", 24f, Vector2.Zero, BUTTON_SIZE).Value = text;
        return face.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
