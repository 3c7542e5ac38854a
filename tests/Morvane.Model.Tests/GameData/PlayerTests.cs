/*
 * Checks the player profile: the battle group, owned heroes and items, pending quests and cases,
 * and campaign progress. The group has places 0 to 2 that may be empty, and GetGroupData lists
 * only the filled ones in place order, unless test mode substitutes the fixed heroes. Additions to
 * the owned lists ignore duplicates, while quest and case methods report by their return value
 * whether something changed. Tests build a separate player and read the outcome through its
 * getters.
 */
namespace Morvane.Model.Tests.GameData;

public class PlayerTests
{
    /// <summary>
    /// A new player starts in test mode, in which GetGroupData answers the fixed heroes, so it is
    /// switched off to make the chosen group visible.
    /// </summary>
    private static Player Profile(params Hero[] heroes) => new(heroes) { TestMode = false };

    /// <summary>
    /// The two values lie directly outside the valid places 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Choosing_outside_the_group_raises_and_leaves_it_unchanged(int index)
    {
        var player = Profile();
        player.ChooseHeroForBattle(Catalogue.Hero(1), 0);

        Assert.Throws<ArgumentOutOfRangeException>(() => player.ChooseHeroForBattle(Catalogue.Hero(2), index));

        Assert.Equal([1], player.GetGroupData().Select(hero => hero.ID));
    }

    [Fact]
    public void Choosing_an_index_again_replaces_it_in_its_place()
    {
        var player = Profile();
        var replacement = Catalogue.Hero(9);
        player.ChooseHeroForBattle(Catalogue.Hero(1), 0);
        player.ChooseHeroForBattle(Catalogue.Hero(2), 1);
        player.ChooseHeroForBattle(Catalogue.Hero(3), 2);

        player.ChooseHeroForBattle(replacement, 1);

        Assert.Equal([1, 9, 3], player.GetGroupData().Select(hero => hero.ID));
        var visual = player.GetGroupVisual()[1];
        // Index is the place in the group and ID belongs to the hero, so replacing at place 1
        // changes the ID and the model but not the Index.
        Assert.Equal((1, 9, "hero-model-9"), (visual.Index, visual.ID, visual.GetModel()!.Name));
        Assert.Same(replacement, player.GetBattleGroupHeroBy(1));
    }

    [Fact]
    public void A_hero_may_stand_at_two_indices()
    {
        var player = Profile();
        var hero = Catalogue.Hero(4);

        // The places are filled out of order and place 1 is left empty. GetGroupData closes the
        // gap and returns two entries, while GetBattleGroupHeroBy(1) still sees the gap as null.
        player.ChooseHeroForBattle(hero, 2);
        player.ChooseHeroForBattle(hero, 0);

        Assert.Equal([hero, hero], player.GetGroupData());
        Assert.Same(hero, player.GetBattleGroupHeroWith(4));
        Assert.Null(player.GetBattleGroupHeroBy(1));
        Assert.Null(player.GetBattleGroupHeroWith(5));
    }

    [Fact]
    public void Test_mode_fights_with_the_fixed_heroes()
    {
        var fixedHeroes = new List<Hero> { Catalogue.Hero(7) };
        var player = new Player(fixedHeroes: fixedHeroes);
        // The choice is stored even though test mode hides it; it appears as soon as the mode is
        // switched off below.
        player.ChooseHeroForBattle(Catalogue.Hero(1), 0);

        Assert.True(player.TestMode);
        // The fixed list itself is returned, not a copy, so changing the result would change the
        // player's FixedHeroes.
        Assert.Same(player.FixedHeroes, player.GetGroupData());
        Assert.Equal([7], player.GetGroupData().Select(hero => hero.ID));

        player.TestMode = false;
        Assert.Equal([1], player.GetGroupData().Select(hero => hero.ID));
    }

