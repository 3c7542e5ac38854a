using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>
/// Labels on the battle canvas that follow their anchor's place on screen, rise and fade out. A dark copy
/// behind each text keeps it readable over any ground.
/// </summary>
public sealed class FlyingLabels : Component, IFlyingLabels
{
    public const float LIFETIME = 1.2f;
    private const float RISE_PER_SECOND = 60f;
    private const float ANCHOR_HEIGHT = 2.2f;
    private static readonly Vector2 LABEL_SIZE = new(220f, 48f);
    private static readonly Vector2 SHADOW_OFFSET = new(2f, 2f);

    // Labels over one anchor stack upwards and step sideways, so the shots of one attack never cover each other.
    private const float STACK_STEP = 34f;
    private const float SPREAD_STEP = 30f;
    private const int SPREAD_COLUMNS = 3;
    private readonly Dictionary<SceneObject, int> flyingOver = [];

    public float FontSize { get; set; } = 34f;

    public event Action<Color, SceneObject, string>? Shown;

    public void Show(Color color, SceneObject anchor, string text)
    {
        var label = Host.CreateObject("Label " + text, SceneObject);
        var shadow = AddText(label, "Shadow", new Color(0f, 0f, 0f, 0.75f), text, SHADOW_OFFSET);
        var face = AddText(label, "Face", color, text, Vector2.Zero);
        var stacked = flyingOver.GetValueOrDefault(anchor);
        flyingOver[anchor] = stacked + 1;
        var offset = new Vector2((stacked % SPREAD_COLUMNS - 1) * SPREAD_STEP, -stacked * STACK_STEP);
        label.RectTransform!.Place(Vector2.Zero, ScreenPointOf(anchor) + offset, LABEL_SIZE, new Vector2(0.5f, 0.5f));
        StartSequence(Fly(label, anchor, face, shadow, color, offset));
        Shown?.Invoke(color, anchor, text);
    }

    private Text AddText(SceneObject label, string name, Color color, string text, Vector2 offset)
    {
        var part = label.CreateChild(name);
        part.RectTransform!.Stretch().AnchoredPosition = offset;
        return part.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.Color = color;
            t.FontSize = FontSize;
            t.Alignment = TextAlignment.Center;
        });
    }

    private IEnumerator<Wait> Fly(SceneObject label, SceneObject anchor, Text face, Text shadow, Color color, Vector2 offset)
    {
        var shadowColor = shadow.Color;
        for (var t = 0f; t < LIFETIME; t += Clock.DeltaTime)
        {
            if (!anchor.IsDestroyed)
            {
                label.RectTransform!.AnchoredPosition = ScreenPointOf(anchor) + offset - new Vector2(0f, t * RISE_PER_SECOND);
            }

            var fade = Math.Clamp(1f - (t / LIFETIME - 0.6f) / 0.4f, 0f, 1f);
            face.Color = color.WithAlpha(color.A * fade);
            shadow.Color = shadowColor.WithAlpha(shadowColor.A * fade);
            yield return Wait.NextFrame;
        }

        label.Destroy();
        if (--flyingOver[anchor] == 0)
        {
            flyingOver.Remove(anchor);
        }
    }

    // Canvas units, from the top left: where the anchor's head appears through the main camera.
    private Vector2 ScreenPointOf(SceneObject anchor)
    {
        var camera = Host.World.MainCamera;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null)
        {
            return Vector2.Zero;
        }

        var point = camera.WorldToWindowPoint(anchor.Transform.Position + new Vector3(0f, ANCHOR_HEIGHT, 0f), Host.Backend.WindowSize);
        return new Vector2(point.X, point.Y) / canvas.ScaleFactor;
    }
}
