using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Campaign;

/// <summary>Builds the campaign screen: the map with its pins and, over it, the briefing dialogue.</summary>
public static class CampaignScreen
{
    public const string START_MISSION = "Start mission";

    public static readonly Vector2 MapSize = new(1000f, 600f);
    private static readonly Vector2 PIN_SIZE = new(60f, 60f);
    private static readonly Vector2 BADGE_SIZE = new(30f, 30f);
    private const float DIALOG_HEIGHT = 210f;
    private const float TEXT_LEFT = 220f;
    private static readonly Vector2 START_SIZE = new(240f, 60f);
    private const float OPPONENT_WIDTH = 200f;
    // The overlay dims the map; the press area over it only catches the presses that move the dialogue on.
    private static readonly Color BESIDE = new(0f, 0f, 0f, 0f);

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CampaignViewController>(parent, context, ScreenID.Campaign, MenuScreens.Titles[ScreenID.Campaign], hasBack: true);
        var root = screen.SceneObject;
        // The map lies on open sea of its own, not on the menu's scenery; behind the header and everything else.
        var sea = root.CreateChild("Backdrop");
        sea.RectTransform!.Stretch();
        sea.AddComponent<Image>(image =>
        {
            image.Picture = context.Pictures?.Get(Art.Pictures.CampaignMapPainter.BACKDROP);
            image.BlocksPointer = false;
        });
        sea.SetSiblingIndex(0);
        var map = Box(Body(root, "MapArea"), "Map", TopLeft, Vector2.Zero, MapSize, Inset);
        var mapView = map.AddComponent<MapView>(view =>
        {
            view.Content = map;
            view.MapPinModel = Pin;
        });

        var briefing = root.CreateChild("Briefing");
        briefing.RectTransform!.Stretch();
        briefing.SetActive(false);
        var overlay = briefing.CreateChild("DialogueOverlay");
        overlay.RectTransform!.Stretch();
        overlay.AddComponent<Image>(image => image.Color = BESIDE);
        var overlayButton = overlay.AddComponent<Button>();

        // The dialogue and its header span the window, so the scale takes room from the text, not from the edges.
        var dialog = Box(briefing, "Dialogue", BottomCentre, Vector2.Zero, Vector2.Zero, Frame);
        dialog.RectTransform!.SpanWidth(1f, -MARGIN, DIALOG_HEIGHT, MARGIN, MARGIN);
        // A press on the panel moves the dialogue on like one beside it.
        dialog.GetComponent<Image>()!.BlocksPointer = false;
        var left = Participant(dialog, speaker => PortraitOf(speaker, context));
        var start = MainButton(dialog, "StartButton", START_MISSION, new Vector2(1f, 1f), new Vector2(-MARGIN, -MARGIN), START_SIZE);
        var header = Box(briefing, "MissionHeader", BottomCentre, Vector2.Zero, Vector2.Zero, Frame);
        header.RectTransform!.SpanWidth(1f, -(MARGIN + DIALOG_HEIGHT + 6f), 44f, MARGIN, MARGIN);
        header.GetComponent<Image>()!.BlocksPointer = false;
        var mission = Label(header, "Mission", "", 24f, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero, TextAlignment.Left);
        mission.SceneObject.RectTransform!.SpanWidth(0.5f, 0f, 44f, MARGIN, 2 * MARGIN + OPPONENT_WIDTH);
        mission.Color = Gold;
        var opponent = Label(header, "Opponent", "", 20f, new Vector2(1f, 0.5f), new Vector2(-MARGIN, 0f), new Vector2(OPPONENT_WIDTH, 44f), TextAlignment.Right);
        var dialogView = dialog.AddComponent<DialogView>(view =>
        {
            view.LeftDialog = left;
            view.StartButton = start;
            view.Mission = mission;
            view.Opponent = opponent;
        });
        // Over the start button, as wide as it: the hint takes two lines when the window is narrow.
        ControlHint.On(Label(dialog, "Hint", "", 18f, new Vector2(1f, 0f), new Vector2(-MARGIN, 14f), new Vector2(START_SIZE.X, 48f), TextAlignment.TopRight),
            "<color=#aab6c4>Click or {Confirm}: next   {Back}: close</color>");
        briefing.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(overlayButton);
            focus.First = start;
            focus.EnterWithoutFocus = overlayButton.Click;
        });

        screen.MapView = mapView;
        screen.Overlay = overlayButton;
        screen.Briefing = briefing;
        screen.DialogView = dialogView;
        return screen;
    }

    /// <summary>The speaker's portrait; none only for a speaker the content check refuses.</summary>
    private static Picture? PortraitOf(string speaker, MenuSceneContext context) =>
        context.Pictures is { } pictures && Model.SpeakerPortrait.NameFor(speaker, context.Data?.AllHeroes ?? []) is var name && pictures.Resolves(name)
            ? pictures.Get(name)
            : null;

    /// <summary>A pin stands with its tip on the mission's point; its number sits on a badge beside its head.</summary>
    private static MapPin Pin(SceneObject content)
    {
        var pin = content.CreateChild("Pin");
        pin.RectTransform!.Place(Vector2.Zero, Vector2.Zero, PIN_SIZE, BottomCentre);
        var picture = pin.AddComponent<Image>();
        var button = pin.AddComponent<Button>(b => b.TargetGraphic = picture);
        // Measured from the pin's top right corner, the badge reaches 14 past the right edge and 6
        // above the top. With a width of 30 it covers the last 16 units of the pin's head.
        var badge = Box(pin, "Badge", TopRight, new Vector2(14f, -6f), BADGE_SIZE, Frame);
        // Otherwise the badge would catch presses on the corner of the pin that it covers.
        badge.GetComponent<Image>()!.BlocksPointer = false;
        var label = Label(badge, "Number", "", 22f, Centre, Vector2.Zero, BADGE_SIZE);
        return pin.AddComponent<MapPin>(p =>
        {
            p.ActionButton = button;
            p.Picture = picture;
            p.Text = label;
        });
    }

    private static DialogParticipant Participant(SceneObject dialog, Func<string, Picture?> portraits)
    {
        var side = dialog.CreateChild("LeftDialog");
        side.RectTransform!.Stretch();
        var frame = Box(side, "Frame", new Vector2(0f, 0.5f), new Vector2(MARGIN, 0f), new Vector2(170f, 170f), Inset).GetComponent<Image>()!;
        var inside = Box(frame.SceneObject, "Inside", Centre, Vector2.Zero, new Vector2(158f, 158f), Inset);
        var portrait = Box(inside, "Portrait", Centre, Vector2.Zero, new Vector2(158f, 158f), Color.White).GetComponent<Image>()!;
        // The words take the width between the portrait and the start button's column.
        var speaker = Label(side, "Speaker", "", 28f, TopLeft, Vector2.Zero, Vector2.Zero, TextAlignment.Left);
        speaker.SceneObject.RectTransform!.SpanWidth(0f, 18f, 40f, TEXT_LEFT, 2 * MARGIN + START_SIZE.X);
        var message = Label(side, "Message", "", 26f, TopLeft, Vector2.Zero, Vector2.Zero, TextAlignment.TopLeft);
        message.SceneObject.RectTransform!.SpanWidth(0f, 64f, 120f, TEXT_LEFT, 2 * MARGIN + START_SIZE.X);
        speaker.Color = Gold;
        return side.AddComponent<DialogParticipant>(p =>
        {
            p.Portraits = portraits;
            p.Frame = frame;
            p.Portrait = portrait;
            p.Speaker = speaker;
            p.Message = message;
        });
    }
}
