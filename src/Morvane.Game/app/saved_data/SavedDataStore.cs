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
    private readonly Dictionary<SerializationKind, Func<bool>> serializators = [];
    private readonly Dictionary<SerializationKind, Func<bool>> deserializators = [];
    private readonly StringBuilder sb = new();

    public SavedDataStore(IProfileCatalogue data, string dataFolder)
    {
        Paths = SavedDataPaths.In(dataFolder);
        Register(SerializationKind.Quests, new QuestsFormat(data, Paths.QuestsFilePath));
        Register(SerializationKind.Currency, new CurrencyFormat(data));
        Register(SerializationKind.Campaign, new CampaignFormat(data, Paths.CampaignFilePath));
        Register(SerializationKind.Heroes, new HeroesFormat(data, Paths.PlayerHeroesFilePath));
        Register(SerializationKind.BattleGroup, new BattleGroupFormat(data));
        Register(SerializationKind.AvailableInventory, new InventoryFormat(data, Paths.PlayerItemsFilePath));
        Register(SerializationKind.EntitiesProgress, new EntitiesProgressFormat(data, Paths.PlayerEntitiesProgressFilePath));
        Register(SerializationKind.Cases, new CasesFormat(data, Paths.CasesFilePath));
    }

    public SavedDataPaths Paths { get; }

    /// <summary>Saves one kind whole; false (with a warning) when it could not be written.</summary>
    public bool Serialize(SerializationKind kind)
    {
        if (!serializators.TryGetValue(kind, out var writer))
        {
            return false;
        }

        sb.Clear();
        if (writer())
        {
            return true;
        }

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
        return reader();
    }

    private void Register(SerializationKind kind, ISavedKindFormat format)
    {
        serializators[kind] = () => format.Write(sb);
        deserializators[kind] = format.Read;
    }
}
