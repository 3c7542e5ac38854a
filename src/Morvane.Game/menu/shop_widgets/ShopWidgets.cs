using System.Numerics;
using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>Builds the shop widgets in their one look; every shop screen and the gallery take them from here.</summary>
public static class ShopWidgets
{
    public static readonly Vector2 UpgradableCardSize = new(200f, 316f);
    public static readonly Vector2 TabSize = new(170f, 50f);
    private const float TAB_PADDING = 26f;
    public static readonly Vector2 PictureButtonSize = new(96f, 96f);

    public static readonly Color CardFace = MenuWidgets.Inset;
    public static readonly Color CoverShade = new(0.03f, 0.04f, 0.06f, 0.78f);
    public static readonly Color MarkColor = new(0.95f, 0.36f, 0.30f);

    /// <summary>The default looks of a tab and of an action button, until the art gives pictures of its own.</summary>
    public static readonly Picture TabDefault = Picture.Solid(4, 4, Theme.InactiveTab.Fill);
    public static readonly Picture TabSelected = Picture.Solid(4, 4, Theme.Accent);
    public static readonly Picture ActionFace = Picture.Solid(4, 4, Theme.Button.Normal.Fill);
    public static readonly Picture ActionPressedFace = Picture.Solid(4, 4, Theme.Button.Pressed);

    /// <summary>The action that spends: a purchase's price.</summary>
    public static readonly Picture SpendFace = Picture.Solid(4, 4, Theme.MainButton.Normal.Fill);
    public static readonly Picture SpendPressedFace = Picture.Solid(4, 4, Theme.MainButton.Pressed);

    /// <summary>The faces of a card's action button by what it offers.</summary>
    public static readonly Picture CreateFace = Picture.Solid(4, 4, new Color(0.20f, 0.55f, 0.30f));
    public static readonly Picture UpgradeFace = Picture.Solid(4, 4, new Color(0.62f, 0.48f, 0.16f));
    public static readonly Picture SellFace = Picture.Solid(4, 4, new Color(0.16f, 0.42f, 0.62f));
    public static readonly Picture SelectedFace = Picture.Solid(4, 4, new Color(0.30f, 0.33f, 0.38f));
    public static readonly Picture EmptyFace = Picture.Solid(4, 4, new Color(0.18f, 0.21f, 0.27f));
    public const string LOCK_ICON = "icon/lock";
    public const string SOON_ICON = "icon/settings";

    private const float STRIP_GAP = 16f;

    private static readonly Vector2 TOP = new(0.5f, 0f);

    /// <summary>
    /// A strip of <paramref name="count"/> cards scrolled sideways inside <paramref name="size"/>, made by
    /// <paramref name="card"/>; the content view <typeparamref name="T"/> holds them with the action faces above.
    /// </summary>
    public static T CardStrip<T>(SceneObject parent, string name, int count, Vector2 position, Vector2 size,
        Func<SceneObject, string, UpgradableShopCard> card, IPictureSource? pictures)
        where T : UpgradableShowContentView, new()
    {
        var frame = MenuWidgets.Box(parent, name, MenuWidgets.Centre, position, size with { X = StripWidth(count, size.X) }, Color.Clear);
        var content = frame.CreateChild("Content");
        var area = frame.AddComponent<ScrollArea>(a =>
        {
            a.Content = content;
            a.Horizontal = true;
            a.Vertical = false;
        });
        content.AddComponent<HorizontalLayout>(l =>
        {
            l.Padding = Padding.All(8f);
            l.Spacing = STRIP_GAP;
        });
        var cards = Enumerable.Range(0, count).Select(i => (ShopCardElement)card(content, "Card" + i)).ToList();
        return frame.AddComponent<T>(view =>
        {
            view.Cards = cards;
            view.ScrolledArea = content.RectTransform;
            view.Area = area;
            view.MaxStripWidth = size.X;
            view.EmptyButtonSprite = EmptyFace;
            view.SelectedButtonSprite = SelectedFace;
            view.SelectButtonSprite = CreateFace;
            view.UpgradeButtonSprite = UpgradeFace;
            view.CreateButtonSprite = CreateFace;
            view.SellButtonSprite = SellFace;
            view.LockedSprite = pictures?.Get(LOCK_ICON);
            view.CommingSoonSprite = pictures?.Get(SOON_ICON);
        });
    }

