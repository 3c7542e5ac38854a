using Morvane.App;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// Fights simulated battles on a catalogue as the game would: the mission chosen by the battle entry's rule,
/// quick and ranked opponents built by the opponent group builder, and the battle set up by the battle entry's set-up.
/// Quick and ranked battles draw the player's group from the whole catalogue, campaign missions from the starting heroes.
/// A runner is one worker's: it changes its catalogue's mission and opponent, so parallel workers each load their own.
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

    public IReadOnlyList<Hero> Heroes => catalogue.AllHeroes;

    /// <summary>The campaign missions, the boss fight among them, in list order.</summary>
    public IEnumerable<Mission> CampaignMissions => catalogue.AllMissions.Where(m => m.Data.Kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight);

    /// <summary>Sets the mission up for battles under the current services; none when the choice names no mission.</summary>
    public Arena? Prepare(SimulationOptions options)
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
        var groups = buildsOpponent
            ? new SimulationGroups(catalogue.AllHeroes, catalogue.AllGuns, catalogue.AllChips, catalogue.AllImplants, options.Level)
            : StartingGroup(options.Level);
        var keeper = options.RecordFolder is { } folder ? new RecordKeeper(new BattleRecords(folder, kept: null), catalogue.Fingerprint) : null;
        return new Arena(this, options, attacker, mission, buildsOpponent ? builder : null, groups) { Keeper = keeper };
    }

    /// <summary>
    /// The campaign is fought by the heroes a new player owns, with the common gear the first cases give: the
    /// case income of the campaign buys few shards of anything rarer.
    /// </summary>
    private SimulationGroups StartingGroup(int level)
    {
        var owned = catalogue.Player.GetAvailableHeroesIds();
        static IEnumerable<EquipmentItem> Common(IEnumerable<EquipmentItem> items) => items.Where(item => item.Rarity == Rarity.Common);
        return new SimulationGroups(
            catalogue.AllHeroes.Where(hero => owned.Contains(hero.ID)), Common(catalogue.AllGuns), Common(catalogue.AllChips), Common(catalogue.AllImplants), level);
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

    /// <summary>One prepared mission: each battle draws everything it needs from the services' generators, so it depends on its seed alone.</summary>
    public sealed class Arena
    {
        private readonly SimulationRunner runner;
        private readonly SimulationOptions options;
        private readonly Player attacker;
        private readonly Mission mission;
        private readonly BattleGroupBuilder? opponentBuilder;
        private readonly SimulationGroups groups;
        private readonly SimulationBattle battle;
        private readonly SimulationBattle swappedBattle;

        internal Arena(SimulationRunner runner, SimulationOptions options, Player attacker, Mission mission, BattleGroupBuilder? opponentBuilder, SimulationGroups groups)
        {
            this.runner = runner;
            this.options = options;
            this.attacker = attacker;
            this.mission = mission;
            this.opponentBuilder = opponentBuilder;
            this.groups = groups;
            // Only a mirrored run's turns are timed: its report gives the opponent's player's turn times.
            battle = new SimulationBattle(runner.sizeX, runner.sizeY, options.AttackerPlayer, options.OpponentPlayer, timed: options.Mirror);
            swappedBattle = new SimulationBattle(runner.sizeX, runner.sizeY, options.OpponentPlayer, options.AttackerPlayer, timed: options.Mirror);
        }

        /// <summary>Records every battle into its folder when set.</summary>
        internal RecordKeeper? Keeper { get; init; }

        /// <summary>
        /// Battle number of the run; it and seed are written into the outcome and the record, the services'
        /// generators are already reseeded. Swapped gives the opponent's computer player the simulated player's side
        /// and the other way round. A warm-up battle is not recorded.
        /// </summary>
        public SimulationOutcome Fight(int number, int seed, bool swapped = false, bool record = true)
        {
            groups.DrawInto(attacker);
            opponentBuilder?.BuildOpponentGroup();
            var recording = Keeper is null || !record ? null : new SimulationRecording(Keeper, seed, options.Mission + "-" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return (swapped ? swappedBattle : battle).Fight(attacker, mission, options.RoundLimit, options.Mission, number, seed, recording);
        }
    }
}
