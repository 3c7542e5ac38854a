/*
 * Maps each save that EndBattle requests to one data kind and has the given keeper serialize it.
 */
using Morvane.App;
using static Morvane.App.PlayerData;

namespace Morvane.Controller;

/// <summary>Saves what a battle changed through the game's saved-data keeper.</summary>
public sealed class EndBattleSaver(PlayerData keeper) : IEndBattleSaver
{
    /// <summary>
    /// Writes the Campaign kind alone; EndBattle saves the completion gold separately through
    /// SaveCurrency.
    /// </summary>
    public void SaveCampaign() => Save(SerializationKind.Campaign);

    public void SaveQuests() => Save(SerializationKind.Quests);

    public void SaveCurrency() => Save(SerializationKind.Currency);

    public void SaveRanking() => Save(SerializationKind.Ranking);

    private void Save(SerializationKind kind) => keeper.Serialize(kind);
}
