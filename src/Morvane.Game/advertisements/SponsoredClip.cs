/*
 * Builds the boxes and labels of a short advert inside a given area, then poses them for any
 * moment of playback. Build creates the widgets once and keeps the bands, the coin and the
 * caption; ShowAt works out their positions and text again from the seconds passed in. No time is
 * stored here, so the caller owns the clock, and the same second gives the same picture.
 */
using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Advertisements;

/// <summary>The stand-in's advert itself: coloured bands sweep in, a coin bounces, the caption changes; all a function of the seconds played.</summary>
public sealed class SponsoredClip
{
    public static readonly string[] CAPTIONS =
    [
        "Three heroes. One field of hexes.",
        "Open cases. Grow your squad.",
        "Morvane — play today!",
    ];

    private static readonly Color[] BAND_COLORS =
    [
        new(0.86f, 0.33f, 0.30f),
        new(0.20f, 0.62f, 0.56f),
        new(0.95f, 0.77f, 0.43f),
    ];

    private const float BAND_WIDTH = 560f;
    private const float BAND_SWEEP_SECONDS = 0.7f;
    private const float BAND_STAGGER = 0.25f;

    private readonly List<RectTransform> bands = [];
    private RectTransform? coin;
    private Text? caption;

    public static SponsoredClip Build(SceneObject area, string unit)
    {
        var clip = new SponsoredClip();
        var size = area.RectTransform!.SizeDelta;
        InterfaceKit.Box(area, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Color(0.09f, 0.12f, 0.20f));
        for (var i = 0; i < BAND_COLORS.Length; i++)
        {
            clip.bands.Add(InterfaceKit.Box(area, "Band" + i, new Vector2(0.5f, 0.5f), new Vector2(0f, -110f + i * 56f), new Vector2(BAND_WIDTH, 40f), BAND_COLORS[i]).RectTransform!);
        }

        clip.coin = InterfaceKit.Box(area, "Coin", new Vector2(0.5f, 0.5f), new Vector2(330f, 0f), new Vector2(64f, 64f), BAND_COLORS[2]).RectTransform!;
        clip.caption = InterfaceKit.Label(area, "Caption", "", 36f, new Vector2(0f, 130f), new Vector2(size.X - 60f, 60f));
        InterfaceKit.Label(area, "Unit", $"<size=14><color=#5f6b7c>{unit}</color></size>", 14f, new Vector2(0f, size.Y / 2f - 16f), new Vector2(size.X - 20f, 20f));
        return clip;
    }

    public void ShowAt(float seconds)
    {
        for (var i = 0; i < bands.Count; i++)
        {
            // Band i starts i * 0.25 s late and sweeps for 0.7 s, so the third moves from 0.5 s to
            // 1.2 s; the clamp holds it still before and after.
            var progress = Math.Clamp((seconds - i * BAND_STAGGER) / BAND_SWEEP_SECONDS, 0f, 1f);
            var eased = 1f - (1f - progress) * (1f - progress);
            // At half progress eased is 0.75, which puts band 0 at -120 - 225 = -345. It comes to
            // rest at -120, with each later band 40 further right.
            bands[i].AnchoredPosition = new Vector2(-120f + (eased - 1f) * 900f + i * 40f, bands[i].AnchoredPosition.Y);
        }

        if (coin is not null)
        {
            coin.AnchoredPosition = new Vector2(coin.AnchoredPosition.X, -MathF.Abs(MathF.Sin(seconds * 3f)) * 90f + 20f);
        }

        if (caption is not null)
        {
            // The captions change at 1.6 s and 3.2 s; the Min keeps the last one up however long
            // the clip runs.
            caption.Value = CAPTIONS[Math.Min(CAPTIONS.Length - 1, (int)(seconds / 1.6f))];
        }
    }
}
