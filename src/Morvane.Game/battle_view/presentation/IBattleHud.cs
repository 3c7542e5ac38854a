namespace Morvane.View.Battle;

/// <summary>
/// What the steps and the unit views need of the battle HUD: status bars that take snapshots of health and
/// buffs when an event is queued and show them when its step plays.
/// </summary>
public interface IBattleHud
{
    void OnUnitEnable(UnitView u);

    void EnqueueHP();

    void DequeueHP();

    void EnqueueBuffs();

    void DequeueBuffs();
}
