using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// Turns catalogue skills into behaviour objects — by behaviour type when a battle is set up, by skill id when
/// a clone copies its summoner — and makes the buffs they carry.
/// </summary>
public class SkillsBuilder
{
    /// <summary>A new behaviour of the type's class; none for a value outside the types.</summary>
    public SkillBehaviour? BuildByType(BehaviourTypes t) => t switch
    {
        BehaviourTypes.attack => new AttackBehaviour(),
        BehaviourTypes.buff => new BuffSkillBehaviour(),
        BehaviourTypes.damageArea => new DamageAreaBehaviour(),
        BehaviourTypes.damageAreaSelf => new DamageAreaSelf(),
        BehaviourTypes.dealDamage => new DealDamageBehaviour(),
        BehaviourTypes.healArea => new HealAreaBehaviour(),
        BehaviourTypes.heal => new HealBehaviour(),
        BehaviourTypes.massBuff => new MassBuffBehaviour(),
        BehaviourTypes.massCD => new MassCooldownBehaviour(),
        BehaviourTypes.massDamage => new MassDamageBehaviour(),
        BehaviourTypes.massHeal => new MassHealBehaviour(),
        BehaviourTypes.spawn => new SpawnBehaviour(),
        BehaviourTypes.mine => new SpawnMineBehaviour(),
        BehaviourTypes.clone => new SpawnClone(),
        BehaviourTypes.starDamage => new StarDamage(),
        _ => null,
    };

    /// <summary>
    /// The behaviour of a catalogue skill id with its preset cast targets or mine parameters; id, amount,
    /// cooldown and range are the caller's to copy. It carries no buff. Unknown ids are the guns' attacks.
    /// </summary>
    public SkillBehaviour BuildSkillBy(int id) => id switch
    {
        1 or 2 or 3 or 15 => new BuffSkillBehaviour().SetBuffCastTarget(true, false),
        4 or 5 or 6 or 7 or 16 => new BuffSkillBehaviour().SetBuffCastTarget(false, true),
        8 => new DealDamageBehaviour(),
        9 => new DamageAreaBehaviour(),
        10 => new HealAreaBehaviour(),
        11 => new HealBehaviour(),
        12 => new MassHealBehaviour(),
        13 => new MassDamageBehaviour(),
        14 => new MassCooldownBehaviour(),
        17 => new MassBuffBehaviour().SetBuffCastTarget(true, false),
        18 or 19 or 20 => new MassBuffBehaviour().SetBuffCastTarget(false, true),
        21 => new SpawnBehaviour(),
        22 => PresetMine(1, false, false, false, SpawnTypes.mineD),
        23 => PresetMine(1, false, false, true, SpawnTypes.mineD_AOE),
        24 => PresetMine(0, true, false, false, SpawnTypes.mineStun),
        25 => PresetMine(0, true, false, true, SpawnTypes.mineStun_AOE),
        26 => PresetMine(0, false, true, false, SpawnTypes.mineRoot),
        27 => PresetMine(0, false, true, true, SpawnTypes.mineRoot_AOE),
        28 => new SpawnClone(),
        29 => new DamageAreaSelf(),
        30 => new AttackRange(),
        31 => new StarDamage(),
        _ => new AttackBehaviour(),
    };

    /// <summary>The amount goes into the one statistic statsType names; an unknown statsType changes nothing.</summary>
    public StatsBuff BuildStatsBuff(int amount, StatsTypes statsType)
    {
        var buff = new StatsBuff();
        switch (statsType)
        {
            case StatsTypes.HP: buff.HP = amount; break;
            case StatsTypes.Damage: buff.Damage = amount; break;
            case StatsTypes.SkillDamage: buff.SkillDamage = amount; break;
            case StatsTypes.SkillTreatment: buff.SkillTreatment = amount; break;
            case StatsTypes.Accuracy: buff.Accuracy = amount; break;
            case StatsTypes.Range: buff.Range = amount; break;
            case StatsTypes.RangeMove: buff.RangeMove = amount; break;
            default: Services.Log.Warning("no stats type " + (int)statsType); break;
        }

        return buff;
    }

    public StateBuff BuildStateBuff(StateTypes stateType) =>
        new StateBuff().SetStates(stateType == StateTypes.Stun, stateType == StateTypes.Silence, stateType == StateTypes.Root);

    public DroneBuff BuildDroneBuff(int heal, int damage) => new DroneBuff().SetStats(heal, damage);

    public T CommonFillBuff<T>(T b, int id, int duration) where T : Buff
    {
        b.Id = id;
        b.Duration = duration;
        return b;
    }

    private static SkillBehaviour PresetMine(int damage, bool stun, bool root, bool area, SpawnTypes type) =>
        new SpawnMineBehaviour().SetMineParameters(damage, stun, root, area, (int)type);
}
