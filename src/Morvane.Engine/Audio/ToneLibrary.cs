namespace Morvane.Engine.Audio;

/// <summary>
/// The sounds the game can play, by name: tones, rendered when first played, and pieces already rendered to
/// samples (the music). The game registers its sounds at start.
/// </summary>
public sealed class ToneLibrary
{
    private readonly Dictionary<string, Tone> tones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, short[]> pieces = new(StringComparer.Ordinal);

    public ToneLibrary Register(string name, Tone tone)
    {
        tones[name] = tone;
        pieces.Remove(name);
        return this;
    }

    /// <summary>Registers samples (16-bit mono at <see cref="ToneSynth.SAMPLE_RATE"/>) under a name.</summary>
    public ToneLibrary Register(string name, short[] samples)
    {
        pieces[name] = samples;
        tones.Remove(name);
        return this;
    }

    public bool TryGet(string name, out Tone tone) => tones.TryGetValue(name, out tone!);

    /// <summary>The samples of a name: a piece as registered, a tone rendered.</summary>
    public bool TryGetSamples(string name, out short[] samples)
    {
        if (pieces.TryGetValue(name, out samples!))
        {
            return true;
        }

        if (tones.TryGetValue(name, out var tone))
        {
            samples = ToneSynth.Render(tone);
            return true;
        }

        return false;
    }

    public IEnumerable<string> Names => tones.Keys.Concat(pieces.Keys);
}
