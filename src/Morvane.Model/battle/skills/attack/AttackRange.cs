namespace Morvane.Model.Battle;

/// <summary>The attack of a clone rebuilt from skill 30: any hex within reach, whatever stands between.</summary>
public class AttackRange : AttackBehaviour
{
    /// <summary>Clearing the own side also unmarks the unit's own hex, which the ring fill marks from reach 2 on.</summary>
    public override void GetReadyToUse(Hex current)
    {
        Field.ClearAndFillPathFind(current, Caster.Range, considerObstacles: false);
        Field.ClearByPlayerId(Caster.PlayerId);
    }
}
