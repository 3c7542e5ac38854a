using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Takes the last turn of every round and keeps it: a battle the computer plays on both sides then unwinds
/// once a round instead of running to its end inside one call, and the scene chooses when the next round starts.
/// </summary>
public sealed class RoundBreak : BattleEntityBase
{
    private const int NO_ENTITY_ID = -1;

    public RoundBreak(TurnQueue turnQueue)
    {
        Id = NO_ENTITY_ID;
        this.turnQueue = turnQueue;
        turnQueue.Enqueue(this);
    }

    /// <summary>True while a round has ended and the next has not been started.</summary>
    public bool Holding { get; private set; }

    /// <summary>Rounds begun, counting the first.</summary>
    public int Rounds { get; private set; } = 1;

    public override void NewRound() => Holding = true;

    public void Resume()
    {
        if (!Holding)
        {
            return;
        }

        Holding = false;
        Rounds++;
        TurnQueue.Next().GiveControl();
    }
}
