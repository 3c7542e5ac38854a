namespace Morvane.App;

/// <summary>
/// The saved data as a screen's data source uses it. A save answers false when nothing reached the disk; a
/// write the disk refused has then been shown to the player.
/// </summary>
public interface ISavedData
{
    bool Serialize(PlayerData.SerializationKind kind);

    bool Deserialize(PlayerData.SerializationKind kind);

    /// <summary>Writes the preference store, for the keys that belong to no saved kind (the launch mark, the free case's opening).</summary>
    bool FlushPreferences();
}
