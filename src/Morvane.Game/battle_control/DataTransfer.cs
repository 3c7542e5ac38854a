using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// The one bridge through which the presentation reads the battle. It keeps nothing of its own: every
/// answer is read from the field and the turn queue at the moment of the call.
/// </summary>
public sealed class DataTransfer : IHexData, IUnitsData, IUnitSkillsData, IBattleHudData
{
    public const int NO_FRACTION = 3;
    private const int STATS_COUNT = 7;

    private readonly Field field;
    private readonly TurnQueue turnQueue;

    public DataTransfer(Field field, TurnQueue turnQueue)
    {
        this.field = field;
        this.turnQueue = turnQueue;
    }

    public int HexWeight(int x, int y) => field[x, y]?.Weight ?? 0;

    public bool HexOccupied(int x, int y) => field[x, y]?.Occupier is not null;

    public bool IsUnit(int id) => turnQueue.IsUnit(id);

    public bool IsObstacle(int id) => turnQueue.IsObstacle(id);

    public int GetCurrentID() => throw new NotImplementedException("the battle bridge does not name the current unit");

    public int GetCurrentX() => Current?.X ?? 0;

    public int GetCurrentY() => Current?.Y ?? 0;

    public int GetHighlightType() => Current?.GetHighlightType() ?? 0;

    /// <summary>
    /// The unit on the hex now. A dead unit keeps the coordinates it died at, so the hex's occupier, not the
    /// list of every unit, tells who stands there.
    /// </summary>
    public int GetIDbyCoord(int x, int y)
    {
        if (Current is null)
        {
            return 0;
        }

        return field[x, y]?.Occupier is Unit unit ? unit.Id : -1;
    }

    public int[] GetCurrentStats(int id) =>
        turnQueue.GetBy(id) is { } u
            ? [u.HP, u.Damage, u.SkillDamage, u.SkillTreatment, u.Accuracy, u.Range, u.RangeMove]
            : new int[STATS_COUNT];

    public int GetCurrHP(int id) => turnQueue.GetBy(id) is { } u ? u.HP : -1;

    public int GetMaxHP(int id) => turnQueue.GetBy(id)?.HP.Max() ?? -1;

    public int GetPlayerID(int id) => turnQueue.GetBy(id)?.PlayerId ?? -1;

    public int[] GetBuffsID(int id) => turnQueue.GetBy(id)?.ActiveBuffs.Select(b => b.Id).ToArray() ?? [];

    /// <summary>A buff with no rounds to run (duration 0) counts as spent.</summary>
    public float[] GetBuffsDurrationRatio(int id)
    {
        if (turnQueue.GetBy(id) is not { } u)
        {
            return [];
        }

        var ratios = new float[u.ActiveBuffs.Count];
        for (var i = 0; i < ratios.Length; i++)
        {
            var duration = u.ActiveBuffs[i].Duration;
            ratios[i] = duration > 0 && i < u.ActiveBuffTick.Count ? (float)u.ActiveBuffTick[i] / duration : 0f;
        }

        return ratios;
    }

    public bool IsSomeoneAliveBy(int playerID) => turnQueue.IsSomeoneAliveBy(playerID);

    /// <summary>
    /// Entities on the field first, then every unit and obstacle of the battle: a destroyed entity has left
    /// the field by the time its destruction is reported, and that is when its last damage source is asked.
    /// </summary>
    public int LastDamageSource(int id) => (int)(AnyEntity(id)?.LastDamageSource ?? DamageSource.undefined);

    /// <summary>The health the entity's last hit took from it, overkill left out; 0 for none.</summary>
    public int LastHealthLost(int id) => AnyEntity(id)?.LastHealthLost ?? 0;

    /// <summary>The health the unit's last heal gave back, nothing beyond its maximum; 0 for none.</summary>
    public int LastHealthGained(int id) => (AnyEntity(id) as Unit)?.LastHealthGained ?? 0;

    private BattleEntityBase? AnyEntity(int id) =>
        field.GetAllBattleEntities().FirstOrDefault(e => e.Id == id) ?? turnQueue.All.FirstOrDefault(e => e.Id == id);

    public bool IsWin() => turnQueue.IsWin();

    public bool IsLoose() => turnQueue.IsLoose();

    public int GetFraction(int id) => turnQueue.GetBy(id)?.FractionID ?? NO_FRACTION;

    public int GetLevel(int id) => turnQueue.GetBy(id)?.Level ?? 0;

    public int SkillsID(int n) => Current?.GetBehaviourId(n) ?? 0;

    public int SkillsID(int id, int n)
    {
        if (Current is null)
        {
            return 0;
        }

        return turnQueue.GetBy(id)?.GetBehaviourId(n) ?? -1;
    }

    public int SkillColdown(int n) => Current?.GetSkillCd(n) ?? 0;

    /// <summary>The turns the current unit's skill in slot n rests after use; 0 for none or no such skill.</summary>
    public int SkillCooldownLength(int n) => (Current?.GetBehaviour(n) as SkillBehaviour)?.Cooldown ?? 0;

    public int CurrentSkill() => Current?.GetCurrentBehaviourNumb() ?? 0;

    public int CurrentType() => 0;

    public int GetEntityHP(int id) => Entity(id) is { } e ? (int)e.HP : -1;

    public int GetEntityMaxHP(int id) => Entity(id)?.HP.Max() ?? -1;

    public int[] GetBuffsRoundsLeft(int id) => turnQueue.GetBy(id)?.ActiveBuffTick.ToArray() ?? [];

    public int GetRound() => turnQueue.RoundNumber;

    /// <summary>Once the round's last unit has acted, the order of the next round.</summary>
    public int[] GetRoundOrder()
    {
        var left = turnQueue.Round.OfType<Unit>().Where(u => u.HP > 0).Select(u => u.Id).ToArray();
        return left.Length > 0 ? left : [.. turnQueue.GameOrder.OfType<Unit>().Where(u => u.HP > 0).Select(u => u.Id)];
    }

    public IReadOnlyList<ActionOutcome> PreviewAt(int x, int y) =>
        Current is { } unit && field[x, y] is { } hex ? ActionPreview.For(field, unit, hex) : [];

    public bool HitsOnlyCaster(int x, int y) =>
        Current is { } unit && field[x, y] is { } hex && ActionPreview.HitsOnlyCaster(field, unit, hex);

    public int[,] ThreatsAgainst(int playerId) =>
        ThreatMap.Of(field, field.GetAllUnits().Where(u => u.PlayerId != playerId));

    public IReadOnlyList<(int X, int Y)> PathTo(int x, int y)
    {
        if (Current is not { } unit || unit.GetCurrentBehaviourNumb() != BehaviourSlot.MOVEMENT || unit.Moved
            || field[x, y] is not { Weight: > 0, Occupier: null } hex)
        {
            return [];
        }

        return [.. field.GetPath(hex).Select(h => (h.X, h.Y))];
    }

    private BattleEntityBase? Entity(int id) => turnQueue.All.FirstOrDefault(e => e.Id == id);

    private Unit? Current => turnQueue.Peek();
}
