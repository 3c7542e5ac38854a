using Morvane.Engine.Audio;

namespace Morvane.Audio;

/// <summary>A little writing aid for the pieces: notes added bar by bar, then made into a sequence.</summary>
internal sealed class Score(float beatsPerMinute, float beats)
{
    private readonly List<Note> notes = [];

    public Score Add(float beat, float length, int pitch, Instrument instrument, float velocity = 1f)
    {
        notes.Add(new Note(beat, length, pitch, instrument, velocity));
        return this;
    }

    public Score Chord(float beat, float length, Instrument instrument, float velocity, params int[] pitches)
    {
        foreach (var pitch in pitches)
        {
            Add(beat, length, pitch, instrument, velocity);
        }

        return this;
    }

    /// <summary>Notes one after another from <paramref name="beat"/>, each <paramref name="step"/> beats apart; a rest is <see cref="REST"/>.</summary>
    public Score Line(float beat, float step, Instrument instrument, float velocity, params int[] pitches)
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            if (pitches[i] != REST)
            {
                Add(beat + i * step, step * 0.9f, pitches[i], instrument, velocity);
            }
        }

        return this;
    }

    /// <summary>The same hit at every <paramref name="step"/> beats from <paramref name="offset"/> through the whole score.</summary>
    public Score Every(float step, float offset, float length, int pitch, Instrument instrument, float velocity)
    {
        for (var beat = offset; beat < beats; beat += step)
        {
            Add(beat, length, pitch, instrument, velocity);
        }

        return this;
    }

    public const int REST = -1;

    public Sequence Loop() => new(beatsPerMinute, beats, notes.ToList(), Loops: true);

    public Sequence Once() => new(beatsPerMinute, beats, notes.ToList(), Loops: false);
}
