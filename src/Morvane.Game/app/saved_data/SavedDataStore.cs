using System.Text;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.App;

/// <summary>
/// The writers and readers of every saved kind over one data folder and the preference store. Engine-free:
/// the <see cref="PlayerData"/> keeper is a thin shell over it.
/// </summary>
public sealed class SavedDataStore
{
    private readonly Dictionary<SerializationKind, Func<WriteResult>> serializators = [];
    private readonly Dictionary<SerializationKind, Func<bool>> deserializators = [];
    private readonly Dictionary<SerializationKind, Func<bool>> savedBefore = [];
    private readonly HashSet<SerializationKind> loaded = [];
    private readonly StringBuilder sb = new();

    public SavedDataStore(IProfileCatalogue data, string dataFolder)
    {
        Paths = SavedDataPaths.In(dataFolder);
        Register(SerializationKind.Quests, new QuestsFormat(data, Paths.QuestsFilePath));
        Register(SerializationKind.Currency, new CurrencyFormat(data));
        Register(SerializationKind.Ranking, new RankingFormat(data));
        Register(SerializationKind.Campaign, new CampaignFormat(data, Paths.CampaignFilePath));
        Register(SerializationKind.Heroes, new HeroesFormat(data, Paths.PlayerHeroesFilePath));
        Register(SerializationKind.BattleGroup, new BattleGroupFormat(data));
        Register(SerializationKind.AvailableInventory, new InventoryFormat(data, Paths.PlayerItemsFilePath));
        Register(SerializationKind.EntitiesProgress, new EntitiesProgressFormat(data, Paths.PlayerEntitiesProgressFilePath));
        Register(SerializationKind.Cases, new CasesFormat(data, Paths.CasesFilePath));
    }

    public SavedDataPaths Paths { get; }

    /// <summary>How the last failed save ended; the player is told when the disk is full.</summary>
    public WriteResult LastFailure { get; private set; } = WriteResult.Written;

    /// <summary>How many saves the storage refused so far.</summary>
    public int Failures { get; private set; }

    /// <summary>
    /// Saves one kind whole; false (with a warning) when it could not be written. A kind saved before but
    /// never loaded in this run is not written: memory holds nothing of it, and the save would wipe it.
    /// </summary>
    public bool Serialize(SerializationKind kind)
    {
        if (!serializators.TryGetValue(kind, out var writer))
        {
            return false;
        }

        if (!loaded.Contains(kind) && savedBefore[kind]())
        {
            Services.Log.Warning($"{kind} was not loaded in this run, so it is not saved over what was saved before");
            return false;
        }

        sb.Clear();
        var result = writer();
        if (result == WriteResult.Written)
        {
            loaded.Add(kind);
            return true;
        }

        LastFailure = result;
        Failures++;
        Services.Log.Warning($"Serialization for {kind} finished with result of false");
        return false;
    }

    /// <summary>Applies one saved kind to the profile; false when it was never saved.</summary>
    public bool Deserialize(SerializationKind kind)
    {
        if (!deserializators.TryGetValue(kind, out var reader))
        {
            return false;
        }

        sb.Clear();
        var read = reader();
        loaded.Add(kind);
        return read;
    }

    private void Register(SerializationKind kind, ISavedKindFormat format)
    {
        serializators[kind] = () => format.Write(sb);
        deserializators[kind] = format.Read;
        savedBefore[kind] = format.WasSaved;
    }
}
