using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.App;

/// <summary>
/// Stands in for the main screen until it exists: shows the restored profile and, like the main screen's
/// first opening, marks the game as launched once, saving the starting profile with it.
/// </summary>
public sealed class MenuPlaceholder : Component, IMenuEntryPoint
{
    private static readonly SerializationKind[] STARTING_PROFILE =
    [
        SerializationKind.Campaign, SerializationKind.Currency, SerializationKind.AvailableInventory,
        SerializationKind.EntitiesProgress, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.Cases,
    ];

    public Text? Summary { get; set; }

    protected override void OnEnable()
    {
        var keeper = PlayerData.Instance;
        var firstOpening = !Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        if (firstOpening && keeper is not null)
        {
            Services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
            foreach (var kind in STARTING_PROFILE)
            {
                keeper.Serialize(kind);
            }
        }

        if (Summary is not null)
        {
            Summary.Value = Describe(keeper?.Data?.Player, firstOpening);
        }
    }

    private static string Describe(Player? player, bool firstOpening)
    {
        var greeting = firstOpening ? "Welcome, commander" : "Welcome back, commander";
        if (player is null)
        {
            return greeting + "\n<color=#e07a5f>No profile is loaded.</color>";
        }

        return $"<size=30>{greeting}</size>\n<color=#aab6c4>{player.Currency.Amount} credits · {player.AvailableHeroes.Count} heroes · "
            + $"{player.AvailableItems.Count} items · campaign mission {player.GetCurrentMissionID()} of {player.GetMaximumAllowedMissionID()}</color>";
    }
}
