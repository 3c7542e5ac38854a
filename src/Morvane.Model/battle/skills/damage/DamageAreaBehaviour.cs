namespace Morvane.Model.Battle;

/// <summary>A blast at a chosen hex that also hits the occupants of its six neighbours, the caster's side included.</summary>
public class DamageAreaBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        FillReach(current);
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
        foreach (var neighbour in target.Neighbours)
        {
            // Read at each hit: an earlier hit may already have cleared a neighbour (a deadly obstacle).
            if (neighbour?.Occupier is { } standing)
            {
                HitWithAbility(standing, amount, false);
            }
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HARMFUL;
}
