namespace Morvane.Model.Battle;

/// <summary>Lays a mine with the skill's mine parameters; a stun or root mine carries the skill's state buff.</summary>
public class SpawnMineBehaviour : SpawnBehaviour
{
    private Mine? mine;

    /// <summary>The last mine this skill laid.</summary>
    public Mine? LastMine => mine;

    /// <summary>The damage is per unit of amount; an amount of 0 leaves the plain damage.</summary>
    public override void Spawn(Hex target)
    {
        RaiseSkillUse();
        mine = Spawner.SpawnMine(Caster, Type, target.X, target.Y);
        mine.SetParameters(Amount == 0 ? Damage : Damage * Amount, Stun, Root, Area).SetBuffs(assignedBuff);
        Spawner.PlaceMine(mine);
        // Laid on an enemy mine, both went off and the hex is clear again.
        if (target.MineOccupier is { } laid)
        {
            RaiseApplySkillTo(laid);
        }
    }
}
