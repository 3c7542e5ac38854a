using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.App;

/// <summary>
/// The order in which saved data is applied at start-up. Owned items come before heroes because the heroes'
/// equipment refers to them; levels come before heroes so the heroes read their restored levels.
/// </summary>
public static class LoadSequence
{
    public static readonly IReadOnlyList<(SerializationKind Kind, string LogText)> STEPS =
    [
        (SerializationKind.Campaign, "Campaign have been deserialized with status: {0}"),
        (SerializationKind.Cases, "Cases have been deserialized with status: {0}"),
        (SerializationKind.Currency, "Currency have been deserialized with status: {0}"),
        (SerializationKind.Ranking, "Ranking have been deserialized with status: {0}"),
        (SerializationKind.AvailableInventory, "Inventory have been deserialized with status: {0}"),
        (SerializationKind.EntitiesProgress, "EntitiesProgress have been deserialized with status: {0}"),
        (SerializationKind.Heroes, "Heroes have been deserialized with status: {0}"),
        (SerializationKind.BattleGroup, "BattleGroup have been deserialized with status: {0}"),
    ];

    public static void Run(Func<SerializationKind, bool> deserialize)
    {
        foreach (var (kind, logText) in STEPS)
        {
            // Information, not a warning: "False" is what every first launch reports, and unreadable lines warn on their own.
            Services.Log.Info(string.Format(logText, deserialize(kind)));
        }
    }
}
