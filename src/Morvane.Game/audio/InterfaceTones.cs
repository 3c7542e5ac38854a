/*
 * Builds the interface sounds from single synthesized tones and ties them to the shared widgets.
 * Register files each tone in the library under its constant and returns that library, so calls
 * can be chained; Attach hands over only those names, so a name has to match a registered tone.
 */
using Morvane.Engine.Audio;
using Morvane.Engine.Sound;

namespace Morvane.Audio;

/// <summary>The menu's sounds: clicks, tabs, popups opening and a case coming open.</summary>
public static class InterfaceTones
{
    public const string CLICK = "ui.click";
    public const string TAB = "ui.tab";
    public const string POPUP = "ui.popup";
    public const string CASE_OPEN = "ui.case-open";

    /// <summary>
    /// EndFrequency differs from the starting pitch in each tone: the click falls from 1400 to 900,
    /// the others rise.
    /// </summary>
    public static ToneLibrary Register(ToneLibrary library) => library
        .Register(CLICK, new Tone(Waveform.Triangle, 1400f, 0.04f, Attack: 0.002f, Release: 0.03f, Volume: 0.16f, EndFrequency: 900f))
        .Register(TAB, new Tone(Waveform.Sine, 700f, 0.07f, Attack: 0.003f, Release: 0.05f, Volume: 0.18f, EndFrequency: 1050f))
        .Register(POPUP, new Tone(Waveform.Sine, 420f, 0.16f, Attack: 0.01f, Release: 0.1f, Volume: 0.16f, EndFrequency: 840f))
        .Register(CASE_OPEN, new Tone(Waveform.Saw, 220f, 0.6f, Attack: 0.05f, Release: 0.35f, Volume: 0.14f, EndFrequency: 1320f));

    /// <summary>Gives the shared widgets their sounds.</summary>
    public static void Attach(InterfaceSounds sounds)
    {
        sounds.Click = CLICK;
        sounds.Tab = TAB;
        sounds.Open = POPUP;
    }
}
