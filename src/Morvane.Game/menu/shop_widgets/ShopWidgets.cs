using System.Numerics;
using Morvane.App;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using EnginePicture = Morvane.Engine.Backend.Picture;

namespace Morvane.Menu;

/// <summary>Builds the shop widgets in their one look; every shop screen and the gallery take them from here.</summary>
public static class ShopWidgets
{
    public static readonly Vector2 UpgradableCardSize = new(200f, 290f);
    public static readonly Vector2 TabSize = new(170f, 50f);
    public static readonly Vector2 PictureButtonSize = new(96f, 96f);

    public static readonly Color CardFace = MenuWidgets.Inset;
    public static readonly Color CoverShade = new(0.03f, 0.04f, 0.06f, 0.78f);
    public static readonly Color MarkColor = new(0.95f, 0.36f, 0.30f);

    /// <summary>The default looks of a tab and of an action button, until the art gives pictures of its own.</summary>
    public static readonly EnginePicture TabDefault = EnginePicture.Solid(4, 4, Theme.InactiveTab.Fill);
    public static readonly EnginePicture TabSelected = EnginePicture.Solid(4, 4, Theme.Accent);
    public static readonly EnginePicture ActionFace = EnginePicture.Solid(4, 4, Theme.Button.Normal.Fill);
    public static readonly EnginePicture ActionPressedFace = EnginePicture.Solid(4, 4, Theme.Button.Pressed);

    /// <summary>The action that spends: a purchase's price.</summary>
    public static readonly EnginePicture SpendFace = EnginePicture.Solid(4, 4, Theme.MainButton.Normal.Fill);
    public static readonly EnginePicture SpendPressedFace = EnginePicture.Solid(4, 4, Theme.MainButton.Pressed);

    private static readonly Vector2 top = new(0.5f, 0f);

    /// <summary>A hero's or item's card: rarity frame, picture, name, level, action button and the cover over it all.</summary>
    public static UpgradableShopCard UpgradableCard(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var size = UpgradableCardSize;
        var frame = MenuWidgets.Box(parent, name, anchor, position, size, Color.White);
        var face = MenuWidgets.Box(frame, "Face", MenuWidgets.Centre, Vector2.Zero, size - new Vector2(8f, 8f), CardFace);
        var tap = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var picture = MenuWidgets.Box(face, "Picture", top, new Vector2(0f, 12f), new Vector2(140f, 140f), Color.White).GetComponent<Image>()!;
        var title = MenuWidgets.Label(face, "Title", "", 22f, top, new Vector2(0f, 158f), new Vector2(size.X - 20f, 30f));
        var stats = MenuWidgets.Label(face, "Stats", "", 18f, top, new Vector2(0f, 188f), new Vector2(size.X - 20f, 24f));
        stats.Color = Theme.MutedText;
        var action = ActionButton(face, "CardButton", MenuWidgets.BottomCentre, new Vector2(0f, -12f), new Vector2(size.X - 32f, 44f));
        var soon = MenuWidgets.Box(face, "CommingSoon", top, new Vector2(0f, 12f), new Vector2(140f, 140f), Color.White).GetComponent<Image>()!;
        soon.SceneObject.SetActive(false);
        var cover = Cover(frame, size);
        return frame.AddComponent<UpgradableShopCard>(card =>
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
        var text = MenuWidgets.Label(face, "Label", "", 22f, MenuWidgets.Centre, Vector2.Zero, TabSize);
        text.Value = label;
        var mark = MenuWidgets.Box(face, "PendingUpgrade", new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(14f, 14f), MarkColor);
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
    public static ShopButtonsView TabRow(SceneObject parent, string name, IReadOnlyList<string> labels, Vector2 anchor, Vector2 position)
    {
        const float gap = 12f;
        var width = labels.Count * TabSize.X + (labels.Count - 1) * gap;
        var row = parent.CreateChild(name);
        row.RectTransform!.Place(anchor, position, new Vector2(width, TabSize.Y));
        var tabs = labels.Select((label, i) => Tab(row, "Tab" + i, label, Vector2.Zero, new Vector2(i * (TabSize.X + gap), 0f))).ToList();
        return row.AddComponent<ShopButtonsView>(view => view.Buttons = tabs);
    }

    /// <summary>A square picture button over a dark inset; <paramref name="initial"/> shows while it holds nothing.</summary>
    public static PlainPictureButton PictureButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, EnginePicture? initial)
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
        var shade = MenuWidgets.Box(card, "Cover", MenuWidgets.Centre, Vector2.Zero, size, CoverShade);
        var picture = MenuWidgets.Box(shade, "CoverPicture", MenuWidgets.Centre, Vector2.Zero, new Vector2(96f, 96f), Color.White).GetComponent<Image>()!;
        var blocker = shade.AddComponent<CardBlocker>(b => b.DisplayImage = picture);
        shade.SetActive(false);
        return blocker;
    }

}
