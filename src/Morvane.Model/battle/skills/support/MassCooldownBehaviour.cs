namespace Morvane.Model.Battle;

/// <summary>
/// Cuts the remaining cooldowns of every skill of the caster's side, the caster's own included; the unit
/// then sets this skill to its full cooldown again.
/// </summary>
public class MassCooldownBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAll();
        Field.FillAllies(Caster, 1);
    }

    public override bool GiveCommand(Hex target)
    {
        if (UnitOnMarked(target) is null)
        {
            return false;
        }

        RaiseSkillUse();
        foreach (var ally in Field.GetAlliesOf(Caster))
        {
            RaiseApplySkillTo(ally);
            ally.ReduceCooldown(Amount);
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HELPFUL;
}
