namespace Morvane.Model.Battle;

/// <summary>Heals every unit of the caster's side, the caster included; the computer never casts it.</summary>
public class MassHealBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAll();
        Field.FillAllies(Caster, 1);
    }

    /// <summary>Leaves the AI's map empty.</summary>
    public override void GetReadyToAI()
    {
        Field.ClearEmpty();
        Field.FillAllies(Caster, 0);
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is null)
        {
            return false;
        }

        var amount = Amount + Caster.SkillTreatment;
        RaiseSkillUse();
        foreach (var ally in Field.GetAlliesOf(Caster))
        {
            RaiseApplySkillTo(ally);
            ally.TakeHeal(amount);
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HELPFUL;
}
