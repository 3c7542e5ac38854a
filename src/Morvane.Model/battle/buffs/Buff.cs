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
    public static event Action<int, int>? OnApplyBuff;

    /// <summary>Unit id, buff id.</summary>
    public static event Action<int, int>? OnRemoveBuff;

    /// <summary>Unit id, buff id; raised for every entry at the end of its carrier's turn.</summary>
    public static event Action<int, int>? OnTick;

    /// <summary>Adds an entry with its own counter; applying a buff the unit already carries stacks it.</summary>
    public virtual void ApplyTo(Unit u)
    {
        Services.Log.Info("appy to " + u);
        u.ActiveBuffs.Add(this);
        u.ActiveBuffTick.Add(Duration);
        OnAssignBuff(u);
        OnApplyBuff?.Invoke(u.Id, Id);
    }

    /// <summary>Undoes the effect; the caller takes the entry out of the unit's lists.</summary>
    public virtual void Remove(Unit u)
    {
        Services.Log.Info("remove to " + u);
        OnRemove(u);
        OnRemoveBuff?.Invoke(u.Id, Id);
    }

    public virtual void NewRound(Unit u) => OnTick?.Invoke(u.Id, Id);

    protected virtual void OnRemove(Unit u)
    {
    }

    protected virtual void OnAssignBuff(Unit u)
    {
    }
}
