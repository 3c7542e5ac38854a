using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// Plays the computer's units with the tools of a human turn: select an action (which prepares its map and
/// narrows it for the AI), pick a hex from the map, press it. It tries attack, walking to a firing position,
/// attack, attack anything, approach, wander, the skills and a last attack, and stops at the first action
/// that ends the turn. It keeps nothing from one turn to the next.
/// </summary>
public class AI
{
    // Firing positions are looked for within this many turns of walking.
    private const int WALKING_TURNS_AHEAD = 4;
    // A firing position one step away is left to the approach.
    private const int SHORTEST_WALK_TO_FIRING_POSITION = 2;

    private readonly Field field;
    // Each turn fills its lists afresh. A turn started from inside another (only when turns nest) gets the
    // lists of its depth and gives the outer turn its state back; steady play allocates none.
    private readonly List<TurnLists> listsByDepth = new();
    private int depth;
    private List<Unit> enemies = new();
    private List<Unit> allies = new();
    private Hex? h;
    private Unit unit = null!;

    public AI(Field f)
    {
        field = f;
    }

    /// <summary>Plays u's whole turn; every action that ends the turn starts the next one from inside this call.</summary>
    public virtual void HandleBehaviourOf(Unit u)
    {
        if (depth == listsByDepth.Count)
        {
            listsByDepth.Add(new TurnLists());
        }

        var lists = listsByDepth[depth++];
        var (outerUnit, outerEnemies, outerAllies, outerHex) = (unit, enemies, allies, h);
        try
        {
            Play(u, lists);
        }
        finally
        {
            depth--;
            (unit, enemies, allies, h) = (outerUnit, outerEnemies, outerAllies, outerHex);
        }
    }

    private void Play(Unit u, TurnLists lists)
    {
        LogTurnOf(u);
        unit = u;
        if (IsOutOfPlay())
        {
            return;
        }

        if (u.Dumb)
        {
            HandleDumb(u);
            return;
        }

        enemies = lists.Enemies;
        allies = lists.Allies;
        field.CollectUnitsBySide(u, enemies, allies);
        h = null;
        if (AttackFromHere())
        {
            return;
        }

        var pathToFiringPosition = WalkToFiringPosition(lists.Path);
        if (IsOutOfPlay() || AttackFromHere() || AttackAnything() || Approach(pathToFiringPosition) || Wander() || UseSkills(BehaviourSlot.FIRST_SKILL) || LastAttack())
        {
            return;
        }

        Services.Log.Info("skip?(");
        if (enemies.Count > 0 && !unit.InStan)
        {
            unit.Skip();
        }
    }

    /// <summary>Moves to a random reachable hex, then uses the first ready action, from the attack on, that finds a random target.</summary>
    public void HandleDumb(Unit u)
    {
        unit = u;
        u.SelectBehaviour(BehaviourSlot.MOVEMENT);
        h = field.GetNotZeroRandom();
        if (h != null)
        {
            u.OnPress(h);
        }

        if (!IsOutOfPlay())
        {
            UseSkills(BehaviourSlot.ATTACK);
        }
    }

    /// <summary>The hex of the first enemy, in the order of the turn's start, that the current map marks.</summary>
    public Hex? SelectEnemyUnitHex() => FirstMarkedHexOf(enemies);

    public Hex? SelectAllyUnitHex() => FirstMarkedHexOf(allies);

    /// <summary>The free hexes from which an enemy lies on a straight, unobstructed line within the unit's reach.</summary>
    public void MarkFieldAsTarget()
    {
        field.ClearAll();
        foreach (var enemy in enemies)
        {
            var enemyHex = field[enemy.X, enemy.Y]!;
            for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
            {
                field.FillLineEmpty(enemyHex, unit.Range, direction);
            }
        }

        field.MarkForAI();
    }

    private bool AttackFromHere()
    {
        unit.SelectBehaviour(BehaviourSlot.ATTACK);
        h = SelectEnemyUnitHex();
        return IsAttackReady() && Try(h);
    }

