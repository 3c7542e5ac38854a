using Morvane.App;
using static Morvane.App.PlayerData;

namespace Morvane.Controller;

/// <summary>Saves what a battle changed through the saved-data keeper, when one is awake.</summary>
public sealed class EndBattleSaver : IEndBattleSaver
{
    public void SaveCampaign() => Save(SerializationKind.Campaign);

    public void SaveQuests() => Save(SerializationKind.Quests);

    public void SaveCurrency() => Save(SerializationKind.Currency);

    private static void Save(SerializationKind kind) => Instance?.Serialize(kind);
}
