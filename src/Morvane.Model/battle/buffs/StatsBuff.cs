namespace Morvane.Model.Battle;

/// <summary>Raises (or lowers) statistics together with their maxima, so removing it undoes it exactly.</summary>
public class StatsBuff : Buff
{
    public int HP;
    public int Damage;
    public int SkillDamage;
    public int SkillTreatment;
    public int Accuracy;
    public int Range;
    public int RangeMove;

    public StatsBuff SetStats(int hp, int damage, int skillDamage, int skillTreatment, int accuracy, int range, int rangeMove)
    {
        HP = hp;
        Damage = damage;
        SkillDamage = skillDamage;
        SkillTreatment = skillTreatment;
        Accuracy = accuracy;
        Range = range;
        RangeMove = rangeMove;
        return this;
    }

    protected override void OnAssignBuff(Unit u) => ApplyToStats(u, 1);

    /// <summary>Damage taken meanwhile is not given back: a spent health buff may leave the unit at 0 or below.</summary>
    protected override void OnRemove(Unit u) => ApplyToStats(u, -1);

    private void ApplyToStats(Unit u, int sign)
    {
        u.HP.ApplyBuff(sign * HP);
        u.Damage.ApplyBuff(sign * Damage);
        u.SkillDamage.ApplyBuff(sign * SkillDamage);
        u.SkillTreatment.ApplyBuff(sign * SkillTreatment);
        u.Accuracy.ApplyBuff(sign * Accuracy);
        u.Range.ApplyBuff(sign * Range);
        u.RangeMove.ApplyBuff(sign * RangeMove);
    }
}
