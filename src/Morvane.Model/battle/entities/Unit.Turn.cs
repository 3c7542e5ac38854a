using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>One turn of a unit: receiving it, offering and carrying out actions, handing it on.</summary>
public partial class Unit
{
    public override void NewRound()
    {
        Moved = false;
        currentBehaviour = behaviours[BehaviourSlot.MOVEMENT];
        // A gun's attack has no cooldown, so counting its slot changes nothing; but in a battle without
        // weapons a skill moves into that slot and would otherwise never be ready again.
        for (var slot = BehaviourSlot.ATTACK; slot <= LAST_COUNTED_DOWN_SLOT; slot++)
        {
            SkillIn(slot)?.NewRound();
        }

        if (HP <= 0)
        {
            Services.Log.Info("dead");
            Skip();
            return;
        }

        if (InRoot)
        {
            Moved = true;
            if (behaviours.Count > BehaviourSlot.ATTACK)
            {
                currentBehaviour = behaviours[BehaviourSlot.ATTACK];
            }

            Services.Log.Info("in root -- moved!");
        }

        if (InStan)
        {
            Skip();
            return;
        }

        GiveControl();
        if (controlledByAI)
        {
            PlayByAI();
            // The AI's last action normally ends the turn; when it did not, the turn ends here.
            if (TurnQueue.Peek() == this)
            {
                Skip();
            }

            return;
        }

        BattleEvents.Current.TurnStart?.Invoke(Id);
    }

    /// <summary>Marks the legal targets of the selected action and, for a human unit, tells the presentation.</summary>
    public void GiveControl()
    {
        if (InStan || HP <= 0)
        {
            Skip();
            return;
        }

        CurrentBehaviour.GetReadyToUse(Field[X, Y]!);
        if (controlledByAI)
        {
            (CurrentBehaviour as SkillBehaviour)?.GetReadyToAI();
            return;
        }

        BattleEvents.Current.GiveControl?.Invoke();
    }

    /// <summary>
    /// Carries the selected action out on target. A move keeps the turn and offers the attack; any other
    /// success ends the turn. The input path ignores the result; the AI tries its next option on false.
    /// </summary>
    public bool OnPress(Hex target)
    {
        if (HP <= 0)
        {
            Skip();
            return false;
        }

        var behaviour = CurrentBehaviour;
        var isMovement = behaviour is MovenentBehaviour;
        // The movement is used once a turn; a rooted unit starts with it used up.
        var succeeded = !(isMovement && Moved) && behaviour.GiveCommand(target);
        if (!succeeded)
        {
            return !controlledByAI;
        }

        (behaviour as SkillBehaviour)?.OnUse();
        if (isMovement)
        {
            Moved = true;
            SelectBehaviour(BehaviourSlot.ATTACK);
            return true;
        }

        Skip();
        return true;
    }

    /// <summary>Choosing the selected action again before moving goes back to the movement.</summary>
    public void SelectBehaviour(int byNumber)
    {
        if (byNumber < 0 || byNumber >= behaviours.Count)
        {
            return;
        }

        currentBehaviour = byNumber != GetCurrentBehaviourNumb() || Moved
            ? behaviours[byNumber]
            : behaviours[BehaviourSlot.MOVEMENT];
        GiveControl();
    }

    public void Skip()
    {
        if (!controlledByAI)
        {
            BattleEvents.Current.TurnEnd?.Invoke();
        }

        TurnQueue.Next().GiveControl();
    }

    /// <summary>
    /// The end of this unit's turn for its buffs: every entry ticks, then the counters run down from the last
    /// entry to the first and spent entries are undone and dropped.
    /// </summary>
    public void TickBuffs()
    {
        // A drone may destroy the unit midway; destruction has already undone every buff.
        for (var i = 0; i < ActiveBuffs.Count && !destroyed; i++)
        {
            ActiveBuffs[i].NewRound(this);
        }

        if (destroyed)
        {
            return;
        }

        for (var i = ActiveBuffs.Count - 1; i >= 0; i--)
        {
            ActiveBuffTick[i]--;
            if (ActiveBuffTick[i] < 1)
            {
                ActiveBuffs[i].Remove(this);
                ActiveBuffs.RemoveAt(i);
                ActiveBuffTick.RemoveAt(i);
            }
        }

        // Damage taken under a health buff is not given back, so its end can leave the unit with nothing.
        if (HP <= 0)
        {
            Destruct(false);
        }
    }

    private void PlayByAI()
    {
        if (ai == null)
        {
            Services.Log.Error("no AI for unit " + Id);
            return;
        }

        ai.HandleBehaviourOf(this);
    }

    private ICommandReceiver CurrentBehaviour => currentBehaviour ?? behaviours[BehaviourSlot.MOVEMENT];
}
