/*
 * Takes healing; Unit caps the HP gain at its maximum but reports the full amount.
 */
namespace Morvane.Model.Battle;

public interface IHealReceiver
{
    int PlayerId { get; }

    void TakeHeal(int amount);
}
