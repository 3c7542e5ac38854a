/*
 * Checks how SkillsBuilder turns a behaviour type or a skill id into a skill object, and how
 * skills and buffs are set up afterwards. BuildByType gives a bare skill with default values,
 * while BuildSkillBy also applies the cast targets or mine settings that belong to the id. Neither
 * sets the id, amount, cooldown or range; that is left to Init, so a built skill has to go through
 * it before those values mean anything. The builder is used directly, without a battle.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

public sealed class SkillsBuilderTests
{
    private readonly SkillsBuilder builder = new();

    public static TheoryData<BehaviourTypes, Type> Types => new()
    {
        { BehaviourTypes.attack, typeof(AttackBehaviour) },
        { BehaviourTypes.buff, typeof(BuffSkillBehaviour) },
        { BehaviourTypes.damageArea, typeof(DamageAreaBehaviour) },
        { BehaviourTypes.damageAreaSelf, typeof(DamageAreaSelf) },
        { BehaviourTypes.dealDamage, typeof(DealDamageBehaviour) },
        { BehaviourTypes.healArea, typeof(HealAreaBehaviour) },
        { BehaviourTypes.heal, typeof(HealBehaviour) },
        { BehaviourTypes.massBuff, typeof(MassBuffBehaviour) },
        { BehaviourTypes.massCD, typeof(MassCooldownBehaviour) },
        { BehaviourTypes.massDamage, typeof(MassDamageBehaviour) },
        { BehaviourTypes.massHeal, typeof(MassHealBehaviour) },
        { BehaviourTypes.spawn, typeof(SpawnBehaviour) },
        { BehaviourTypes.mine, typeof(SpawnMineBehaviour) },
        { BehaviourTypes.clone, typeof(SpawnClone) },
        { BehaviourTypes.starDamage, typeof(StarDamage) },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_builds_its_class_with_the_defaults(BehaviourTypes type, Type expected)
    {
        var skill = builder.BuildByType(type);

        // IsType demands the exact class, so a derived skill returned in place of its base would
        // fail.
        Assert.IsType(expected, skill);
        // Both sides are allowed and Type is 1 until a setter changes them.
        Assert.Equal((true, true, 1), (skill!.CanBeCastedOnAlly, skill.CanBeCastedOnEnemy, skill.Type));
        Assert.Equal((0, 0, 0, 0, 0, 0), (skill.Id, skill.Amount, skill.Cooldown, skill.Range, skill.RoundsLeft, skill.Damage));
        Assert.Null(skill.AssignedBuff);
    }

    /// <summary>
    /// An int cast to an enum may match no member. The answer is then null, not an exception, so
    /// callers of BuildByType have to check for it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void A_value_outside_the_types_builds_nothing(int type) => Assert.Null(builder.BuildByType((BehaviourTypes)type));

    /// <summary>
    /// Lists each id with its class and the two cast flags, ally before enemy. Ids 22 to 27 build
    /// mines, whose extra settings are checked in a test of their own.
    /// </summary>
    public static TheoryData<int, Type, bool, bool> Ids()
    {
        var data = new TheoryData<int, Type, bool, bool>();
        // The ids of one class fall into two groups, which differ only in the side they may be
        // cast on.
        foreach (var id in new[] { 1, 2, 3, 15 })
        {
            data.Add(id, typeof(BuffSkillBehaviour), true, false);
        }

        foreach (var id in new[] { 4, 5, 6, 7, 16 })
        {
            data.Add(id, typeof(BuffSkillBehaviour), false, true);
        }

        data.Add(8, typeof(DealDamageBehaviour), true, true);
        data.Add(9, typeof(DamageAreaBehaviour), true, true);
        data.Add(10, typeof(HealAreaBehaviour), true, true);
        data.Add(11, typeof(HealBehaviour), true, true);
        data.Add(12, typeof(MassHealBehaviour), true, true);
        data.Add(13, typeof(MassDamageBehaviour), true, true);
        data.Add(14, typeof(MassCooldownBehaviour), true, true);
        data.Add(17, typeof(MassBuffBehaviour), true, false);
        foreach (var id in new[] { 18, 19, 20 })
        {
            data.Add(id, typeof(MassBuffBehaviour), false, true);
        }

        data.Add(21, typeof(SpawnBehaviour), true, true);
        data.Add(28, typeof(SpawnClone), true, true);
        data.Add(29, typeof(DamageAreaSelf), true, true);
        data.Add(30, typeof(AttackRange), true, true);
        data.Add(31, typeof(StarDamage), true, true);
        // Unknown ids, negative ones included, fall back to an attack. This differs from
        // BuildByType, which returns null, so a wrong id shows up as an attack and not as a
        // failure.
        foreach (var id in new[] { 0, 32, 99, -5 })
        {
            data.Add(id, typeof(AttackBehaviour), true, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_skill_id_builds_its_class_with_its_cast_targets_and_no_buff(int id, Type expected, bool ally, bool enemy)
    {
        var skill = builder.BuildSkillBy(id);

        Assert.IsType(expected, skill);
        Assert.Equal((ally, enemy), (skill.CanBeCastedOnAlly, skill.CanBeCastedOnEnemy));
        // The id passed in selects the class but is not stored; Init has to set it.
        Assert.Equal(0, skill.Id);
        Assert.Null(skill.AssignedBuff);
    }

    /// <summary>
    /// The ids come in pairs, a mine for one hex and then its area form, for damage, stun and root
    /// in turn. Only the damage pair carries damage, and it is 1.
    /// </summary>
    [Theory]
    [InlineData(22, 1, false, false, false, SpawnTypes.mineD)]
    [InlineData(23, 1, false, false, true, SpawnTypes.mineD_AOE)]
    [InlineData(24, 0, true, false, false, SpawnTypes.mineStun)]
    [InlineData(25, 0, true, false, true, SpawnTypes.mineStun_AOE)]
    [InlineData(26, 0, false, true, false, SpawnTypes.mineRoot)]
    [InlineData(27, 0, false, true, true, SpawnTypes.mineRoot_AOE)]
    public void Mine_skill_ids_build_mines_with_their_presets(int id, int damage, bool stun, bool root, bool area, SpawnTypes kind)
    {
        var skill = builder.BuildSkillBy(id);

        Assert.IsType<SpawnMineBehaviour>(skill);
        // For mines, Type holds the SpawnTypes value as an int instead of the default 1.
        Assert.Equal((damage, stun, root, area, (int)kind), (skill.Damage, skill.Stun, skill.Root, skill.Area, skill.Type));
        Assert.Null(skill.AssignedBuff);
    }

    [Fact]
    public void A_new_buff_lasts_one_turn_until_filled()
    {
        var buff = builder.BuildDroneBuff(2, 3);
        // The arguments are heal first and damage second, both ints, so swapping them would
        // compile without a warning.
        Assert.Equal((0, 1, 2, 3), (buff.Id, buff.Duration, buff.Heal, buff.Damage));

        // The buff passed in is changed and returned, not copied, which lets the call be nested
        // inside SetBuff.
        Assert.Same(buff, builder.CommonFillBuff(buff, 12, 4));
        Assert.Equal((12, 4), (buff.Id, buff.Duration));
    }

    [Fact]
    public void Setters_chain_and_init_makes_the_skill_ready()
    {
        var skill = builder.BuildSkillBy(8).Init(8, 3, 2, 4).SetMineParameters(2, true, true, true, 5).SetBuffCastTarget(false, true);
        skill.RoundsLeft = 2;

        // Repeats Init with the same values to show what it touches: RoundsLeft drops from 2 to 0,
        // while the mine settings made in between stay as they were.
        skill.Init(8, 3, 2, 4);

        Assert.Equal((8, 3, 2, 4, 0), (skill.Id, skill.Amount, skill.Cooldown, skill.Range, skill.RoundsLeft));
        Assert.Equal((2, true, true, true, 5), (skill.Damage, skill.Stun, skill.Root, skill.Area, skill.Type));
    }

    /// <summary>
    /// A cut of 1 from 3 leaves 2, and a cut of 5 from 3 stops at 0 instead of -2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(3, 5, 0)]
    [InlineData(0, 1, 0)]
    public void A_cooldown_counts_down_and_is_cut_to_no_less_than_zero(int roundsLeft, int cut, int expected)
    {
        var skill = builder.BuildSkillBy(8);
        skill.RoundsLeft = roundsLeft;

        skill.ReduceCooldown(cut);

        Assert.Equal(expected, skill.SkillCooldown());
        skill.NewRound();
        // NewRound takes off one more, 2 to 1, and leaves a ready skill at 0; the Math.Max keeps
        // the expected value from going to -1 there.
        Assert.Equal(Math.Max(0, expected - 1), skill.SkillCooldown());
    }
}
