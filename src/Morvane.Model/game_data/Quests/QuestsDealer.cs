using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

/// <summary>
/// Gives the player daily quests: a random kind first, the always drawable default kind when that
/// fails. The main screen draws with it once a day and after a quest is claimed or refreshed.
/// </summary>
public sealed class QuestsDealer
{
    private const string DEFAULT_QUEST_MISSING = "Default quest cannot be added! Should never get here";

    private readonly Player player;
    private readonly IReadOnlyDictionary<Quest.QuestKind, AbstractQuestGenerator> generators;

    /// <summary>A dealer drawing with one generator per kind; a kind without a generator has nothing to draw.</summary>
    public QuestsDealer(Player player, IReadOnlyDictionary<Quest.QuestKind, AbstractQuestGenerator> generators)
    {
        this.player = player;
        this.generators = generators;
    }

    /// <summary>A dealer over the player's available quests, one generator per kind.</summary>
    public static QuestsDealer For(Player player) => new(player, new Dictionary<Quest.QuestKind, AbstractQuestGenerator>
    {
        [Quest.QuestKind.Menu] = new MenuQuestsGenerator(AvailableOfKind(player, Quest.QuestKind.Menu)),
        [Quest.QuestKind.Battle] = new BattleQuestsGenerator(AvailableOfKind(player, Quest.QuestKind.Battle)),
        [Quest.QuestKind.DefaultBattle] = new DefaultQuestsGenerator(AvailableOfKind(player, Quest.QuestKind.DefaultBattle)),
    });

    /// <summary>Seeds the shared generator from the clock's milliseconds and adds <paramref name="count"/> quests.</summary>
    public void GenerateRandomQuests(int count)
    {
        Services.Random.InitState(Services.Clock.Now.Millisecond);
        for (var i = 0; i < count; i++)
        {
            AddQuest(null);
        }
    }

    /// <summary>
    /// Draws a quest that is not pending, lets <paramref name="preInsert"/> run (it may free a place)
    /// and gives the quest to the player, falling back to a default quest.
    /// </summary>
    /// <exception cref="InvalidOperationException">Not even a default quest could be given.</exception>
    public void AddQuest(Action? preInsert)
    {
        var exceptions = player.GetPendingQuests();
        var drawn = GetRandomQuest(exceptions);
        preInsert?.Invoke();
        if (drawn is not null && AddQuestForPlayer(drawn))
        {
            return;
        }

        var fallback = GetRandomDefaultQuest(exceptions);
        if (fallback is not null && AddQuestForPlayer(fallback))
        {
            return;
        }

        throw new InvalidOperationException(DEFAULT_QUEST_MISSING);
    }

    /// <summary>A quest of a uniformly drawn kind, or none when that kind has nothing left.</summary>
    public Quest? GetRandomQuest(List<Quest> exceptences)
    {
        var kind = (Quest.QuestKind)Services.Random.Range((int)Quest.QuestKind.Menu, (int)Quest.QuestKind.Count);
        return PickOf(kind, exceptences);
    }

    public Quest? GetRandomDefaultQuest(List<Quest> exceptences) => PickOf(Quest.QuestKind.DefaultBattle, exceptences);

    /// <summary>False when a quest of that identifier is already pending or the quests are full.</summary>
    public bool AddQuestForPlayer(Quest quest) =>
        player.GetPendingQuestWith(quest.ID) is null && player.AddPendingQuest(quest);

    /// <summary>Removes a pending quest with its progress cleared, so a later draw starts it afresh.</summary>
    public bool RemovePendingQuest(int ID)
    {
        player.GetPendingQuestWith(ID)?.Reset();
        return player.RemoveQuest(ID);
    }

    private Quest? PickOf(Quest.QuestKind kind, List<Quest> exceptences) =>
        generators.TryGetValue(kind, out var generator) ? generator.PickRandomQuest(exceptences) : null;

    private static List<Quest> AvailableOfKind(Player player, Quest.QuestKind kind) =>
        [.. player.AvailableQuests.Where(quest => quest.Kind == kind)];
}