    /// <summary>
    /// Walks to the nearest firing position when it lies 2 to RangeMove steps away. The path to it, within
    /// four turns of walking, is kept for the approach.
    /// </summary>
    private List<Hex>? WalkToFiringPosition(List<Hex> path)
    {
        MarkFieldAsTarget();
        h = field[unit.X, unit.Y]!;
        unit.SelectBehaviour(BehaviourSlot.MOVEMENT);
        field.ClearAndFillPathFind(h, unit.RangeMove * WALKING_TURNS_AHEAD, considerObstacles: true);
        h = field.GetNearestAITarget();
        if (h == null || unit.Moved)
        {
            return null;
        }

        field.GetPath(h, path);
        if (path.Count >= SHORTEST_WALK_TO_FIRING_POSITION && path.Count <= unit.RangeMove)
        {
            unit.OnPress(h);
        }

        return path;
    }

    /// <summary>Any occupied hex of the attack map: enemy units, enemy turrets, obstacles on the lines.</summary>
    private bool AttackAnything()
    {
        field.ClearEmpty();
        h = field.GetNotZeroRandom();
        return IsAttackReady() && Try(h);
    }

    /// <summary>Walks as far along the path to the firing position as the move range allows.</summary>
    private bool Approach(List<Hex>? walk)
    {
        if (walk == null || walk.Count == 0 || unit.Moved || unit.RangeMove < 1)
        {
            return false;
        }

        unit.SelectBehaviour(BehaviourSlot.MOVEMENT);
        unit.OnPress(walk[Math.Min(unit.RangeMove, walk.Count) - 1]);
        return IsOutOfPlay();
    }

    private bool Wander()
    {
        unit.SelectBehaviour(BehaviourSlot.MOVEMENT);
        h = field.GetNotZeroRandom();
        if (h != null && !unit.Moved)
        {
            unit.OnPress(h);
        }

        return IsOutOfPlay();
    }

    /// <summary>Each ready action from the first slot on, in slot order, at a random target of its AI map; silence hides the skills.</summary>
    private bool UseSkills(int firstSlot)
    {
        for (var n = firstSlot; n < unit.GetBehavioursCountNotSilence(); n++)
        {
            if (unit.GetSkillCd(n) != 0)
            {
                continue;
            }

            unit.SelectBehaviour(n);
            h = field.GetNotZeroRandom();
            if (Try(h))
            {
                return true;
            }
        }

        return false;
    }

    private bool LastAttack()
    {
        if (IsAttackReady())
        {
            unit.SelectBehaviour(BehaviourSlot.ATTACK);
        }

        return AttackAnything();
    }

    private bool IsAttackReady() => unit.GetSkillCd(BehaviourSlot.ATTACK) == 0;

    /// <summary>True when the press ended the turn.</summary>
    private bool Try(Hex? target) => target != null && unit.OnPress(target);

    /// <summary>The line every computer turn begins with.</summary>
    protected static void LogTurnOf(Unit u)
    {
        if (Services.Log.Keeps(LogLevel.Info))
        {
            Services.Log.Info("AI turn of unit #" + u.Id);
        }
    }

    /// <summary>
    /// A stunned or dead unit has had its turn handed on (a mine on its way does both); playing on would end
    /// the turn of whoever acts next.
    /// </summary>
    protected static bool IsOutOfPlay(Unit u) => u.InStan || u.HP <= 0;

    private bool IsOutOfPlay() => IsOutOfPlay(unit);

    private Hex? FirstMarkedHexOf(List<Unit> units)
    {
        foreach (var candidate in units)
        {
            var hex = field[candidate.X, candidate.Y];
            if (hex is { Weight: > 0 })
            {
                return hex;
            }
        }

        return null;
    }

    private sealed class TurnLists
    {
        public List<Unit> Enemies { get; } = new();
        public List<Unit> Allies { get; } = new();
        public List<Hex> Path { get; } = new();
    }
}
