namespace Morvane.Model.Battle;

/// <summary>What the presentation and the AI ask a unit about its actions.</summary>
public partial class Unit
{
    public ICommandReceiver? GetBehaviour(int i) => i >= 0 && i < behaviours.Count ? behaviours[i] : null;

    /// <summary>The slot of the selected action; 0 when it is not in the list.</summary>
    public int GetCurrentBehaviourNumb()
    {
        var slot = currentBehaviour == null ? -1 : behaviours.IndexOf(currentBehaviour);
        return slot < 0 ? MOVEMENT_SLOT : slot;
    }

    /// <summary>Silence hides the skills: only movement and attack remain.</summary>
    public int GetBehavioursCountNotSilence() => InSilence ? FIRST_SKILL_SLOT : behaviours.Count;

    public int GetHighlightType() => (currentBehaviour as IBehaviourType)?.GetBehaviourType() ?? 0;
}
