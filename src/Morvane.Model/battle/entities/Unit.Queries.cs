namespace Morvane.Model.Battle;

/// <summary>What the presentation and the AI ask a unit about its actions.</summary>
public partial class Unit
{
    public ICommandReceiver? GetBehaviour(int i) => i >= 0 && i < behaviours.Count ? behaviours[i] : null;

    /// <summary>The skill id in slot n; -1 for the movement, a missing slot or a skill hidden by silence.</summary>
    public int GetBehaviourId(int n)
    {
        if (n >= BehaviourSlot.FIRST_SKILL && InSilence)
        {
            return -1;
        }

        return SkillIn(n)?.Id ?? -1;
    }

    /// <summary>The remaining cooldown of the skill in slot n; -1 for the movement or a missing slot.</summary>
    public int GetSkillCd(int n) => SkillIn(n)?.RoundsLeft ?? -1;

    /// <summary>The slot of the selected action; 0 when it is not in the list.</summary>
    public int GetCurrentBehaviourNumb()
    {
        var slot = currentBehaviour == null ? -1 : behaviours.IndexOf(currentBehaviour);
        return slot < 0 ? BehaviourSlot.MOVEMENT : slot;
    }

    /// <summary>Silence hides the skills: only movement and attack remain.</summary>
    public int GetBehavioursCountNotSilence() => InSilence ? BehaviourSlot.FIRST_SKILL : behaviours.Count;

    public int GetHighlightType() => (currentBehaviour as IBehaviourType)?.GetBehaviourType() ?? 0;

    private SkillBehaviour? SkillIn(int slot) => GetBehaviour(slot) as SkillBehaviour;
}
