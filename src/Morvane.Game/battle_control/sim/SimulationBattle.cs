using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>One battle set up exactly as the battle entry sets it up, with the computer playing both sides.</summary>
public static class SimulationBattle
{
    /// <param name="recording">When given, the battle is recorded under its seed and kept.</param>
    public static SimulationOutcome Fight(Player attacker, Mission mission, int sizeX, int sizeY, int roundLimit, SimulationPlayers? players = null, SimulationRecording? recording = null)
    {
        players ??= new SimulationPlayers(OpponentKind.Standard, OpponentKind.Standard);
        if (mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        var attackers = attacker.GetGroupData();
        var defenders = mission.EnemyTeam.GetGroupData();
        var setup = new BattleSetup(sizeX, sizeY, attacker.ID, mission.EnemyTeam.ID, field => players.On(field, attacker.ID, mission.EnemyTeam.ID));
        setup.Populate(attackers, defenders, mission, enemyControlledByAI: true, NoBattleViews.Instance);
        foreach (var unit in setup.Units)
        {
            unit.SetControlledByAI(true);
        }

        var recorded = recording?.Keeper.Begin(setup, mission, attackers, defenders, recording.Seed, BattleDriver.Computer, [players.Attacker, players.Defender], roundLimit);
        var clock = new SimulationRoundLimit(setup.TurnQueue, roundLimit);
        if (recorded is null)
        {
            setup.Start();
        }
        else
        {
            recorded.Start();
            recording!.Keeper.Keep(recorded, recording.Name);
        }

        // Loss first: both sides wiped out at once (a deadly obstacle) is the player's defeat, as the end banner books it.
        var winner = setup.TurnQueue.IsLoose() ? SimulationOutcome.Result.Defender
            : setup.TurnQueue.IsWin() ? SimulationOutcome.Result.Attacker
            : SimulationOutcome.Result.Stalemate;
        return new SimulationOutcome(winner, Math.Min(clock.Rounds, roundLimit), Ids(attackers), Ids(defenders))
        {
            AttackerLevels = Levels(attackers),
            DefenderLevels = Levels(defenders),
            AttackerDamage = HitPointsLost(setup, setup.TurnQueue.EnemyID),
            DefenderDamage = HitPointsLost(setup, setup.TurnQueue.HumanID),
            AttackerPlayer = players.Attacker,
            DefenderPlayer = players.Defender,
            TurnMilliseconds = players.TurnMilliseconds,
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
            levels[i] = heroes[i].Data.Level;
        }

        return levels;
    }

    private static int HitPointsLost(BattleSetup setup, int side)
    {
        var lost = 0;
        foreach (var unit in setup.Units)
        {
            if (unit.PlayerId == side)
            {
                lost += unit.HP.Max() - unit.HP;
            }
        }

        return lost;
    }
}

/// <summary>Where one simulated battle's record goes: the keeper, the battle's seed and the record's name.</summary>
public sealed record SimulationRecording(RecordKeeper Keeper, int Seed, string Name);
