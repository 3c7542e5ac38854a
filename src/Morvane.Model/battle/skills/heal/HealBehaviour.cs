/*
 * Marks legal patients through hex weights, which GiveCommand later relies on as its only check of
 * reach and side.
 */
namespace Morvane.Model.Battle;

/// <summary>Heals one hurt ally within reach; from reach 2 on the caster can heal itself.</summary>
public class HealBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        // FillReach starts by clearing the map, so the filters must come after it.
        FillReach(current);
        Field.FillObstacles(0);
        Field.ClearEmpty();
        Field.ClearUnhurtAllies(Caster.PlayerId);
        Field.FillEnemies(Caster, 0);
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is not { } patient)
        {
            return false;
        }

        // Amount 3 with SkillTreatment 2 asks for a heal of 5.
        var amount = Amount + Caster.SkillTreatment;
        RaiseSkillUse();
        RaiseApplySkillTo(patient);
        patient.TakeHeal(amount);
        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HELPFUL;
}
