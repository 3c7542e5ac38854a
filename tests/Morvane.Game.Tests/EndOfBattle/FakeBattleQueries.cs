/*
 * Answers the quest tracker's questions from dictionaries that a test fills through Unit,
 * Obstacle, Hit, Healed and Kill. An ID that was never entered is neither unit nor obstacle and
 * has owner -1.
 */
using Morvane.Controller;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.EndOfBattle;

/// <summary>A battle reduced to what the quest tracker asks: who owns what, what is alive, what hit last.</summary>
internal sealed class FakeBattleQueries : IBattleQuestQueries
{
    private readonly Dictionary<int, (int Owner, bool IsUnit, bool IsObstacle)> entities = [];
    private readonly Dictionary<int, DamageSource> lastSources = [];
    private readonly HashSet<int> alive = [];
    private readonly Dictionary<int, int> lost = [];
    private readonly Dictionary<int, int> gained = [];

    /// <summary>
    /// Returns the fake itself so that set-up calls can be chained. Entering an ID again replaces
    /// its entry and makes it alive again.
    /// </summary>
    public FakeBattleQueries Unit(int id, int owner)
    {
        entities[id] = (owner, true, false);
        alive.Add(id);
        return this;
    }

    public FakeBattleQueries Obstacle(int id)
    {
        entities[id] = (-1, false, true);
        alive.Add(id);
        return this;
    }

    /// <summary>A hit from <paramref name="source"/>; without <paramref name="healthLost"/> the health it took is no limit.</summary>
    public void Hit(int id, DamageSource source, int healthLost = int.MaxValue)
    {
        lastSources[id] = source;
        lost[id] = healthLost;
    }

    public void Healed(int id, int healthGained) => gained[id] = healthGained;

    /// <summary>
    /// Only the alive mark goes; the entry stays, so owner and kind can still be asked after the
    /// death.
    /// </summary>
    public void Kill(int id) => alive.Remove(id);

    public int GetPlayerID(int id) => entities.TryGetValue(id, out var e) && e.IsUnit ? e.Owner : -1;

    /// <summary>
    /// The indexer cannot miss, since an ID becomes alive only together with its entry.
    /// </summary>
    public bool IsSomeoneAliveBy(int playerID) =>
        alive.Any(id => entities[id].IsUnit && entities[id].Owner == playerID);

    public bool IsUnit(int id) => entities.TryGetValue(id, out var e) && e.IsUnit;

    public bool IsObstacle(int id) => entities.TryGetValue(id, out var e) && e.IsObstacle;

    public int LastDamageSource(int id) => (int)lastSources.GetValueOrDefault(id);

    /// <summary>
    /// With no hit recorded this gives int.MaxValue, the value Hit also stores when no loss is
    /// named.
    /// </summary>
    public int LastHealthLost(int id) => lost.GetValueOrDefault(id, int.MaxValue);

    public int LastHealthGained(int id) => gained.GetValueOrDefault(id, int.MaxValue);
}
