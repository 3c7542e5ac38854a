using System.Numerics;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>The interface pieces every screen and popup is made of, built once here in the game's theme.</summary>
public static class MenuWidgets
{
    public static readonly Color Frame = Theme.Panel.Fill;
    public static readonly Color Inset = Theme.Card.Fill;
    public static readonly Color Gold = Theme.Accent;

    /// <summary>The face of a button that stays or goes back (Cancel, Back, Quit).</summary>
    public static readonly Color Secondary = new(0.24f, 0.29f, 0.38f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    public const float MARGIN = 24f;
    public const string CURRENCY_ICON = "icon/currency";
    public static readonly Vector2 HeaderButtonSize = new(150f, 52f);

    private const float SHADE = 0.55f;

    /// <summary>A full-window screen object holding one screen controller, with its title, its back button (unless it is the root) and its currency button.</summary>
    public static T Screen<T>(SceneObject parent, MenuSceneContext context, ScreenID id, string title, bool hasBack)
        where T : MenuViewController, new()
    {
        var screen = parent.CreateChild(id.ToString());
        screen.RectTransform!.Stretch();
        if (hasBack)
        {
            // The 3D scenery stays in sight behind a screen but calmer, so its panels read against it.
            var shade = screen.CreateChild("Shade");
            shade.RectTransform!.Stretch();
            shade.AddComponent<Image>(image =>
            {
                image.Color = Theme.Background.WithAlpha(SHADE);
                image.BlocksPointer = false;
            });
        }

        Label(screen, "Title", $"<size=34><color=#f2c46d>{title}</color></size>", 34f, TopLeft,
            new Vector2(hasBack ? HeaderButtonSize.X + 2 * MARGIN : MARGIN, MARGIN), new Vector2(700f, HeaderButtonSize.Y), TextAlignment.Left);
        var back = hasBack ? Button(screen, "BackButton", "Back", TopLeft, new Vector2(MARGIN, MARGIN), HeaderButtonSize, Secondary) : null;
        var currency = Currency(screen, context.Pictures);
        var loader = Loader(screen);
        screen.AddComponent<MenuFocus>();
        return screen.AddComponent<T>(controller =>
        {
            controller.Id = id;
            controller.BackButton = back;
            controller.CurrencyButton = currency;
            controller.Loader = loader;
            controller.EnvironmentCamera = context.EnvironmentCamera;
            controller.EnvironmentCameraPosition = MenuEnvironment.PositionOf(id);
            controller.EnvironmentCameraMoveSpeed = MenuEnvironment.CAMERA_SPEED;
        });
    }

    /// <summary>
    /// The room of a screen under its header, in which what is put stands centred; content larger than the room
    /// pans by dragging or the wheel rather than running under the header or off the window.
    /// </summary>
    public static SceneObject Body(SceneObject screen, string name)
    {
        var area = screen.CreateChild(name);
        area.RectTransform!.Stretch();
        area.RectTransform.Pivot = BottomCentre;
        area.RectTransform.SizeDelta = new Vector2(0f, -(2f * MARGIN + HeaderButtonSize.Y));
        var holder = area.CreateChild("Holder");
        area.AddComponent<ScrollArea>(scroll =>
        {
            scroll.Content = holder;
            scroll.Horizontal = true;
            scroll.Vertical = true;
            scroll.FillsView = true;
        });
        holder.AddComponent<VerticalLayout>(layout =>
        {
            layout.Centred = true;
            layout.SizeChildrenToContent = true;
        });
        return holder;
    }

    /// <summary>
    /// A column in the screen's <see cref="Body"/>, <paramref name="width"/> wide, with a muted introduction
    /// wrapped at its top; what is added under it stacks below.
    /// </summary>
    public static SceneObject IntroColumn(SceneObject screen, string intro, float width)
    {
        var column = Box(Body(screen, "Body"), "Column", TopLeft, Vector2.Zero, new Vector2(width, 0f), Color.Clear);
        column.AddComponent<VerticalLayout>(layout =>
        {
            layout.Spacing = 40f;
            layout.SizeChildrenToContent = true;
        });
        Label(column, "Intro", $"<color=#aab6c4>{intro}</color>", 22f, TopLeft, Vector2.Zero, new Vector2(width, 0f));
        return column;
    }

    /// <summary>The currency display in the top-right corner; a click opens the currency shop.</summary>
    public static CurrencyButton Currency(SceneObject parent, IPictureSource? pictures)
    {
        var size = new Vector2(200f, HeaderButtonSize.Y);
        var button = Button(parent, "CurrencyButton", "", TopRight, new Vector2(-MARGIN, MARGIN), size, Inset);
        var coin = Box(button.SceneObject, "Coin", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(36f, 36f), Color.White).GetComponent<Image>()!;
        coin.BlocksPointer = false;
        coin.Picture = pictures?.Get(CURRENCY_ICON);
        var amount = Label(button.SceneObject, "Amount", "", 26f, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(size.X - 60f, size.Y), TextAlignment.Right);
        return button.SceneObject.AddComponent<CurrencyButton>(c =>
        {
            c.Control = button;
            c.Amount = amount;
        });
    }

    /// <summary>"Loading..." over the whole screen, hidden until the screen leaves for another scene.</summary>
    public static SceneObject Loader(SceneObject screen)
    {
        var loader = screen.CreateChild("Loader");
        loader.RectTransform!.Stretch();
        loader.AddComponent<Image>(image => image.Color = new Color(0.02f, 0.03f, 0.05f, 0.75f));
        Label(loader, "Text", "<size=40><color=#f2c46d>Loading...</color></size>", 40f, Centre, Vector2.Zero, new Vector2(600f, 80f));
        loader.SetActive(false);
        return loader;
    }

    /// <summary>A plain rectangle of colour at one anchor of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var box = parent.CreateChild(name);
        box.RectTransform!.Place(anchor, position, size);
        if (color is { } fill)
        {
            box.AddComponent<Image>(image => image.Color = fill);
        }

        return box;
    }

    public static Text Label(SceneObject parent, string name, string markup, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Box(parent, name, anchor, position, size);
        return label.AddComponent<Text>(text =>
        {
            text.Value = markup;
            text.FontSize = fontSize;
            text.Alignment = alignment;
            text.Color = Color.White;
        });
    }

    /// <summary>A button: a coloured face with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null)
    {
        var box = Box(parent, name, anchor, position, size, face ?? Theme.Button.Normal.Fill);
        Label(box, "Label", caption, 26f, Centre, Vector2.Zero, size);
        return box.AddComponent<Button>(b => b.TargetGraphic = box.GetComponent<Image>());
    }

    /// <summary>The button that commits (Play, Start mission): the theme's gold with a dark caption.</summary>
    public static Button MainButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = Button(parent, name, caption, anchor, position, size, Theme.MainButton.Normal.Fill);
        button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Color = Theme.MainButton.Label;
        return button;
    }
}
