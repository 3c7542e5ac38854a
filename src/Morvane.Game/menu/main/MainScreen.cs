/*
 * Creates the main menu's widgets in code and hands them to the view controller and its view
 * components, which fill and drive them later. Build lays out the fixed buttons first, then calls
 * Places to set the group's hexes in the 3D scene. From those places it derives world points, and
 * WorldPin components keep the add, figure and swap buttons and the actions panel at them. The
 * action sheet, swap sheet and quests panel are built once and start inactive. Lists made per
 * place share one index order, which the views rely on to match a button with its hero.
 */
using System.Numerics;
using Morvane.App;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Menu.Popups;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Main;

/// <summary>
/// Builds the root screen: the rank top left, the daily quests and the free case on the left, the shops on the
/// right, Play at the bottom, and the group's three places on the hexes of the menu's 3D set in the middle.
/// </summary>
public static class MainScreen
{
    public const string PLAY = "Play";
    public const string QUIT = "Quit";
    public const string SETTINGS_BUTTON = "SettingsButton";
    public const string SETTINGS_ICON = "icon/settings";
    public const string BATTLE_RECORDS = "Battle records";
    public const string ADD = "+ Add hero";
    public const string DAILY_QUESTS = "Daily quests";
    public const string HEROES = "Heroes";
    public const string INVENTORY = "Inventory";
    public const string CASES = "Cases";
    public const string FREE_CASE = "FREE CASE";
    public const string QUESTS_TITLE = "DAILY QUESTS";
    /// <summary>
    /// This rests on MainInteractor.LoadPlayerData, which draws new quests when the stored date is
    /// before today's local date.
    /// </summary>
    public const string NO_QUESTS = "All of today's quests are done. New ones come tomorrow.";
    public const string REFRESH = "New (video)";
    public const string DETAILS = "?";
    public const string CLAIM = "Claim";
    public const string CHANGE = "Change hero";
    public const string EQUIPMENT = "Equipment";
    public const string SWAP = "Swap place";
    public const string SWAP_HERE = "Swap here";
    public const string SWAP_HINT = "Choose the hero to swap places with. Tap elsewhere or press {Back} to cancel.";

    private static readonly Vector2 SIDE_BUTTON = new(210f, 58f);
    /// <summary>
    /// Offsets run from the anchor with y growing downward: widgets at the top or left add the
    /// margin, those at the bottom or right subtract it.
    /// </summary>
    private static readonly Vector2 LEFT_COLUMN = new(MARGIN, 104f);
    private static readonly Vector2 RIGHT_COLUMN = new(-MARGIN, 104f);
    private static readonly Vector2 CARD_SIZE = new(780f, 118f);
    /// <summary>
    /// The pressable area over a hero. Actions also uses its width to keep the panel clear of the
    /// figure.
    /// </summary>
    private static readonly Vector2 FIGURE_AREA = new(130f, 160f);
    /// <summary>
    /// A side button is 58 high, so a step of 70 leaves a gap of 12.
    /// </summary>
    private const float SIDE_STEP = 70f;
    // Heights on a figure, in world units: its middle and just over its head.
    private const float FIGURE_MIDDLE = 0.7f;
    private const float OVER_HEAD = 1.6f;

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        // This is the root screen, so it has no back button; Quit is added below instead.
        var screen = Screen<MainViewController>(parent, context, ScreenID.Main, "", hasBack: false);
        var root = screen.SceneObject;
        var pictures = context.Pictures;
        Label(root, "Name", "<size=40><color=#f2c46d>Morvane</color></size>", 40f, new Vector2(0.5f, 0f), new Vector2(0f, MARGIN), new Vector2(400f, 52f));

