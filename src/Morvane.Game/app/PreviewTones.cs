/*
 * Registers the preview's synthesised tones under constant names and hands the library back, so
 * calls can be chained.
 */
using Morvane.Engine.Audio;

namespace Morvane.App;

/// <summary>The few sounds of the field preview.</summary>
public static class PreviewTones
{
    public const string MARK = "preview.mark";
    public const string UNMARK = "preview.unmark";
    public const string BUTTON = "preview.button";

    /// <summary>
    /// Marking glides up from 520 to 780 and unmarking down from 600 to 400, so direction tells
    /// them apart.
    /// </summary>
    public static ToneLibrary Register(ToneLibrary library) => library
        .Register(MARK, new Tone(Waveform.Sine, 520f, 0.16f, Volume: 0.35f, EndFrequency: 780f))
        .Register(UNMARK, new Tone(Waveform.Sine, 600f, 0.14f, Volume: 0.3f, EndFrequency: 400f))
        .Register(BUTTON, new Tone(Waveform.Square, 330f, 0.07f, Release: 0.03f, Volume: 0.15f));
}
