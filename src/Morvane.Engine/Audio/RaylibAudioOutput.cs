using Morvane.Engine.Backend;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibSound = Raylib_cs.Sound;

namespace Morvane.Engine.Audio;

/// <summary>
/// Plays the library's tones through raylib. Each tone is made into a sound once; each play is an alias of
/// it, so one tone can sound several times at once. Without an audio device every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly ToneLibrary library;
    private readonly ILog log;
    private readonly Dictionary<string, RaylibSound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int lastVoice;

    public RaylibAudioOutput(ToneLibrary library, ILog log)
    {
        this.library = library;
        this.log = log;
        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Info("no audio device could be opened; sound is off");
        }
    }

    public bool IsAvailable { get; private set; }

    public int Play(string toneName, bool loop, float volume)
    {
        if (!IsAvailable)
        {
            return 0;
        }

        if (!TryGetSound(toneName, out var sound))
        {
            log.Warning("no tone named " + toneName);
            return 0;
        }

        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f);
        PlaySound(alias);
        voices[++lastVoice] = new Voice(alias, loop);
        return lastVoice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            StopSound(playing.Sound);
            UnloadSoundAlias(playing.Sound);
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>Restarts looping voices that reached their end and lets finished ones go; once per frame.</summary>
    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            if (IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                PlaySound(voice.Sound);
            }
            else
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            Stop(id);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        foreach (var id in voices.Keys.ToList())
        {
            Stop(id);
        }

        foreach (var sound in sounds.Values)
        {
            UnloadSound(sound);
        }

        sounds.Clear();
        CloseAudioDevice();
        IsAvailable = false;
    }

    private bool TryGetSound(string toneName, out RaylibSound sound)
    {
        if (sounds.TryGetValue(toneName, out sound))
        {
            return true;
        }

        if (!library.TryGet(toneName, out var tone))
        {
            return false;
        }

        var samples = ToneSynth.Render(tone);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = ToneSynth.SAMPLE_RATE,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }

        sounds[toneName] = sound;
        return true;
    }

    private readonly record struct Voice(RaylibSound Sound, bool Loop);
}
