using Morvane.Engine.Audio;

namespace Morvane.Audio;

/// <summary>
/// The game's music, written here as notes and rendered when the game starts: a calm menu theme, a battle
/// theme in two variations of the same length and harmony (the mixer moves between them at a loop's end), and
/// the stingers of victory and defeat. Music peaks at <see cref="PEAK"/>, leaving the rest of full scale to the effects.
/// </summary>
public static class MusicPieces
{
    public const string MENU_THEME = "music.menu";
    public const string BATTLE_THEME = "music.battle";
    public const string BATTLE_THEME_B = "music.battle.b";
    public const string VICTORY = "music.victory";
    public const string DEFEAT = "music.defeat";
    public const float PEAK = 0.5f;

    public static readonly IReadOnlyList<string> BattleLoops = [BATTLE_THEME, BATTLE_THEME_B];

    private static readonly Instrument PAD = new(Waveform.Saw, Volume: 0.10f, Attack: 0.6f, Decay: 0.5f, Sustain: 0.8f, Release: 0.9f, Detune: 9f);
    private static readonly Instrument PLUCK = new(Waveform.Triangle, Volume: 0.22f, Attack: 0.004f, Decay: 0.25f, Sustain: 0.2f, Release: 0.2f);
    private static readonly Instrument BASS = new(Waveform.Sine, Volume: 0.38f, Attack: 0.01f, Decay: 0.2f, Sustain: 0.7f, Release: 0.12f);
    private static readonly Instrument PULSE = new(Waveform.Square, Volume: 0.09f, Attack: 0.004f, Decay: 0.08f, Sustain: 0.5f, Release: 0.05f);
    private static readonly Instrument LEAD = new(Waveform.Square, Volume: 0.11f, Attack: 0.01f, Decay: 0.2f, Sustain: 0.6f, Release: 0.15f, Detune: 6f);
    private static readonly Instrument KICK = new(Waveform.Sine, Volume: 0.7f, Attack: 0.002f, Decay: 0.15f, Sustain: 0f, Release: 0.05f, PitchDrop: 2.5f);
    private static readonly Instrument SNARE = new(Waveform.Noise, Volume: 0.22f, Attack: 0.002f, Decay: 0.12f, Sustain: 0f, Release: 0.06f);
    private static readonly Instrument HAT = new(Waveform.Noise, Volume: 0.06f, Attack: 0.001f, Decay: 0.03f, Sustain: 0f, Release: 0.02f);
    private static readonly Instrument BELL = new(Waveform.Sine, Volume: 0.25f, Attack: 0.003f, Decay: 0.6f, Sustain: 0.25f, Release: 0.8f);

    /// <summary>Every piece by name, as notes.</summary>
    public static IReadOnlyDictionary<string, Sequence> Scores { get; } = new Dictionary<string, Sequence>(StringComparer.Ordinal)
    {
        [MENU_THEME] = MenuTheme(),
        [BATTLE_THEME] = BattleTheme(busy: false),
        [BATTLE_THEME_B] = BattleTheme(busy: true),
        [VICTORY] = Victory(),
        [DEFEAT] = Defeat(),
    };

    /// <summary>Renders every piece into the library, side by side on the machine's cores; answers the library.</summary>
    public static ToneLibrary Register(ToneLibrary library)
    {
        var rendered = Scores.AsParallel().Select(piece => (piece.Key, Samples: Sequencer.Render(piece.Value, PEAK))).ToList();
        foreach (var (name, samples) in rendered)
        {
            library.Register(name, samples);
        }

        return library;
    }

    // A minor, i–VI–III–VII, four beats a chord, twice round: the second time the arpeggio climbs higher.
    private static Sequence MenuTheme()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        int[] roots = [45, 41, 36, 43];
        var score = new Score(84f, 32f);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            var beat = bar * 4f;
            score.Chord(beat, 3.8f, PAD, 1f, chord);
            score.Add(beat, 1.8f, roots[bar % 4], BASS, 0.9f).Add(beat + 2f, 1.8f, roots[bar % 4] + 7, BASS, 0.6f);
            var lift = bar >= 4 ? 12 : 0;
            score.Line(beat, 0.5f, PLUCK, 0.8f, chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12 + lift, chord[0] + 24, chord[2] + 12, chord[1] + 12 + lift, chord[2] + 12);
        }

        return score.Every(1f, 0.5f, 0.05f, 90, HAT, 0.6f).Loop();
    }

    // D minor, i–VI–VII–V, a pulsing bass and drums; the busy variation doubles the hats and answers the lead.
    private static Sequence BattleTheme(bool busy)
    {
        int[][] chords = [[62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 61, 64]];
        int[] roots = [38, 34, 36, 33];
        int[][] motifs = busy
            ? [[74, 72, 69, 72, 74, 77, 76, 74], [70, 69, 65, 69, 70, 74, 72, 70], [72, 70, 67, 70, 72, 76, 74, 72], [69, 67, 64, 67, 69, 73, 72, 69]]
            : [[74, Score.REST, 72, 74, 77, Score.REST, 76, 74], [70, Score.REST, 69, 70, 74, Score.REST, 72, 70], [72, Score.REST, 70, 72, 76, Score.REST, 74, 72], [73, Score.REST, 69, Score.REST, 64, Score.REST, 61, Score.REST]];
        var score = new Score(126f, 32f);
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            score.Chord(beat, 3.9f, PAD, 0.7f, chords[bar % 4]);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                score.Add(beat + eighth * 0.5f, 0.4f, roots[bar % 4] + (eighth % 4 == 3 ? 12 : 0), BASS, 0.55f);
            }

            score.Line(beat, 0.5f, bar % 2 == 0 ? LEAD : PULSE, bar % 2 == 0 ? 0.9f : 1.3f, motifs[bar % 4]);
        }

        score.Every(1f, 0f, 0.2f, 40, KICK, 1f).Every(2f, 1f, 0.1f, 60, SNARE, 1f);
        return (busy ? score.Every(0.25f, 0f, 0.03f, 90, HAT, 0.7f) : score.Every(0.5f, 0.5f, 0.03f, 90, HAT, 0.8f)).Loop();
    }

    private static Sequence Victory() => new Score(132f, 8f)
        .Line(0f, 0.33f, BELL, 0.9f, 60, 64, 67, 72)
        .Chord(1.33f, 3f, PAD, 1f, 60, 64, 67, 72)
        .Chord(1.33f, 3f, BELL, 0.8f, 72, 76, 79)
        .Add(1.33f, 3f, 36, BASS, 1f)
        .Add(1.33f, 0.2f, 40, KICK, 1f)
        .Once();

    private static Sequence Defeat() => new Score(76f, 8f)
        .Line(0f, 0.75f, PLUCK, 1f, 69, 67, 65, 64)
        .Chord(3f, 2.5f, PAD, 1f, 52, 55, 58)
        .Add(3f, 2.5f, 40, BASS, 0.9f)
        .Add(3f, 0.3f, 36, KICK, 0.8f)
        .Once();
}
