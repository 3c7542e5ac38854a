using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Art;

/// <summary>Makes flying labels: a shadow text and a face text in one fading group under a canvas.</summary>
public static class FlyingLabels
{
    private static readonly Vector2 LABEL_SIZE = new(320f, 72f);

    /// <summary>A label under <paramref name="canvas"/> (an object with a canvas or inside one), not yet showing anything.</summary>
    public static FlyingLabel Create(SceneObject canvas, Camera? camera = null, bool destroyAtEnd = false)
    {
        var root = canvas.Host.CreateInterfaceObject("FlyingLabel", canvas);
        root.RectTransform!.Place(Vector2.Zero, Vector2.Zero, LABEL_SIZE, new Vector2(0.5f, 1f));
        var fade = root.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        var shadow = Line(root, "Shadow");
        var face = Line(root, "Face");
        var label = root.AddComponent<FlyingLabel>(l =>
        {
            l.Camera = camera;
            l.DestroyAtEnd = destroyAtEnd;
        });
        label.Wire(face, shadow, fade);
        root.SetActive(false);
        return label;
    }

    /// <summary>Shows <paramref name="text"/> once over <paramref name="anchor"/>; the label removes itself when done.</summary>
    public static FlyingLabel Show(SceneObject canvas, SceneObject anchor, string text, LabelStyle style, Camera? camera = null)
    {
        var label = Create(canvas, camera, destroyAtEnd: true);
        label.Show(text, anchor, style);
        return label;
    }

    private static Text Line(SceneObject root, string name)
    {
        var line = root.CreateChild(name);
        line.RectTransform!.Stretch();
        return line.AddComponent<Text>(t => t.Alignment = TextAlignment.Center);
    }
}
