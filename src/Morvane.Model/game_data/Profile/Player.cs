namespace Morvane.Model;

/// <summary>
/// The profile of one side: owned heroes and items, battle group, pending quests and cases, campaign
/// progress, currency and rank. It saves nothing itself; callers save the kind they changed.
/// </summary>
public sealed class Player
{
    public int ID;
    private readonly List<Hero> avaiableHeroes;
    private readonly List<EquipmentItem> availableItems;
    private readonly List<Quest> availableQuests;
    private int currentMissionID = 1;
    private int maxAllowedMissionID = 1;
    // Ordered so that a replaced index keeps its place in the group's order.
    private readonly OrderedDictionary<int, (Hero Model, GroupHero Visual)> battleGroup = [];
    private readonly Dictionary<int, Quest> pendingQuests = [];
    private readonly HashSet<int> pendingCases = [];
    private List<Hero> fixedHeroes;
    private bool testMode = true;

    public Player(
        IEnumerable<Hero>? availableHeroes = null,
        IEnumerable<EquipmentItem>? availableItems = null,
        IEnumerable<Quest>? availableQuests = null,
        IEnumerable<Hero>? fixedHeroes = null)
    {
        avaiableHeroes = [.. availableHeroes ?? []];
        this.availableItems = [.. availableItems ?? []];
        this.availableQuests = [.. availableQuests ?? []];
        this.fixedHeroes = [.. fixedHeroes ?? []];
    }

    public Currency Currency { get; init; } = new();
    public Ranking Ranking { get; init; } = new();

    /// <summary>When on, this side fights with <see cref="FixedHeroes"/> instead of its battle group.</summary>
    public bool TestMode { get => testMode; set => testMode = value; }

    public List<Hero> FixedHeroes { get => fixedHeroes; set => fixedHeroes = value ?? []; }

    public IReadOnlyList<Hero> AvailableHeroes => avaiableHeroes;
    public IReadOnlyList<EquipmentItem> AvailableItems => availableItems;
    public IReadOnlyList<Quest> AvailableQuests => availableQuests;

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the battle group.</exception>
    public void ChooseHeroForBattle(Hero chosenHero, int groupIndex)
    {
        ArgumentNullException.ThrowIfNull(chosenHero);
        ArgumentOutOfRangeException.ThrowIfNegative(groupIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(groupIndex, SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED);

        var visual = new GroupHero();
        visual.Define(groupIndex, chosenHero.ID, chosenHero.Model);
        battleGroup[groupIndex] = (chosenHero, visual);
    }

    public List<Hero> GetGroupData()
    {
        if (testMode)
        {
            return fixedHeroes;
        }

        var group = new List<Hero>(battleGroup.Count);
        CopyGroupInto(group);
        return group;
    }

    /// <summary>The heroes of <see cref="GetGroupData"/>, written into the emptied list: the simulator asks for them every battle.</summary>
    public void CopyGroupInto(List<Hero> group)
    {
        group.Clear();
        if (testMode)
        {
            group.AddRange(fixedHeroes);
            return;
        }

        foreach (var member in battleGroup.Values)
        {
            group.Add(member.Model);
        }
    }

    public List<GroupHero> GetGroupVisual() => [.. battleGroup.Values.Select(member => member.Visual)];

    public Hero? GetBattleGroupHeroBy(int index) =>
        battleGroup.TryGetValue(index, out var member) ? member.Model : null;

    public Hero? GetBattleGroupHeroWith(int ID) =>
        battleGroup.Values.Select(member => member.Model).FirstOrDefault(hero => hero.ID == ID);

    public Hero? GetAvailableHeroBy(int ID) => avaiableHeroes.Find(hero => hero.ID == ID);

    public EquipmentItem? GetAvaialbeEquipmentItemBy(int ID) => availableItems.Find(item => item.ID == ID);

    public List<int> GetAvailableHeroesIds() => avaiableHeroes.ConvertAll(hero => hero.ID);

    public List<int> GetAvailableItemsIds() => availableItems.ConvertAll(item => item.ID);

    public void AddHeroToAvailableList(Hero? hero) => AddOnce(avaiableHeroes, hero);

    public void AddItemToAvailableList(EquipmentItem? item) => AddOnce(availableItems, item);

    /// <summary>The owned hero object at a list position; the opponent builder rewrites these.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No hero at that position.</exception>
    public Hero REMOVETHISMETHOD(int index) => avaiableHeroes[index];

    /// <summary>The owned item object at a list position; the opponent builder rewrites these.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No item at that position.</exception>
    public EquipmentItem REMOVETHIDMETHOD2(int index) => availableItems[index];

    /// <summary>Gives a daily quest, replacing a pending one of the same identifier; false when the quests are full.</summary>
    public bool AddPendingQuest(Quest quest)
    {
        if (pendingQuests.Count >= SETTINGS_CONSTANTS.MAX_PENDING_QUESTS_COUNT)
        {
            return false;
        }

        pendingQuests[quest.ID] = quest;
        return true;
    }

    public bool RemoveQuest(int ID) => pendingQuests.Remove(ID);

    public void ClearPendingQuests() => pendingQuests.Clear();

    public List<Quest> GetPendingQuests() => [.. pendingQuests.Values];

    public Quest? GetPendingQuestWith(int ID) => pendingQuests.GetValueOrDefault(ID);

    public Quest? GetAvailableQuestWith(int ID) => availableQuests.Find(quest => quest.ID == ID);

    public void SetMissionWith(int ID) => currentMissionID = ID;

    public void CompleteMission() => maxAllowedMissionID++;

    public void SetMaximumAllowedMissionWith(int ID) => maxAllowedMissionID = ID;

    public int GetMaximumAllowedMissionID() => maxAllowedMissionID;

    public int GetCurrentMissionID() => currentMissionID;

    public bool AddPendingCase(int ID) => pendingCases.Add(ID);

    public bool RemovePendingCase(int ID) => pendingCases.Remove(ID);

    public bool HasCasePendingOpen(int ID) => pendingCases.Contains(ID);

    public HashSet<int> GetPendingCases() => pendingCases;

    private static void AddOnce<T>(List<T> list, T? entry) where T : class
    {
        if (entry is not null && !list.Contains(entry))
        {
            list.Add(entry);
        }
    }
}
