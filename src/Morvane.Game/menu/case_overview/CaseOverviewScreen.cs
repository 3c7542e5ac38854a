/*
 * Assembles the case screen in code and hands its parts to the components that run it. Build makes
 * the screen and a row, CasePanel and ContentPanel fill that row, and Build stores what they
 * return on the view controller. CaseSet puts the 3D plinth, holder and camera outside the panels;
 * the ModelView in the case panel shows what that camera films. No case data is read here: cells,
 * amounts and captions start empty or general, and are filled when a case is displayed. The grid's
 * measures must agree with the row height that CaseOverviewContent uses for scrolling.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Builds the case screen: on the left the case in a model view, under its lock until bought; on the right the
/// grid of what it can hold, its price and the drop rates.
/// </summary>
public static class CaseOverviewScreen
{
    /// <summary>
    /// Forty cells make eight full rows of five. They are created once; displaying a case switches
    /// on as many as it has shards.
    /// </summary>
    public const int CONTENT_SLOTS = 40;
    public const string CONTENT_INFO = "What it can hold · hold a shard to learn about it";
    public const string UNLOCK_TEXT = "Unlock";
    public const string LOCKED_TEXT = "Locked";
    public const string PRICE_TEXT = "Price";

    public static readonly Vector2 CellSize = new(110f, 150f);
    private const float PANEL_SPACING = 10f;
    /// <summary>
    /// The two panels share a height of 540, and the row takes its height from this one. Its width
    /// is 500 + 10 + 700 = 1210.
    /// </summary>
    private static readonly Vector2 CASE_PANEL_SIZE = new(500f, 540f);
    private static readonly Vector2 CONTENT_PANEL_SIZE = new(700f, 540f);
    /// <summary>
    /// 165 - 150 = 15. The 150 repeats the height in CellSize, so change both together. Half the
    /// spacing above and below makes one row 7.5 + 150 + 7.5 = 165 and two rows 7.5 + 150 + 15 +
    /// 150 + 7.5 = 330, just what RowsFor * ROW_HEIGHT gives.
    /// </summary>
    private const float CELL_SPACING = CaseOverviewContent.ROW_HEIGHT - 150f;

    // The set stands far from the menu's hexes, on a layer only its view draws.
    private static readonly Vector3 SET_ORIGIN = new(-400f, 0f, 0f);

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CaseOverviewViewController>(parent, context, ScreenID.CaseOverview, MenuScreens.Titles[ScreenID.CaseOverview], hasBack: true);
        // Sized to its panels from the start, so the screen stands right in its first frame, before anything is tapped.
        var row = Box(Body(screen.SceneObject, "Body"), "Panels", TopLeft, Vector2.Zero, new Vector2(CASE_PANEL_SIZE.X + PANEL_SPACING + CONTENT_PANEL_SIZE.X, CASE_PANEL_SIZE.Y));
        row.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = PANEL_SPACING;
            layout.SizeChildrenToContent = true;
        });
        // The case panel is added to the row before the content panel, which puts it on the left.
        var (objectView, locker, unlock, hint) = CasePanel(row, context);
        screen.ObjectView = objectView;
        screen.Locker = locker;
        screen.UnlockButton = unlock;
        // Relies on the button having a child named "Label"; if that name changes, this line
        // throws while the screen is being built.
        screen.UnlockCaption = unlock.SceneObject.FindChild("Label")!.GetComponent<Text>();
        screen.OpenHint = hint;
        var (content, dropRates) = ContentPanel(row, context);
        screen.ContentView = content;
        screen.DropRatesButton = dropRates;
        return screen;
    }

    private static (ObjectView View, SceneObject Locker, Button Unlock, Text Hint) CasePanel(SceneObject row, MenuSceneContext context)
    {
        var panel = Box(row, "CasePanel", TopLeft, Vector2.Zero, CASE_PANEL_SIZE, MenuWidgets.Frame);
        var viewBox = Box(panel, "CaseView", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(460f, 420f), Inset);
        // The set has to exist before the model view, which needs its camera, and before the focus
        // button, which needs the holder.
        var (camera, holder) = CaseSet(panel);
        viewBox.CreateChild("ModelView").AddComponent<ModelView>(view => view.Camera = camera).RectTransform!.Stretch();
        // Without a picture it takes no pointer (the case itself does): it is where the keyboard's and the pad's ring presses the case.
        var caseFocus = viewBox.CreateChild("CaseFocus");
        caseFocus.RectTransform!.Stretch();
        // Keyboard and pad presses enter through the holder's own press method, so they follow the
        // same path as a press on the model.
        caseFocus.AddComponent<Button>().OnClick.AddListener(holder.OnWorldPress);

        // Starts switched off and fully transparent, and gives up the pointer so that it cannot
        // take the tap meant for the case. The flying shards below are prepared the same way, and
        // ObjectView receives them all.
        var light = Box(viewBox, "Light", Centre, new Vector2(0f, -100f), new Vector2(170f, 200f), new Color(1f, 0.9f, 0.6f, 0f)).GetComponent<Image>()!;
        light.BlocksPointer = false;
        light.SceneObject.SetActive(false);
        var flight = Box(viewBox, "Flight", Centre, new Vector2(0f, 20f), Vector2.Zero);
        // ToList creates the images once, now. Left as a lazy sequence, each enumeration would
        // build another set of scene objects.
        var shards = Enumerable.Range(0, ObjectView.FLYING_SHARDS).Select(i =>
        {
            var shard = Box(flight, "Shard" + i, Centre, Vector2.Zero, new Vector2(40f, 54f), Color.White).GetComponent<Image>()!;
            shard.BlocksPointer = false;
            shard.SceneObject.SetActive(false);
            return shard;
        }).ToList();

        var hint = Label(panel, "OpenHint", $"<color=#f2c46d>{CaseOverviewViewController.TAP_TO_OPEN}</color>", 24f, BottomCentre, new Vector2(0f, -36f), new Vector2(460f, 40f));
        // Has the same 460 by 420 as the view box, so it covers the whole case; keep the two sizes
        // equal. The unlock button is its child and therefore disappears with it when the case is
        // bought.
        var locker = Box(viewBox, "Locker", Centre, Vector2.Zero, new Vector2(460f, 420f), new Color(0.03f, 0.04f, 0.06f, 0.55f));
        var lockIcon = Box(locker, "LockIcon", Centre, new Vector2(0f, 40f), new Vector2(72f, 72f), Color.White).GetComponent<Image>()!;
        // Without a picture source the icon simply has no picture; the text and the button still
        // say that the case is locked.
        lockIcon.Picture = context.Pictures?.Get("icon/lock");
        lockIcon.BlocksPointer = false;
        Label(locker, "Text", $"<color=#aab6c4>{LOCKED_TEXT}</color>", 24f, Centre, new Vector2(0f, 100f), new Vector2(300f, 36f));
        var unlock = Button(locker, "UnlockButton", UNLOCK_TEXT, BottomCentre, new Vector2(0f, -26f), new Vector2(320f, 58f));

        var view = panel.AddComponent<ObjectView>(v =>
        {
            v.CaseObject = holder;
            v.Light = light;
            v.FlyingShards = shards;
        });
        return (view, locker, unlock, hint);
    }

    /// <summary>A plinth with the case's holder on it and the camera that films them.</summary>
    private static (Camera Camera, HoldableModelObject Holder) CaseSet(SceneObject near)
    {
        // Created through the host rather than under the panel, because the set is part of the 3D
        // world and not of the layout; the parameter serves only to reach that host.
        var set = near.Host.CreateObject("CaseSet");
        set.Transform.LocalPosition = SET_ORIGIN;
        // Lowered by 0.08, half of its 0.16 height, so that its top lies at the set's zero level,
        // where the holder stands.
        Parts.Prism(set, "Plinth", 1.9f, 0.16f, new Color(0.16f, 0.19f, 0.25f), new Vector3(0f, -0.08f, 0f));
        var holderObject = Parts.Group(set, "CaseHolder", Vector3.Zero);
        var holder = holderObject.AddComponent<HoldableModelObject>(h =>
        {
            h.FrontFaceRotation = Parts.Turn(0f, -18f);
            h.CapsuleColliderRadius = 0.6f;
            h.CapsuleColliderHeight = 1f;
            h.CapsuleColliderCenter = new Vector3(0f, 0.4f, 0f);
        });
        // Comes after the plinth and the holder are made, so that both are moved. The camera below
        // draws this layer alone, and a part left on another layer would not appear in the view.
        ModelAnchors.MoveToLayer(set, Layers.MODEL_VIEW);
        // The aim point lies 0.35 above the set's origin. The camera's position is derived from it
        // as well, so moving SET_ORIGIN moves the set, the aim and the camera together.
        var look = SET_ORIGIN + new Vector3(0f, 0.35f, 0f);
        var camera = near.Host.CreateObject("CaseSetCamera").AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = 34f;
            c.Layers = [Layers.MODEL_VIEW];
            // The camera stands about 3.4 units from its aim, so 30 takes in the whole set yet
            // ends far short of the 400 units between the set and the world's origin.
            c.FarPlane = 30f;
        });
        camera.Transform.LocalPosition = look + new Vector3(0f, 1.5f, 3.1f);
        return (camera, holder);
    }

    private static (CaseOverviewContent Content, Button DropRates) ContentPanel(SceneObject row, MenuSceneContext context)
    {
        var panel = Box(row, "ContentPanel", TopLeft, Vector2.Zero, CONTENT_PANEL_SIZE, MenuWidgets.Frame);
        // White is only a starting colour; SetCaseContent tints this strip by the rarity of the
        // case's shards.
        var frame = Box(panel, "RarityFrame", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(700f, 6f), Color.White).GetComponent<Image>()!;
        var info = Label(panel, "ContentInfo", $"<color=#aab6c4>{CONTENT_INFO}</color>", 22f, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(660f, 34f));

        var scroll = Box(panel, "Scroll", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(670f, 390f), Inset);
        var grid = scroll.CreateChild("Grid");
        // One row high only until a case is displayed, when SetCaseContent sets the real height.
        // The width equals that of the scroll box, so nothing is left to scroll sideways.
        grid.RectTransform!.Place(TopLeft, Vector2.Zero, new Vector2(670f, CaseOverviewContent.ROW_HEIGHT), Vector2.Zero);
        grid.AddComponent<GridLayout>(g =>
        {
            g.CellSize = CellSize;
            // Columns are 20 apart: 12 + 5 * 110 + 4 * 20 + 12 = 654, which fits the 670 of the
            // grid. A wider cell or a sixth column would not fit.
            g.Spacing = new Vector2(CELL_SPACING + 5f, CELL_SPACING);
            // Top and bottom together give one spacing, so every row takes exactly its row height.
            g.Padding = new Padding(12f, CELL_SPACING / 2f, 12f, CELL_SPACING / 2f);
            g.Columns = CaseOverviewContent.PER_ROW;
        });
        scroll.AddComponent<ScrollArea>(area =>
        {
            area.Content = grid;
            area.Vertical = true;
            area.Horizontal = false;
        });
        // The order matters: cell i shows shard i of the case. ToList builds the cells once, and
        // the same objects are given to the content component below.
        var elements = Enumerable.Range(0, CONTENT_SLOTS).Select(i => Element(grid, i)).ToList();

        // The price is a line of text with a strip of the rarity's colour under it, not a box that looks pressable.
        var costLine = Box(panel, "CostLine", BottomCentre, new Vector2(-150f, -22f), new Vector2(220f, 52f));
        Label(costLine, "Caption", $"<color=#aab6c4>{PRICE_TEXT}</color>", 22f, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70f, 52f), TextAlignment.Left);
        var costImage = Box(costLine, "Cost", BottomCentre, Vector2.Zero, new Vector2(220f, 4f), Inset).GetComponent<Image>()!;
        costImage.BlocksPointer = false;
        var coin = Box(costLine, "Coin", new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(34f, 34f), Color.White).GetComponent<Image>()!;
        coin.Picture = context.Pictures?.Get(CURRENCY_ICON);
        coin.BlocksPointer = false;
        var cost = Label(costLine, "Amount", "", 26f, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(100f, 52f), TextAlignment.Right);
        var dropRates = Button(panel, "DropRatesButton", DropRatesText.TITLE, BottomCentre, new Vector2(150f, -22f), new Vector2(220f, 52f), Secondary);

        var content = panel.AddComponent<CaseOverviewContent>(c =>
        {
            c.ContentInfo = info;
            c.CaseItems = elements;
            c.RectContent = grid;
            c.Frame = frame;
            c.CostImage = costImage;
            c.Cost = cost;
            c.RarityFrame = Palette.Of;
            // The price strip takes the rarity's colour at 45 percent over the inset colour, so it
            // looks duller than the frame, which uses the palette colour unmixed.
            c.RarityColor = rarity => Color.Lerp(Inset, Palette.Of(rarity), 0.45f);
        });
        return (content, dropRates);
    }

    private static CaseContentElement Element(SceneObject grid, int index)
    {
        // The position is left at zero because the grid layout places the cell.
        var cell = Box(grid, "Shard" + index, TopLeft, Vector2.Zero, CellSize, Secondary);
        // The background runs 4 units past the picture on every side (98 = 90 + 2 * 4, and it
        // starts at 6 instead of 10), which leaves a visible border around the picture.
        var background = Box(cell, "Background", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(98f, 98f), Color.White).GetComponent<Image>()!;
        var picture = Box(cell, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(90f, 90f), Color.White).GetComponent<Image>()!;
        background.BlocksPointer = false;
        picture.BlocksPointer = false;
        var count = Label(cell, "Count", "", 24f, BottomCentre, new Vector2(0f, -8f), new Vector2(100f, 34f));
        // Uses the same hold time that SetCaseContent passes with each long press, so the two do
        // not disagree.
        var press = cell.AddComponent<PressHoldArea>(area => area.HoldSeconds = CaseContentElement.HOLD_SECONDS);
        // Where the ring stands on the shard: A held there is the long press that shows its hint.
        var focus = cell.CreateChild("ShardFocus");
        focus.RectTransform!.Stretch();
        // Forwards the button's click to the press area. The method is bound to the event object
        // that exists now, so replacing press.OnClick later would cut this link.
        focus.AddComponent<Button>(b => b.ClickSound = "").OnClick.AddListener(press.OnClick.Invoke);
        return cell.AddComponent<CaseContentElement>(element =>
        {
            element.Picture = picture;
            element.Background = background;
            element.Count = count;
            element.Press = press;
        });
    }
}
