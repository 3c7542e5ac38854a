using System.Globalization;
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The result window: "Victory" or "Defeat", what was earned, the summary of the battle and the ways on
/// (menu, next mission, retry). It is an overlay that cannot be closed with Back: nothing behind it
/// takes a press or a key.
/// </summary>
public sealed class EndWindow : Component
{
    public const string NEXT_MISSION = "Next mission";
    public const string RETRY = "Retry";
    public const string MENU = "Menu";
    public const string WATCH_REPLAY = "Watch replay";
    private const string LEAVE_HINT = "Click anywhere or press Enter to return to the menu";
    private const string AUTOPLAY_HINT = "Autoplay: the next battle starts in a moment";
    private static readonly Vector2 PANEL_SIZE = new(620f, 420f);
    private static readonly Vector2 BUTTON_SIZE = new(190f, 52f);
    private static readonly Color DIM = new(0.02f, 0.03f, 0.05f, 0.72f);
    private static readonly Color PANEL = new(0.08f, 0.10f, 0.14f, 0.97f);
    private static readonly Color MUTED = new(0.66f, 0.71f, 0.78f);

    private Text title = null!;
    private Text rewardsLabel = null!;
    private Text summaryLabel = null!;
    private Text hint = null!;

    public Button MenuButton { get; private set; } = null!;

    public Button NextButton { get; private set; } = null!;

    public Button RetryButton { get; private set; } = null!;

    public Button ReplayButton { get; private set; } = null!;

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
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PANEL_SIZE);
        panel.AddComponent<Image>(i => i.Color = PANEL);
        var window = root.AddComponent<EndWindow>();
        window.title = HudText.Centred(panel, "Title", 72f, new Vector2(0f, -140f), new Vector2(580f, 90f));
        window.rewardsLabel = HudText.Centred(panel, "Rewards", 24f, new Vector2(0f, -78f), new Vector2(580f, 32f));
        window.summaryLabel = HudText.Centred(panel, "Summary", 21f, new Vector2(0f, 10f), new Vector2(560f, 130f));
        window.hint = HudText.Centred(panel, "Hint", 17f, new Vector2(0f, 180f), new Vector2(580f, 26f));
        window.hint.Color = MUTED;
        window.MenuButton = Button(panel, "Menu button", MENU, new Vector2(-110f, 120f));
        window.NextButton = Button(panel, "Next button", NEXT_MISSION, new Vector2(110f, 120f));
        window.RetryButton = Button(panel, "Retry button", RETRY, new Vector2(110f, 120f));
        window.ReplayButton = Button(panel, "Replay button", WATCH_REPLAY, new Vector2(0f, 120f));
        return window;
    }

    public void Show(bool victory, bool draw, BattleSummary? summary, bool autoplay, bool offerNext, bool offerRetry, bool offerReplay = false)
    {
        title.Value = draw ? "<color=#aab6c4>Draw</color>" : victory ? "<color=#f2c46d>Victory</color>" : "<color=#ff6a55>Defeat</color>";
        summaryLabel.Value = summary is null ? "" : Describe(summary);
        hint.Value = autoplay ? AUTOPLAY_HINT : LEAVE_HINT;
        MenuButton.SceneObject.SetActive(!autoplay);
        NextButton.SceneObject.SetActive(offerNext);
        RetryButton.SceneObject.SetActive(offerRetry);
        ReplayButton.SceneObject.SetActive(offerReplay);
        var shown = new[] { MenuButton, NextButton, RetryButton, ReplayButton }.Where(b => b.SceneObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            // The shown buttons side by side, centred under the summary.
            shown[i].SceneObject.RectTransform!.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * (BUTTON_SIZE.X + 10f), 120f);
        }
    }

    public void ShowRewards(IReadOnlyList<string> rewards) =>
        rewardsLabel.Value = rewards.Count == 0 ? "" : "<color=#f2c46d>" + string.Join("   ·   ", rewards) + "</color>";

    public bool IsOverButton(Vector2 windowPoint) =>
        new[] { MenuButton, NextButton, RetryButton, ReplayButton }.Any(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.RectTransform!.ScreenRect.Contains(windowPoint));

    public static string Describe(BattleSummary summary) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Damage dealt  <color=#f2c46d>{summary.DamageDealt}</color>      Damage taken  <color=#ff6a55>{summary.DamageTaken}</color>\n"
            + $"Healing  <color=#6fdc8c>{summary.HealingDone}</color>      Kills  {summary.Kills}      Losses  {summary.Losses}\n"
            + $"Rounds  {summary.Rounds}");

    private static Button Button(SceneObject parent, string name, string text, Vector2 position)
    {
        var face = parent.CreateChild(name);
        face.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, BUTTON_SIZE);
        var image = face.AddComponent<Image>(i => i.Color = new Color(0.20f, 0.52f, 0.46f));
        HudText.Centred(face, "Label", 24f, Vector2.Zero, BUTTON_SIZE).Value = text;
        return face.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
