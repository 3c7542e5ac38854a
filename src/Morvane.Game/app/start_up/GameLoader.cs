using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Video;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Management;

/// <summary>
/// The loading screen's driver. On the first launch it plays the intro clip and loads the menu when the clip
/// ends; on later launches it fills the progress bar for about a second and then loads the menu.
/// </summary>
public sealed class GameLoader : Component
{
    private bool playsIntro;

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
        if (playsIntro || IsLoadSceneTriggered || LoaderSlider is null)
        {
            return;
        }

        LoaderSlider.Value += Host.Time.DeltaTime;
        if (LoaderSlider.Value >= LoaderSlider.MaxValue)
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

    private void OnIntroFinished(VideoPlayer clip) => TriggerLoad();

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
