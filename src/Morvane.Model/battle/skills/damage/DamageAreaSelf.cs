namespace Morvane.Model.Battle;

/// <summary>The area blast centred on the caster: the caster itself and its six neighbours take the damage.</summary>
public class DamageAreaSelf : DamageAreaBehaviour
{
    public override void GetReadyToUse(Hex current) => MarkCasterHexOnly(current);
}
