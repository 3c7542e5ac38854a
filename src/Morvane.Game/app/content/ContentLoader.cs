/*
 * Turns one content folder into a `Catalogue` plus the list of problems met on the way. `Load`
 * works in dependency order: it reads one kind of entry, indexes it by identifier, and hands that
 * index to the readers of the kinds that refer to it. One `ContentSource` and one problem list
 * serve the whole run, so a bad entry adds a problem and the later kinds are still read. The lists
 * go into the catalogue while the indexes serve only to resolve references during the load.
 */
using Morvane.Model;
using Morvane.Store;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Reads the content folder into catalogue objects, resolving every reference while it loads. It
/// never throws on bad content: each problem is collected and loading goes on.
/// </summary>
public sealed class ContentLoader
{
    public ContentLoadResult Load(string directory)
    {
        var problems = new List<ContentProblem>();
        var source = new ContentSource(directory, problems);

        // Buffs come first because skills resolve against them; quests then need skills and buffs,
        // and heroes need skills. Moving a read above the index it takes would leave its
        // references nothing to resolve against.
        var buffs = Read(source.Entries(BUFFS, "buff", "Id"), SkillReaders.Buff);
        var buffIndex = Index(buffs, "buff id", buff => buff.Id);
        var skills = Read(source.Entries(SKILLS, "skill", "data", "Id"), entry => SkillReaders.Skill(entry, buffIndex));
        var skillIndex = Index(skills, "skill id", skill => skill.Id);
        var quests = Read(source.Entries(QUESTS, "quest", "data", "ID"), entry => QuestReaders.Quest(entry, skillIndex, buffIndex));
        var questIndex = Index(quests, "quest id", quest => quest.ID);

        var heroes = Read(source.Entries(HEROES, "hero", "data", "ID"), entry => EntityReaders.Hero(entry, skillIndex));
        var heroIndex = Index(heroes, "hero id", hero => hero.ID);

        EquipmentItem Item(EntryReader entry) => EntityReaders.Item(entry, skillIndex);
        var guns = Read(source.Entries(GUNS, "gun", "data", "ID"), Item);
        var chips = Read(source.Entries(CHIPS, "chip", "data", "ID"), Item);
        var implants = Read(source.Entries(IMPLANTS, "implant", "data", "ID"), Item);
        // One index covers all three lists because they share an identifier space. Guns are added
        // first, so if a gun and a chip both had ID 5, a reference to item 5 would resolve to the
        // gun.
        var itemIndex = Index([.. guns, .. chips, .. implants], "item id", item => item.ID);

        var fractions = Read(source.Entries(FRACTIONS, "fraction", "id"), entry => CatalogueReaders.Fraction(entry, heroIndex));
        var rarityPictures = Read(source.Entries(RARITY_PICTURES, "rarity picture"), CatalogueReaders.RarityPicture);
        var cases = Read(source.Entries(CASES, "case", "data", "ID"), entry => CatalogueReaders.Case(entry, heroIndex, itemIndex, rarityPictures));

        var (profiles, startingEquipment, startingGroup) = Profiles(source, new ProfileReaders(heroIndex, itemIndex, questIndex));
        // Missions look up profiles through an index, so an unknown key is reported as "unknown
        // profile key" against the mission's entry.
        var profileIndex = new IdIndex<string, Player>("profile key");
        foreach (var (key, profile) in profiles)
        {
            profileIndex.Add(key, profile);
        }

        var missionReaders = new MissionReaders(heroIndex, itemIndex, profileIndex);
        var missions = Read(source.Entries(MISSIONS, "mission", "data", "id"), missionReaders.Mission);

        // Scenes, store and adverts are read inside this initializer and can still add problems,
        // so the result is built only afterwards.
        var catalogue = new Catalogue
        {
            Heroes = heroes,
            Guns = guns,
            Chips = chips,
            Implants = implants,
            Skills = skills,
            Buffs = buffs,
            Fractions = fractions,
            Quests = quests,
            Cases = cases,
            RarityPictures = rarityPictures,
            Missions = missions,
            Profiles = profiles,
            StartingEquipment = startingEquipment,
            StartingBattleGroup = startingGroup,
            Scenes = Scenes(source, questIndex),
            Store = new StoreCatalogue(Read(source.Entries(STORE, "product", "id"), StoreReaders.Product)),
            Adverts = Adverts(source),
            Fingerprint = ContentFingerprint.Of(directory),
        };

        return new ContentLoadResult(catalogue, problems);
    }

    /// <summary>Every profile by its key, and the human's starting equipment and battle group, which only its entry holds.</summary>
    private static (Dictionary<string, Player> Profiles, List<StartingEquipment> StartingEquipment, List<Hero> StartingBattleGroup) Profiles(
        ContentSource source, ProfileReaders readers)
    {
        var profiles = new Dictionary<string, Player>();
        var startingEquipment = new List<StartingEquipment>();
        var startingGroup = new List<Hero>();
        foreach (var entry in source.Entries(PROFILES, "profile", "Key"))
        {
            var key = entry.String("Key");
            // The profile is built before `TryAdd` checks the key, so a duplicate's own field
            // problems are reported too, while the first profile stays in the dictionary.
            if (!profiles.TryAdd(key, readers.Profile(entry)))
            {
                entry.Problems.Add($"duplicate profile key \"{key}\"");
            }

            if (key == Catalogue.HUMAN_PROFILE_KEY)
            {
                startingEquipment.AddRange(readers.StartingEquipment(entry));
                startingGroup.AddRange(readers.StartingBattleGroup(entry));
            }
        }

        return (profiles, startingEquipment, startingGroup);
    }

    /// <summary>
    /// All three sections must be present, otherwise the empty settings stand in for the whole. The
    /// chain stops at the first absent section, so later ones are not looked up.
    /// </summary>
    private static Advertisements.AdvertSettings Adverts(ContentSource source) =>
        source.Section(ADVERTS, "AdMob") is { } adMob && source.Section(ADVERTS, "VideoAds") is { } videoAds
            && source.Section(ADVERTS, "StandIn") is { } standIn
            ? AdvertReaders.Settings(adMob, videoAds, standIn)
            : Advertisements.AdvertSettings.Empty;

    /// <summary>
    /// Both sections are looked up before either is tested, and one absent section makes the whole
    /// result null.
    /// </summary>
    private static SceneSettings? Scenes(ContentSource source, IdIndex<int, Quest> quests)
    {
        var battle = source.Section(SCENES, "Battle");
        var casesShop = source.Section(SCENES, "CasesShop");
        if (battle is not { } battleSection || casesShop is not { } casesShopSection)
        {
            return null;
        }

        return new SceneSettings(SceneReaders.Battle(battleSection, quests), SceneReaders.CasesShop(casesShopSection));
    }

    /// <summary>
    /// A builder returns null to drop its entry, and `OfType` filters those out. The list is filled
    /// at once, so an index built from it sees every entry kept.
    /// </summary>
    private static List<T> Read<T>(IEnumerable<EntryReader> entries, Func<EntryReader, T?> build) where T : class =>
        [.. entries.Select(build).OfType<T>()];

    /// <summary>
    /// A repeated identifier keeps its first entry here, but the source list still holds both: with
    /// two heroes of ID 7, references get the first and the validator can see the pair.
    /// </summary>
    private static IdIndex<int, T> Index<T>(IEnumerable<T> entries, string kind, Func<T, int> idOf) where T : class
    {
        var index = new IdIndex<int, T>(kind);
        foreach (var entry in entries)
        {
            index.Add(idOf(entry), entry);
        }

        return index;
    }
}
