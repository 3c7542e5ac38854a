using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Takes a turn of its own at the end of every round and counts them. When the limit is reached it does not
/// hand the turn on, so the chain of computer turns unwinds and the battle stops where it stands.
/// </summary>
public sealed class SimulationRoundLimit : BattleEntityBase
{
    private const int NO_ENTITY_ID = -1;

    public SimulationRoundLimit(TurnQueue turnQueue, int limit)
    {
        Limit = limit;
        Id = NO_ENTITY_ID;
        this.turnQueue = turnQueue;
        turnQueue.Enqueue(this);
    }

    public int Limit { get; }

    /// <summary>Counts the queue's next battle from round 1, as a new limit would; the queue was emptied for it.</summary>
    public SimulationRoundLimit Restart()
    {
        Rounds = 1;
        TurnQueue.Enqueue(this);
        return this;
    }

    /// <summary>Rounds begun; the round in which the battle ended counts.</summary>
    public int Rounds { get; private set; } = 1;

    public bool Reached => Rounds > Limit;

    public override void NewRound()
    {
        Rounds++;
        if (!Reached)
        {
            TurnQueue.Next().GiveControl();
        }
    }
}
