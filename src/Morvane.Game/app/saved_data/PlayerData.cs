using Morvane.App.Content;
using Morvane.Engine.Loading;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// The one keeper of the saved data. The first to wake builds the store over the data folder, makes the
/// application data its child, provides both to the whole game and survives every scene change; any later
/// keeper removes its own object. Components resolve the keeper when they wake; <see cref="Instance"/> is
/// the class-level way in for code that is no component. The content may still be loading when it wakes: once
/// it is there, the keeper fills the application data and reads the saved data (off the main thread when asked
/// to), and only then reports <see cref="IsLoaded"/>; nothing on the main thread reads the data before.
/// </summary>
public sealed partial class PlayerData : Component, ISavedData
{
    public const string APPLICATION_DATA_OBJECT_NAME = "ApplicationData";

    private SavedDataStore? store;
    private BackgroundLoad<bool>? savedData;

    /// <summary>The running game's keeper, or none before it has woken up.</summary>
    public static PlayerData? Instance => RunningGame.Host?.Services.Find<PlayerData>();

    /// <summary>The application data whose profile and catalogue lists are saved and restored.</summary>
    public ApplicationData? Data { get; private set; }

    /// <summary>Set in the scene: the persistent data folder.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Set in the scene: the content the application data is made from, perhaps still loading.</summary>
    public BackgroundLoad<PlayableContent> Content { get; set; } = BackgroundLoad<PlayableContent>.Ready(new PlayableContent(ApplicationDataTemplate.Empty, []));

    /// <summary>Set in the scene: content that is there already, for a keeper without a loading screen.</summary>
    public ApplicationDataTemplate Template
    {
        set => Content = BackgroundLoad<PlayableContent>.Ready(new PlayableContent(value, []));
    }

    /// <summary>Set in the scene: read the saved data on a thread of its own, so the loading screen keeps drawing.</summary>
    public bool LoadsInBackground { get; set; }

    /// <summary>The application data is filled and the saved data applied to it: the menu may read it now.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The content could not be played; its problems are in the log.</summary>
    public bool IsRefused { get; private set; }

    public SavedDataPaths? Paths => store?.Paths;

    /// <summary>Saves one kind; a write the disk refused is also shown to the player, who would otherwise lose progress unaware.</summary>
    public bool Serialize(SerializationKind kind)
    {
        if (store is null)
        {
            return false;
        }

        var failuresBefore = store.Failures;
        if (store.Serialize(kind))
        {
            return true;
        }

        if (store.Failures > failuresBefore)
        {
            Notice.ShowFailure(Host, store.LastFailure);
        }

        return false;
    }

    public bool FlushPreferences() => Notice.Tell(Host, Services.Preferences.Flush(), "the preference store");

    public bool Deserialize(SerializationKind kind) => store?.Deserialize(kind) ?? false;

    protected override void OnWake()
    {
        if (Host.Services.Find<PlayerData>() is { } keeper && keeper != this)
        {
            SceneObject.Destroy();
            return;
        }

        Host.Services.Provide(this);
        Host.Services.Provide<ISavedData>(this);
        SceneObject.KeepAcrossScenes();
        LaunchHistory.RestoreLaunchedOnce(Services.Preferences, DataFolder);
        Data = SceneObject.CreateChild(APPLICATION_DATA_OBJECT_NAME).AddComponent<ApplicationData>();
        Host.Services.Provide(Data);
        store = new SavedDataStore(Data, DataFolder);
        Services.Log.Info("saved data is kept in " + DataFolder);
        Advance();
    }

    protected override void OnUpdate() => Advance();

    /// <summary>One step further when the step before is done: content, then the saved data.</summary>
    private void Advance()
    {
        if (IsLoaded || IsRefused || Data is not { } data)
        {
            return;
        }

        if (savedData is null)
        {
            if (Content.IsDone)
            {
                Adopt(Content.Value, data);
            }

            return;
        }

        if (savedData.IsDone)
        {
            IsLoaded = savedData.Value;
            Services.Log.Info("saved data loaded");
        }
    }

    private void Adopt(PlayableContent content, ApplicationData data)
    {
        if (content.Template is not { } template)
        {
            IsRefused = true;
            ContentErrorScene.Report(Host, content.Problems);
            return;
        }

        data.Fill(template);
        savedData = LoadsInBackground ? BackgroundLoad<bool>.Start(LoadSaved) : BackgroundLoad<bool>.Ready(LoadSaved());
        Advance();
    }

    private bool LoadSaved()
    {
        LoadSequence.Run(Deserialize);
        return true;
    }

    protected override void OnDestroy()
    {
        Host.Services.Withdraw(this);
        Host.Services.Withdraw<ISavedData>(this);
        if (Data is not null)
        {
            Host.Services.Withdraw(Data);
        }
    }
}
