/*
 * Marks the permitted sides without regard to distance; a command on one marked unit then buffs
 * them all, the chosen hex serving only as confirmation.
 */
namespace Morvane.Model.Battle;

/// <summary>Puts the skill's buff on every unit of the side(s) it may reach: allies first, then enemies.</summary>
public class MassBuffBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAll();
        if (CanBeCastedOnAlly)
        {
            Field.FillAllies(Caster, 1);
        }

        if (CanBeCastedOnEnemy)
        {
            Field.FillEnemies(Caster, 1);
        }
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is null)
        {
            return false;
        }

        // Copied into a list before the first event or buff, so nothing those trigger can change
        // who receives the skill.
        var recipients = new List<Unit>();
        if (CanBeCastedOnAlly)
        {
            recipients.AddRange(Field.GetAlliesOf(Caster));
        }

        if (CanBeCastedOnEnemy)
        {
            recipients.AddRange(Field.GetEnemiesOf(Caster));
        }

        RaiseSkillUse();
        foreach (var recipient in recipients)
        {
            RaiseApplySkillTo(recipient);
            // Without a buff the events are still raised and the command still succeeds.
            assignedBuff?.ApplyTo(recipient);
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightByCastTarget();
}
