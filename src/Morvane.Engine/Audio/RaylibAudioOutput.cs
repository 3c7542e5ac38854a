using System.Runtime.InteropServices;
using Morvane.Engine.Backend;
using Morvane.Engine.Loading;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibSound = Raylib_cs.Sound;

namespace Morvane.Engine.Audio;

/// <summary>
/// Plays the library's sounds through raylib. A one-shot is an alias of a sound made once per name, so one
/// tone can sound several times at once; a looping voice is a music stream over the samples kept as a WAV in
/// native memory, which wraps from its end to its start without a gap. Without an audio device every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly BackgroundLoad<ToneLibrary> tones;
    private readonly Dictionary<int, (string Tone, float Volume)> waitingLoops = [];
    private ToneLibrary library = new();
    private bool isOpen;
    private readonly ILog log;
    private readonly Dictionary<string, RaylibSound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NativeWav> wavs = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RaylibSound> shots = [];
    private readonly Dictionary<int, Music> loops = [];
    private readonly List<int> finished = [];
    private int lastVoice;

    /// <summary>
    /// The device opens on the main thread at the first update after <paramref name="tones"/> are made (the back end
    /// updates only once the first picture is shown), so the window shows before the music is rendered and the
    /// device opened; loops asked for before then start at that moment.
    /// </summary>
    public RaylibAudioOutput(BackgroundLoad<ToneLibrary> tones, ILog log)
    {
        this.tones = tones;
        this.log = log;
    }

    public bool IsAvailable { get; private set; }

    public int Play(string toneName, bool loop, float volume)
    {
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (!isOpen && loop)
        {
            waitingLoops[++lastVoice] = (toneName, volume);
            return lastVoice;
        }

        if (!IsAvailable)
        {
            return 0;
        }

        if (loop)
        {
            return StartLoop(++lastVoice, toneName, volume) ? lastVoice : 0;
        }

        if (!TryGetSound(toneName, out var sound))
        {
            log.Warning("no tone named " + toneName);
            return 0;
        }

        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        shots[++lastVoice] = alias;
        return lastVoice;
    }

    public void Stop(int voice)
    {
        if (waitingLoops.Remove(voice))
        {
            return;
        }

        if (shots.Remove(voice, out var shot))
        {
            StopSound(shot);
            UnloadSoundAlias(shot);
        }
        else if (loops.Remove(voice, out var music))
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
    }

    public bool IsPlaying(int voice) => shots.ContainsKey(voice) || loops.ContainsKey(voice) || waitingLoops.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (waitingLoops.TryGetValue(voice, out var waiting))
        {
            waitingLoops[voice] = waiting with { Volume = volume };
        }
        else if (shots.TryGetValue(voice, out var shot))
        {
            SetSoundVolume(shot, volume);
        }
        else if (loops.TryGetValue(voice, out var music))
        {
            SetMusicVolume(music, volume);
        }
    }

    /// <summary>Opens the device once the tones are made, feeds the music streams and lets finished one-shots go; once per frame.</summary>
    public void Update()
    {
        if (!isOpen && tones.IsDone)
        {
            Open();
        }

        foreach (var music in loops.Values)
        {
            UpdateMusicStream(music);
        }

        foreach (var (id, shot) in shots)
        {
            if (!IsSoundPlaying(shot))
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

        // The keys are copied because Stop changes both tables. Voices go first: aliases share the
        // samples of their sound, and streams read the WAV memory freed below.
        foreach (var id in shots.Keys.Concat(loops.Keys).ToList())
        {
            Stop(id);
        }

        foreach (var sound in sounds.Values)
        {
            UnloadSound(sound);
        }

        foreach (var wav in wavs.Values)
        {
            NativeMemory.Free((void*)wav.Data);
        }

        sounds.Clear();
        wavs.Clear();
        CloseAudioDevice();
        // Makes a second Dispose return early and a later Play return 0.
        IsAvailable = false;
    }

    private void Open()
    {
        isOpen = true;
        library = tones.Value;
        AlsaNoise.Silence();
        using (Raylib.RaylibLog.Muted())
        {
            InitAudioDevice();
        }

        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Info("no audio device could be opened; sound is off");
        }

        foreach (var (voice, (tone, volume)) in waitingLoops)
        {
            if (IsAvailable)
            {
                StartLoop(voice, tone, volume);
            }
        }

        waitingLoops.Clear();
    }

    private bool StartLoop(int voice, string toneName, float volume)
    {
        if (!TryGetWav(toneName, out var wav))
        {
            log.Warning("no tone named " + toneName);
            return false;
        }

        var music = LoadMusicStreamFromMemory((sbyte*)WAV_TYPE, (byte*)wav.Data, wav.Size);
        SetMusicVolume(music, volume);
        PlayMusicStream(music);
        loops[voice] = music;
        return true;
    }

    /// <summary>
    /// The file type raylib expects as a C string: four characters are written into eight zeroed
    /// bytes, and the zeros left over end it.
    /// </summary>
    private static readonly byte* WAV_TYPE = (byte*)NativeMemory.AllocZeroed(8);

    static RaylibAudioOutput()
    {
        ".wav"u8.CopyTo(new Span<byte>(WAV_TYPE, 8));
    }

    private bool TryGetSound(string toneName, out RaylibSound sound)
    {
        if (sounds.TryGetValue(toneName, out sound))
        {
            return true;
        }

        if (!library.TryGetSamples(toneName, out var samples))
        {
            return false;
        }

        // The array needs pinning only for this call, since raylib copies the samples into its own
        // buffer.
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

    /// <summary>The stream decodes from this memory while it plays, so it lives until the output is disposed.</summary>
    private bool TryGetWav(string toneName, out NativeWav wav)
    {
        if (wavs.TryGetValue(toneName, out wav))
        {
            return true;
        }

        if (!library.TryGetSamples(toneName, out var samples))
        {
            return false;
        }

        var bytes = WavFile.Encode(samples, ToneSynth.SAMPLE_RATE);
        // Native memory stays at one address without pinning, which the stream's stored pointer
        // relies on.
        var data = NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        wavs[toneName] = wav = new NativeWav((nint)data, bytes.Length);
        return true;
    }

    /// <summary>
    /// The address is held as nint because a record cannot have a pointer field.
    /// </summary>
    private readonly record struct NativeWav(nint Data, int Size);
}
