namespace Morvane.Model.Battle;

/// <summary>Puts the skill's buff on one unit within reach; without a buff object it applies nothing.</summary>
public class BuffSkillBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        FillReach(current);
        Field.FillNotUnits(0);
        if (!CanBeCastedOnAlly)
        {
            Field.FillAllies(Caster, 0);
        }

        if (!CanBeCastedOnEnemy)
        {
            Field.FillEnemies(Caster, 0);
        }

        if (assignedBuff is DroneBuff)
        {
            // A unit carries one drone at most; a second would be refused anyway.
            Field.ClearDroneCarriers();
        }
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is not { } recipient)
        {
            return false;
        }

        RaiseSkillUse();
        RaiseApplySkillTo(recipient);
        assignedBuff?.ApplyTo(recipient);
        return true;
    }

    public override int GetBehaviourType() => HighlightByCastTarget();
}
