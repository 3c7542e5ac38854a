using Morvane.Model;
using Morvane.Store;

namespace Morvane.App.Content;

/// <summary>
/// Everything the content folder describes, as catalogue objects whose references are already
/// resolved. The objects are the ones the game shares by reference from here on.
/// </summary>
public sealed class Catalogue
{
    public const string HUMAN_PROFILE_KEY = "Human";
    public const string OPPONENT_PROFILE_KEY = "Opponent";

    public required IReadOnlyList<Hero> Heroes { get; init; }
    public required IReadOnlyList<EquipmentItem> Guns { get; init; }
    public required IReadOnlyList<EquipmentItem> Chips { get; init; }
    public required IReadOnlyList<EquipmentItem> Implants { get; init; }
    public required IReadOnlyList<Skill> Skills { get; init; }
    public required IReadOnlyList<BuffData> Buffs { get; init; }
    public required IReadOnlyList<Fraction> Fractions { get; init; }
    public required IReadOnlyList<Quest> Quests { get; init; }
    public required IReadOnlyList<Case> Cases { get; init; }
    public required IReadOnlyList<RaritySprite> RarityPictures { get; init; }
    public required IReadOnlyList<Mission> Missions { get; init; }

    /// <summary>Every profile by its key: the human, the opponent and the mission enemy teams.</summary>
    public required IReadOnlyDictionary<string, Player> Profiles { get; init; }

    /// <summary>Applied to the human's starting heroes at a first launch, before any saved data is read.</summary>
    public required IReadOnlyList<StartingEquipment> StartingEquipment { get; init; }

    /// <summary>The human's battle group at a first launch, in group order; a saved group replaces it.</summary>
    public IReadOnlyList<Hero> StartingBattleGroup { get; init; } = [];

    public required SceneSettings? Scenes { get; init; }

    /// <summary>What the in-game store sells for real money.</summary>
    public StoreCatalogue Store { get; init; } = StoreCatalogue.Empty;

    /// <summary>The advertising identifiers and the stand-in's timings.</summary>
    public Advertisements.AdvertSettings Adverts { get; init; } = Advertisements.AdvertSettings.Empty;

    /// <summary>The digest of the files the catalogue was read from, named by battle records.</summary>
    public string Fingerprint { get; init; } = "";

    public Player? Human => Profiles.GetValueOrDefault(HUMAN_PROFILE_KEY);

    /// <summary>The enemy team of quick and ranked battles, rewritten by the opponent group builder.</summary>
    public Player? Opponent => Profiles.GetValueOrDefault(OPPONENT_PROFILE_KEY);

    /// <summary>The enemy teams of the missions, by key.</summary>
    public IEnumerable<KeyValuePair<string, Player>> MissionEnemyTeams =>
        Profiles.Where(profile => profile.Key is not HUMAN_PROFILE_KEY and not OPPONENT_PROFILE_KEY);

    /// <summary>Guns, chips and implants: they share one identifier space.</summary>
    public IEnumerable<EquipmentItem> Items => Guns.Concat(Chips).Concat(Implants);
}
