using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>A summoned gun that shoots a random enemy within three steps in each of its four turns.</summary>
public class Turret : BattleEntityBase
{
    private const int LIFETIME_TURNS = 4;
    private const int DAMAGE = 3;
    private const int HEALTH = 2;
    private const int REACH = 3;

    public Stats Damage { get; private set; } = new(0);
    public int RoundsLeft;
    private Unit? summoner;

    /// <summary>Turret id, target x, target y; raised before the damage.</summary>
    public static event Action<int, int, int>? OnTurretAttack
    {
        add => BattleEvents.Current.TurretAttack += value;
        remove => BattleEvents.Current.TurretAttack -= value;
    }

    public Unit? Summoner => summoner;

    public Turret SetSummoner(Unit u)
    {
        summoner = u;
        SetPlayerId(u.PlayerId);
        return this;
    }

    /// <summary>Acts right after its summoner; turrets are not kept in the list of all entities.</summary>
    public Turret Build(int idNumber, int x, int y)
    {
        RoundsLeft = LIFETIME_TURNS;
        Damage = new Stats(DAMAGE);
        HP = new Stats(HEALTH);
        Id = idNumber;
        Occupy(x, y);
        TurnQueue.Insert(this, 1);
        return this;
    }

    public override void NewRound()
    {
        if (PickTarget() is { } target)
        {
            if (Services.Log.Keeps(LogLevel.Info))
            {
                Services.Log.Info($"attack {target.X}_{target.Y}");
            }

            BattleEvents.Current.TurretAttack?.Invoke(Id, target.X, target.Y);
            target.Occupier?.TakeDamage(Damage, false, DamageSource.turret, false);
        }

        RoundsLeft--;
        if (RoundsLeft <= 0)
        {
            Destruct(false);
        }

        TurnQueue.Next().GiveControl();
        Services.Log.Info("turret done");
    }

    /// <summary>A turret always leaves without the instant flag.</summary>
    public override void Destruct(bool isInstant)
    {
        TurnQueue.Remove(this);
        base.Destruct(false);
    }

    /// <summary>Enemy units and enemy turrets within reach, whatever stands between.</summary>
    private Hex? PickTarget()
    {
        Field.ClearAll()
            .FillPathFind(Field[X, Y]!, REACH, considerObstacles: false)
            .FillAlliesAll(PlayerId, 0)
            .FillObstacles(0)
            .ClearEmpty();
        return Field.GetNotZeroRandom();
    }

    public override string ToString() => $"turret {Id} ({X}, {Y})";
}
