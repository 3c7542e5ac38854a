namespace Morvane.Model.Battle;

/// <summary>
/// Heals a unit and every marked unit next to it, by the caster's skill damage rather than its skill
/// treatment (unlike the single and mass heals).
/// </summary>
public class HealAreaBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        FillReach(current);
        Field.FillObstacles(0);
        Field.FillEnemies(Caster, 0);
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is not { } patient)
        {
            return false;
        }

        var amount = Amount + Caster.SkillDamage;
        RaiseSkillUse();
        RaiseApplySkillTo(patient);
        patient.TakeHeal(amount);
        foreach (var neighbour in target.Neighbours)
        {
            if (neighbour != null && UnitOnMarked(neighbour) is { } nextTo)
            {
                nextTo.TakeHeal(amount);
            }
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HELPFUL;
}
