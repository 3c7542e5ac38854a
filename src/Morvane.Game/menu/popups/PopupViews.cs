/*
 * Builds the menu's popups as object trees under one layer and returns their components in a list.
 * Frame makes the shared skeleton of backdrop, scroll area and window, and the generic builders
 * Confirmation, Info, Notification and OwnedReward fill it or a similar one. The builders of
 * derived popups call these and then reach back through parent links to add or move parts, so they
 * depend on the exact nesting. Layouts place most elements, which is why so many are created at
 * TopLeft with a zero position or size: the order of creation decides the order on screen. No
 * closing action is bound here; the popups bind those themselves for a showing.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Popups;

/// <summary>Builds every popup of the menu, hidden, under one layer over the screens.</summary>
public static class PopupViews
{
    /// <summary>One card per hero or item: as many as the case screen's content can show.</summary>
    public const int REWARD_SLOTS = CaseOverview.CaseOverviewScreen.CONTENT_SLOTS;
    /// <summary>
    /// Gives the grid its columns and the reward box its width: 6 * (104 + 12) + 12 = 708, that is
    /// six slots, five gaps and an edge on both sides.
    /// </summary>
    public const int REWARD_COLUMNS = 6;
    /// <summary>
    /// The default number of labels made by Lines. It also caps what OwnedRewardPopup.Describe can
    /// show: a text with six tab-separated parts loses the last two.
    /// </summary>
    public const int DESCRIPTION_LINES = 4;

    // The overlay dims; the press area beside the window only catches the taps there.
    private static readonly Color BESIDE = new(0f, 0f, 0f, 0f);
    private static readonly Vector2 BUTTON = new(200f, 58f);
    /// <summary>
    /// The horizontal 28 + 28 enters the width sums of the reward popups; see OwnedReward before
    /// changing it.
    /// </summary>
    internal static readonly Padding WINDOW_PADDING = new(28f, 22f, 28f, 24f);
    private const float WINDOW_WIDTH = 600f;
    internal const float GAP = 14f;
    /// <summary>
    /// Room kept around a centred window inside its scrolled column, so a window taller than the
    /// screen doesn't end flush with the edge.
    /// </summary>
    private const float MARGIN = 24f;
    private const float PICTURE = 150f;

    /// <summary>
    /// PopupManager files popups by their exact class, so the list should hold one instance of a
    /// class: a second one would replace the first in its dictionary. A new popup has to be added
    /// here to be found through a list built by this method.
    /// </summary>
    public static List<Popup> BuildAll(SceneObject layer) =>
    [
        Confirmation<ConfirmationPopup>(layer),
        ConfirmationUpgrade(layer),
        Info<InfoPopup>(layer, "InfoPopup"),
        NoInternet(layer),
        Notification<NotificationPopup>(layer),
        QuestComplete(layer),
        OwnedReward<OwnedRewardPopup>(layer),
        OwnedDetailedReward(layer),
        PlayMode(layer),
        Reward(layer),
        DropRates(layer),
        Settings.SettingsPopup.Build(layer),
        BattleRecordsPopup.Build(layer),
    ];

    /// <summary>
    /// The popup's object over the whole window: the dimmed backdrop (a press area) and, centred in a scroll area
    /// over it, the window, which stacks its children and is as tall as they are; a window taller than the screen
    /// scrolls.
    /// </summary>
    private static (SceneObject Root, Button Backdrop, SceneObject Window) Frame(SceneObject layer, string name, float width)
    {
        var root = layer.CreateChild(name);
        root.RectTransform!.Stretch();
        // Created before the scroll area, because the window has to lie over the press area.
        var backdrop = root.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = BESIDE);
        var button = backdrop.AddComponent<Button>();
        // The height of 0 is a start value; the column's layout in CentredWindow sizes the window
        // to its content.
        var window = CentredWindow(root, new Vector2(width, 0f));
        Stack(window, WINDOW_PADDING, GAP);
        // The backdrop is a button without a visible face, so focus passes over it and lands on
        // the window's own buttons.
        root.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(button);
            focus.FocusOnShow = true;
        });
        // Hidden before the caller adds its popup component, so the popup stays out of sight until
        // its Show.
        root.SetActive(false);
        // The backdrop comes back with no listener. The caller must hand it to the popup or wire
        // it, or a tap beside the window does nothing.
        return (root, button, window);
    }

    /// <summary>
    /// A window in the middle of <paramref name="root"/>, inside a scroll area over the whole of it, so a window
    /// taller than the screen scrolls rather than losing its top and bottom.
    /// </summary>
    public static SceneObject CentredWindow(SceneObject root, Vector2 size)
    {
        var scroll = root.CreateChild("Scroll");
        scroll.RectTransform!.Stretch();
        var column = scroll.CreateChild("Column");
        // Filling the view gives the column the screen's height, which the centring below needs to
        // put a short window in the middle.
        scroll.AddComponent<ScrollArea>(area =>
        {
            area.Content = column;
            area.FillsView = true;
        });
        column.AddComponent<VerticalLayout>(layout =>
        {
            layout.Padding = Padding.All(MARGIN);
            // Turns the zero height that Frame passes for its window into the height of the
            // stacked content.
            layout.SizeChildrenToContent = true;
            layout.Centred = true;
        });
        return Box(column, "Window", TopLeft, Vector2.Zero, size, MenuWidgets.Frame);
    }

    /// <summary>Children one under another, as wide as the element, each as tall as its content.</summary>
    internal static void Stack(SceneObject element, Padding padding, float spacing) =>
        element.AddComponent<VerticalLayout>(layout =>
        {
            layout.Padding = padding;
            layout.Spacing = spacing;
            // Supplies the width for children created with a width of 0, such as those from Line
            // and Buttons; outside a stack they would keep that zero.
            layout.StretchAcross = true;
            layout.SizeChildrenToContent = true;
        });

    /// <summary>A text that wraps to its place in a stack and is as tall as its lines.</summary>
    internal static Text Line(SceneObject parent, string name, float fontSize, TextAlignment alignment = TextAlignment.Top) =>
        Label(parent, name, "", fontSize, TopLeft, Vector2.Zero, new Vector2(0f, fontSize), alignment);

    /// <summary>
    /// Appends to the window, so the place of this call in a builder decides where the title
    /// stands.
    /// </summary>
    private static Text Title(SceneObject window) => Line(window, "Title", 34f);

    private static Text Body(SceneObject window) => Line(window, "Text", 26f);

    /// <summary>A row of buttons at the window's foot, centred whichever of them are shown.</summary>
    internal static SceneObject Buttons(SceneObject window)
    {
        // The window's stack supplies the width; the height is that of one button.
        var row = Box(window, "Buttons", TopLeft, Vector2.Zero, new Vector2(0f, BUTTON.Y), Color.Clear);
        row.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = 30f;
            layout.Centred = true;
        });
        return row;
    }

    internal static Button WindowButton(SceneObject row, string name, string caption, Color? face = null) =>
        Button(row, name, caption, TopLeft, Vector2.Zero, BUTTON, face);

    /// <summary>A row of columns side by side, as tall as the tallest.</summary>
    private static SceneObject Row(SceneObject parent, string name)
    {
        var row = Box(parent, name, TopLeft, Vector2.Zero, Vector2.Zero, Color.Clear);
        row.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = 20f;
            layout.FitChildrenAcross = true;
        });
        return row;
    }

    private static SceneObject Column(SceneObject row, string name, float width)
    {
        var column = Box(row, name, TopLeft, Vector2.Zero, new Vector2(width, 0f), Color.Clear);
        // No padding of its own, since the window around it already has some.
        Stack(column, default, 6f);
        return column;
    }

    /// <summary>
    /// A box made without a colour carries no image, so one is added. Boxes given a colour already
    /// have one, and the code fetches it with GetComponent instead.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, float size) =>
        Box(parent, name, TopLeft, Vector2.Zero, new Vector2(size, size)).AddComponent<Image>();

    /// <summary>
    /// Stacks title, picture row, text and buttons. ConfirmationUpgrade relies on this nesting, so
    /// a change here has to be followed there.
    /// </summary>
    private static T Confirmation<T>(SceneObject layer, string name = "ConfirmationPopup", float width = WINDOW_WIDTH)
        where T : ConfirmationPopup, new()
    {
        var (root, backdrop, window) = Frame(layer, name, width);
        var title = Title(window);
        // The window's stack would stretch a picture placed in it directly; inside this row it
        // keeps its 96 by 96 square.
        var pictureRow = Box(window, "PictureRow", TopLeft, Vector2.Zero, new Vector2(0f, 96f), Color.Clear);
        pictureRow.AddComponent<HorizontalLayout>(layout => layout.Centred = true);
        var image = Picture(pictureRow, "Image", 96f);
        // Off until ShowPicture finds a picture to draw, so a confirmation without one shows no
        // blank square.
        image.Enabled = false;
        var text = Body(window);
        var buttons = Buttons(window);
        var cancel = WindowButton(buttons, "Cancel", ConfirmationPopup.DEFAULT_CANCEL, Secondary);
        var ok = WindowButton(buttons, "OK", ConfirmationPopup.DEFAULT_OK);
        return root.AddComponent<T>(popup =>
        {
            popup.OK = ok;
            popup.Cancel = cancel;
            // The backdrop is also the popup's way out, so Back runs the same cancel action as a
            // tap beside the window.
            popup.OverlayCancel = backdrop;
            popup.Title = title;
            popup.MainText = text;
            popup.Image = image;
        });
    }

    private static ConfirmationUpgradePopup ConfirmationUpgrade(SceneObject layer)
    {
        var popup = Confirmation<ConfirmationUpgradePopup>(layer, nameof(ConfirmationUpgradePopup), 640f);
        // Climbs from the OK button to the button row and from there to the window.
        var window = popup.OK!.SceneObject.Parent!.Parent!;
        // The levels stand in a row beside the picture: now → next.
        var levels = popup.Image!.SceneObject.Parent!;
        levels.GetComponent<HorizontalLayout>()!.Spacing = 16f;
        // Moves the text out of the window's stack to the end of the picture row; with the arrow
        // and the target added after it, the row reads picture, now, arrow, next.
        popup.MainText!.SceneObject.SetParent(levels);
        // The text was created with zero width for the stack to stretch. This row doesn't stretch
        // its children, so the size must be given.
        popup.MainText.RectTransform!.SizeDelta = new Vector2(110f, 96f);
        popup.MainText.FontSize = 40f;
        popup.MainText.Alignment = TextAlignment.Center;
        Label(levels, "Arrow", "<size=40>→</size>", 40f, TopLeft, Vector2.Zero, new Vector2(60f, 96f));
        popup.Target = Label(levels, "Target", "", 40f, TopLeft, Vector2.Zero, new Vector2(110f, 96f));
        popup.Preview = Line(window, "Preview", 21f, TextAlignment.TopLeft);
        // A new line lands below the buttons. With Title at 0, the levels at 1 and Buttons at 2,
        // the preview moves from 3 to 2 and pushes the buttons down.
        popup.Preview.SceneObject.SetSiblingIndex(levels.SiblingIndex + 1);
        // Picture and the inherited Image are one and the same image, so setting either changes
        // what both show.
        popup.Picture = popup.Image;
        return popup;
    }

    /// <summary>The hint beside a pressed shard: a small window placed by the popup itself, as tall as its texts.</summary>
    private static T Info<T>(SceneObject layer, string name)
        where T : InfoPopup, new()
    {
        // Frame isn't used here, because its column would fix the window in the middle while
        // InfoPopup sets the window's position itself.
        var root = layer.CreateChild(name);
        root.RectTransform!.Stretch();
        var backdrop = root.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = BESIDE);
        var button = backdrop.AddComponent<Button>();
        // Anchored to the centre because InfoPopup measures from there. Its clamp uses this width:
        // in a room 1280 wide the panel may move (1280 - 420) / 2 - 12 = 418 to either side.
        var window = Box(root, "Window", Centre, Vector2.Zero, new Vector2(420f, 0f), MenuWidgets.Frame);
        Stack(window, WINDOW_PADDING, GAP);
        // No layout above this window sizes it, so it fits its height to its own texts.
        window.AddComponent<ContentFitter>();
        root.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(button);
            focus.FocusOnShow = true;
        });
        root.SetActive(false);
        var title = Title(window);
        var info = Body(window);
        return root.AddComponent<T>(popup =>
        {
            popup.Content = window;
            popup.Overlay = button;
            popup.Title = title;
            popup.Info = info;
        });
    }

    private static NoInternetPopup NoInternet(SceneObject layer)
    {
        var popup = Info<NoInternetPopup>(layer, nameof(NoInternetPopup));
        // These texts last because NoInternetPopup overrides DefaultTextSetup with an empty body;
        // the inherited one would blank them when PopupManager initializes.
        popup.Title!.Value = "No connection";
        popup.Info!.Value = Model.SETTINGS_CONSTANTS.NO_INTERNET_CONNECTION_MESSAGE;
        return popup;
    }

    private static T Notification<T>(SceneObject layer, string name = "NotificationPopup", float width = WINDOW_WIDTH)
        where T : NotificationPopup, new()
    {
        var (root, backdrop, window) = Frame(layer, name, width);
        var defaultFrame = window.GetComponent<Image>()!;
        var frame = Box(window, "Frame", Centre, Vector2.Zero, new Vector2(width, 0f)).AddComponent<Image>(image => image.BlocksPointer = false);
        // Starts in the state that SetupFrame leaves for a null sprite: picture frame off, default
        // frame on.
        frame.SceneObject.SetActive(false);
        var title = Title(window);
        var info = Body(window);
        var ok = WindowButton(Buttons(window), "Ok", ConfirmationPopup.DEFAULT_OK);
        return root.AddComponent<T>(popup =>
        {
            // InfoPopup moves Content only once SetContentPositionAndData has been called; until
            // then the window stays where the column puts it.
            popup.Content = window;
            popup.Overlay = backdrop;
            popup.Title = title;
            popup.Info = info;
            popup.Frame = frame;
            popup.DefaultFrame = defaultFrame;
            popup.Ok = ok;
        });
    }

    private static DropRatesPopup DropRates(SceneObject layer)
    {
        var popup = Notification<DropRatesPopup>(layer, nameof(DropRatesPopup), 860f);
        // Info carries the table here, so its type is smaller than the usual 26 and its lines
        // start at the left edge.
        popup.Info!.FontSize = 21f;
        popup.Info.Alignment = TextAlignment.TopLeft;
        return popup;
    }

    private static QuestCompletePopup QuestComplete(SceneObject layer)
    {
        var popup = Notification<QuestCompletePopup>(layer, nameof(QuestCompletePopup));
        var buttons = popup.Ok!.SceneObject.Parent!;
        popup.RewardText = Line(buttons.Parent!, "Reward", 40f);
        popup.RewardText.Color = Gold;
        // Taking the buttons' index puts the reward just above them: with Frame, Title, Text and
        // Buttons at 0 to 3, the line moves from 4 to 3 and Buttons to 4.
        popup.RewardText.SceneObject.SetSiblingIndex(buttons.SiblingIndex);
        popup.AdvertisementInteractionButton = WindowButton(buttons, "Advertisement", "x2 (video)", Secondary);
        return popup;
    }

    /// <summary>The picture of what was made, beside a column of its name, statistics and story.</summary>
    private static T OwnedReward<T>(SceneObject layer, string name = nameof(OwnedRewardPopup), float width = 640f, float descriptionWidth = 414f)
        where T : OwnedRewardPopup, new()
    {
        var popup = Notification<T>(layer, name, width);
        var body = Row(popup.Info!.SceneObject.Parent!, "Body");
        // Brings the row from below the buttons to just under Info, which serves as the subtitle.
        body.SetSiblingIndex(popup.Info.SceneObject.SiblingIndex + 1);
        popup.Info.FontSize = 24f;
        popup.RewardPicture = Picture(body, "RewardPicture", PICTURE);
        // The widths fill the window exactly: 150 for the picture + 20 spacing + 414 = 584, which
        // is 640 less 28 of padding on both sides. Change one and the others must follow.
        popup.Descriptions = Lines(Column(body, "Descriptions", descriptionWidth), "Description");
        return popup;
    }

    private static OwnedDetailedRewardPopup OwnedDetailedReward(SceneObject layer)
    {
        var popup = OwnedReward<OwnedDetailedRewardPopup>(layer, nameof(OwnedDetailedRewardPopup), 860f, 384f);
        // Joins the body row as a third column. The sum holds here too: 150 + 20 + 384 + 20 + 230
        // = 804 = 860 - 56.
        var column = Column(popup.RewardPicture!.SceneObject.Parent!, "Additional", 230f);
        // The column stretches what it stacks; the skill's picture keeps its square in a holder.
        var holder = Box(column, "AdditionalPictureHolder", TopLeft, Vector2.Zero, new Vector2(0f, 64f), Color.Clear);
        popup.AdditionalPicture = Picture(holder, "AdditionalPicture", 64f);
        popup.AdditionalDescriptions = Lines(column, "AdditionalDescription", count: 2);
        return popup;
    }

    /// <summary>
    /// The list's order is the order in which Describe hands out the text's parts. Spreading the
    /// query into a list runs it once, so each label is created a single time.
    /// </summary>
    private static List<Text> Lines(SceneObject column, string name, int count = DESCRIPTION_LINES) =>
        [.. Enumerable.Range(0, count).Select(i => Line(column, name + i, 22f, TextAlignment.TopLeft))];

    private static PlayModePopup PlayMode(SceneObject layer)
    {
        var (root, backdrop, window) = Frame(layer, nameof(PlayModePopup), 520f);
        var title = Title(window);
        var modeSize = new Vector2(0f, 72f);
        var campaign = Button(window, "Campaign", "<size=30>Campaign</size>", TopLeft, Vector2.Zero, modeSize);
        var quick = Button(window, "Quick", "<size=30>Quick battle</size>", TopLeft, Vector2.Zero, modeSize);
        var rating = Button(window, "Rating", "<size=30>Ranked battle</size>", TopLeft, Vector2.Zero, modeSize);
        var cancel = WindowButton(Buttons(window), "Cancel", ConfirmationPopup.DEFAULT_CANCEL, Secondary);
        // Wired once for the popup's whole life: Hide empties the four buttons but not the
        // backdrop. The tap is passed on to Cancel, whose own listener is bound anew by
        // AssignDelegates.
        backdrop.OnClick.AddListener(cancel.Click);
        return root.AddComponent<PlayModePopup>(popup =>
        {
            popup.Title = title;
            popup.Campaign = campaign;
            popup.Quick = quick;
            popup.Rating = rating;
            popup.Cancel = cancel;
            // PopupManager skips popups of type Specific when it sets default texts, so the title
            // is set here. It must come after Title is assigned, as SetText ignores a null label.
            popup.DefaultTextSetup();
        });
    }

    private static RewardPopup Reward(SceneObject layer)
    {
        var (root, backdrop, window) = Frame(layer, nameof(RewardPopup), 760f);
        Title(window).Value = "REWARD";
        var slots = new List<ShardSprite>(REWARD_SLOTS);
        var slotSize = new Vector2(104f, 128f);
        // Two rows in sight; a case that gave more kinds scrolls.
        var scroll = Box(window, "Rewards", TopLeft, Vector2.Zero, new Vector2(REWARD_COLUMNS * (slotSize.X + 12f) + 12f, 2f * (slotSize.Y + 12f) + 12f), Inset);
        var grid = scroll.CreateChild("Grid");
        // Starts at the size of the visible box, which is 708 by 2 * (128 + 12) + 12 = 292.
        grid.RectTransform!.Place(TopLeft, Vector2.Zero, scroll.RectTransform!.SizeDelta, Vector2.Zero);
        grid.AddComponent<GridLayout>(g =>
        {
            // Cell size, spacing and padding must agree with the sums behind the box's size, or
            // the six columns and two rows no longer fit it.
            g.CellSize = slotSize;
            g.Spacing = new Vector2(12f, 12f);
            g.Padding = new Padding(12f, 12f, 12f, 12f);
            g.Columns = REWARD_COLUMNS;
        });
        var area = scroll.AddComponent<ScrollArea>(a =>
        {
            a.Content = grid;
            a.Vertical = true;
            a.Horizontal = false;
        });
        // Builds the full number of slots up front, in grid order; the popup gets this fixed list
        // to fill.
        for (var i = 0; i < REWARD_SLOTS; i++)
        {
            var slot = Box(grid, "Reward" + i, TopLeft, Vector2.Zero, slotSize, Secondary);
            // Created before the picture so that it lies behind it. At 96 against 88, and 4
            // against 8 from the top, it shows as a border 4 wide on all sides.
            var rarity = Box(slot, "Rarity", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(96f, 96f), Color.White).GetComponent<Image>()!;
            // Lets a press pass through to the slot beneath; the picture does the same.
            rarity.BlocksPointer = false;
            var picture = Box(slot, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(88f, 88f)).AddComponent<Image>();
            picture.BlocksPointer = false;
            var amount = Label(slot, "Amount", "", 24f, BottomCentre, new Vector2(0f, -2f), new Vector2(100f, 28f));
            slots.Add(slot.AddComponent<ShardSprite>(s =>
            {
                s.Rarity = rarity;
                s.Picture = picture;
                s.Amount = amount;
            }));
        }

        var goldRow = Box(window, "GoldRow", TopLeft, Vector2.Zero, new Vector2(0f, 50f), Color.Clear);
        goldRow.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = 12f;
            layout.Centred = true;
        });
        var coin = Box(goldRow, "Coin", TopLeft, Vector2.Zero, new Vector2(40f, 40f), Color.White).GetComponent<Image>()!;
        coin.BlocksPointer = false;
        // Aligned left so that the number starts right beside the coin, however short it is.
        var gold = Label(goldRow, "Gold", "", 36f, TopLeft, Vector2.Zero, new Vector2(250f, 50f), TextAlignment.Left);
        gold.Color = Gold;
        var buttons = Buttons(window);
        var ok = WindowButton(buttons, "Ok", ConfirmationPopup.DEFAULT_OK);
        var advertisement = WindowButton(buttons, "Advertisement", "x2 (video)", Secondary);
        return root.AddComponent<RewardPopup>(popup =>
        {
            popup.Overlay = backdrop;
            popup.Ok = ok;
            popup.Advertisement = advertisement;
            popup.Rewards = slots;
            popup.GoldReward = gold;
            popup.Coin = coin;
            popup.Scroll = area;
        });
    }
}
