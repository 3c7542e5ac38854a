namespace Morvane.Model.Battle;

/// <summary>The battle behaviour a catalogue skill is built into.</summary>
public enum BehaviourTypes
{
    attack = 0,
    buff = 1,
    damageArea = 2,
    damageAreaSelf = 3,
    dealDamage = 4,
    healArea = 5,
    heal = 6,
    massBuff = 7,
    massCD = 8,
    massDamage = 9,
    massHeal = 10,
    spawn = 11,
    mine = 12,
    clone = 13,
    starDamage = 14,
}
