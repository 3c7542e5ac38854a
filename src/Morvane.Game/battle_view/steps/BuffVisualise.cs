/*
 * Plays buff events for the whole scene in the order they were reported. The three public handlers
 * differ only in the kind they pass to Record, which stores the event and queues a step; each
 * Visualise call then takes one record and looks the unit up at that moment.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Model;

namespace Morvane.View.Battle;

/// <summary>The scene-wide step of buffs: the name on application, the buff's effect, and the drones some buffs give.</summary>
public sealed class BuffVisualise : Visualisation
{
    private readonly Queue<(int TargetId, int BuffId, EventType Kind)> records = new();

    /// <summary>Buff records by buff catalogue id.</summary>
    public IReadOnlyList<BuffData?> Buffs { get; set; } = [];

    public IReadOnlyList<ViewTemplate?> OnApplyFXs { get; set; } = [];

    /// <summary>Drone templates by buff id; a buff without one gives no drone.</summary>
    public IReadOnlyList<ViewTemplate?> Drones { get; set; } = [];

    public Color LabelColor { get; set; } = Color.Yellow;

    public void OnApply(int unitId, int buffId) => Record(unitId, buffId, EventType.apply);

    public void OnRemove(int unitId, int buffId) => Record(unitId, buffId, EventType.remove);

    public void OnTick(int unitId, int buffId) => Record(unitId, buffId, EventType.tick);

    public override void Visualise()
    {
        if (records.Count == 0)
        {
            return;
        }

        var (unitId, buffId, kind) = records.Dequeue();
        // Runs before the unit lookup so that each EnqueueBuffs from Record gets its matching
        // dequeue even when the unit is gone; otherwise the HUD would fall behind the steps.
        Context?.Hud?.DequeueBuffs();
        if (Context?.Units.GetBy(unitId) is not { } unit)
        {
            return;
        }

        var drone = Drones.At(buffId);
        switch (kind)
        {
            case EventType.apply:
                if (Buffs.At(buffId) is { } buff)
                {
                    Context?.Labels?.Show(Art.LabelStyle.Buff.In(LabelColor), unit.SceneObject, buff.Name);
                }

                // Label, effect and drone are independent: a buff lacking one still shows the
                // others.
                if (OnApplyFXs.At(buffId) is { } fx && Context?.Effects is { } pool)
                {
                    pool.Take(fx, unit.Transform.Position, Quaternion.Identity);
                }

                if (drone is not null)
                {
                    unit.AssignDrone(drone);
                }

                break;
            // The drone is touched only for a buff that has a drone template, so the end of
            // another buff leaves the unit's drone in place.
            case EventType.remove when drone is not null:
                unit.RemoveDrone();
                break;
            case EventType.tick when drone is not null:
                unit.UseDrone();
                break;
        }
    }

    private void Record(int unitId, int buffId, EventType kind)
    {
        records.Enqueue((unitId, buffId, kind));
        Context?.Hud?.EnqueueBuffs();
        AddToQueue();
    }
}
