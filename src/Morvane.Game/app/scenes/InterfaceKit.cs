/*
 * Creates the canvas, boxes, labels, buttons and progress bars of the simple screens, with colours
 * taken mostly from the shared theme. Button and ProgressBar are put together from Box, and each
 * method attaches its piece to the given parent and returns the part a caller goes on to use.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The few interface pieces the start-up scenes share, in one palette.</summary>
public static class InterfaceKit
{
    public const string TITLE = "Morvane";

    public static readonly Color Background = Theme.Background;
    public static readonly Color Panel = Theme.Panel.Fill;
    public static readonly Color BarTrack = new(0.16f, 0.19f, 0.25f);
    public static readonly Color BarFill = Theme.Accent;
    public static readonly Color ButtonFace = Theme.Button.Normal.Fill;

    /// <summary>
    /// The sizes and colours are in the markup so that one text can show two differently styled
    /// lines.
    /// </summary>
    public static string TitleMarkup(string subtitle) =>
        $"<size=72><color=#f2c46d>{TITLE}</color></size>\n<size=24><color=#aab6c4>{subtitle}</color></size>";

    /// <summary>A canvas over the whole window with the dark background.</summary>
    public static SceneObject Canvas(Scene scene, string name)
    {
        var canvas = scene.CreateInterfaceObject(name);
        canvas.AddComponent<Canvas>();
        var background = canvas.CreateChild("Background");
        background.RectTransform!.Stretch();
        background.AddComponent<Image>(image => image.Color = Background);
        return canvas;
    }

    /// <summary>
    /// The position is an offset from the anchor, which is a fraction of the parent: (0.5, 0.5) is
    /// its middle.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var box = parent.CreateChild(name);
        box.RectTransform!.Place(anchor, position, size);
        box.AddComponent<Image>(image => image.Color = color);
        return box;
    }

    /// <summary>
    /// Anchored to the parent's middle, with Y growing downwards: on the loading screen the title
    /// at -70 stands above the status line at 110.
    /// </summary>
    public static Text Label(SceneObject parent, string name, string markup, float fontSize, Vector2 position, Vector2 size)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        return label.AddComponent<Text>(text =>
        {
            text.Value = markup;
            text.FontSize = fontSize;
            text.Alignment = TextAlignment.Center;
            text.Color = Color.White;
        });
    }

    /// <summary>A button: a coloured face that dims under the pointer and when not interactable, with a centred label.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 position, Vector2 size)
    {
        // The label is a child of the face and has its full size, so the text is centred on it.
        // The caller adds the click listener.
        var face = Box(parent, name, new Vector2(0.5f, 0.5f), position, size, ButtonFace);
        Label(face, "Label", "<size=26>" + label + "</size>", 26f, Vector2.Zero, size);
        return face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
    }

    /// <summary>A progress bar: a track and a fill that grows from the left with the value.</summary>
    public static Slider ProgressBar(SceneObject parent, Vector2 position, Vector2 size)
    {
        var track = Box(parent, "ProgressBar", new Vector2(0.5f, 0.5f), position, size, BarTrack);
        var fill = track.CreateChild("Fill");
        // The fill covers the whole track; its FillAmount, not its size, decides how much of it is
        // visible, and it starts at 0, an empty bar.
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>(image =>
        {
            image.Color = BarFill;
            image.FillAmount = 0f;
        });
        // The slider sits on the track and gets the fill image, so a caller moves the bar through
        // the returned slider.
        return track.AddComponent<Slider>(slider => slider.Fill = fillImage);
    }
}
