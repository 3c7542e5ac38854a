namespace Morvane.Model.Battle;

/// <summary>Damage to every enemy unit on the field; the tap on any marked occupant only confirms the cast.</summary>
public class MassDamageBehaviour : SkillBehaviour
{
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAll();
        Field.FillEnemies(Caster, 1);
    }

    public override bool GiveCommand(Hex target)
    {
        if (OccupantOfMarked(target) is null)
        {
            return false;
        }

        var amount = Amount + Caster.SkillDamage;
        // Taken before the first hit, so a kill does not shorten the list of those still to be hit.
        var enemies = Field.GetEnemiesOf(Caster);
        RaiseSkillUse();
        foreach (var enemy in enemies)
        {
            RaiseApplySkillTo(enemy);
            HitWithAbility(enemy, amount, false);
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HARMFUL;
}