    /// <summary>A few cards stand in the middle; more than fit scroll sideways.</summary>
    public static float StripWidth(int cards, float maxWidth) => Math.Min(maxWidth, cards * (UpgradableCardSize.X + STRIP_GAP) + STRIP_GAP);

    /// <summary>A hero's or item's card: rarity frame, picture, name, level, action button and the cover over it all.</summary>
    public static UpgradableShopCard UpgradableCard(SceneObject parent, string name, Vector2 anchor, Vector2 position) =>
        UpgradableCard<UpgradableShopCard>(parent, name, anchor, position);

    /// <summary>A card of a screen's own card class, built the same way.</summary>
    public static T UpgradableCard<T>(SceneObject parent, string name, Vector2 anchor, Vector2 position)
        where T : UpgradableShopCard, new()
    {
        var size = UpgradableCardSize;
        var frame = MenuWidgets.Box(parent, name, anchor, position, size, Color.White);
        var face = MenuWidgets.Box(frame, "Face", MenuWidgets.Centre, Vector2.Zero, size - new Vector2(8f, 8f), CardFace);
        var tap = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var picture = MenuWidgets.Box(face, "Picture", TOP, new Vector2(0f, 12f), new Vector2(130f, 130f), Color.White).GetComponent<Image>()!;
        // Room for a long name on two lines.
        var title = MenuWidgets.Label(face, "Title", "", 19f, TOP, new Vector2(0f, 146f), new Vector2(size.X - 16f, 48f));
        var stats = MenuWidgets.Label(face, "Stats", "", 17f, TOP, new Vector2(0f, 196f), new Vector2(size.X - 20f, 24f));
        stats.Color = Theme.MutedText;
        // Tall enough for an action's word over its shard counts.
        var action = ActionButton(face, "CardButton", MenuWidgets.BottomCentre, new Vector2(0f, -10f), new Vector2(size.X - 28f, 76f));
        var soon = MenuWidgets.Box(face, "CommingSoon", TOP, new Vector2(0f, 12f), new Vector2(140f, 140f), Color.White).GetComponent<Image>()!;
        soon.SceneObject.SetActive(false);
        var cover = Cover(frame, size);
        return frame.AddComponent<T>(card =>
        {
            card.CardInteractionButton = tap;
            card.CardLocker = cover;
            card.CardButton = action;
            card.Picture = picture;
            card.RarityFrame = frame.GetComponent<Image>();
            card.Title = title;
            card.Stats = stats;
            card.CommingSoonHolder = soon;
        });
    }