    [Fact]
    public void Owned_heroes_and_items_are_added_once_in_order()
    {
        var first = Catalogue.Hero(3);
        var player = Profile(first);
        var item = Catalogue.Item(40, Equipment.EquipmentSlot.Chip);

        player.AddHeroToAvailableList(Catalogue.Hero(1));
        // A repeated hero and a null are both ignored without an exception, which keeps the list
        // at [3, 1].
        player.AddHeroToAvailableList(first);
        player.AddHeroToAvailableList(null);
        player.AddItemToAvailableList(item);
        player.AddItemToAvailableList(item);

        Assert.Equal([3, 1], player.GetAvailableHeroesIds());
        Assert.Equal([40], player.GetAvailableItemsIds());
        Assert.Same(first, player.GetAvailableHeroBy(3));
        Assert.Same(item, player.GetAvaialbeEquipmentItemBy(40));
        Assert.Null(player.GetAvailableHeroBy(2));
        // These two methods take a position in the list, not an identifier: position 0 holds the
        // hero with ID 3, and with two heroes position 2 is already past the end.
        Assert.Same(first, player.REMOVETHISMETHOD(0));
        Assert.Same(item, player.REMOVETHIDMETHOD2(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.REMOVETHISMETHOD(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.REMOVETHIDMETHOD2(1));
    }

    [Fact]
    public void At_most_three_quests_are_pending_and_the_same_identifier_replaces()
    {
        var player = Profile();
        Assert.True(player.AddPendingQuest(Catalogue.Quest(1)));
        Assert.True(player.AddPendingQuest(Catalogue.Quest(2)));
        var replacement = Catalogue.Quest(2);

        // Two quests are pending, and the one with ID 2 is swapped in its own place. The count
        // stays at two, which leaves room for quest 3.
        Assert.True(player.AddPendingQuest(replacement));
        Assert.Same(replacement, player.GetPendingQuestWith(2));
        Assert.True(player.AddPendingQuest(Catalogue.Quest(3)));
        Assert.False(player.AddPendingQuest(Catalogue.Quest(4)));
        // Once three are pending, even a known identifier is refused, so the limit takes
        // precedence over replacement.
        Assert.False(player.AddPendingQuest(Catalogue.Quest(3)));

        Assert.Equal([1, 2, 3], player.GetPendingQuests().Select(quest => quest.ID));
    }

    [Fact]
    public void Removing_and_clearing_pending_quests()
    {
        var player = Profile();
        player.AddPendingQuest(Catalogue.Quest(1));
        player.AddPendingQuest(Catalogue.Quest(2));

        Assert.True(player.RemoveQuest(1));
        // The second removal finds nothing and reports false instead of raising.
        Assert.False(player.RemoveQuest(1));
        Assert.Null(player.GetPendingQuestWith(1));
        player.ClearPendingQuests();
        Assert.Empty(player.GetPendingQuests());
    }

    [Fact]
    public void Available_quests_are_looked_up_by_identifier()
    {
        var quest = Catalogue.Quest(5);
        var player = new Player(availableQuests: [Catalogue.Quest(4), quest]);

        Assert.Same(quest, player.GetAvailableQuestWith(5));
        Assert.Null(player.GetAvailableQuestWith(6));
    }

    [Fact]
    public void Pending_cases_are_a_set()
    {
        var player = Profile();

        Assert.True(player.AddPendingCase(2));
        // False tells the caller that the case was already pending; the set still holds it once.
        Assert.False(player.AddPendingCase(2));
        Assert.True(player.HasCasePendingOpen(2));
        Assert.Single(player.GetPendingCases());
        Assert.True(player.RemovePendingCase(2));
        Assert.False(player.RemovePendingCase(2));
        Assert.False(player.HasCasePendingOpen(2));
    }

    [Fact]
    public void Campaign_progress()
    {
        var player = Profile();
        player.SetMaximumAllowedMissionWith(3);
        // Completing raises the maximum allowed mission from 3 to 4. Selecting mission 2
        // afterwards changes the current mission and leaves that maximum alone.
        player.CompleteMission();
        player.SetMissionWith(2);

        Assert.Equal((4, 2), (player.GetMaximumAllowedMissionID(), player.GetCurrentMissionID()));
    }
}
