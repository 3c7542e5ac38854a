using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// Creates the battle's turrets, mines and clones, gives them ids from 101 on and reports each creation.
/// Every entity it makes shares the spawner's field, turn queue and AI.
/// </summary>
public class Spawner
{
    private const int FIRST_ID = 101;
    private const int CLONE_FRACTION = 3;

    private int lastId = FIRST_ID - 1;
    private readonly Field? field;
    private readonly TurnQueue? turnQueue;
    private readonly AI? ai;
    private readonly SkillsBuilder? skillsBuider;

    /// <summary>New id, spawn kind, x, y, summoner's player id, summoner's type id for a clone (0 otherwise).</summary>
    public static event Action<int, int, int, int, int, int>? OnSpawn
    {
        add => BattleEvents.Current.Spawn += value;
        remove => BattleEvents.Current.Spawn -= value;
    }

    public Spawner()
    {
    }

    public Spawner(Field fieldRef, TurnQueue turnQueueRef, AI aiRef, SkillsBuilder sb)
    {
        field = fieldRef;
        turnQueue = turnQueueRef;
        ai = aiRef;
        skillsBuider = sb;
    }

    /// <summary>Ids start from 101 again, for another battle on the same field.</summary>
    public void Reset() => lastId = FIRST_ID - 1;

    private Field Field => this.field ?? throw NotWired();

    private TurnQueue TurnQueue => turnQueue ?? throw NotWired();

    /// <summary>A turret placed on a mine sets it off at once, and the blast hits the turret.</summary>
    public Turret SpawnTurret(Unit summoner, int x, int y)
    {
        Services.Log.Info("spawn turret");
        lastId++;
        var turret = new Turret();
        turret.FillRefs(Field, TurnQueue, ai);
        turret.Build(lastId, x, y).SetSummoner(summoner);
        BattleEvents.Current.Spawn?.Invoke(turret.Id, (int)SpawnTypes.turret, x, y, summoner.PlayerId, 0);
        SetOffMineAt(x, y);
        return turret;
    }

    /// <summary>The mine is not on its hex yet: the caller sets its parameters and then lays it with <see cref="PlaceMine"/>.</summary>
    public Mine SpawnMine(Unit summoner, int type, int x, int y)
    {
        lastId++;
        var mine = new Mine();
        mine.FillRefs(Field, TurnQueue, ai);
        mine.Build(lastId, x, y).SetSummoner(summoner);
        BattleEvents.Current.Spawn?.Invoke(mine.Id, type, x, y, summoner.PlayerId, 0);
        return mine;
    }

    /// <summary>
    /// Lays the mine on its hex. A mine already there goes off first and then the new one at once, so laying
    /// a mine on a mine sets off both.
    /// </summary>
    public void PlaceMine(Mine m)
    {
        var hex = Field[m.X, m.Y]!;
        var wasMined = false;
        // The blast may kill a unit that drops a medkit on this very hex; that one goes off too, so no
        // mine is ever left in the turn order without lying on its hex.
        while (hex.MineOccupier is { } earlier)
        {
            wasMined = true;
            earlier.Destruct(false);
        }

        hex.MineOccupier = m;
        if (wasMined)
        {
            m.Destruct(false);
        }
    }

    /// <summary>
    /// A unit of the summoner's side with the summoner's present statistics and its visible skills rebuilt
    /// by id, with no cooldown left. It acts at the end of the round, like any new unit.
    /// </summary>
    public Unit SpawnClone(Unit summoner, int x, int y)
    {
        Services.Log.Info("spawn mushroom");
        lastId++;
        var clone = new Unit();
        clone.FillRefs(Field, TurnQueue, ai);
        clone.Build(lastId, x, y, CLONE_FRACTION);
        for (var slot = 0; slot < summoner.GetBehavioursCountNotSilence(); slot++)
        {
            if (summoner.GetBehaviour(slot) is SkillBehaviour skill)
            {
                var copy = SkillsBuilder.BuildSkillBy(summoner.GetBehaviourId(slot));
                clone.AddSkill(copy.Init(skill.Id, skill.Amount, skill.Cooldown, skill.Range));
            }
        }

        clone.Init(summoner.HP, summoner.Damage, summoner.SkillDamage, summoner.SkillTreatment,
                summoner.Accuracy, summoner.Range, summoner.RangeMove)
            .SetControlledByAI(summoner.ControlledByAI)
            .SetPlayerId(summoner.PlayerId)
            .SetTypeId(summoner.TypeId);
        SetOffMineAt(x, y);
        BattleEvents.Current.Spawn?.Invoke(clone.Id, (int)SpawnTypes.unitFast, x, y, summoner.PlayerId, summoner.TypeId);
        return clone;
    }

    private SkillsBuilder SkillsBuilder => skillsBuider ?? throw NotWired();

    private void SetOffMineAt(int x, int y) => Field[x, y]!.MineOccupier?.Destruct(false);

    private static InvalidOperationException NotWired() =>
        new("the spawner has no field, turn queue or skills builder: use the constructor that takes them");
}
