using Morvane.App;
using static Morvane.App.PlayerData;
using Morvane.App.Content;
using Morvane.Menu.DataSource;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>What the main screen shows of the profile: its quests by kind, the group, and what can be upgraded.</summary>
public sealed class DataSource : GeneralDataSource
{
    public const string QUEST_NOT_LISTED = "Quest you are trying to find has not been added to quest list";

    private static readonly SerializationKind[] STARTING_PROFILE =
    [
        SerializationKind.Campaign, SerializationKind.Currency, SerializationKind.AvailableInventory,
        SerializationKind.EntitiesProgress, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.Cases,
    ];

    private readonly Dictionary<Quest.QuestKind, List<Quest>> quests = [];
    private readonly IReadOnlyList<Hero> allHeroes;
    private readonly IReadOnlyList<EquipmentItem> allItems;
    private readonly int campaignMissions;

    public DataSource(ApplicationData data, ISavedData saved) : base(data, saved)
    {
        foreach (var catalogued in data.AllQuests)
        {
            if (player.GetAvailableQuestWith(catalogued.ID) is not { } own)
            {
                continue;
            }

            if (!quests.TryGetValue(own.Kind, out var ofKind))
            {
                ofKind = [];
                quests[own.Kind] = ofKind;
            }

            ofKind.Add(own);
        }

        allHeroes = data.AllHeroes;
        allItems = [.. data.AllChips, .. data.AllGuns, .. data.AllImplants];
        campaignMissions = data.AllMissions.Count(MissionKinds.IsCampaign);
    }

    public int CampaignMissionsCount => campaignMissions;

    public int MaxAllowedMissionID => player.GetMaximumAllowedMissionID();

    public Player Player => player;

    public List<Quest>? GetQuestsOf(Quest.QuestKind kind) => quests.GetValueOrDefault(kind);

    /// <exception cref="InvalidOperationException">No kind lists a quest of that identifier.</exception>
    public Quest GetQuestWith(int ID) =>
        quests.Values.SelectMany(ofKind => ofKind).FirstOrDefault(quest => quest.ID == ID)
        ?? throw new InvalidOperationException(QUEST_NOT_LISTED);

    /// <summary>Both places hold heroes: only places that show one can be chosen.</summary>
    public bool SwapHeroes(int initialIndex, int targetIndex)
    {
        var initial = player.GetBattleGroupHeroBy(initialIndex);
        var target = player.GetBattleGroupHeroBy(targetIndex);
        if (initial is null || target is null)
        {
            return false;
        }

        player.ChooseHeroForBattle(target, initialIndex);
        player.ChooseHeroForBattle(initial, targetIndex);
        return Save(SerializationKind.BattleGroup);
    }

    // Read from the catalogue objects each time: shards gained on another screen show at once.
    public bool HasPendingUpgradeItem() => allItems.Any(item => Ready(item.Data));

    public bool HasPendingUpgradeHero() => allHeroes.Any(hero => Ready(hero.Data));

    public bool AddCurrency(int amount)
    {
        player.Currency.Add(amount);
        return Save(SerializationKind.Currency);
    }

    public bool SaveQuests() => Save(SerializationKind.Quests);

    /// <summary>Writes every kind the starting profile fills, so a first launch leaves complete save files.</summary>
    public bool SaveStartingProfile() => SaveKinds(STARTING_PROFILE);

    private static bool Ready(IUpgradableEntity record) => record.MilestoneShards > 0 && record.CurrentShards >= record.MilestoneShards;
}
