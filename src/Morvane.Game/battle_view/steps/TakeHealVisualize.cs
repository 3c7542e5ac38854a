/*
 * Holds reported heals in a first-in, first-out queue, so several heals waiting on one object are
 * shown one at a time with their own amounts.
 */
using System.Globalization;
using Morvane.Engine;

namespace Morvane.View.Battle;

/// <summary>A heal: the amount as a green flying number.</summary>
public sealed class TakeHealVisualize : Visualisation
{
    public static readonly Color HEAL_COLOR = Color.Green;

    private readonly Queue<int> amounts = new();

    public void OnTakeHeal(int id, int amount)
    {
        if (!IsOwnedBy(id))
        {
            return;
        }

        amounts.Enqueue(amount);
        // Visualise makes the matching DequeueHP call for this heal, so the two calls must stay
        // paired.
        Context?.Hud?.EnqueueHP();
        AddToQueue();
    }

    public override void Visualise()
    {
        if (amounts.Count == 0)
        {
            return;
        }

        this.PlaySound(BattleTones.HEAL);
        Context?.Labels?.Show(Art.LabelStyle.Heal.In(HEAL_COLOR), SceneObject, amounts.Dequeue().ToString(CultureInfo.InvariantCulture));
        Context?.Hud?.DequeueHP();
    }
}
