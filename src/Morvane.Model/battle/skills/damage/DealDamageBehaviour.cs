namespace Morvane.Model.Battle;

/// <summary>Damage to one enemy unit or turret within reach; obstacles and allies are not targets.</summary>
public class DealDamageBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        FillReach(current);
        Field.FillObstacles(0);
        Field.FillAllies(Caster, 0);
    }

    public override bool GiveCommand(Hex target)
    {
        if (OccupantOfMarked(target) is not { } occupant)
        {
            return false;
        }

        var amount = Amount + Caster.SkillDamage;
        RaiseSkillUse();
        RaiseApplySkillTo(occupant);
        HitWithAbility(occupant, amount, false);
        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HARMFUL;
}