        screen.ProfileView = Profile(root, pictures, out var campaign);
        screen.CampaignProgress = campaign;
        screen.DailyQuestsButton = Button(root, "DailyQuestsButton", DAILY_QUESTS, TopLeft, LEFT_COLUMN, SIDE_BUTTON);
        screen.FreeCaseView = FreeCase(root, pictures, LEFT_COLUMN + new Vector2(0f, SIDE_STEP));
        screen.HeroesShopView = Shop(root, "HeroesButton", HEROES, RIGHT_COLUMN, pictures);
        screen.InventoryView = Shop(root, "InventoryButton", INVENTORY, RIGHT_COLUMN + new Vector2(0f, SIDE_STEP), pictures);
        screen.CasesButton = Button(root, "CasesButton", CASES, TopRight, RIGHT_COLUMN + new Vector2(0f, 2 * SIDE_STEP), SIDE_BUTTON, Secondary);
        var records = Button(root, "BattleRecordsButton", BATTLE_RECORDS, TopRight, RIGHT_COLUMN + new Vector2(0f, 3 * SIDE_STEP), SIDE_BUTTON, Secondary);
        // The popup is looked up at the press, not now, so the manager may be assigned after
        // Build. Without one the press does nothing.
        records.OnClick.AddListener(() => screen.PopupManager?.GetPopup<BattleRecordsPopup>().Show());
        var play = MainButton(root, "PlayButton", "<size=38>" + PLAY + "</size>", BottomCentre, new Vector2(0f, -MARGIN), new Vector2(340f, 84f));
        var quit = Button(root, "QuitButton", QUIT, new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN), new Vector2(150f, 52f), Secondary);

        // Everything tied to a hero is derived from this list, so it comes first. Without a camera
        // in a scene it is empty; the lists below are then empty too, and no add, figure or swap
        // button is made.
        var places = Places(context.EnvironmentCamera);
        var camera = context.EnvironmentCamera;
        // InWorld takes each place's local position as a world point. That holds only while the
        // BattleGroup object above the places stays unmoved, unturned and unscaled.
        var middles = InWorld(places, FIGURE_MIDDLE);
        var heads = InWorld(places, OVER_HEAD);
        screen.Hexes = [.. places.Select(place => place.SceneObject.Parent!)];
        // The chain climbs from Holder to its Place and then to the shared BattleGroup object,
        // which gets the view. With no places it ends in null and no view is added.
        screen.BattleGroup = places.FirstOrDefault()?.SceneObject.Parent?.Parent?.AddComponent<BattleGroupView>(view => view.Placeholders = places);
        screen.ChooseHeroView = root.AddComponent<ChooseHeroView>(view =>
        {
            // Entry i of Controls, Figures and Places belongs to the same place, so the three
            // lists must keep one order and length. The add button and the figure's area are
            // pinned to the same point.
            view.Controls = [.. middles.Select((middle, i) => Pin(Button(root, "AddHero" + i, ADD, TopLeft, Vector2.Zero, new Vector2(170f, 56f), Secondary), camera, middle))];
            view.Figures = [.. middles.Select((middle, i) => Pin(FigureButton(root, i), camera, middle))];
            view.Places = places;
        });
        // Centres each add button on its pinned point, as FigureButton and Swap do for theirs.
        foreach (var add in screen.ChooseHeroView.Controls)
        {
            add.RectTransform!.Pivot = Centre;
        }

        screen.ActionsSheet = Actions(root, camera, middles);
        screen.SwapSheet = Swap(root, camera, heads);
        screen.QuestsView = Quests(root, pictures);

        SettingsButton(root, context, screen);
        // Relies on Screen having put a MenuFocus on the root; without one this line throws.
        root.GetComponent<MenuFocus>()!.First = play;
        screen.StartButton = play;
        screen.QuitButton = quit;
        // MainConfigurator reads Opponent, ChooseHeroView and QuestsView from the screen, so they
        // have to be set before Configure runs.
        screen.Opponent = context.Opponent;
        screen.Autoplay = context.Autoplay;
        return screen;
    }

    /// <summary>The gear left of the currency opens the settings.</summary>
    private static void SettingsButton(SceneObject root, MenuSceneContext context, MainViewController screen)
    {
        // The header button's height is used both ways, which makes the button square.
        var size = new Vector2(HeaderButtonSize.Y, HeaderButtonSize.Y);
        // The gear starts 216 units in from the right margin, which leaves room for the currency.
        var button = Button(root, SETTINGS_BUTTON, "", TopRight, new Vector2(-MARGIN - 200f - 16f, MARGIN), size, Inset);
        var gear = Box(button.SceneObject, "Gear", Centre, Vector2.Zero, new Vector2(36f, 36f), Engine.Color.White).GetComponent<Engine.Interface.Image>()!;
        // The picture lies over the button, so it lets the pointer through and presses land on the
        // button.
        gear.BlocksPointer = false;
        gear.Picture = context.Pictures?.Get(SETTINGS_ICON);
        button.OnClick.AddListener(() => screen.PopupManager?.GetPopup<Settings.SettingsPopup>().Show());
    }

    /// <summary>The point at a height over each place.</summary>
    private static List<Vector3> InWorld(List<BattleHeroPlaceholder> places, float height) =>
        [.. places.Select(place => place.SceneObject.Parent!.Transform.LocalPosition + new Vector3(0f, height, 0f))];

    /// <summary>Keeps <paramref name="button"/> over <paramref name="world"/> as the camera shows it, at any window shape.</summary>
    private static Button Pin(Button button, Camera? camera, Vector3 world, float beside = 0f)
    {
        // The pinned point is fixed here, which suits buttons that belong to one place. The
        // actions panel serves all places, so Actions gives it a WorldPin of its own.
        button.SceneObject.AddComponent<WorldPin>(pin =>
        {
            pin.Camera = camera;
            pin.World = world;
            pin.Beside = beside;
        });
        return button;
    }

    /// <summary>
    /// The campaign text comes back separately because the screen itself keeps it, while
    /// ProfileView holds only the icon and the rank.
    /// </summary>
    private static ProfileView Profile(SceneObject root, IPictureSource? pictures, out Text campaign)
    {
        var box = Box(root, "Profile", TopLeft, new Vector2(MARGIN, MARGIN), new Vector2(SIDE_BUTTON.X, 64f), Inset);
        // A box made without a colour has its Image added here. One made with a colour, such as
        // the gear or a bar's fill, already carries an Image, which is fetched instead.
        var icon = Box(box, "RankIcon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 40f)).AddComponent<Image>();
        icon.Picture = pictures?.Get("icon/rank");
        var rank = Label(box, "Rank", "", 26f, TopLeft, new Vector2(58f, 4f), new Vector2(150f, 32f), TextAlignment.Left);
        campaign = Label(box, "Campaign", "", 16f, TopLeft, new Vector2(58f, 36f), new Vector2(150f, 22f), TextAlignment.Left);
        campaign.Color = Art.Theme.MutedText;
        return box.AddComponent<ProfileView>(view =>
        {
            view.Picture = icon;
            view.Rank = rank;
        });
    }

    private static FreeCaseView FreeCase(SceneObject root, IPictureSource? pictures, Vector2 position)
    {
        var button = Button(root, "FreeCaseButton", "", TopLeft, position, new Vector2(SIDE_BUTTON.X, 96f), Inset);
        var face = button.SceneObject;
        // The title, free text and timer replace the button's own caption, so that is switched
        // off. The line depends on the Button helper naming the child "Label".
        face.FindChild("Label")!.SetActive(false);
        var icon = Box(face, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(64f, 64f)).AddComponent<Image>(image => image.BlocksPointer = false);
        // The plain icon is only the starting picture; FreeCaseView changes it whenever it shows
        // the timer or the free state.
        icon.Picture = pictures?.Get(FreeCaseView.ICON);
        Label(face, "Title", $"<color=#f2c46d>{FREE_CASE}</color>", 20f, TopLeft, new Vector2(80f, 10f), new Vector2(124f, 26f), TextAlignment.Left);
        var free = Label(face, "Free", $"<color=#7fe08f>{FreeCaseView.FREE_TEXT}</color>", 24f, TopLeft, new Vector2(80f, 40f), new Vector2(124f, 32f), TextAlignment.Left);
        // Text and bar share this parent, so FreeCaseView hides both by switching off one object.
        // The timer takes nearly the same spot as the free text, and the view shows one of the two
        // at a time.
        var timer = Box(face, "Timer", TopLeft, new Vector2(80f, 38f), new Vector2(120f, 50f));
        var text = Label(timer, "Text", "", 24f, TopLeft, Vector2.Zero, new Vector2(120f, 30f), TextAlignment.Left);
        var track = Box(timer, "Track", TopLeft, new Vector2(0f, 36f), new Vector2(116f, 8f), App.InterfaceKit.BarTrack);
        // The fill is as large as its track, 116 by 8, and the view's FillAmount decides how much
        // of it is seen. At 0.5 that is 58 units.
        var fill = Box(track, "Fill", TopLeft, Vector2.Zero, new Vector2(116f, 8f), Gold).GetComponent<Image>()!;
        return face.AddComponent<FreeCaseView>(view =>
        {
            view.BonusButton = button;
            view.TimerImage = timer;
            view.TimerText = text;
            view.ProgressBar = fill;
            view.FreeText = free;
            view.Icon = icon;
        });
    }

    private static ShopView Shop(SceneObject root, string name, string caption, Vector2 position, IPictureSource? pictures)
    {
        var button = Button(root, name, caption, TopRight, position, SIDE_BUTTON, Secondary);
        // The offset of 10 right and 10 up lets the mark stick out over the button's corner.
        var mark = Box(button.SceneObject, "UpgradeMark", TopRight, new Vector2(10f, -10f), new Vector2(30f, 30f)).AddComponent<Image>(image =>
        {
            image.BlocksPointer = false;
            image.Picture = pictures?.Get("icon/upgrade");
        });
        // Starts hidden: whether an upgrade is waiting is known only once the presenter has read
        // the profile.
        mark.SceneObject.SetActive(false);
        return button.SceneObject.AddComponent<ShopView>(view =>
        {
            view.ShopButton = button;
            view.WarningMark = mark.SceneObject;
        });
    }

    /// <summary>The three places on their hexes, each with its own tile whose ring is the place's highlight.</summary>
    private static List<BattleHeroPlaceholder> Places(Camera? camera)
    {
        if (camera?.SceneObject.Scene is not { } scene)
        {
            return [];
        }

        var group = scene.CreateObject("BattleGroup");
        var eye = MenuEnvironment.MainPosition;
        // The list is filled at once, so each place and its tile are created a single time, in
        // index order.
        return [.. Enumerable.Range(0, MenuEnvironment.GroupHexes.Length).Select(i =>
        {
            var position = MenuEnvironment.GroupPlace(i);
            var place = group.CreateChild("Place" + i);
            place.Transform.LocalPosition = position;
            var tile = HexTileModel.Build(place);
            // The holder clears what it holds, so the tile stands beside it rather than under it.
            return place.CreateChild("Holder").AddComponent<BattleHeroPlaceholder>(holder =>
            {
                holder.Highlight = tile.Ring;
                // Turns the figure about the vertical axis toward the main camera position. The
                // angle is 0 when the eye lies straight along +Z from the place and a quarter turn
                // when it lies along +X. Height is left out, so the figure stays upright.
                holder.FrontFaceRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(eye.X - position.X, eye.Z - position.Z));
            });
        })];
    }

    private static Button FigureButton(SceneObject root, int index)
    {
        // The box is fully transparent: the player sees the 3D hero behind it, while the box gives
        // the button an area to press.
        var area = Box(root, "Figure" + index, TopLeft, Vector2.Zero, FIGURE_AREA, new Color(0f, 0f, 0f, 0f));
        area.RectTransform!.Pivot = Centre;
        return area.AddComponent<Button>(b => b.TargetGraphic = area.GetComponent<Image>());
    }

    /// <summary>
    /// The points passed as heads are the figures' middles, so the panel stands level with the body
    /// and not over the head.
    /// </summary>
    private static ActionsSheet Actions(SceneObject root, Camera? camera, List<Vector3> heads)
    {
        var sheet = root.CreateChild("ActionsSheet");
        sheet.RectTransform!.Stretch();
        // A transparent button over the whole screen, under the panel, so a press outside the
        // panel reaches Overlay.
        var backdrop = sheet.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = new Color(0f, 0f, 0f, 0f));
        var overlay = backdrop.AddComponent<Button>();
        // Three buttons of 52 start at 16, 76 and 136. The last ends at 188, which leaves 16 below
        // it in the height of 204. Another button needs a taller panel.
        var size = new Vector2(230f, 204f);
        var panel = Box(sheet, "Panel", TopLeft, Vector2.Zero, size, Frame);
        panel.RectTransform!.Pivot = Centre;
        // Beside the hero, on the side toward the middle of the screen, clear of the figure.
        panel.AddComponent<WorldPin>(pin =>
        {
            // No world point is set here, since it depends on which hero was chosen; the sheet
            // receives the points as Places below.
            pin.Camera = camera;
            // Half the panel, half the figure's area and a gap: 115 + 65 + 10 = 190 units from the
            // hero's middle to the panel's centre.
            pin.Beside = size.X / 2f + FIGURE_AREA.X / 2f + 10f;
        });
        var buttonSize = new Vector2(200f, 52f);
        var change = Button(panel, "Change", CHANGE, new Vector2(0.5f, 0f), new Vector2(0f, 16f), buttonSize);
        var equipment = Button(panel, "Equipment", EQUIPMENT, new Vector2(0.5f, 0f), new Vector2(0f, 76f), buttonSize);
        var swap = Button(panel, "Swap", SWAP, new Vector2(0.5f, 0f), new Vector2(0f, 136f), buttonSize, Secondary);
        sheet.AddComponent<MenuFocus>(focus =>
        {
            // The backdrop is an invisible button, so focus passes over it and stays on the
            // buttons the player can see.
            focus.Skipped.Add(overlay);
            focus.FocusOnShow = true;
        });
        // Starts closed, like the swap sheet and the quests panel; left active, the stretched
        // backdrop would lie over the whole screen.
        sheet.SetActive(false);
        return sheet.AddComponent<ActionsSheet>(s =>
        {
            s.Overlay = overlay;
            s.ChangeButton = change;
            s.EquipmentButton = equipment;
            s.SwapButton = swap;
            s.Panel = panel.RectTransform;
            // Indexed like the group's places, so the index from a hero's press picks the matching
            // point.
            s.Places = heads;
        });
    }

    private static SwapSheet Swap(SceneObject root, Camera? camera, List<Vector3> heads)
    {
        var sheet = root.CreateChild("SwapSheet");
        sheet.RectTransform!.Stretch();
        var backdrop = sheet.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = new Color(0f, 0f, 0f, 0f));
        var overlay = backdrop.AddComponent<Button>();
        var hint = Box(sheet, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(760f, 48f), Frame);
        // SWAP_HINT contains the mark {Back}, so it goes through ControlHint and is not written
        // into the label directly.
        ControlHint.On(Label(hint, "Text", "", 20f, Centre, Vector2.Zero, new Vector2(740f, 44f)), SWAP_HINT);
        // One target is made for each place, the chosen hero's included. ToList matters: a bare
        // Select would create the buttons again each time the list was walked.
        var targets = heads.Select((head, i) =>
        {
            var target = Button(sheet, "Target" + i, SWAP_HERE, TopLeft, Vector2.Zero, new Vector2(170f, 56f));
            target.RectTransform!.Pivot = Centre;
            // Pinned over the head, so the button leaves the figure below it in view.
            return Pin(target, camera, head);
        }).ToList();
        sheet.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(overlay);
            focus.FocusOnShow = true;
        });
        sheet.SetActive(false);
        return sheet.AddComponent<SwapSheet>(s =>
        {
            s.Overlay = overlay;
            s.Targets = targets;
        });
    }

    private static DailyQuestsView Quests(SceneObject root, IPictureSource? pictures)
    {
        var view = root.CreateChild("DailyQuests");
        view.RectTransform!.Stretch();
        var backdrop = view.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = new Color(0f, 0f, 0f, 0f));
        var overlay = backdrop.AddComponent<Button>();
        // The height counts three cards: 3 * (118 + 14) + 110 = 506. The number of cards made
        // below comes from MAX_PENDING_QUESTS_COUNT, so a change there needs a change here.
        var window = Box(view, "Window", Centre, Vector2.Zero, new Vector2(CARD_SIZE.X + 48f, 3 * (CARD_SIZE.Y + 14f) + 110f), Frame);
        Label(window, "Title", $"<size=32><color=#f2c46d>{QUESTS_TITLE}</color></size>", 32f, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(500f, 46f));
        var close = Button(window, "Close", "Close", TopRight, new Vector2(-16f, 16f), new Vector2(110f, 44f), Secondary);
        var empty = Label(window, "Empty", $"<color=#aab6c4>{NO_QUESTS}</color>", 22f, Centre, new Vector2(0f, 20f), new Vector2(CARD_SIZE.X - 40f, 60f));
        // The cards are made once, and DailyQuestsView gets the whole list to fill. With three,
        // they start at 80, 212 and 344, and the last ends at 462, inside the window.
        var cards = Enumerable.Range(0, Model.SETTINGS_CONSTANTS.MAX_PENDING_QUESTS_COUNT)
            .Select(i => Card(window, i, pictures, new Vector2(0f, 80f + i * (CARD_SIZE.Y + 14f)))).ToList();
        view.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(overlay);
            focus.FocusOnShow = true;
        });
        view.SetActive(false);
        return view.AddComponent<DailyQuestsView>(v =>
        {
            v.Overlay = overlay;
            v.CloseButton = close;
            v.Cards = cards;
            v.EmptyText = empty;
        });
    }

    /// <summary>
    /// Lays out one empty card; its texts, picture and progress are left for DailyQuestElement to
    /// fill. The description ends at 444, just short of the coin at 452, so widening one means
    /// moving the other.
    /// </summary>
    private static DailyQuestElement Card(SceneObject window, int index, IPictureSource? pictures, Vector2 position)
    {
        var card = Box(window, "Quest" + index, new Vector2(0.5f, 0f), position, CARD_SIZE, Inset);
        var picture = Box(card, "Picture", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(72f, 72f)).AddComponent<Image>();
        var description = Label(card, "Description", "", 22f, TopLeft, new Vector2(104f, 10f), new Vector2(340f, 62f), TextAlignment.Left);
        var track = Box(card, "Track", TopLeft, new Vector2(104f, 84f), new Vector2(260f, 16f), App.InterfaceKit.BarTrack);
        var fill = Box(track, "Fill", TopLeft, Vector2.Zero, new Vector2(260f, 16f), Gold).GetComponent<Image>()!;
        var percent = Label(card, "Percent", "", 20f, TopLeft, new Vector2(372f, 78f), new Vector2(70f, 28f), TextAlignment.Left);
        var coin = Box(card, "Coin", TopLeft, new Vector2(452f, 40f), new Vector2(32f, 32f)).AddComponent<Image>();
        coin.Picture = pictures?.Get(CURRENCY_ICON);
        var reward = Label(card, "Reward", "", 26f, TopLeft, new Vector2(490f, 38f), new Vector2(80f, 36f), TextAlignment.Left);
        reward.Color = Gold;
        var refresh = Button(card, "Refresh", REFRESH, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(140f, 50f));
        var details = Button(card, "Details", DETAILS, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(50f, 50f), Secondary);
        // Claim is 206 wide and covers the space of both Refresh and Details, which span from 210
        // to 12 units off the right edge. It therefore starts hidden and is not meant to be shown
        // together with them.
        var claim = Button(card, "Claim", "<size=28>" + CLAIM + "</size>", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(206f, 58f));
        claim.SceneObject.SetActive(false);
        return card.AddComponent<DailyQuestElement>(element =>
        {
            element.RawPicture = picture;
            element.Description = description;
            element.RewardImage = coin;
            element.RefreshButtonImage = refresh.SceneObject.GetComponent<Image>();
            element.RewardAmount = reward;
            element.Progress = fill;
            // SliderFillArea takes the track behind the bar, while Progress takes the coloured
            // fill.
            element.SliderFillArea = track.GetComponent<Image>();
            element.ProgressPercents = percent;
            element.RefreshTask = refresh;
            element.OverviewTask = details;
            // The element expects a list of claim buttons; this card has just one.
            element.CompleteButtons = [claim];
        });
    }
}
