using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;
using EnginePicture = Morvane.Engine.Backend.Picture;

namespace Morvane.Menu.Campaign;

/// <summary>Builds the campaign screen: the map with its pins and, over it, the briefing dialogue.</summary>
public static class CampaignScreen
{
    public const string START_MISSION = "Start mission";
    public const string MAP_PICTURE = "map/campaign";
    private const string PIN = "pin/";
    private const string PORTRAIT = "portrait/";

    public static readonly Vector2 MapSize = new(1000f, 600f);
    private static readonly Vector2 PIN_SIZE = new(60f, 60f);
    // The overlay dims the map; the press area over it only catches the presses that move the dialogue on.
    private static readonly Color BESIDE = new(0f, 0f, 0f, 0f);

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CampaignViewController>(parent, context, ScreenID.Campaign, "Campaign", hasBack: true);
        var root = screen.SceneObject;
        var map = Box(root, "Map", Centre, new Vector2(0f, 44f), MapSize, Inset);
        var pictures = context.Pictures;
        map.GetComponent<Image>()!.Picture = pictures?.Get(MAP_PICTURE);
        var mapView = map.AddComponent<MapView>(view =>
        {
            view.Content = map;
            view.MapPinModel = Pin;
            view.CommonDoneSprite = view.BossDoneSprite = pictures?.Get(PinPicture(PinLook.Done));
            view.CommonActiveSprite = pictures?.Get(PinPicture(PinLook.Active));
            view.CommonClosedSprite = pictures?.Get(PinPicture(PinLook.Closed));
            view.BossActiveSprite = view.BossClosedSprite = pictures?.Get(PinPicture(PinLook.Boss));
        });

        var briefing = root.CreateChild("Briefing");
        briefing.RectTransform!.Stretch();
        briefing.SetActive(false);
        var overlay = briefing.CreateChild("DialogueOverlay");
        overlay.RectTransform!.Stretch();
        overlay.AddComponent<Image>(image => image.Color = BESIDE);
        var overlayButton = overlay.AddComponent<Button>();

        var dialog = Box(briefing, "Dialogue", BottomCentre, new Vector2(0f, -MARGIN), new Vector2(1040f, 210f), Frame);
        // A press on the panel moves the dialogue on like one beside it.
        dialog.GetComponent<Image>()!.BlocksPointer = false;
        var left = Participant(dialog, speaker => PortraitOf(speaker, context));
        var start = Button(dialog, "StartButton", START_MISSION, new Vector2(1f, 1f), new Vector2(-MARGIN, -MARGIN), new Vector2(240f, 60f));
        var dialogView = dialog.AddComponent<DialogView>(view =>
        {
            view.LeftDialog = left;
            view.StartButton = start;
        });

        screen.MapView = mapView;
        screen.Overlay = overlayButton;
        screen.Briefing = briefing;
        screen.DialogView = dialogView;
        return screen;
    }

    /// <summary>A hero speaks with the hero's portrait; anyone else with the initial of the name.</summary>
    private static EnginePicture? PortraitOf(string speaker, MenuSceneContext context) =>
        context.Data?.AllHeroes.FirstOrDefault(hero => hero.Name == speaker) is { } hero ? context.Pictures?.Get(PORTRAIT + hero.ID) : null;

    private static string PinPicture(PinLook look) => PIN + look.ToString().ToLowerInvariant();

    private static MapPin Pin(SceneObject content)
    {
        var pin = content.CreateChild("Pin");
        pin.RectTransform!.Place(Vector2.Zero, Vector2.Zero, PIN_SIZE, Centre);
        var picture = pin.AddComponent<Image>();
        var button = pin.AddComponent<Button>(b => b.TargetGraphic = picture);
        var label = Label(pin, "Number", "", 26f, Centre, Vector2.Zero, PIN_SIZE);
        return pin.AddComponent<MapPin>(p =>
        {
            p.ActionButton = button;
            p.Picture = picture;
            p.Text = label;
        });
    }

    private static DialogParticipant Participant(SceneObject dialog, Func<string, EnginePicture?> portraits)
    {
        var side = dialog.CreateChild("LeftDialog");
        side.RectTransform!.Stretch();
        var frame = Box(side, "Frame", new Vector2(0f, 0.5f), new Vector2(MARGIN, 0f), new Vector2(170f, 170f), Inset).GetComponent<Image>()!;
        var initial = Label(frame.SceneObject, "Initial", "", 96f, Centre, Vector2.Zero, new Vector2(170f, 170f));
        var portrait = Box(frame.SceneObject, "Portrait", Centre, Vector2.Zero, new Vector2(156f, 156f), Color.White).GetComponent<Image>()!;
        var speaker = Label(side, "Speaker", "", 28f, TopLeft, new Vector2(220f, 18f), new Vector2(560f, 40f), TextAlignment.Left);
        var message = Label(side, "Message", "", 26f, TopLeft, new Vector2(220f, 64f), new Vector2(560f, 120f), TextAlignment.TopLeft);
        speaker.Color = Gold;
        return side.AddComponent<DialogParticipant>(p =>
        {
            p.Portraits = portraits;
            p.Frame = frame;
            p.Initial = initial;
            p.Portrait = portrait;
            p.Speaker = speaker;
            p.Message = message;
        });
    }
}
