using Morvane.Model;

namespace Morvane.Controller;

/// <summary>
/// Battles set up exactly as the battle entry sets them up, with the computer playing both sides. One set-up
/// serves battle after battle, made as new before each.
/// </summary>
public sealed class SimulationBattle(int sizeX, int sizeY)
{
    private readonly List<Hero> attackers = [];
    private readonly List<Hero> defenders = [];
    private BattleSetup? setup;
    private SimulationRoundLimit? clock;

    /// <summary>The battle's outcome; the mission choice, number and seed are only written into it, the generators are seeded already.</summary>
    public SimulationOutcome Fight(Player attacker, Mission mission, int roundLimit, string missionChoice = "", int number = 0, int seed = 0)
    {
        if (mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        attacker.CopyGroupInto(attackers);
        mission.EnemyTeam.CopyGroupInto(defenders);
        var reused = this.setup is not null;
        var setup = this.setup?.Reset(attacker.ID, mission.EnemyTeam.ID) ?? new BattleSetup(sizeX, sizeY, attacker.ID, mission.EnemyTeam.ID);
        this.setup = setup;
        setup.Populate(attackers, defenders, mission, enemyControlledByAI: true, NoBattleViews.Instance);
        var units = setup.Units;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].SetControlledByAI(true);
        }

        var clock = this.clock is { } kept && kept.Limit == roundLimit && reused ? kept.Restart() : new SimulationRoundLimit(setup.TurnQueue, roundLimit);
        this.clock = clock;
        setup.Start();

        // Loss first: both sides wiped out at once (a deadly obstacle) is the player's defeat, as the end banner books it.
        var winner = setup.TurnQueue.IsLoose() ? SimulationOutcome.Result.Defender
            : setup.TurnQueue.IsWin() ? SimulationOutcome.Result.Attacker
            : SimulationOutcome.Result.Stalemate;
        return new SimulationOutcome(winner, Math.Min(clock.Rounds, roundLimit), Ids(attackers), Ids(defenders))
        {
            Mission = missionChoice,
            Battle = number,
            Seed = seed,
            AttackerLevels = Levels(attackers),
            DefenderLevels = Levels(defenders),
            AttackerDamage = HitPointsLost(setup, setup.TurnQueue.EnemyID),
            DefenderDamage = HitPointsLost(setup, setup.TurnQueue.HumanID),
        };
    }

    private static int[] Ids(IReadOnlyList<Hero> heroes)
    {
        var ids = new int[heroes.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = heroes[i].ID;
        }

        return ids;
    }

    private static int[] Levels(IReadOnlyList<Hero> heroes)
    {
        var levels = new int[heroes.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = heroes[i].Level;
        }

        return levels;
    }

    private static int HitPointsLost(BattleSetup setup, int side)
    {
        var lost = 0;
        var units = setup.Units;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.PlayerId == side)
            {
                lost += unit.HP.Max() - unit.HP;
            }
        }

        return lost;
    }
}
