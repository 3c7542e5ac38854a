using Morvane.Controller;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The presentation services of one battle scene, in one place the steps and views find: the queue, the
/// field and the spawner, the HUD, the cosmetic services, the model queries and the human side's id.
/// </summary>
public sealed class BattleViewContext : Component
{
    private VisualiseQueue? queue;

    public VisualiseQueue Queue
    {
        get => queue ?? throw new InvalidOperationException("the battle view context has no visualisation queue");
        set => queue = value;
    }

    internal VisualiseQueue? QueueOrNone => queue;

    public FieldView? Field { get; set; }

    public EntitySpawner? Spawner { get; set; }

    public IBattleHud? Hud { get; set; }

    public ICameraShake? Shake { get; set; }

    public IFlyingLabels? Labels { get; set; }

    public EffectPool? Effects { get; set; }

    public IUnitsData? UnitsData { get; set; }

    /// <summary>The player id of the human side: only its mines are shown.</summary>
    public int HumanPlayerId { get; set; }

    public UnitViewRegistry Units { get; } = new();
}
