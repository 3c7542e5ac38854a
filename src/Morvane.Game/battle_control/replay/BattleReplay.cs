using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// A record's battle set up again: both groups rebuilt, the mission's rules and obstacles as recorded, the
/// computer on the sides it played. The scene shows it; <see cref="FightHeadless"/> fights it with no view.
/// </summary>
public sealed class BattleReplay
{
    private BattleReplay(BattleRecord record, IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders)
    {
        Record = record;
        Attackers = attackers;
        Defenders = defenders;
    }

    public BattleRecord Record { get; }

    public IReadOnlyList<Hero> Attackers { get; }

    public IReadOnlyList<Hero> Defenders { get; }

    /// <summary>The replay of a record made with this content; none, with the reason, when it cannot be set up.</summary>
    public static BattleReplay? Prepare(BattleRecord record, string content, IReadOnlyList<Skill> skills, out RecordReading problem)
    {
        problem = RecordReading.Of(record);
        if (record.Content != content)
        {
            problem = RecordReading.Fail(RecordProblem.OtherContent, ReplayVerdict.OTHER_CONTENT);
            return null;
        }

        var byId = new Dictionary<int, Skill>();
        foreach (var skill in skills)
        {
            byId.TryAdd(skill.Id, skill);
        }

        var attackers = Rebuild(record.Human, byId);
        var defenders = Rebuild(record.Enemy, byId);
        if (attackers is null || defenders is null)
        {
            problem = RecordReading.Fail(RecordProblem.OtherContent, ReplayVerdict.OTHER_CONTENT);
            return null;
        }

        return new BattleReplay(record, attackers, defenders);
    }

    /// <summary>The mission as the record fought it: its rules and the obstacles where they stood.</summary>
    public Mission Mission() => new(Record.MissionName, new MissionData(Record.MissionId, Model.Mission.MissionKind.QuickBattle))
    {
        RandomObstacles = false,
        ObstaclesCoord = [.. Record.Obstacles],
        NoWeapons = Record.Rules.NoWeapons,
        NoSkills = Record.Rules.NoSkills,
        DropMedkits = Record.Rules.DropMedkits,
        DeadlyObstacle = Record.Rules.DeadlyObstacle,
    };

    /// <summary>A battle model of the record's field, sides and computer players, for <see cref="Populate"/>.</summary>
    public BattleSetup NewSetup()
    {
        var (sizeX, sizeY) = Record.FieldSize;
        return new BattleSetup(sizeX, sizeY, Record.Human.PlayerId, Record.Enemy.PlayerId, ComputerPlayer);
    }

    /// <summary>As the recorded battle had them: one player for all, or each side's own, the enemy's for any other side.</summary>
    private AI ComputerPlayer(Field field)
    {
        if (Record.Players is not [var human, var enemy])
        {
            return ComputerPlayers.For(Record.Players[0], field);
        }

        var enemyPlayer = ComputerPlayers.For(enemy, field);
        var bySide = new Dictionary<int, AI> { [Record.Human.PlayerId] = ComputerPlayers.For(human, field), [Record.Enemy.PlayerId] = enemyPlayer };
        return new AIBySide(field, bySide, enemyPlayer);
    }

    /// <summary>Places both groups as the record's battle placed them and wraps the battle for playing; not started yet.</summary>
    public RecordedBattle Populate(BattleSetup setup, IBattleSetupViews views)
    {
        var mission = Mission();
        setup.Populate(Attackers, Defenders, mission, Record.Rules.EnemyControlledByAI, views);
        if (Record.Driver == BattleDriver.Computer)
        {
            foreach (var unit in setup.Units)
            {
                unit.SetControlledByAI(true);
            }
        }

        return new RecordedBattle(setup, RecordedBattle.Describe(setup, mission, Attackers, Defenders,
            new BattleStart(Record.Content, Record.Seed, Record.Date, Record.Driver, Record.Players, Record.RoundLimit, Record.Rules.EnemyControlledByAI)));
    }

    /// <summary>Fights the record's battle again without a view: the computer's rounds to their limit, then the player's inputs in order.</summary>
    public BattleRecord FightHeadless()
    {
        using var battle = Populate(NewSetup(), NoBattleViews.Instance);
        if (Record.Driver == BattleDriver.Computer)
        {
            _ = new SimulationRoundLimit(battle.Setup.TurnQueue, Record.RoundLimit > 0 ? Record.RoundLimit : int.MaxValue);
        }

        battle.Start();
        foreach (var input in Record.Inputs)
        {
            battle.Give(input);
        }

        return battle.Finish();
    }

    private static List<Hero>? Rebuild(RecordedSide side, Dictionary<int, Skill> skills)
    {
        var heroes = new List<Hero>(side.Heroes.Count);
        foreach (var recorded in side.Heroes)
        {
            if (RecordedHeroes.Rebuild(recorded, id => skills.GetValueOrDefault(id)) is not { } hero)
            {
                return null;
            }

            heroes.Add(hero);
        }

        return heroes;
    }
}
