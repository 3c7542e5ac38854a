/*
 * Measures the synthesised music as sample data and checks it against the constants in
 * MusicPieces. Each score is fetched by name from the game's tone library and reduced to peak, RMS
 * and length by WaveStatistics. The other tests compare loop lengths and add up peaks, so nothing
 * is played.
 */
using Morvane.Audio;
using Morvane.Engine.Audio;
using Morvane.View.Battle;
using Xunit.Abstractions;

namespace Morvane.Game.Tests.Audio;

public sealed class MusicPiecesTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static, so the cases share one library instead of building it again for each piece.
    /// </summary>
    private static readonly ToneLibrary LIBRARY = GameSounds.Library();

    public static TheoryData<string> Pieces => [.. MusicPieces.Scores.Keys];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_is_heard_and_stays_under_the_music_peak(string piece)
    {
        Assert.True(LIBRARY.TryGetSamples(piece, out var samples));
        var stats = WaveStatistics.Of(samples);
        output.WriteLine($"{piece}: peak {stats.Peak:F3}, RMS {stats.Rms:F3}, {stats.Seconds:F3} s");

        Assert.InRange(stats.Peak, MusicPieces.PEAK - 0.001f, MusicPieces.PEAK + 0.001f);
        Assert.True(stats.Rms > 0.04f, "the piece is not near silence: RMS " + stats.Rms);
        var score = MusicPieces.Scores[piece];
        if (score.Loops)
        {
            // Compared to three decimals, as the sample count can only approximate the score's
            // length.
            Assert.Equal(score.LoopSeconds, stats.Seconds, 3);
        }
    }

    [Fact]
    public void The_battle_loops_match_in_length_so_one_takes_over_at_the_others_end()
    {
        var lengths = MusicPieces.BattleLoops.Select(loop => MusicPieces.Scores[loop].LoopSeconds).Distinct();

        Assert.Single(lengths);
    }

    [Fact]
    public void Ducked_music_and_the_three_loudest_effects_at_once_stay_under_full_scale()
    {
        // Whatever is not a score counts as an effect; the three highest peaks are summed as if
        // they coincided, which is the worst case.
        var effects = LIBRARY.Names.Where(name => !MusicPieces.Scores.ContainsKey(name))
            .Select(name => LIBRARY.TryGetSamples(name, out var samples) ? WaveStatistics.Of(samples).Peak : 0f)
            .OrderDescending().Take(3).Sum();

        var music = MusicPieces.PEAK * MusicMixer.DUCK_LEVEL;
        Assert.True(music + effects <= 1f, $"music {music} + effects {effects} clip");
        Assert.Contains(BattleTones.CRITICAL, LIBRARY.Names);
        Assert.Contains(InterfaceTones.CASE_OPEN, LIBRARY.Names);
    }
}
