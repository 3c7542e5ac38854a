using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A popup, a pause menu, a dialogue: one window-sized layer over everything, dimming what lies beneath and
/// taking the pointer and keys from it while open. Made by <see cref="OverlayStack.Open"/>; fill
/// <see cref="Content"/>. Back reaches the topmost overlay first: it closes unless <see cref="Closable"/> is
/// off or its <see cref="BackHandler"/> takes Back. Opening fades and settles in, closing fades out.
/// </summary>
public sealed class Overlay : Component
{
    public const float OPEN_SECONDS = 0.16f;
    public const float CLOSE_SECONDS = 0.12f;
    private const float OPENING_SCALE = 0.94f;

    private Image? dim;

    /// <summary>The window-sized child to put the overlay's panels in.</summary>
    public SceneObject Content { get; internal set; } = null!;

    /// <summary>The colour laid over what lies beneath.</summary>
    public Color Dim
    {
        get => dim?.Color ?? Color.Clear;
        set
        {
            if (dim is not null)
            {
                dim.Color = value;
            }
        }
    }

    /// <summary>False: Back is refused (a purchase in progress); <see cref="Close"/> still closes.</summary>
    public bool Closable { get; set; } = true;

    /// <summary>Asked first when Back reaches this overlay; true keeps the overlay open.</summary>
    public IBackHandler? BackHandler { get; set; }

    public bool IsClosing { get; private set; }

    /// <summary>Raised once, as the overlay begins to close.</summary>
    public event Action? Closed;

    /// <summary>What Back does when this overlay is on top.</summary>
    public void Back()
    {
        if (BackHandler?.OnBack() == true || !Closable)
        {
            return;
        }

        Close();
    }

    /// <summary>Hands input back at once and fades out; the overlay's objects go when the fade ends.</summary>
    public void Close()
    {
        if (IsClosing || IsDestroyed)
        {
            return;
        }

        IsClosing = true;
        Host.Overlays.Remove(this);
        var group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        Closed?.Invoke();
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        SceneObject.Tweens().FadeTo(0f, CLOSE_SECONDS).Ease(Easing.InQuad).OnComplete(SceneObject.Destroy);
    }

    internal void Attach(SceneObject content, Image dimImage)
    {
        Content = content;
        dim = dimImage;
    }

    protected override void OnEnable()
    {
        if (IsClosing)
        {
            return;
        }

        Host.Overlays.Add(this);
        (SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()).Alpha = 0f;
        SceneObject.Tweens().FadeTo(1f, OPEN_SECONDS).Ease(Easing.OutQuad);
        if (Content is not null)
        {
            Content.Transform.LocalScale = new Vector3(OPENING_SCALE, OPENING_SCALE, 1f);
            Content.Tweens().ScaleTo(Vector3.One, OPEN_SECONDS).Ease(Easing.OutBack);
        }
    }

    protected override void OnDisable() => Host.Overlays.Remove(this);
}
