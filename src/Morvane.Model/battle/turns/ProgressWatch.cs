using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// Takes a turn of its own once a round and ends the battle as a draw when nothing on the field has changed
/// (no health lost or gained, no one moved, no one came or went) for <see cref="NO_PROGRESS_ROUNDS"/> rounds
/// in a row. Like a turn that does not hand on, it stops the chain of turns where it stands.
/// </summary>
public sealed class ProgressWatch : BattleEntityBase
{
    public const int NO_PROGRESS_ROUNDS = 10;
    public const string DRAW_MESSAGE = "battle ended as a draw: nothing changed on the field for {0} rounds";

    private const int WATCH_ENTITY_ID = -2;

    private long lastState;
    private int unchangedRounds;

    public ProgressWatch(TurnQueue turnQueue)
    {
        Id = WATCH_ENTITY_ID;
        this.turnQueue = turnQueue;
        Restart();
    }

    /// <summary>Watches its queue's next battle from the start, as a new watch would; the queue was emptied for it.</summary>
    public void Restart()
    {
        TurnQueue.Enqueue(this);
        unchangedRounds = 0;
        IsDraw = false;
        lastState = State();
    }

    /// <summary>Raised once, when the battle is declared a draw.</summary>
    public event Action? Drawn;

    public bool IsDraw { get; private set; }

    public override void NewRound()
    {
        var state = State();
        unchangedRounds = state == lastState ? unchangedRounds + 1 : 0;
        lastState = state;
        if (unchangedRounds < NO_PROGRESS_ROUNDS)
        {
            TurnQueue.Next().GiveControl();
            return;
        }

        IsDraw = true;
        Services.Log.Info(string.Format(DRAW_MESSAGE, NO_PROGRESS_ROUNDS));
        Drawn?.Invoke();
    }

    // Who stands where with how much health; any damage, heal, step, spawn or death changes it.
    private long State()
    {
        var hash = new HashCode();
        // By index: an enumerator through the read-only list would be boxed every round.
        var all = TurnQueue.All;
        for (var i = 0; i < all.Count; i++)
        {
            var entity = all[i];
            hash.Add(entity.Id);
            hash.Add((int)entity.HP);
            hash.Add(entity.X);
            hash.Add(entity.Y);
        }

        hash.Add(TurnQueue.GameOrder.Count);
        return hash.ToHashCode();
    }
}
