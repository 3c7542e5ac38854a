using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// A timed effect on a unit. One object belongs to the skill that carries it and may stand in the lists of
/// several units, even twice in one; the per-unit state is only the counter beside it in the unit's lists.
/// </summary>
public class Buff
{
    public int Id;
    public int Duration = 1;

    /// <summary>Unit id, buff id.</summary>
    public static event Action<int, int>? OnApplyBuff
    {
        add => BattleEvents.Current.ApplyBuff += value;
        remove => BattleEvents.Current.ApplyBuff -= value;
    }

    /// <summary>Unit id, buff id.</summary>
    public static event Action<int, int>? OnRemoveBuff
    {
        add => BattleEvents.Current.RemoveBuff += value;
        remove => BattleEvents.Current.RemoveBuff -= value;
    }

    /// <summary>Unit id, buff id; raised for every entry at the end of its carrier's turn.</summary>
    public static event Action<int, int>? OnTick
    {
        add => BattleEvents.Current.TickBuff += value;
        remove => BattleEvents.Current.TickBuff -= value;
    }

    /// <summary>Adds an entry with its own counter; applying a buff the unit already carries stacks it.</summary>
    public virtual void ApplyTo(Unit u)
    {
        if (Services.Log.Keeps(LogLevel.Info))
        {
            Services.Log.Info("appy to " + u);
        }

        u.ActiveBuffs.Add(this);
        u.ActiveBuffTick.Add(Duration);
        OnAssignBuff(u);
        BattleEvents.Current.ApplyBuff?.Invoke(u.Id, Id);
    }

    /// <summary>Undoes the effect; the caller takes the entry out of the unit's lists.</summary>
    public virtual void Remove(Unit u)
    {
        if (Services.Log.Keeps(LogLevel.Info))
        {
            Services.Log.Info("remove to " + u);
        }

        OnRemove(u);
        BattleEvents.Current.RemoveBuff?.Invoke(u.Id, Id);
    }

    public virtual void NewRound(Unit u) => BattleEvents.Current.TickBuff?.Invoke(u.Id, Id);

    protected virtual void OnRemove(Unit u)
    {
    }

    protected virtual void OnAssignBuff(Unit u)
    {
    }
}
