namespace Morvane.Model.Battle;

/// <summary>Places a clone of the caster; the clone skill reports no target.</summary>
public class SpawnClone : SpawnBehaviour
{
    public override void Spawn(Hex target)
    {
        RaiseSkillUse();
        Spawner.SpawnClone(Caster, target.X, target.Y);
    }
}
