namespace Morvane.App.Content;

/// <summary>The names of the content files inside the content folder.</summary>
public static class ContentFiles
{
    public const string FOLDER_NAME = "content";
    public const string HEROES = "heroes.json";
    public const string GUNS = "guns.json";
    public const string CHIPS = "chips.json";
    public const string IMPLANTS = "implants.json";
    public const string SKILLS = "skills.json";
    public const string BUFFS = "buffs.json";
    public const string FRACTIONS = "fractions.json";
    public const string QUESTS = "quests.json";
    public const string CASES = "cases.json";
    public const string RARITY_PICTURES = "rarity_pictures.json";
    public const string PROFILES = "profiles.json";
    public const string MISSIONS = "missions.json";
    public const string SCENES = "scenes.json";
    public const string STORE = "store.json";
    public const string ADVERTS = "adverts.json";

    /// <summary>Every file the catalogue is loaded from; a folder holding any of them is taken for a content folder.</summary>
    public static readonly IReadOnlyList<string> All =
        [HEROES, GUNS, CHIPS, IMPLANTS, SKILLS, BUFFS, FRACTIONS, QUESTS, CASES, RARITY_PICTURES, PROFILES, MISSIONS, SCENES, STORE, ADVERTS];
}
