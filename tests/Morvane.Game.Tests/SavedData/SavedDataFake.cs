using Morvane.App;

namespace Morvane.Game.Tests.SavedData;

/// <summary>Saved data that writes nothing and answers every save as written; it remembers what was saved.</summary>
internal sealed class SavedDataFake : ISavedData
{
    public List<PlayerData.SerializationKind> Saved { get; } = [];

    public bool Serialize(PlayerData.SerializationKind kind)
    {
        Saved.Add(kind);
        return true;
    }

    public bool Deserialize(PlayerData.SerializationKind kind) => false;

    public bool FlushPreferences() => true;
}
