using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Video;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Management;

/// <summary>
/// The loading screen's driver. On the first launch it plays the intro clip and loads the menu when the clip
/// ends; on later launches it fills the progress bar for about a second and then loads the menu. Either way the
/// menu waits for the content and the saved data, which load meanwhile: the bar stops short of its end until they are in.
/// </summary>
public sealed class GameLoader : Component
{
    /// <summary>The share of the bar time alone may fill.</summary>
    public const float UNLOADED_CEILING = 0.95f;

    private bool playsIntro;
    private bool introEnded;

    /// <summary>Set in the scene: the progress bar, 0 to 1.</summary>
    public Slider? LoaderSlider { get; set; }

    /// <summary>Set in the scene: the loading screen, hidden while the intro plays.</summary>
    public SceneObject? MainLoaderCanvas { get; set; }

    /// <summary>Set in the scene: the player holding the intro clip.</summary>
    public VideoPlayer? Player { get; set; }

    public bool IsLoadSceneTriggered { get; private set; }

    protected override void OnStart()
    {
        if (Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE) || Player is null)
        {
            return;
        }

        playsIntro = true;
        MainLoaderCanvas?.SetActive(false);
        Player.SceneObject.SetActive(true);
        Player.Finished += OnIntroFinished;
        Player.Play();
    }

    protected override void OnUpdate()
    {
        if (IsLoadSceneTriggered)
        {
            return;
        }

        var loaded = PlayerData.Instance is { IsLoaded: true };
        if (playsIntro)
        {
            if (introEnded && loaded)
            {
                TriggerLoad();
            }

            return;
        }

        if (LoaderSlider is null)
        {
            return;
        }

        var ceiling = loaded ? LoaderSlider.MaxValue : LoaderSlider.MaxValue * UNLOADED_CEILING;
        LoaderSlider.Value = Math.Min(LoaderSlider.Value + Host.Time.DeltaTime, ceiling);
        if (loaded && LoaderSlider.Value >= LoaderSlider.MaxValue)
        {
            TriggerLoad();
        }
    }

    protected override void OnDestroy()
    {
        if (Player is not null)
        {
            Player.Finished -= OnIntroFinished;
        }
    }

    private void OnIntroFinished(VideoPlayer clip)
    {
        introEnded = true;
        if (PlayerData.Instance is { IsLoaded: true })
        {
            TriggerLoad();
        }
    }

    private void TriggerLoad()
    {
        if (IsLoadSceneTriggered)
        {
            return;
        }

        IsLoadSceneTriggered = true;
        ScenesRouter.Instance?.LoadNextScene();
    }
}
