using System.Numerics;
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
    private static readonly Color DIM = new(0f, 0f, 0f, 0.55f);

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CampaignViewController>(parent, ScreenID.Campaign, "Campaign", hasBack: true);
        var root = screen.SceneObject;
        var map = Box(root, "Map", Centre, new Vector2(0f, 44f), MapSize, Inset);
        var mapView = map.AddComponent<MapView>(view =>
        {
            view.Content = map;
            view.MapPinModel = Pin;
        });

        var overlay = root.CreateChild("DialogueOverlay");
        overlay.RectTransform!.Stretch();
        overlay.AddComponent<Image>(image => image.Color = DIM);
        var overlayButton = overlay.AddComponent<Button>();

        var dialog = Box(root, "Dialogue", BottomCentre, new Vector2(0f, -MARGIN), new Vector2(1040f, 210f), Frame);
        // A press on the panel moves the dialogue on like one beside it.
        dialog.GetComponent<Image>()!.BlocksPointer = false;
        var left = Participant(dialog);
        var start = Button(dialog, "StartButton", START_MISSION, new Vector2(1f, 1f), new Vector2(-MARGIN, -MARGIN), new Vector2(240f, 60f));
        var dialogView = dialog.AddComponent<DialogView>(view =>
        {
            view.LeftDialog = left;
            view.StartButton = start;
        });

        screen.MapView = mapView;
        screen.Overlay = overlayButton;
        screen.DialogView = dialogView;
        return screen;
    }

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

    private static DialogParticipant Participant(SceneObject dialog)
    {
        var side = dialog.CreateChild("LeftDialog");
        side.RectTransform!.Stretch();
        var portrait = Box(side, "Portrait", new Vector2(0f, 0.5f), new Vector2(MARGIN, 0f), new Vector2(170f, 170f), Inset).GetComponent<Image>()!;
        portrait.BlocksPointer = false;
        var speaker = Label(side, "Speaker", "", 28f, TopLeft, new Vector2(220f, 18f), new Vector2(560f, 40f), TextAlignment.Left);
        var message = Label(side, "Message", "", 26f, TopLeft, new Vector2(220f, 64f), new Vector2(560f, 120f), TextAlignment.TopLeft);
        speaker.Color = Gold;
        return side.AddComponent<DialogParticipant>(p =>
        {
            p.Portrait = portrait;
            p.Speaker = speaker;
            p.Message = message;
        });
    }
}
