using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Battles set up exactly as the battle entry sets them up, with the computer playing both sides. Played by the
/// rules' own computer player on both sides, untimed and unrecorded, one set-up serves battle after battle,
/// made as new before each: that player keeps nothing from one turn to the next. Other players (the Veteran keeps
/// a memory of the battle), timed turns or a record (it listens to its set-up) get a new set-up every battle.
/// </summary>
public sealed class SimulationBattle(int sizeX, int sizeY, OpponentKind attackerPlayer = OpponentKind.Standard, OpponentKind defenderPlayer = OpponentKind.Standard, bool timed = false)
{
    // Outcomes of untimed battles share one empty set of turn times.
    private static readonly IReadOnlyDictionary<OpponentKind, List<double>> NO_TURN_TIMES = new Dictionary<OpponentKind, List<double>>();

    private readonly List<Hero> attackers = [];
    private readonly List<Hero> defenders = [];
    private readonly bool reusesSetup = attackerPlayer == OpponentKind.Standard && defenderPlayer == OpponentKind.Standard && !timed;
    private BattleSetup? setup;
    private SimulationRoundLimit? clock;

    /// <summary>The battle's outcome; the mission choice, number and seed are only written into it, the generators are seeded already.</summary>
    /// <param name="recording">When given, the battle is recorded under its seed and kept.</param>
    public SimulationOutcome Fight(Player attacker, Mission mission, int roundLimit, string missionChoice = "", int number = 0, int seed = 0, SimulationRecording? recording = null)
    {
        if (mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        attacker.CopyGroupInto(attackers);
        mission.EnemyTeam.CopyGroupInto(defenders);
        var reuse = reusesSetup && recording is null;
        var players = reusesSetup ? null : new SimulationPlayers(attackerPlayer, defenderPlayer);
        var reused = reuse && setup is not null;
        var battleSetup = reused
            ? setup!.Reset(attacker.ID, mission.EnemyTeam.ID)
            : new BattleSetup(sizeX, sizeY, attacker.ID, mission.EnemyTeam.ID, players is null ? null : field => players.On(field, attacker.ID, mission.EnemyTeam.ID));
        if (reuse)
        {
            setup = battleSetup;
        }

        battleSetup.Populate(attackers, defenders, mission, enemyControlledByAI: true, NoBattleViews.Instance);
        var units = battleSetup.Units;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].SetControlledByAI(true);
        }

        var recorded = recording?.Keeper.Begin(battleSetup, mission, attackers, defenders, recording.Seed, BattleDriver.Computer, [attackerPlayer, defenderPlayer], roundLimit);
        var limit = reused && clock is { } kept && kept.Limit == roundLimit ? kept.Restart() : new SimulationRoundLimit(battleSetup.TurnQueue, roundLimit);
        if (reuse)
        {
            clock = limit;
        }

        if (recorded is null)
        {
            battleSetup.Start();
        }
        else
        {
            recorded.Start();
            recording!.Keeper.Keep(recorded, recording.Name);
        }

        // Loss first: both sides wiped out at once (a deadly obstacle) is the player's defeat, as the end banner books it.
        var winner = battleSetup.TurnQueue.IsLoose() ? SimulationOutcome.Result.Defender
            : battleSetup.TurnQueue.IsWin() ? SimulationOutcome.Result.Attacker
            : SimulationOutcome.Result.Stalemate;
        return new SimulationOutcome(winner, Math.Min(limit.Rounds, roundLimit), Ids(attackers), Ids(defenders))
        {
            Mission = missionChoice,
            Battle = number,
            Seed = seed,
            AttackerLevels = Levels(attackers),
            DefenderLevels = Levels(defenders),
            AttackerDamage = HitPointsLost(battleSetup, battleSetup.TurnQueue.EnemyID),
            DefenderDamage = HitPointsLost(battleSetup, battleSetup.TurnQueue.HumanID),
            AttackerPlayer = attackerPlayer,
            DefenderPlayer = defenderPlayer,
            TurnMilliseconds = players?.TurnMilliseconds ?? NO_TURN_TIMES,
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

/// <summary>Where one simulated battle's record goes: the keeper, the battle's seed and the record's name.</summary>
public sealed record SimulationRecording(RecordKeeper Keeper, int Seed, string Name);
