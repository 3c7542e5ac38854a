/*
 * Runs a MusicMixer component inside a headless game and judges it by what the recording audio
 * output holds. Each test starts music with Play, moves game time forward with the game's step
 * calls, then reads the volume of the sounding voices or the mixer's Current piece. Nothing fades,
 * ducks or changes loop until time is stepped, so the order of Play, step and check matters. xUnit
 * builds a new instance for each test, so no mixer or recorded sound carries over.
 */
using Morvane.Audio;
using Morvane.Engine.Headless;
using Morvane.Platform;

namespace Morvane.Game.Tests.Audio;

public sealed class MusicMixerTests : IDisposable
{
    private const string CALM = "calm";
    private const string LOUD = "loud";
    private const string LOUD_B = "loud.b";

    private readonly HeadlessGame game = new(new MemoryLog());
    private readonly MusicMixer mixer;

    public MusicMixerTests()
    {
        // Both loops get a length of 4 seconds, which the loop change test relies on to know where
        // the current loop ends.
        mixer = game.Host.CreateObject("Music").AddComponent<MusicMixer>(m =>
        {
            m.LoopSeconds[LOUD] = 4f;
            m.LoopSeconds[LOUD_B] = 4f;
        });
    }

    public void Dispose() => game.Dispose();

    private RecordingAudioOutput Audio => game.Backend.Audio;

    /// <summary>
    /// A piece that no voice is sounding reads as -1, which tells a stopped voice from one at
    /// volume 0. Single throws if two voices sound the same piece at once.
    /// </summary>
    private float VolumeOf(string piece) =>
        Audio.Sounding.Where(voice => voice.Tone == piece).Select(voice => Audio.VolumeOf(voice.Voice)).DefaultIfEmpty(-1f).Single();

    [Fact]
    public void A_new_theme_cross_fades_over_the_fade_time_and_the_old_one_stops()
    {
        mixer.Play([CALM]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS + 0.1);
        Assert.Equal(1f, VolumeOf(CALM), 2);

        mixer.Play([LOUD]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS / 2);
        Assert.Equal(0.5f, VolumeOf(CALM), 1);
        Assert.Equal(0.5f, VolumeOf(LOUD), 1);

        // The extra 0.1 seconds carry the clock past the end of the fade, so rounding in the steps
        // cannot leave it just short.
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS / 2 + 0.1);
        Assert.Equal(-1f, VolumeOf(CALM));
        Assert.Equal(1f, VolumeOf(LOUD), 2);
        Assert.Equal(LOUD, mixer.Current);
    }

    [Fact]
    public void The_same_theme_again_does_not_restart_it()
    {
        mixer.Play([CALM]);
        game.StepSeconds(0.5);
        mixer.Play([CALM]);

        Assert.Single(Audio.Played);
    }

    [Fact]
    public void An_effect_ducks_the_music_which_comes_back_after_it()
    {
        mixer.Play([CALM]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS + 0.1);

        game.Host.Sound.PlayEffect("click");
        game.Step();
        Assert.Equal(MusicMixer.DUCK_LEVEL, VolumeOf(CALM), 2);

        game.StepSeconds(MusicMixer.DUCK_HOLD_SECONDS + MusicMixer.DUCK_RECOVER_SECONDS + 0.1);
        Assert.Equal(1f, VolumeOf(CALM), 2);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    public void The_music_volume_scales_every_loop(float setting, float expected)
    {
        game.Host.Sound.MusicVolume = setting;
        mixer.Play([CALM]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS + 0.1);

        Assert.Equal(expected, VolumeOf(CALM), 2);
    }

    [Fact]
    public void A_press_moves_the_theme_to_its_next_loop_only_at_the_end_of_the_current_one()
    {
        mixer.Play([LOUD, LOUD_B]);
        game.StepSeconds(1);
        mixer.NextLoop();
        // 1 + 2 = 3 seconds of the 4 second loop have passed, so the request is still waiting; the
        // next 1.2 seconds reach 4.2 and cross the end.
        game.StepSeconds(2);
        Assert.Equal(LOUD, mixer.Current);

        game.StepSeconds(1.2);
        Assert.Equal(LOUD_B, mixer.Current);
    }

    [Fact]
    public void A_stinger_fades_the_music_out_and_the_next_scene_brings_a_theme_back()
    {
        mixer.Play([CALM]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS + 0.1);

        mixer.Sting(MusicPieces.VICTORY);
        game.StepSeconds(MusicMixer.STINGER_FADE_SECONDS + 0.1);
        Assert.Equal(-1f, VolumeOf(CALM));
        Assert.Contains((MusicPieces.VICTORY, false), Audio.Played);

        mixer.Play([CALM]);
        game.StepSeconds(MusicMixer.CROSS_FADE_SECONDS + 0.1);
        Assert.Equal(1f, VolumeOf(CALM), 2);
    }
}
