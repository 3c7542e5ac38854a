/*
 * Builds heroes from in-memory data with fixed ids and stats, so that a test can work out the
 * resulting unit by hand. Armed starts from Bare and equips a gun and, on request, an implant,
 * each made by Item around a skill from Skill.
 */
using Morvane.Model;
using Morvane.Model.Battle;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Game.Tests.BattleEntry;

/// <summary>Small catalogue heroes for set-up tests: a gun whose attack is skill 40 + gun id, an own skill, an implant.</summary>
internal static class BattleHeroes
{
    public const int OWN_SKILL_ID = 8;
    public const int IMPLANT_SKILL_ID = 11;

    public static Hero Armed(int id, int gunId = 1, bool withImplant = false, int level = 1, int moveRange = 2)
    {
        var hero = Bare(id, level, moveRange);
        // The skill id tells which gun it came from: gun 3 gives attack 43.
        hero.Equipment.Equip(Item(gunId, EquipmentSlot.Gun, Skill(40 + gunId, BehaviourTypes.attack)), EquipmentSlot.Gun);
        if (withImplant)
        {
            hero.Equipment.Equip(Item(50, EquipmentSlot.Implant, Skill(IMPLANT_SKILL_ID, BehaviourTypes.heal)), EquipmentSlot.Implant);
        }

        return hero;
    }

    public static Hero Bare(int id, int level = 1, int moveRange = 2, int attackRange = 2)
    {
        var data = new HeroData { ID = id, Name = "Hero" + id, FractionId = Fraction.FractionID.MiRai };
        data.Stats.Level = level;
        data.Stats.HP = 50;
        data.Stats.AttackDamage = 5;
        data.Stats.AttackRange = attackRange;
        data.Stats.MoveRange = moveRange;
        // The second skill place is empty on purpose: battle set-up must pass over it, so an
        // implant's skill follows the own skill directly.
        return new Hero(data, [Skill(OWN_SKILL_ID, BehaviourTypes.dealDamage), null]);
    }

    public static Skill Skill(int id, BehaviourTypes type, BuffData? buff = null) =>
        new(new SkillData { Id = id, Level = 1, Amount = 2, Cooldown = 3, Range = 2 }) { BehaviourType = type, AssignedBuff = buff };

    private static EquipmentItem Item(int id, EquipmentSlot slot, Skill skill)
    {
        var data = new InventoryEntityData { ID = id, SupportedSlot = slot };
        // The gun's 3 adds to the hero's base damage of 5, giving the total of 8 that the set-up
        // tests expect.
        data.Stats.AttackDamage = 3;
        return new EquipmentItem(data, skill);
    }
}
