/*
 * Selects a buff's statistic; an unset BuffData.StatToChange reads as HP, which is 0.
 */
namespace Morvane.Model;

public enum StatsTypes
{
    HP = 0,
    Damage = 1,
    SkillDamage = 2,
    SkillTreatment = 3,
    Accuracy = 4,
    Range = 5,
    RangeMove = 6,
}
