/*
 * Resolves entity ids to the names, sides and hero types that the log and captions use. Remembered
 * summons are consulted first, then the hex data for obstacles, then the spawned unit's view.
 * Missing catalogue names fall back to generic words.
 */
using Morvane.Controller;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// Names from the catalogue: a unit by its hero, a summon by its kind (remembered when it appears), an
/// obstacle as such. Clones carry their summoner's hero name.
/// </summary>
public sealed class EntityNames(IUnitsData units, IHexData hexes, int humanPlayerId) : IEntityNames
{
    /// <summary>
    /// CombatLog.ColorOf compares NameOf's result with this to pick the neutral colour.
    /// </summary>
    public const string OBSTACLE = "obstacle";

    /// <summary>
    /// Entries are kept after a summon is destroyed, so later lines can still name it.
    /// </summary>
    private readonly Dictionary<int, (SpawnTypes Kind, int PlayerId, int HeroType)> summons = [];

    public EntitySpawner? Spawner { get; init; }

    public Func<int, string?> HeroName { get; init; } = _ => null;

    public Func<int, string?> SkillNames { get; init; } = _ => null;

    public Func<int, string?> BuffNames { get; init; } = _ => null;

    public void RememberSpawn(int id, int type, int playerId, int heroType) => summons[id] = ((SpawnTypes)type, playerId, heroType);

    public string NameOf(int id)
    {
        if (summons.TryGetValue(id, out var summon))
        {
            return summon.Kind switch
            {
                SpawnTypes.turret => "turret",
                SpawnTypes.medkit => "medkit",
                SpawnTypes.unitFast or SpawnTypes.unitRegular => (HeroName(summon.HeroType) ?? "unit") + " clone",
                _ => "mine",
            };
        }

        if (hexes.IsObstacle(id))
        {
            return OBSTACLE;
        }

        // Without a hero type or a catalogue name, id 7 reads "unit 7".
        return HeroTypeOf(id) is { } type && HeroName(type) is { } name ? name : "unit " + id;
    }

    /// <summary>
    /// Null for turrets, medkits and mines, and for an id without a UnitView.
    /// </summary>
    public int? HeroTypeOf(int id) =>
        summons.TryGetValue(id, out var summon)
            ? summon.Kind is SpawnTypes.unitFast or SpawnTypes.unitRegular ? summon.HeroType : null
            : Spawner?.GetBy(id)?.GetComponent<UnitView>()?.HeroType;

    /// <summary>
    /// A summon's side comes from the player id remembered at its spawn, without asking the units
    /// data.
    /// </summary>
    public bool IsHuman(int id) =>
        summons.TryGetValue(id, out var summon) ? summon.PlayerId == humanPlayerId : units.GetPlayerID(id) == humanPlayerId;

    public bool IsUnit(int id) => hexes.IsUnit(id);

    public string SkillName(int skillId) => SkillNames(skillId) ?? "a skill";

    public string BuffName(int buffId) => BuffNames(buffId) ?? "an effect";
}
