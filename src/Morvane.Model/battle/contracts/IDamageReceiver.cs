/*
 * Takes damage; in BattleEntityBase a hit that leaves HP at 0 also destroys the entity.
 */
namespace Morvane.Model.Battle;

public interface IDamageReceiver
{
    int PlayerId { get; }

    void TakeDamage(int amount, bool isCritical, DamageSource damageSource, bool isInstant);
}
