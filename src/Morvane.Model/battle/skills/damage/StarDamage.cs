namespace Morvane.Model.Battle;

/// <summary>
/// Six rays out from the caster to the field's edge: every occupant on them is hit, allies and obstacles
/// included, nothing blocks, and the caster itself is spared.
/// </summary>
public class StarDamage : SkillBehaviour
{
    public const int RAY_LENGTH = 10;

    public override void GetReadyToUse(Hex current) => MarkCasterHexOnly(current);

    public override bool GiveCommand(Hex target)
    {
        if (target.Weight <= 0)
        {
            return false;
        }

        var amount = Amount + Caster.SkillDamage;
        RaiseSkillUse();
        for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
        {
            var hex = target;
            for (var step = 0; step < RAY_LENGTH; step++)
            {
                hex = hex.Neighbours[direction];
                if (hex == null)
                {
                    break;
                }

                if (hex.Occupier is { } standing)
                {
                    HitWithAbility(standing, amount, true);
                }
            }
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HARMFUL;
}
