using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// The one keeper of the saved data. The first to wake builds the store over the data folder, makes the
/// application data its child, provides both to the whole game and survives every scene change; any later
/// keeper removes its own object. Components resolve the keeper when they wake; <see cref="Instance"/> is
/// the class-level way in for code that is no component.
/// </summary>
public sealed partial class PlayerData : Component, ISavedData
{
    public const string APPLICATION_DATA_OBJECT_NAME = "ApplicationData";

    private SavedDataStore? store;

    /// <summary>The running game's keeper, or none before it has woken up.</summary>
    public static PlayerData? Instance => RunningGame.Host?.Services.Find<PlayerData>();

    /// <summary>The application data whose profile and catalogue lists are saved and restored.</summary>
    public ApplicationData? Data { get; private set; }

    /// <summary>Set in the scene: the persistent data folder.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Set in the scene: the catalogue and starting profile the application data is made from.</summary>
    public ApplicationDataTemplate Template { get; set; } = ApplicationDataTemplate.Empty;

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
        var template = Template;
        Data = SceneObject.CreateChild(APPLICATION_DATA_OBJECT_NAME).AddComponent<ApplicationData>(data => data.Fill(template));
        Host.Services.Provide(Data);
        store = new SavedDataStore(Data, DataFolder);
        Services.Log.Info("saved data is kept in " + DataFolder);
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
