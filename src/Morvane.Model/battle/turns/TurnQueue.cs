namespace Morvane.Model.Battle;

/// <summary>
/// Whose turn it is: the current round (acting entity at the head), the game order every round is copied
/// from, and every unit and obstacle that ever took part. Ending a turn starts the next one inside the same
/// call, so computer-played turns run on until a human turn begins or a side has no unit left.
/// </summary>
/// <remarks>
/// The hand-over is a loop, not a recursion: a turn that ends while an outer <see cref="GiveControl"/> is
/// running its turns only asks that loop for the next one. Whatever the ending turn still does after its
/// hand-over (nothing that acts on the battle) then runs before the next turn instead of after the whole
/// chain, and a battle between two computer sides keeps a shallow stack however long it lasts.
/// </remarks>
public class TurnQueue
{
    private readonly List<BattleEntityBase> turnUnitsQueue = new();
    private readonly List<BattleEntityBase> gameUnitsQueue = new();
    private readonly List<BattleEntityBase> all = new();
    public int HumanID;
    public int EnemyID;

    // The entity the last GiveControl handed the turn to; when it leaves the round during its own turn,
    // the entity behind it has moved to the head without having acted.
    private BattleEntityBase? turnHolder;

    private bool handingOver;
    private bool handOverAsked;

    /// <summary>Hands over by plain recursion, one stack level per turn; only for checking that the loop keeps every order.</summary>
    internal bool NestsTurns { get; init; }

    /// <summary>The round being played, the first being 1; each refill of the round starts the next.</summary>
    public int RoundNumber { get; private set; } = 1;

    public IReadOnlyList<BattleEntityBase> Round => turnUnitsQueue;
    public IReadOnlyList<BattleEntityBase> GameOrder => gameUnitsQueue;
    public IReadOnlyList<BattleEntityBase> All => all;

    public TurnQueue Enqueue(BattleEntityBase obj)
    {
        turnUnitsQueue.Add(obj);
        gameUnitsQueue.Add(obj);
        all.Add(obj);
        return this;
    }

    public TurnQueue AddToAll(BattleEntityBase obj)
    {
        all.Add(obj);
        return this;
    }

    /// <summary>Puts a summoned entity right behind the acting one, in this round and in the game order.</summary>
    public TurnQueue Insert(BattleEntityBase obj, int n)
    {
        if (turnUnitsQueue.Count == 0)
        {
            turnUnitsQueue.Add(obj);
            gameUnitsQueue.Add(obj);
            return this;
        }

        var actingIndex = gameUnitsQueue.IndexOf(turnUnitsQueue[0]);
        turnUnitsQueue.Insert(Math.Clamp(n, 0, turnUnitsQueue.Count), obj);
        gameUnitsQueue.Insert(actingIndex + 1, obj);
        return this;
    }

    public TurnQueue Remove(BattleEntityBase obj)
    {
        turnUnitsQueue.Remove(obj);
        gameUnitsQueue.Remove(obj);
        return this;
    }

    /// <summary>The unit whose turn it is.</summary>
    public Unit? Peek()
    {
        foreach (var entity in turnUnitsQueue)
        {
            if (entity.AsUnit is { } unit)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>Ends the head's turn, ticking a unit's buffs; an emptied round is refilled from the game order.</summary>
    public TurnQueue Next()
    {
        if (turnUnitsQueue.Count > 0 && HeadHasActed())
        {
            var head = turnUnitsQueue[0];
            head.AsUnit?.TickBuffs();
            // A drone ticking at the end of the turn may have destroyed the head, which took it out already.
            if (turnUnitsQueue.Count > 0 && turnUnitsQueue[0] == head)
            {
                turnUnitsQueue.RemoveAt(0);
            }
        }

        turnHolder = null;
        if (turnUnitsQueue.Count == 0)
        {
            turnUnitsQueue.AddRange(gameUnitsQueue);
            RoundNumber++;
        }

        return this;
    }

    /// <summary>Starts the head's turn, unless the battle is over.</summary>
    public TurnQueue GiveControl()
    {
        if (IsOver())
        {
            return this;
        }

        if (NestsTurns)
        {
            StartHeadTurn();
            return this;
        }

        if (handingOver)
        {
            handOverAsked = true;
            return this;
        }

        handingOver = true;
        try
        {
            do
            {
                handOverAsked = false;
                StartHeadTurn();
            }
            while (handOverAsked && !IsOver());
        }
        finally
        {
            handingOver = false;
            handOverAsked = false;
        }

        return this;
    }

    public Unit? GetBy(int ID)
    {
        foreach (var entity in all)
        {
            if (entity.AsUnit is { } unit && unit.Id == ID)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>A destroyed unit keeps the coordinates where it died, so it is still found there.</summary>
    public int GetIdBy(int x, int y)
    {
        foreach (var entity in all)
        {
            if (entity.AsUnit is { } unit && unit.X == x && unit.Y == y)
            {
                return unit.Id;
            }
        }

        return -1;
    }

    /// <summary>Only units count; turrets and mines alone do not keep a side in the battle.</summary>
    public bool IsSomeoneAliveBy(int playerId)
    {
        foreach (var entity in gameUnitsQueue)
        {
            if (entity.AsUnit != null && entity.PlayerId == playerId)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsObstacle(int id)
    {
        foreach (var entity in all)
        {
            if (entity.Id == id && entity is Obstacle)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsUnit(int id) => GetBy(id) != null;

    public bool IsWin() => !IsSomeoneAliveBy(EnemyID);

    public bool IsLoose() => !IsSomeoneAliveBy(HumanID);

    public void Clear()
    {
        turnUnitsQueue.Clear();
        gameUnitsQueue.Clear();
    }

    /// <summary>Empties the queue for another battle between the two sides, as a new queue.</summary>
    public TurnQueue Reset(int humanId, int enemyId)
    {
        Clear();
        all.Clear();
        HumanID = humanId;
        EnemyID = enemyId;
        RoundNumber = 1;
        turnHolder = null;
        handingOver = false;
        handOverAsked = false;
        return this;
    }

    /// <summary>Both sides' units looked for in one pass: every hand-over asks.</summary>
    private bool IsOver()
    {
        if (turnUnitsQueue.Count == 0)
        {
            return true;
        }

        var (human, enemy) = (false, false);
        foreach (var entity in gameUnitsQueue)
        {
            if (entity.AsUnit != null)
            {
                human |= entity.PlayerId == HumanID;
                enemy |= entity.PlayerId == EnemyID;
            }
        }

        return !human || !enemy;
    }

    private void StartHeadTurn()
    {
        turnHolder = turnUnitsQueue[0];
        turnHolder.NewRound();
    }

    private bool HeadHasActed() => turnHolder == null || turnHolder == turnUnitsQueue[0];
}
