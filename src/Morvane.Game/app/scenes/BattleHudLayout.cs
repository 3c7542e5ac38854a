using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>The battle's interface until the HUD exists: health tags, the status line, the key help and the end banner.</summary>
public sealed record BattleHudLayout(UnitStatusTags Tags, BattleStatusLine Status, EndBattleBanner End)
{
    public const string PLAY_HELP = "Click a lit hex to move or act   ·   1 attack   ·   2, 3 skills   ·   Space ends the turn   ·   Esc leaves";
    public const string AUTOPLAY_HELP = "Autoplay: the computer plays both sides   ·   Esc leaves";

    // Over the presentation's canvas (the flying labels).
    private const int SORT_ORDER = 10;
    private static readonly Color STATUS_PANEL = new(0.05f, 0.06f, 0.09f, 0.80f);
    private static readonly Color BANNER_PANEL = new(0.03f, 0.04f, 0.06f, 0.88f);

    public static BattleHudLayout Build(Scene scene, BattlePresentation view, bool autoplay)
    {
        var canvas = scene.CreateInterfaceObject("Battle HUD canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);

        var tagsObject = canvas.CreateChild("Unit status");
        tagsObject.RectTransform!.Stretch();
        var tags = tagsObject.AddComponent<UnitStatusTags>(t => t.Context = view.Context);
        view.Context.Hud = tags;

        var status = BuildStatus(canvas, view, autoplay);
        var help = InterfaceKit.Label(canvas, "Help", "<color=#8793a3>" + (autoplay ? AUTOPLAY_HELP : PLAY_HELP) + "</color>", 17f, Vector2.Zero, new Vector2(1200f, 28f));
        help.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1200f, 28f), new Vector2(0.5f, 1f));

        if (!autoplay)
        {
            // The keys belong to the battle, behind its input gate, not to the HUD.
            view.Root.AddComponent<BattleShortcuts>(s => s.Input = view.Input);
        }

        return new BattleHudLayout(tags, status, BuildBanner(canvas, autoplay));
    }

    private static BattleStatusLine BuildStatus(SceneObject canvas, BattlePresentation view, bool autoplay)
    {
        var panel = InterfaceKit.Box(canvas, "Status", Vector2.Zero, new Vector2(16f, 12f), new Vector2(560f, autoplay ? 40f : 64f), STATUS_PANEL);
        panel.RectTransform!.Pivot = Vector2.Zero;
        var turn = Line(panel, "Turn", 22f, new Vector2(16f, 6f));
        var actions = Line(panel, "Actions", 17f, new Vector2(16f, 36f));
        return panel.AddComponent<BattleStatusLine>(s =>
        {
            s.Turn = turn;
            s.Actions = actions;
            s.Queue = view.Queue;
            s.Spawner = view.Spawner;
            s.HumanPlayerId = view.Context.HumanPlayerId;
            s.Autoplay = autoplay;
        });
    }

    private static EndBattleBanner BuildBanner(SceneObject canvas, bool autoplay)
    {
        var banner = InterfaceKit.Box(canvas, "End banner", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1280f, 210f), BANNER_PANEL);
        var title = InterfaceKit.Label(banner, "Title", "", 84f, new Vector2(0f, -38f), new Vector2(900f, 100f));
        var details = InterfaceKit.Label(banner, "Details", "", 24f, new Vector2(0f, 32f), new Vector2(900f, 34f));
        var hint = InterfaceKit.Label(banner, "Hint", "", 19f, new Vector2(0f, 74f), new Vector2(900f, 30f));
        hint.Color = new Color(0.62f, 0.67f, 0.74f);
        banner.SetActive(false);
        return canvas.AddComponent<EndBattleBanner>(e =>
        {
            e.Banner = banner;
            e.Title = title;
            e.Details = details;
            e.Hint = hint;
            e.Autoplay = autoplay;
        });
    }

    private static Text Line(SceneObject panel, string name, float fontSize, Vector2 topLeft)
    {
        var line = panel.CreateChild(name);
        line.RectTransform!.Place(new Vector2(0f, 0f), topLeft, new Vector2(540f, fontSize + 8f), Vector2.Zero);
        return line.AddComponent<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Color = Color.White;
            t.Alignment = TextAlignment.Left;
        });
    }
}
