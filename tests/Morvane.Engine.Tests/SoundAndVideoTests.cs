/*
 * Runs audio sources and a video player in a headless game whose frames last 0.1 seconds, and
 * checks the silent audio output on its own. The audio test reads what the backend recorded, while
 * the video test collects the time of each Finished call and compares it with the expected one.
 */
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Sound;
using Morvane.Engine.Video;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class SoundAndVideoTests
{
    private readonly HeadlessGame game = new(new MemoryLog(), frameStep: 0.1);

    [Fact]
    public void A_looping_voice_stops_with_its_source_while_one_shots_just_play()
    {
        var source = game.Host.CreateObject("Speaker").AddComponent<AudioSource>(s => { s.Tone = "music"; s.Loop = true; s.PlayOnEnable = true; });
        source.PlayOneShot("click");
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        // The record holds what was started, with its loop flag, so the music stays listed after
        // it has stopped.
        Assert.Equal([("music", true), ("click", false)], game.Backend.Audio.Played);
    }

    [Fact]
    public void Without_an_audio_device_sources_stay_silent_and_harmless()
    {
        var silent = new SilentAudioOutput();
        // Play answers 0 when nothing sounds, and Stop and IsPlaying must accept that 0 like any
        // other voice.
        Assert.Equal(0, silent.Play("music", true, 1f));
        silent.Stop(0);
        Assert.False(silent.IsPlaying(0));
    }

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 0.6)]
    public void The_video_reports_its_end_once_in_real_time_or_when_skipped(bool skip, double endsAfter)
    {
        // With game time frozen, the video can reach its end only by counting real time.
        game.Host.Time.TimeScale = 0f;
        var canvas = Scenery.Canvas(game);
        var screen = canvas.CreateChild("Intro");
        screen.RectTransform!.Stretch();
        var video = screen.AddComponent<VideoPlayer>(v => v.Length = 2f);
        var ends = new List<double>();
        video.Finished += _ => ends.Add(game.Host.Time.RealTime);
        video.Play();

        game.StepSeconds(0.4);
        if (skip)
        {
            game.Click();
        }

        // Three more seconds run past the video's length of 2, so a second report after a skip
        // would show up and break Assert.Single. The skip is expected at 0.6, two frames after the
        // 0.4 already played.
        game.StepSeconds(3);

        Assert.Equal(endsAfter, Assert.Single(ends), 3);
        Assert.False(video.IsPlaying);
    }
}
