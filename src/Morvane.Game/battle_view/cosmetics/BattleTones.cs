/*
 * Ties the names by which battle sounds are played to the synthesised tones behind them. Register
 * adds a tone under each name and hands the library back, so the launcher can go on chaining.
 * Playing code passes a name to Sounds.PlaySound, which gives it to an AudioSource, so
 * registration has to come before the first sound.
 */
using Morvane.Engine.Audio;

namespace Morvane.View.Battle;

/// <summary>The procedural sounds of a battle; the launcher registers them with the audio output's library.</summary>
public static class BattleTones
{
    /// <summary>
    /// These names are the lookup keys: Register and the playing code share the constant, so a
    /// changed text stays in step on both sides, while a text typed by hand elsewhere would not.
    /// </summary>
    public const string SHOT = "battle.shot";
    public const string SHELL = "battle.shell";
    public const string STEPS = "battle.steps";
    public const string DEATH = "battle.death";
    public const string TURRET_SHOT = "battle.turret";
    public const string DRONE = "battle.drone";
    public const string HIT = "battle.hit";
    public const string CRITICAL = "battle.critical";
    public const string HEAL = "battle.heal";
    public const string SUMMON = "battle.summon";
    public const string TURN_START = "battle.turn";
    public const string COUNTDOWN = "battle.countdown";
    public const string OUT_OF_REACH = "battle.out-of-reach";

    /// <summary>
    /// Each call works on the library the one before it returned. A new constant needs its own line
    /// here. EndFrequency gives a tone a second pitch: SHOT goes down from 180 to 90, HEAL up from
    /// 660 to 990.
    /// </summary>
    public static ToneLibrary Register(ToneLibrary library) => library
        .Register(SHOT, new Tone(Waveform.Square, 180f, 0.09f, Release: 0.06f, Volume: 0.2f, EndFrequency: 90f))
        .Register(SHELL, new Tone(Waveform.Sine, 2200f, 0.05f, Volume: 0.08f, EndFrequency: 1800f))
        .Register(STEPS, new Tone(Waveform.Square, 70f, 0.25f, Attack: 0.02f, Release: 0.15f, Volume: 0.06f))
        .Register(DEATH, new Tone(Waveform.Sine, 300f, 0.5f, Release: 0.3f, Volume: 0.25f, EndFrequency: 80f))
        .Register(TURRET_SHOT, new Tone(Waveform.Square, 260f, 0.07f, Release: 0.05f, Volume: 0.18f, EndFrequency: 140f))
        .Register(DRONE, new Tone(Waveform.Sine, 900f, 0.12f, Volume: 0.12f, EndFrequency: 1300f))
        .Register(HIT, new Tone(Waveform.Noise, 1f, 0.08f, Attack: 0.002f, Release: 0.06f, Volume: 0.2f))
        .Register(CRITICAL, new Tone(Waveform.Square, 520f, 0.18f, Attack: 0.002f, Release: 0.12f, Volume: 0.2f, EndFrequency: 130f))
        .Register(HEAL, new Tone(Waveform.Sine, 660f, 0.3f, Attack: 0.03f, Release: 0.2f, Volume: 0.2f, EndFrequency: 990f))
        .Register(SUMMON, new Tone(Waveform.Triangle, 200f, 0.35f, Attack: 0.05f, Release: 0.2f, Volume: 0.22f, EndFrequency: 800f))
        .Register(TURN_START, new Tone(Waveform.Sine, 880f, 0.12f, Attack: 0.005f, Release: 0.09f, Volume: 0.15f))
        .Register(COUNTDOWN, new Tone(Waveform.Square, 1000f, 0.05f, Attack: 0.002f, Release: 0.03f, Volume: 0.1f))
        .Register(OUT_OF_REACH, new Tone(Waveform.Sine, 330f, 0.14f, Attack: 0.01f, Release: 0.1f, Volume: 0.08f, EndFrequency: 250f));
}
