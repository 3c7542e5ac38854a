namespace Morvane.Model.Battle;

/// <summary>Stun, silence and/or root while it lasts; a state stays on while another state buff still carries it.</summary>
public class StateBuff : Buff
{
    private bool isStan;
    private bool isSilence;
    private bool isRoot;

    public bool Stuns => isStan;

    public bool Silences => isSilence;

    public bool Roots => isRoot;

    public StateBuff SetStates(bool stan, bool silence, bool root)
    {
        isStan = stan;
        isSilence = silence;
        isRoot = root;
        return this;
    }

    protected override void OnAssignBuff(Unit u) => SetCarriedStates(u, true);

    /// <summary>
    /// Other entries of this same object do not hold the states up: an entry running out clears what the
    /// object carries even when the object stands in the list once more.
    /// </summary>
    protected override void OnRemove(Unit u)
    {
        SetCarriedStates(u, false);
        foreach (var buff in u.ActiveBuffs)
        {
            if (buff is StateBuff other && other != this)
            {
                other.SetCarriedStates(u, true);
            }
        }
    }

    private void SetCarriedStates(Unit u, bool value)
    {
        if (isStan)
        {
            u.InStan = value;
        }

        if (isSilence)
        {
            u.InSilence = value;
        }

        if (isRoot)
        {
            u.InRoot = value;
        }
    }
}
