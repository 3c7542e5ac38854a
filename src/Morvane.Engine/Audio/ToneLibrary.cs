namespace Morvane.Engine.Audio;

/// <summary>The tones the game can play, by name. The game registers its sounds at start.</summary>
public sealed class ToneLibrary
{
    private readonly Dictionary<string, Tone> tones = new(StringComparer.Ordinal);

    public ToneLibrary Register(string name, Tone tone)
    {
        tones[name] = tone;
        return this;
    }

    public bool TryGet(string name, out Tone tone) => tones.TryGetValue(name, out tone!);
}
