/*
 * Checks how quests are drawn and dealt to a player. A generator picks one quest of its kind that
 * is not among the exceptions and resets its progress; QuestsDealer draws a kind, asks that kind's
 * generator, falls back to the default kind when nothing is left, and adds the result to the
 * player's pending quests. Scripted draws fix the outcome, so the order of the numbers must match
 * the order in which the dealer asks for them. Services must be replaced before the first draw.
 */
using Morvane.Menu.Main;
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class QuestDrawTests
{
    private static readonly Quest.QuestKind MENU = Quest.QuestKind.Menu;
    private static readonly Quest.QuestKind BATTLE = Quest.QuestKind.Battle;
    private static readonly Quest.QuestKind DEFAULT = Quest.QuestKind.DefaultBattle;

    private static IDisposable Draws(ScriptedRandom random) =>
        Services.Use(PlatformServices.CreateForTests() with { Random = random });

    /// <summary>
    /// Generators built by QuestsDealer.For take their quests from this available list, split by
    /// kind.
    /// </summary>
    private static Player ProfileWith(params Quest[] quests) => new(availableQuests: quests) { TestMode = false };

    [Fact]
    public void A_pick_skips_the_exceptions_and_resets_the_chosen_quest()
    {
        var quests = new List<Quest> { Catalogue.Quest(1, acquired: 2), Catalogue.Quest(2, acquired: 2), Catalogue.Quest(3, acquired: 2) };
        var generator = new BattleQuestsGenerator(quests);
        // With quest 2 excluded the candidates are quests 1 and 3, so a draw of 1 selects quest 3.
        using var _ = Draws(new ScriptedRandom(1));

        var picked = generator.PickRandomQuest([quests[1]]);

        Assert.Same(quests[2], picked);
        Assert.Equal(0, picked!.Data.Acquired);
        // Only the picked quest is reset; a candidate that was passed over keeps its progress.
        Assert.Equal(2, quests[0].Data.Acquired);
    }

    [Fact]
    public void Nothing_left_to_draw_yields_no_quest()
    {
        var quests = new List<Quest> { Catalogue.Quest(1) };

        // Excluding the sole quest and having no quests at all both end in null, which the dealer
        // relies on for its fallback.
        Assert.Null(new MenuQuestsGenerator(quests).PickRandomQuest(quests));
        Assert.Null(new DefaultQuestsGenerator([]).GetRandomQuest([]));
    }

    [Fact]
    public void Three_adds_on_an_empty_set_give_three_different_fresh_quests()
    {
        var player = ProfileWith(
            Catalogue.Quest(1, MENU, acquired: 1), Catalogue.Quest(2, BATTLE, acquired: 1),
            Catalogue.Quest(3, DEFAULT, acquired: 1), Catalogue.Quest(4, DEFAULT, acquired: 1), Catalogue.Quest(5, DEFAULT, acquired: 1));
        var dealer = QuestsDealer.For(player);
        // The numbers form pairs of kind and position: (0, 0) is the first menu quest, (1, 0) the
        // first battle quest and (2, 0) the first default quest.
        using var _ = Draws(new ScriptedRandom(0, 0, 1, 0, 2, 0));

        dealer.AddQuest(null);
        dealer.AddQuest(null);
        dealer.AddQuest(null);

        var pending = player.GetPendingQuests();
        Assert.Equal([1, 2, 3], pending.Select(quest => quest.ID));
        Assert.All(pending, quest => Assert.Equal(0, quest.Data.Acquired));
    }

    [Fact]
    public void A_kind_with_everything_pending_falls_back_to_the_default_kind()
    {
        var menuQuest = Catalogue.Quest(1, MENU);
        var player = ProfileWith(menuQuest, Catalogue.Quest(3, DEFAULT), Catalogue.Quest(4, DEFAULT));
        player.AddPendingQuest(menuQuest);
        var dealer = QuestsDealer.For(player);
        // The menu kind has its only quest pending, so it uses no position draw. The 1 then goes
        // to the default kind, where it selects quest 4 from quests 3 and 4.
        using var _ = Draws(new ScriptedRandom((int)MENU, 1));

        dealer.AddQuest(null);

        Assert.Equal([1, 4], player.GetPendingQuests().Select(quest => quest.ID));
    }

    [Fact]
    public void A_kind_without_a_generator_has_nothing_to_draw()
    {
        var defaultQuest = Catalogue.Quest(3, DEFAULT);
        var player = ProfileWith();
        // The dealer is built directly here, so that the battle kind has no generator at all; that
        // must act like a generator with nothing left.
        var dealer = new QuestsDealer(player, new Dictionary<Quest.QuestKind, AbstractQuestGenerator>
        {
            [DEFAULT] = new DefaultQuestsGenerator([defaultQuest]),
        });
        using var _ = Draws(new ScriptedRandom((int)BATTLE, 0));

        dealer.AddQuest(null);

        Assert.Same(defaultQuest, player.GetPendingQuestWith(3));
    }

    [Fact]
    public void A_fourth_add_raises()
    {
        var player = ProfileWith(Catalogue.Quest(1, DEFAULT), Catalogue.Quest(2, DEFAULT), Catalogue.Quest(3, DEFAULT), Catalogue.Quest(4, DEFAULT));
        var dealer = QuestsDealer.For(player);
        // An empty script answers the lowest value for each draw, so generation takes default
        // quests 1, 2 and 3 and leaves 4.
        using var _ = Draws(new ScriptedRandom());
        dealer.GenerateRandomQuests(3);

        // Quest 4 can still be drawn, but the player refuses a fourth pending quest, and with the
        // default kind there is no further fallback.
        var error = Assert.Throws<InvalidOperationException>(() => dealer.AddQuest(null));

        Assert.Equal("Default quest cannot be added! Should never get here", error.Message);
        Assert.Equal(3, player.GetPendingQuests().Count);
    }

    [Fact]
    public void The_pre_insert_step_may_free_the_place_of_the_quest_it_replaces()
    {
        var quests = new[] { Catalogue.Quest(1, DEFAULT), Catalogue.Quest(2, DEFAULT), Catalogue.Quest(3, DEFAULT), Catalogue.Quest(4, DEFAULT) };
        var player = ProfileWith(quests);
        var dealer = QuestsDealer.For(player);
        using var _ = Draws(new ScriptedRandom());
        dealer.GenerateRandomQuests(3);
        quests[1].GetSome(2);

        // The step runs after the draw and before the insertion. Quest 2 is still excluded when
        // the draw is made, so quest 4 is chosen, and the removal then frees the place it needs.
        // Run earlier, the step would let the lowest draw pick quest 2 again.
        dealer.AddQuest(() => dealer.RemovePendingQuest(2));

        Assert.Equal([1, 3, 4], player.GetPendingQuests().Select(quest => quest.ID).Order());
        // Quest 2 was not drawn again, so it is the removal that cleared its progress of 2.
        Assert.Equal(0, quests[1].Data.Acquired);
    }

    [Fact]
    public void A_quest_already_pending_under_its_identifier_is_refused()
    {
        var player = ProfileWith();
        var dealer = QuestsDealer.For(player);

        Assert.True(dealer.AddQuestForPlayer(Catalogue.Quest(1)));
        // The dealer refuses a pending identifier, whereas the player's own AddPendingQuest would
        // replace the quest.
        Assert.False(dealer.AddQuestForPlayer(Catalogue.Quest(1)));
        Assert.False(dealer.RemovePendingQuest(2));
    }

    [Fact]
    public void Generating_seeds_the_shared_generator_with_the_clocks_milliseconds()
    {
        var random = new ScriptedRandom();
        // Only the 437 milliseconds matter for the seed; the offset of two hours does not alter
        // them.
        var clock = new ManualDeviceClock(new DateTime(2026, 3, 1, 8, 30, 15, 437, DateTimeKind.Utc), TimeSpan.FromHours(2));
        using var _ = Services.Use(PlatformServices.CreateForTests() with { Random = random, Clock = clock });
        var dealer = QuestsDealer.For(ProfileWith(Catalogue.Quest(1, DEFAULT)));

        dealer.GenerateRandomQuests(1);

        Assert.Equal(437, random.Seed);
    }
}
