using Morvane.App;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// Fights simulated battles on a catalogue as the game would: the mission chosen by the battle entry's rule,
/// quick and ranked opponents built by the opponent group builder, and the battle set up by the battle entry's set-up.
/// </summary>
public sealed class SimulationRunner
{
    private readonly ApplicationDataTemplate catalogue;
    private readonly Player opponent;
    private readonly int sizeX;
    private readonly int sizeY;

    public SimulationRunner(ApplicationDataTemplate catalogue, Player opponent, int sizeX, int sizeY)
    {
        this.catalogue = catalogue;
        this.opponent = opponent;
        this.sizeX = sizeX;
        this.sizeY = sizeY;
    }

    /// <summary>Runs the battles; none when the catalogue has no mission for the choice.</summary>
    public SimulationReport? Run(SimulationOptions options)
    {
        var attacker = new Player { ID = catalogue.Player.ID, TestMode = false };
        if (!ChooseMission(options.Mission, attacker))
        {
            return null;
        }

        if (BattleSetup.PickMission(catalogue.AllMissions, attacker.GetCurrentMissionID()) is not { } mission)
        {
            Services.Log.Error("the catalogue has no mission for \"" + options.Mission + "\"");
            return null;
        }

        var data = new ApplicationData();
        data.Fill(catalogue with { Player = attacker });
        var builder = new BattleGroupBuilder(data, opponent);
        var buildsOpponent = mission.Data.Kind is Mission.MissionKind.QuickBattle or Mission.MissionKind.RankedMatchMaking;
        var groups = new SimulationGroups(catalogue.AllHeroes, catalogue.AllGuns, catalogue.AllChips, catalogue.AllImplants, options.Level);
        var report = new SimulationReport(catalogue.AllHeroes);
        for (var battle = 0; battle < options.Battles; battle++)
        {
            groups.DrawInto(attacker);
            if (buildsOpponent)
            {
                builder.BuildOpponentGroup();
            }

            report.Add(SimulationBattle.Fight(attacker, mission, sizeX, sizeY, options.RoundLimit));
        }

        return report;
    }

    /// <summary>Sets what the menus set before a battle: the quick or ranked flag, or the current campaign mission.</summary>
    private static bool ChooseMission(string choice, Player attacker)
    {
        var preferences = Services.Preferences;
        preferences.DeleteKey(BattleSetup.QUICK_BATTLE_FLAG);
        preferences.DeleteKey(BattleSetup.RANKED_BATTLE_FLAG);
        switch (choice)
        {
            case SimulationOptions.QUICK:
                preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
                return true;
            case SimulationOptions.RANKED:
                preferences.SetInt(BattleSetup.RANKED_BATTLE_FLAG, 1);
                return true;
        }

        if (int.TryParse(choice, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            attacker.SetMissionWith(id);
            return true;
        }

        Services.Log.Error("a mission is \"quick\", \"ranked\" or a mission id, not \"" + choice + "\"");
        return false;
    }
}
