using System.Globalization;
using Morvane.Engine;

namespace Morvane.View.Battle;

/// <summary>A hit: a camera shake and the damage as a flying number; a critical hit shakes twice as long and hard, in red.</summary>
public sealed class TakeDamageVisualise : Visualisation
{
    /// <summary>Written before a critical hit's figures, so it reads as one without the colour.</summary>
    public const string CRITICAL_MARK = "Crit ";

    public const float SHAKE_LENGTH = 0.1f;
    public const float SHAKE_POWER = 0.05f;
    public const float CRITICAL_SHAKE_LENGTH = 0.2f;
    public const float CRITICAL_SHAKE_POWER = 0.1f;
    public static readonly Color NORMAL_COLOR = Color.Yellow;
    public static readonly Color CRITICAL_COLOR = Color.Red;

    private readonly Queue<(int Amount, bool IsCritical, bool IsInstant)> amounts = new();

    public void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant)
    {
        if (!IsOwnedBy(id))
        {
            return;
        }

        Context?.Hud?.EnqueueHP();
        amounts.Enqueue((amount, isCritical, isInstant));

        // A killing hit shows its number and lets the death begin one frame later.
        if (isInstant)
        {
            AddToQueueInstant();
        }
        else
        {
            AddToQueue();
        }
    }

    public override void Visualise()
    {
        if (amounts.Count == 0)
        {
            return;
        }

        var (amount, isCritical, _) = amounts.Dequeue();
        this.PlaySound(isCritical ? BattleTones.CRITICAL : BattleTones.HIT);
        Context?.Shake?.Shake(isCritical ? CRITICAL_SHAKE_LENGTH : SHAKE_LENGTH, isCritical ? CRITICAL_SHAKE_POWER : SHAKE_POWER);
        var figures = amount.ToString(CultureInfo.InvariantCulture);
        Context?.Labels?.Show(isCritical ? Art.LabelStyle.Critical.In(CRITICAL_COLOR) : Art.LabelStyle.Damage.In(NORMAL_COLOR), SceneObject, isCritical ? CRITICAL_MARK + figures : figures);
        Context?.Hud?.DequeueHP();
        if (SceneObject.GetComponent<UnitView>() is { } unit && Context?.UnitsData?.GetCurrHP(unit.Id) > 0)
        {
            unit.SetTrigger(TriggerKeys.hit);
        }
    }
}