    /// <summary>A category tab with its label and its pending-upgrade mark in the top right corner.</summary>
    public static SelectionButton Tab(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position)
    {
        var face = MenuWidgets.Box(parent, name, anchor, position, TabSize, Color.White);
        var image = face.GetComponent<Image>()!;
        image.Picture = TabDefault;
        var control = face.AddComponent<Button>(b => b.TargetGraphic = image);
        // A tab is as wide as its label, so a row of long names still fits a narrow window.
        face.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Padding = new Padding(TAB_PADDING, 0f, TAB_PADDING, 0f);
            layout.StretchAcross = true;
            layout.SizeChildrenToContent = true;
            layout.Centred = true;
        });
        var text = MenuWidgets.Label(face, "Label", "", 22f, MenuWidgets.Centre, Vector2.Zero, TabSize);
        text.Value = label;
        // On the label, not the face, so the face's row does not give it room of its own.
        var mark = MenuWidgets.Box(text.SceneObject, "PendingUpgrade", new Vector2(1f, 0f), new Vector2(TAB_PADDING - 6f, 6f), new Vector2(14f, 14f), MarkColor);
        mark.GetComponent<Image>()!.BlocksPointer = false;
        mark.SetActive(false);
        return face.AddComponent<SelectionButton>(tab =>
        {
            tab.SelectedCategorySprite = TabSelected;
            tab.DefaultCategorySprite = TabDefault;
            tab.ContainsPendingUpgrade = mark;
            tab.ControlImage = image;
            tab.Control = control;
            tab.TextComponent = text;
        });
    }

    /// <summary>A row of tabs, left to right from <paramref name="position"/>.</summary>
    public static ShopButtonsView TabRow(SceneObject parent, string name, IReadOnlyList<string> labels, Vector2 anchor, Vector2 position) =>
        TabRow<ShopButtonsView>(parent, name, labels, anchor, position);

    /// <summary>A row of tabs held by a screen's own tab view.</summary>
    public static T TabRow<T>(SceneObject parent, string name, IReadOnlyList<string> labels, Vector2 anchor, Vector2 position)
        where T : ShopButtonsView, new()
    {
        var row = parent.CreateChild(name);
        row.RectTransform!.Place(anchor, position, TabSize);
        row.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = 12f;
            layout.SizeChildrenToContent = true;
        });
        row.AddComponent<ContentFitter>(fitter =>
        {
            fitter.FitWidth = true;
            fitter.FitHeight = false;
        });
        var tabs = labels.Select((label, i) => Tab(row, "Tab" + i, label, Vector2.Zero, Vector2.Zero)).ToList();
        return row.AddComponent<T>(view => view.Buttons = tabs);
    }

    /// <summary>A square picture button over a dark inset; <paramref name="initial"/> shows while it holds nothing.</summary>
    public static PlainPictureButton PictureButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Picture? initial)
    {
        var face = MenuWidgets.Box(parent, name, anchor, position, PictureButtonSize, CardFace);
        var control = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var picture = MenuWidgets.Box(face, "Picture", MenuWidgets.Centre, Vector2.Zero, PictureButtonSize - new Vector2(16f, 16f), Color.White).GetComponent<Image>()!;
        picture.BlocksPointer = false;
        var button = face.AddComponent<PlainPictureButton>(b =>
        {
            b.Picture = picture;
            b.Control = control;
            b.InitialPicture = initial;
        });
        button.SetSprite(null);
        return button;
    }

    /// <summary>An action button whose caption and picture change with the action.</summary>
    public static SpriteChangeButton ActionButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var face = MenuWidgets.Box(parent, name, anchor, position, size, Color.White);
        var image = face.GetComponent<Image>()!;
        image.Picture = ActionFace;
        var button = face.AddComponent<Button>(b => b.TargetGraphic = image);
        var text = MenuWidgets.Label(face, "Label", "", 22f, MenuWidgets.Centre, Vector2.Zero, size);
        return face.AddComponent<SpriteChangeButton>(b =>
        {
            b.SelfButton = button;
            b.SelfImage = image;
            b.SelfText = text;
        });
    }

    /// <summary>The cover of a card: a shade over the whole card with the cover picture in the middle, hidden until a card is locked.</summary>
    public static CardBlocker Cover(SceneObject card, Vector2 size)
    {
        // Taps pass through the cover: a locked card can still be created and its details shown.
        var shade = MenuWidgets.Box(card, "Cover", MenuWidgets.Centre, Vector2.Zero, size, CoverShade);
        shade.GetComponent<Image>()!.BlocksPointer = false;
        var picture = MenuWidgets.Box(shade, "CoverPicture", MenuWidgets.Centre, new Vector2(0f, -40f), new Vector2(96f, 96f), Color.White).GetComponent<Image>()!;
        picture.BlocksPointer = false;
        var blocker = shade.AddComponent<CardBlocker>(b => b.DisplayImage = picture);
        shade.SetActive(false);
        return blocker;
    }

}
