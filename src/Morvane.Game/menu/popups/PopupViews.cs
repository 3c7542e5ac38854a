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
    public const int REWARD_COLUMNS = 6;
    public const int DESCRIPTION_LINES = 4;

    // The overlay dims; the press area beside the window only catches the taps there.
    private static readonly Color BESIDE = new(0f, 0f, 0f, 0f);
    private static readonly Vector2 WINDOW = new(600f, 340f);
    private static readonly Vector2 BUTTON = new(200f, 58f);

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

    /// <summary>The popup's object over the whole window: the dimmed backdrop (a press area) and the window in its middle.</summary>
    private static (SceneObject Root, Button Backdrop, SceneObject Window) Frame(SceneObject layer, string name, Vector2 windowSize)
    {
        var root = layer.CreateChild(name);
        root.RectTransform!.Stretch();
        var backdrop = root.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>(image => image.Color = BESIDE);
        var button = backdrop.AddComponent<Button>();
        var window = Box(root, "Window", Centre, Vector2.Zero, windowSize, MenuWidgets.Frame);
        root.AddComponent<MenuFocus>(focus =>
        {
            focus.Skipped.Add(button);
            focus.FocusOnShow = true;
        });
        root.SetActive(false);
        return (root, button, window);
    }

    private static Text Title(SceneObject window) =>
        Label(window, "Title", "", 34f, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(window.RectTransform!.SizeDelta.X - 48f, 48f));

    private static Text Body(SceneObject window, float top = 86f, float height = 150f) =>
        Label(window, "Text", "", 26f, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(window.RectTransform!.SizeDelta.X - 64f, height));

    private static Button WindowButton(SceneObject window, string name, string caption, float x, Color? face = null) =>
        Button(window, name, caption, BottomCentre, new Vector2(x, -24f), BUTTON, face);

    private static T Confirmation<T>(SceneObject layer, string name = "ConfirmationPopup", Vector2? size = null)
        where T : ConfirmationPopup, new()
    {
        var (root, backdrop, window) = Frame(layer, name, size ?? WINDOW);
        var title = Title(window);
        var text = Body(window);
        var image = Box(window, "Image", new Vector2(0f, 0.5f), new Vector2(24f, -10f), new Vector2(96f, 96f)).AddComponent<Image>();
        image.Enabled = false;
        var cancel = WindowButton(window, "Cancel", ConfirmationPopup.DEFAULT_CANCEL, -115f, Secondary);
        var ok = WindowButton(window, "OK", ConfirmationPopup.DEFAULT_OK, 115f);
        return root.AddComponent<T>(popup =>
        {
            popup.OK = ok;
            popup.Cancel = cancel;
            popup.OverlayCancel = backdrop;
            popup.Title = title;
            popup.MainText = text;
            popup.Image = image;
        });
    }

    private static ConfirmationUpgradePopup ConfirmationUpgrade(SceneObject layer)
    {
        var popup = Confirmation<ConfirmationUpgradePopup>(layer, nameof(ConfirmationUpgradePopup), new Vector2(640f, 580f));
        var window = popup.SceneObject.FindChild("Window")!;
        popup.MainText!.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(-90f, 80f), new Vector2(120f, 70f));
        Label(window, "Arrow", "<size=40>→</size>", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(60f, 70f));
        popup.Target = Label(window, "Target", "", 40f, new Vector2(0.5f, 0f), new Vector2(90f, 80f), new Vector2(120f, 70f));
        popup.Preview = Label(window, "Preview", "", 21f, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(560f, 320f), TextAlignment.Left);
        popup.MainText.FontSize = 40f;
        popup.Image!.RectTransform!.Place(TopLeft, new Vector2(32f, 76f), new Vector2(80f, 80f));
        popup.Picture = popup.Image;
        return popup;
    }

    private static T Info<T>(SceneObject layer, string name)
        where T : InfoPopup, new()
    {
        var (root, backdrop, window) = Frame(layer, name, new Vector2(420f, 200f));
        var title = Title(window);
        var info = Body(window, 80f, 100f);
        return root.AddComponent<T>(popup =>
        {
            popup.Content = window;
            popup.Overlay = backdrop;
            popup.Title = title;
            popup.Info = info;
        });
    }

    private static NoInternetPopup NoInternet(SceneObject layer)
    {
        var popup = Info<NoInternetPopup>(layer, nameof(NoInternetPopup));
        popup.Title!.Value = "No connection";
        popup.Info!.Value = Model.SETTINGS_CONSTANTS.NO_INTERNET_CONNECTION_MESSAGE;
        return popup;
    }

    private static T Notification<T>(SceneObject layer, string name = "NotificationPopup", Vector2? size = null)
        where T : NotificationPopup, new()
    {
        var (root, backdrop, window) = Frame(layer, name, size ?? WINDOW);
        var defaultFrame = window.GetComponent<Image>()!;
        var frame = Box(window, "Frame", Centre, Vector2.Zero, window.RectTransform!.SizeDelta).AddComponent<Image>(image => image.BlocksPointer = false);
        frame.SceneObject.SetActive(false);
        var title = Title(window);
        var info = Body(window);
        var ok = WindowButton(window, "Ok", ConfirmationPopup.DEFAULT_OK, 0f);
        return root.AddComponent<T>(popup =>
        {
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
        var popup = Notification<DropRatesPopup>(layer, nameof(DropRatesPopup), new Vector2(860f, 560f));
        popup.Info!.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(800f, 380f));
        popup.Info.FontSize = 21f;
        popup.Info.Alignment = TextAlignment.Left;
        return popup;
    }

    private static QuestCompletePopup QuestComplete(SceneObject layer)
    {
        var popup = Notification<QuestCompletePopup>(layer, nameof(QuestCompletePopup));
        var window = popup.SceneObject.FindChild("Window")!;
        popup.Info!.RectTransform!.SizeDelta = new Vector2(536f, 90f);
        popup.RewardText = Label(window, "Reward", "", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(300f, 54f));
        popup.RewardText.Color = Gold;
        popup.Ok!.RectTransform!.AnchoredPosition = new Vector2(-115f, -24f);
        popup.AdvertisementInteractionButton = WindowButton(window, "Advertisement", "x2 (video)", 115f, Secondary);
        return popup;
    }

    private static T OwnedReward<T>(SceneObject layer, string name = nameof(OwnedRewardPopup))
        where T : OwnedRewardPopup, new()
    {
        var popup = Notification<T>(layer, name, new Vector2(640f, 420f));
        var window = popup.SceneObject.FindChild("Window")!;
        popup.Info!.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(580f, 36f));
        popup.RewardPicture = Box(window, "RewardPicture", TopLeft, new Vector2(32f, 120f), new Vector2(150f, 150f)).AddComponent<Image>();
        popup.Descriptions = Lines(window, "Description", 210f);
        return popup;
    }

    private static OwnedDetailedRewardPopup OwnedDetailedReward(SceneObject layer)
    {
        var popup = OwnedReward<OwnedDetailedRewardPopup>(layer, nameof(OwnedDetailedRewardPopup));
        var window = popup.SceneObject.FindChild("Window")!;
        popup.AdditionalPicture = Box(window, "AdditionalPicture", TopLeft, new Vector2(420f, 120f), new Vector2(64f, 64f)).AddComponent<Image>();
        popup.AdditionalDescriptions = Lines(window, "AdditionalDescription", 420f, top: 196f, count: 2);
        return popup;
    }

    private static List<Text> Lines(SceneObject window, string name, float left, float top = 120f, int count = DESCRIPTION_LINES) =>
        [.. Enumerable.Range(0, count).Select(i =>
            Label(window, name + i, "", 22f, TopLeft, new Vector2(left, top + i * 36f), new Vector2(190f, 32f), TextAlignment.Left))];

    private static PlayModePopup PlayMode(SceneObject layer)
    {
        var (root, backdrop, window) = Frame(layer, nameof(PlayModePopup), new Vector2(520f, 470f));
        var title = Title(window);
        var modeSize = new Vector2(400f, 72f);
        var top = new Vector2(0.5f, 0f);
        var campaign = Button(window, "Campaign", "<size=30>Campaign</size>", top, new Vector2(0f, 96f), modeSize);
        var quick = Button(window, "Quick", "<size=30>Quick battle</size>", top, new Vector2(0f, 184f), modeSize);
        var rating = Button(window, "Rating", "<size=30>Ranked battle</size>", top, new Vector2(0f, 272f), modeSize);
        var cancel = Button(window, "Cancel", ConfirmationPopup.DEFAULT_CANCEL, BottomCentre, new Vector2(0f, -24f), BUTTON, Secondary);
        backdrop.OnClick.AddListener(cancel.Click);
        return root.AddComponent<PlayModePopup>(popup =>
        {
            popup.Title = title;
            popup.Campaign = campaign;
            popup.Quick = quick;
            popup.Rating = rating;
            popup.Cancel = cancel;
            popup.DefaultTextSetup();
        });
    }

    private static RewardPopup Reward(SceneObject layer)
    {
        var (root, backdrop, window) = Frame(layer, nameof(RewardPopup), new Vector2(760f, 520f));
        Title(window).Value = "REWARD";
        var slots = new List<ShardSprite>(REWARD_SLOTS);
        var slotSize = new Vector2(104f, 128f);
        // Two rows in sight; a case that gave more kinds scrolls.
        var scroll = Box(window, "Rewards", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(REWARD_COLUMNS * (slotSize.X + 12f) + 12f, 2f * (slotSize.Y + 12f) + 12f), Inset);
        var grid = scroll.CreateChild("Grid");
        grid.RectTransform!.Place(TopLeft, Vector2.Zero, scroll.RectTransform!.SizeDelta, Vector2.Zero);
        grid.AddComponent<GridLayout>(g =>
        {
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
        for (var i = 0; i < REWARD_SLOTS; i++)
        {
            var slot = Box(grid, "Reward" + i, TopLeft, Vector2.Zero, slotSize, Secondary);
            var rarity = Box(slot, "Rarity", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(96f, 96f), Color.White).GetComponent<Image>()!;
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

        var goldRow = Box(window, "GoldRow", new Vector2(0.5f, 0f), new Vector2(0f, 372f), new Vector2(320f, 50f));
        var coin = Box(goldRow, "Coin", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 40f), Color.White).GetComponent<Image>()!;
        coin.BlocksPointer = false;
        var gold = Label(goldRow, "Gold", "", 36f, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(250f, 50f), TextAlignment.Left);
        gold.Color = Gold;
        var ok = WindowButton(window, "Ok", ConfirmationPopup.DEFAULT_OK, -115f);
        var advertisement = WindowButton(window, "Advertisement", "x2 (video)", 115f, Secondary);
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
