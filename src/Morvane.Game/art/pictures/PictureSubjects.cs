using Morvane.Model;
using static Morvane.Model.Fraction;

namespace Morvane.Art.Pictures;

/// <summary>
/// What the painters need to know about the entities a picture name points at: a hero's fraction and rarity, an
/// item's kind and maker, a skill's kind and whose it is, a buff's effect. Read once from the catalogue.
/// </summary>
public sealed class PictureSubjects
{
    private readonly Dictionary<int, Hero> heroes;
    private readonly Dictionary<int, EquipmentItem> items;
    private readonly Dictionary<int, Skill> skills;
    private readonly Dictionary<int, BuffData> buffs;
    private readonly Dictionary<int, SkillOwner> owners = [];

    public PictureSubjects(IEnumerable<Hero> heroes, IEnumerable<EquipmentItem> items, IEnumerable<Skill> skills, IEnumerable<BuffData> buffs, IEnumerable<Mission>? missions = null)
    {
        Missions = (missions ?? []).Where(mission => CampaignMap.HasPin(mission.Data)).ToList();
        this.heroes = ById(heroes, hero => hero.ID);
        this.items = ById(items, item => item.ID);
        this.skills = ById(skills, skill => skill.Id);
        this.buffs = ById(buffs, buff => buff.Id);
        foreach (var hero in this.heroes.Values)
        {
            foreach (var skill in hero.Skills)
            {
                if (skill is not null)
                {
                    owners.TryAdd(skill.Id, new SkillOwner(hero.FractionID, hero.Rarity));
                }
            }
        }

        foreach (var item in this.items.Values)
        {
            if (item.Skill is { } skill)
            {
                owners.TryAdd(skill.Id, new SkillOwner(null, item.Rarity));
            }
        }
    }

    /// <summary>No entities: only the names that need none (icons, frames, quests, cases, figures by id) resolve.</summary>
    public static PictureSubjects None { get; } = new([], [], [], []);

    /// <summary>The campaign's missions in order, for the route drawn on the map.</summary>
    public IReadOnlyList<Mission> Missions { get; }

    public Hero? Hero(int id) => heroes.GetValueOrDefault(id);

    public EquipmentItem? Item(int id) => items.GetValueOrDefault(id);

    public Skill? Skill(int id) => skills.GetValueOrDefault(id);

    public BuffData? Buff(int id) => buffs.GetValueOrDefault(id);

    /// <summary>Who carries a skill: a hero (its fraction and rarity) or an item (its rarity); none for a skill nobody has.</summary>
    public SkillOwner? OwnerOf(int skillId) => owners.TryGetValue(skillId, out var owner) ? owner : null;

    private static Dictionary<int, T> ById<T>(IEnumerable<T> entries, Func<T, int> idOf)
    {
        var byId = new Dictionary<int, T>();
        foreach (var entry in entries)
        {
            byId.TryAdd(idOf(entry), entry);
        }

        return byId;
    }
}

/// <summary>The owner of a skill as its icon is tinted: by the hero's fraction, or by the item's rarity.</summary>
public readonly record struct SkillOwner(FractionID? Fraction, Rarity Rarity);
