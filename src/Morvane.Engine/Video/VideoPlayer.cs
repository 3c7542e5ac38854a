using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Video;

/// <summary>
/// The stand-in for a video: a short procedural clip of <see cref="Length"/> seconds of real time drawn over
/// its interface rectangle (slowly shifting colours and a caption). It reports its end through
/// <see cref="Finished"/> exactly once per play, whether it ran out or was skipped.
/// </summary>
public sealed class VideoPlayer : Graphic, IPointerClickHandler
{
    private double elapsed;

    public float Length { get; set; } = 3f;

    public string Caption { get; set; } = "";

    /// <summary>A click on the playing clip skips it.</summary>
    public bool SkipOnClick { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current clip.</summary>
    public double Elapsed => elapsed;

    public event Action<VideoPlayer>? Finished;

    /// <summary>Only a playing clip takes the pointer.</summary>
    public override bool BlocksPointer
    {
        get => IsPlaying && base.BlocksPointer;
        set => base.BlocksPointer = value;
    }

    public void Play()
    {
        elapsed = 0;
        IsPlaying = true;
    }

    /// <summary>Ends the clip now and reports its end.</summary>
    public void Skip()
    {
        if (IsPlaying)
        {
            End();
        }
    }

    /// <summary>Ends the clip without reporting an end.</summary>
    public void Stop() => IsPlaying = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (SkipOnClick)
        {
            Skip();
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        elapsed += Host.Time.UnscaledDeltaTime;
        if (elapsed >= Length)
        {
            End();
        }
    }

    protected override void OnDisable() => IsPlaying = false;

    internal override void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity)
    {
        if (!IsPlaying)
        {
            return;
        }

        var phase = (float)(Length > 0f ? elapsed / Length : 1.0);
        var wave = 0.5f + 0.5f * MathF.Sin(phase * MathF.PI * 4f);
        var background = Color.Lerp(new Color(0.05f, 0.05f, 0.15f), new Color(0.2f, 0.1f, 0.35f), wave) * Color;
        items.Add(InterfaceDrawItem.FilledRect(rect.ScreenRect, background.WithAlpha(background.A * opacity)));
        var bar = rect.ScreenRect;
        items.Add(InterfaceDrawItem.FilledRect(new Rect(bar.X, bar.Bottom - 6f * rect.ScreenScale, bar.Width * Math.Clamp(phase, 0f, 1f), 6f * rect.ScreenScale), Color.White.WithAlpha(opacity)));
        if (!string.IsNullOrEmpty(Caption))
        {
            items.Add(InterfaceDrawItem.TextRun(bar, Caption, 48f * rect.ScreenScale, rect.ScreenScale, Color.White.WithAlpha(opacity), TextAlignment.Center));
        }
    }

    private void End()
    {
        IsPlaying = false;
        Finished?.Invoke(this);
    }
}
