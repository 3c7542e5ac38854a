using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.Audio;

/// <summary>
/// The music: one theme per scene, cross-faded over <see cref="CROSS_FADE_SECONDS"/> when the scene changes,
/// ducked to <see cref="DUCK_LEVEL"/> under every effect and under a stinger, and scaled by the player's music
/// volume. A theme of several loops moves on to the next at the end of the current one once asked
/// (<see cref="NextLoop"/>). Runs on real time, so pausing or speeding up a battle does not bend the music.
/// </summary>
public sealed class MusicMixer : Component, IMusicMixer
{
    public const float CROSS_FADE_SECONDS = 1.5f;
    public const float DUCK_LEVEL = 0.55f;
    public const float DUCK_HOLD_SECONDS = 0.12f;
    public const float DUCK_RECOVER_SECONDS = 0.5f;
    public const float STINGER_FADE_SECONDS = 0.4f;

    private readonly List<Layer> layers = [];
    private IReadOnlyList<string> loops = [];
    private int loopIndex;
    private double loopStartedAt;
    private bool nextLoopAsked;
    private float duck = 1f;
    private double duckHeldUntil;
    private bool stung;

    /// <summary>The theme scenes map to, by scene name; a scene not named keeps what plays.</summary>
    public Dictionary<string, IReadOnlyList<string>> SceneThemes { get; } = new(StringComparer.Ordinal);

    /// <summary>The loop that plays (or fades in) now, or none.</summary>
    public string? Current => layers.LastOrDefault(layer => layer.Target > 0f)?.Piece;

    /// <summary>Loop lengths in seconds by piece, so the mixer knows where a loop ends.</summary>
    public Dictionary<string, float> LoopSeconds { get; } = new(StringComparer.Ordinal);

    /// <summary>The level of the ducking now: 1 in the clear, <see cref="DUCK_LEVEL"/> under an effect.</summary>
    public float Duck => duck;

    /// <summary>Cross-fades to a theme made of one or more loops (the first plays first); the same theme again changes nothing.</summary>
    public void Play(IReadOnlyList<string> theme)
    {
        if (theme.Count == 0 || (theme.SequenceEqual(loops) && !stung))
        {
            return;
        }

        stung = false;
        loops = theme;
        loopIndex = 0;
        FadeTo(theme[0], CROSS_FADE_SECONDS);
    }

    /// <summary>Fades the music out and plays a stinger over it (victory, defeat); the next theme fades in again.</summary>
    public void Sting(string stinger)
    {
        stung = true;
        foreach (var layer in layers)
        {
            layer.FadeTo(0f, STINGER_FADE_SECONDS);
        }

        Host.Backend.Audio.Play(stinger, false, Host.Sound.MusicVolume);
    }

    public void NextLoop() => nextLoopAsked = loops.Count > 1;

    protected override void OnWake()
    {
        Host.Services.Provide<IMusicMixer>(this);
        Host.Services.Provide(this);
        Host.Scenes.SceneLoaded += OnSceneLoaded;
        Host.Sound.EffectStarted += OnEffect;
    }

    protected override void OnDestroy()
    {
        Host.Services.Withdraw<IMusicMixer>(this);
        Host.Services.Withdraw(this);
        Host.Scenes.SceneLoaded -= OnSceneLoaded;
        Host.Sound.EffectStarted -= OnEffect;
        foreach (var layer in layers)
        {
            Host.Backend.Audio.Stop(layer.Voice);
        }

        layers.Clear();
    }

    protected override void OnUpdate()
    {
        var delta = Host.Time.Real.DeltaTime;
        var now = Host.Time.RealTime;
        if (now >= duckHeldUntil && duck < 1f)
        {
            duck = Math.Min(1f, duck + (1f - DUCK_LEVEL) * delta / DUCK_RECOVER_SECONDS);
        }

        if (nextLoopAsked && !stung && loops.Count > 1 && LoopSeconds.TryGetValue(loops[loopIndex], out var length) && now - loopStartedAt >= length)
        {
            nextLoopAsked = false;
            loopIndex = (loopIndex + 1) % loops.Count;
            // At the loop's end both loops stand at their start: a short fade hides the frame of difference.
            FadeTo(loops[loopIndex], 0.1f);
        }

        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            layer.Advance(delta);
            if (layer.Level <= 0f && layer.Target <= 0f)
            {
                Host.Backend.Audio.Stop(layer.Voice);
                layers.RemoveAt(i);
                continue;
            }

            Host.Backend.Audio.SetVolume(layer.Voice, layer.Level * duck * Host.Sound.MusicVolume);
        }
    }

    private void FadeTo(string piece, float seconds)
    {
        foreach (var layer in layers)
        {
            layer.FadeTo(0f, seconds);
        }

        var voice = Host.Backend.Audio.Play(piece, true, 0f);
        var fresh = new Layer(piece, voice);
        fresh.FadeTo(1f, seconds);
        layers.Add(fresh);
        loopStartedAt = Host.Time.RealTime;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (SceneThemes.TryGetValue(scene.Name, out var theme))
        {
            Play(theme);
        }
    }

    private void OnEffect(string tone)
    {
        duck = DUCK_LEVEL;
        duckHeldUntil = Host.Time.RealTime + DUCK_HOLD_SECONDS;
    }

    /// <summary>One playing loop and where its level is going.</summary>
    private sealed class Layer(string piece, int voice)
    {
        private float rate;

        public string Piece { get; } = piece;

        public int Voice { get; } = voice;

        public float Level { get; private set; }

        public float Target { get; private set; }

        public void FadeTo(float target, float seconds)
        {
            Target = target;
            rate = Math.Abs(target - Level) / Math.Max(seconds, 1e-3f);
        }

        public void Advance(float delta)
        {
            var step = rate * delta;
            Level = Level < Target ? Math.Min(Target, Level + step) : Math.Max(Target, Level - step);
        }
    }
}
