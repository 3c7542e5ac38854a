namespace Morvane.Model.Battle;

/// <summary>
/// The stronger computer player. For the acting unit it weighs every hex its walk reaches, every ready action
/// from there on every legal target, and waiting, by what the rules' preview says the action does and what the
/// opposing units could shoot back on their next turns, and plays the best. It presses hexes as a player would
/// and reads only what a player sees. Ties go to the first found, so it draws no random number.
/// </summary>
public sealed class VeteranAI : AI
{
    /// <summary>Options weighed per turn; enough for every choice of a unit with a walk of three.</summary>
    public const int DEFAULT_EVALUATION_BUDGET = 600;


    private readonly Field field;
    private readonly VeteranPlanner planner;
    private readonly int budget;
    // Its turns since the health on the field last fell to a new low: the longer nobody gains ground (hits
    // healed back count as none), the harder it closes in, so two careful sides do not stand off for ever.
    private int quietTurns;
    private int lowestHealthOnField = int.MaxValue;

    /// <param name="evaluationBudget">
    /// Options weighed at most in one turn: the bound on a turn's work, counted rather than timed so that a
    /// battle plays the same on a slow machine and a fast one.
    /// </param>
    public VeteranAI(Field f, int evaluationBudget = DEFAULT_EVALUATION_BUDGET)
        : base(f)
    {
        field = f;
        planner = new VeteranPlanner(f);
        budget = evaluationBudget;
    }

    /// <summary>Options weighed in the last turn, for the tests of the budget.</summary>
    public int LastEvaluations { get; private set; }

    public override void HandleBehaviourOf(Unit u)
    {
        LogTurnOf(u);
        if (IsOutOfPlay(u))
        {
            return;
        }

        if (u.Dumb)
        {
            HandleDumb(u);
            return;
        }

        CountQuietTurns();
        var choice = planner.Choose(u, budget, quietTurns);
        LastEvaluations = planner.LastEvaluations;
        if (choice.Stand is { } stand)
        {
            Prepare(u, BehaviourSlot.MOVEMENT);
            u.OnPress(stand);
            if (IsOutOfPlay(u))
            {
                return;
            }

            // The walk may have set a mine off: what to do is weighed again from where the unit now stands when
            // the turn's budget has some left; otherwise the action weighed for this hex is played.
            if (budget > LastEvaluations)
            {
                choice = planner.Choose(u, budget - LastEvaluations, quietTurns);
                LastEvaluations += planner.LastEvaluations;
            }
        }

        if (choice.Slot > BehaviourSlot.MOVEMENT && choice.Target is { } target)
        {
            Prepare(u, choice.Slot);
            u.OnPress(target);
        }
    }

    private void CountQuietTurns()
    {
        var health = 0;
        foreach (var unit in field.GetAllUnits())
        {
            health += Math.Max(0, (int)unit.HP);
        }

        quietTurns = health < lowestHealthOnField ? 0 : quietTurns + 1;
        lowestHealthOnField = Math.Min(lowestHealthOnField, health);
    }

    /// <summary>
    /// Selects the slot and marks its map afresh: the weighing has written over the weights, and the computer's
    /// narrowing hides targets a player may press (every ally of a mass heal), so the action's own map is
    /// offered, as a player's selection would offer it.
    /// </summary>
    private void Prepare(Unit u, int slot)
    {
        if (u.GetCurrentBehaviourNumb() != slot)
        {
            u.SelectBehaviour(slot);
        }

        u.GetBehaviour(slot)!.GetReadyToUse(field[u.X, u.Y]!);
    }
}
