using Morvane.App.Content;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.App;

/// <summary>What the application data is filled with: the human profile and the catalogue lists.</summary>
public sealed record ApplicationDataTemplate : IProfileCatalogue
{
    public static readonly ApplicationDataTemplate Empty = new();

    public Player Player { get; init; } = new();
    public IReadOnlyList<Hero> AllHeroes { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllGuns { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllChips { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllImplants { get; init; } = [];
    public IReadOnlyList<Case> AllCases { get; init; } = [];
    public IReadOnlyList<Quest> AllQuests { get; init; } = [];
    public IReadOnlyList<Mission> AllMissions { get; init; } = [];
    public IReadOnlyList<RaritySprite> AllRaritySprites { get; init; } = [];
    public IReadOnlyList<Skill> AllSkills { get; init; } = [];
    public IReadOnlyList<BuffData> AllBuffs { get; init; } = [];

    /// <summary>The scenes' settings; none when the content has no scene file, and the scenes use their defaults.</summary>
    public SceneSettings? Scenes { get; init; }

    public StoreCatalogue Store { get; init; } = StoreCatalogue.Empty;

    public Advertisements.AdvertSettings Adverts { get; init; } = Advertisements.AdvertSettings.Empty;

    /// <summary>The content's fingerprint, which battle records carry.</summary>
    public string Fingerprint { get; init; } = "";

    /// <summary>
    /// The loaded catalogue, its starting heroes dressed in their starting equipment; saved equipment,
    /// applied later at start-up, replaces it. On a first launch the human also gets the starting battle
    /// group; later launches read the saved group instead.
    /// </summary>
    public static ApplicationDataTemplate From(Catalogue catalogue)
    {
        var human = catalogue.Human ?? new Player();
        if (!Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE))
        {
            var group = catalogue.StartingBattleGroup;
            for (var index = 0; index < Math.Min(group.Count, SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED); index++)
            {
                human.ChooseHeroForBattle(group[index], index);
            }
        }

        foreach (var starting in catalogue.StartingEquipment)
        {
            foreach (var (slot, item) in starting.Items)
            {
                starting.Hero.Equipment.Equip(item, slot);
            }
        }

        return new ApplicationDataTemplate
        {
            Player = human,
            AllHeroes = catalogue.Heroes,
            AllGuns = catalogue.Guns,
            AllChips = catalogue.Chips,
            AllImplants = catalogue.Implants,
            AllCases = catalogue.Cases,
            AllQuests = catalogue.Quests,
            AllMissions = catalogue.Missions,
            AllRaritySprites = catalogue.RarityPictures,
            AllSkills = catalogue.Skills,
            AllBuffs = catalogue.Buffs,
            Scenes = catalogue.Scenes,
            Store = catalogue.Store,
            Adverts = catalogue.Adverts,
            Fingerprint = catalogue.Fingerprint,
        };
    }
}
