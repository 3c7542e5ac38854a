using Morvane.Controller;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// Names from the catalogue: a unit by its hero, a summon by its kind (remembered when it appears), an
/// obstacle as such. Clones carry their summoner's hero name. A name that both sides field is led by its
/// side ("enemy Rook Tallow", "your Rook Tallow"), so the log, the captions and the previews say whose.
/// </summary>
public sealed class EntityNames(IUnitsData units, IHexData hexes, int humanPlayerId) : IEntityNames
{
    public const string OBSTACLE = "obstacle";
    public const string ENEMY = "enemy ";
    public const string YOURS = "your ";

    private readonly Dictionary<int, (SpawnTypes Kind, int PlayerId, int HeroType)> summons = [];
    private readonly HashSet<string> humanNames = [];
    private readonly HashSet<string> computerNames = [];
    private (int Views, int Summons) namesCounted = (-1, -1);

    public EntitySpawner? Spawner { get; init; }

    public Func<int, string?> HeroName { get; init; } = _ => null;

    public Func<int, string?> SkillNames { get; init; } = _ => null;

    public Func<int, string?> BuffNames { get; init; } = _ => null;

    public void RememberSpawn(int id, int type, int playerId, int heroType) => summons[id] = ((SpawnTypes)type, playerId, heroType);

    public string NameOf(int id)
    {
        var name = PlainName(id);
        return name != OBSTACLE && IsSharedBySides(name) ? (IsHuman(id) ? YOURS : ENEMY) + name : name;
    }

    /// <summary>The name without its side.</summary>
    public string PlainName(int id)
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

        return HeroTypeOf(id) is { } type && HeroName(type) is { } name ? name : "unit " + id;
    }

    /// <summary>Both sides have an entity of this name; the sides' names are counted again when an entity appears.</summary>
    private bool IsSharedBySides(string name)
    {
        var views = Spawner?.SpawnedEntities;
        var counted = (views?.Count ?? 0, summons.Count);
        if (counted != namesCounted)
        {
            namesCounted = counted;
            humanNames.Clear();
            computerNames.Clear();
            for (var k = 0; views is not null && k < views.Count; k++)
            {
                if (!views[k].IsDestroyed && views[k].GetComponent<ViewId>() is { } view && !hexes.IsObstacle(view.Id))
                {
                    (IsHuman(view.Id) ? humanNames : computerNames).Add(PlainName(view.Id));
                }
            }
        }

        return humanNames.Contains(name) && computerNames.Contains(name);
    }

    public int? HeroTypeOf(int id) =>
        summons.TryGetValue(id, out var summon)
            ? summon.Kind is SpawnTypes.unitFast or SpawnTypes.unitRegular ? summon.HeroType : null
            : Spawner?.GetBy(id)?.GetComponent<UnitView>()?.HeroType;

    public bool IsHuman(int id) =>
        summons.TryGetValue(id, out var summon) ? summon.PlayerId == humanPlayerId : units.GetPlayerID(id) == humanPlayerId;

    public bool IsUnit(int id) => hexes.IsUnit(id);

    public string SkillName(int skillId) => SkillNames(skillId) ?? "a skill";

    public string BuffName(int buffId) => BuffNames(buffId) ?? "an effect";
}
