using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.App;

/// <summary>
/// Stands in for the main screen until it exists: shows the restored profile and, like the main screen's
/// first opening, marks the game as launched once, saving the starting profile with it. Its two buttons
/// start a battle the way the main screen and the campaign screen will: a quick battle against a group
/// built from the player's own, or the newest campaign mission. With autoplay it starts a quick battle itself.
/// </summary>
public sealed class MenuPlaceholder : Component, IMenuEntryPoint
{
    public const float AUTOPLAY_START_AFTER = 1f;

    private static readonly SerializationKind[] STARTING_PROFILE =
    [
        SerializationKind.Campaign, SerializationKind.Currency, SerializationKind.AvailableInventory,
        SerializationKind.EntitiesProgress, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.Cases,
    ];

    public Text? Summary { get; set; }

    public Button? QuickBattleButton { get; set; }

    public Button? CampaignButton { get; set; }

    public bool Autoplay { get; set; }

    private PlayerData? keeper;

    /// <summary>Stores the quick-battle flag, builds the opponent group and goes through the loading screen to the battle.</summary>
    public void StartQuickBattle()
    {
        if (Data is not { } data || !CanFight(data.Player) || QuickMission(data) is not { } mission)
        {
            return;
        }

        Services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        Services.Preferences.DeleteKey(BattleSetup.RANKED_BATTLE_FLAG);
        new BattleGroupBuilder(data, mission.EnemyTeam).BuildOpponentGroup();
        ScenesRouter.Instance?.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);
    }

    /// <summary>Clears both battle flags, stands the player at the newest campaign mission and loads the battle.</summary>
    public void StartCampaignMission()
    {
        if (Data is not { } data || !CanFight(data.Player))
        {
            return;
        }

        Services.Preferences.DeleteKey(BattleSetup.QUICK_BATTLE_FLAG);
        Services.Preferences.DeleteKey(BattleSetup.RANKED_BATTLE_FLAG);
        data.Player.SetMissionWith(data.Player.GetMaximumAllowedMissionID());
        ScenesRouter.Instance?.LoadScene(ScenesRouter.Scenes.Battle);
    }

    protected override void OnWake() => keeper = Resolve<PlayerData>();

    protected override void OnEnable()
    {
        var firstOpening = !Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        if (firstOpening && keeper is not null)
        {
            Services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
            foreach (var kind in STARTING_PROFILE)
            {
                keeper.Serialize(kind);
            }
        }

        var player = keeper?.Data?.Player;
        if (Summary is not null)
        {
            Summary.Value = Describe(player, firstOpening);
        }

        var canFight = player is not null && player.GetGroupData().Count > 0;
        Wire(QuickBattleButton, StartQuickBattle, canFight);
        Wire(CampaignButton, StartCampaignMission, canFight);
        if (Autoplay)
        {
            CallAfter(AUTOPLAY_START_AFTER, StartQuickBattle, TimeKind.Real);
        }
    }

    private ApplicationData? Data => keeper?.Data;

    private static void Wire(Button? button, Action action, bool interactable)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        button.Interactable = interactable;
    }

    private static bool CanFight(Player player)
    {
        if (player.GetGroupData().Count > 0)
        {
            return true;
        }

        Services.Log.Warning("no battle: the battle group is empty");
        return false;
    }

    private static Mission? QuickMission(ApplicationData data)
    {
        var mission = data.AllMissions.FirstOrDefault(m => m.Data.Kind == Mission.MissionKind.QuickBattle);
        if (mission is null)
        {
            Services.Log.Error("no quick battle: the catalogue has no quick battle mission");
        }

        return mission;
    }

    private static string Describe(Player? player, bool firstOpening)
    {
        var greeting = firstOpening ? "Welcome, commander" : "Welcome back, commander";
        if (player is null)
        {
            return greeting + "\n<color=#e07a5f>No profile is loaded.</color>";
        }

        return $"<size=30>{greeting}</size>\n<color=#aab6c4>{player.Currency.Amount} credits · {Counted(player.AvailableHeroes.Count, "hero", "heroes")} · "
            + $"{Counted(player.AvailableItems.Count, "item", "items")} · campaign mission {player.GetCurrentMissionID()} of {player.GetMaximumAllowedMissionID()}</color>";
    }

    private static string Counted(int count, string one, string many) => $"{count} {(count == 1 ? one : many)}";
}
