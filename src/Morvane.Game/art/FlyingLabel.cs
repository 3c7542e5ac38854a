using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Art;

/// <summary>
/// A number or word over a world object: it follows the object's place on screen through the camera, pops, rises
/// and fades over its style's length, then switches itself off (or is destroyed, when it was made for one use).
/// </summary>
public sealed class FlyingLabel : Component
{
    private Text? face;
    private Text? shadow;
    private CanvasGroup? group;
    private float elapsed;

    public SceneObject? Anchor { get; set; }

    public Camera? Camera { get; set; }

    public LabelStyle Style { get; set; } = LabelStyle.Damage;

    public bool DestroyAtEnd { get; set; } = true;

    /// <summary>World units above the anchor's origin where the label starts: a figure's head rather than its feet.</summary>
    public float AnchorHeight { get; set; }

    /// <summary>Canvas units the label stands aside from its anchor's point, so labels over one anchor do not cover each other.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Heard once when the label has played out (or lost its anchor).</summary>
    public event Action<FlyingLabel>? Finished;

    public bool IsShowing => IsActiveAndEnabled && elapsed < Style.Length;

    public string Text => face?.Value ?? "";

    /// <summary>How far the label has played, 0 to 1.</summary>
    public float Progress => Style.Length <= 0f ? 1f : Math.Clamp(elapsed / Style.Length, 0f, 1f);

    /// <summary>The share of its rise the label has made: quick at first, slowing to the top.</summary>
    public float RiseShare => 1f - (1f - Progress) * (1f - Progress);

    /// <summary>Set when a layout places the label each frame (<see cref="PlaceAt"/>) instead of its own rise over the anchor.</summary>
    public bool PlacedByOwner { get; set; }

    /// <summary>Shows a text at an anchor in a style, from the start.</summary>
    public void Show(string text, SceneObject anchor, LabelStyle style)
    {
        Anchor = anchor;
        Style = style;
        face!.Value = text;
        shadow!.Value = text;
        face.FontSize = style.FontSize;
        shadow.FontSize = style.FontSize;
        face.Color = style.Color;
        shadow.Color = style.ShadowColor;
        shadow.RectTransform!.AnchoredPosition = style.ShadowOffset;
        elapsed = 0f;
        SceneObject.SetActive(true);
        if (!PlacedByOwner)
        {
            Place();
        }
    }

    /// <summary>Puts the middle of the label at a canvas point, popping and fading as it plays.</summary>
    public void PlaceAt(Vector2 canvasCentre) => Put(canvasCentre, new Vector2(0.5f, 0.5f));

    /// <summary>Hides the label for this frame (its anchor is behind the camera).</summary>
    public void Conceal() => group!.Alpha = 0f;

    internal void Wire(Text faceText, Text shadowText, CanvasGroup fade)
    {
        face = faceText;
        shadow = shadowText;
        group = fade;
    }

    protected override void OnUpdate()
    {
        elapsed += Clock.DeltaTime;
        if (elapsed >= Style.Length || Anchor is null || Anchor.IsDestroyed)
        {
            Finish();
            return;
        }

        if (!PlacedByOwner)
        {
            Place();
        }
    }

    private void Place()
    {
        var camera = Camera ?? Host.World.MainCamera;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (Anchor is null || camera is null || canvas is null)
        {
            return;
        }

        var rise = RiseShare;
        var world = Anchor.Transform.Position + new Vector3(0f, AnchorHeight + Style.Rise * rise, 0f);
        var window = camera.WorldToWindowPoint(world, Host.Backend.WindowSize);
        if (window.Z <= 0f || !float.IsFinite(window.X))
        {
            Conceal();
            return;
        }

        Put(canvas.WindowToCanvas(new Vector2(window.X, window.Y)) + Offset, new Vector2(0.5f, 1f));
    }

    private void Put(Vector2 point, Vector2 pivot)
    {
        if (RectTransform is not { } rect)
        {
            return;
        }

        var t = Progress;
        rect.Place(Vector2.Zero, point, rect.SizeDelta, pivot);
        var pop = MathF.Min(t / 0.15f, 1f);
        rect.LocalScale = new Vector3(Style.PopScale + (1f - Style.PopScale) * pop);
        group!.Alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
    }

    private void Finish()
    {
        Finished?.Invoke(this);
        if (DestroyAtEnd)
        {
            SceneObject.Destroy();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
