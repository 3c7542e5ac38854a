namespace Morvane.Engine.Audio;

/// <summary>A note of a sequence: its start and length in beats, its pitch (a MIDI note number) and how loud within its instrument.</summary>
public readonly record struct Note(float Beat, float Length, int Pitch, Instrument Instrument, float Velocity = 1f)
{
    public static float Frequency(float pitch) => 440f * MathF.Pow(2f, (pitch - 69f) / 12f);
}

/// <summary>
/// Notes at a tempo. A looping sequence is exactly <see cref="Beats"/> long, and the tails of its last notes
/// sound over its start, so it repeats without a seam; a one-shot lasts until its last note has died away.
/// </summary>
public sealed record Sequence(float BeatsPerMinute, float Beats, IReadOnlyList<Note> Notes, bool Loops)
{
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    public float LoopSeconds => Beats * SecondsPerBeat;
}
