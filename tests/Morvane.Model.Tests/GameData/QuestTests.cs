/*
 * Checks a quest's progress counter and what may change it. Acquire, GetSome, Reset and UpdateData
 * act on the quest itself, and the tests read the outcome through Data, which returns a copy. The
 * battle quest types add the skill or buff they are matched against to the same base data.
 */
namespace Morvane.Model.Tests.GameData;

public class QuestTests
{
    [Fact]
    public void Acquire_tells_whether_the_goal_is_reached_and_never_caps()
    {
        var quest = Catalogue.Quest(1, required: 3, acquired: 2);

        // Acquire adds one before it compares, so 2 becomes 3 and meets the goal of 3 at once.
        Assert.True(quest.Acquire());
        Assert.Equal(3, quest.Data.Acquired);
        // Progress runs past the goal, to 4 of 3, and the answer remains true.
        Assert.True(quest.Acquire());
        Assert.Equal(4, quest.Data.Acquired);
    }

    [Fact]
    public void Progress_grows_by_one_or_by_an_amount_and_resets()
    {
        var quest = Catalogue.Quest(1, required: 10);

        quest.GetSome();
        quest.GetSome(5);
        // The call that asks also counts: 1 + 5 + 1 = 7.
        Assert.False(quest.Acquire());
        Assert.Equal(7, quest.Data.Acquired);

        quest.Reset();
        Assert.Equal(0, quest.Data.Acquired);
    }

    [Fact]
    public void Update_data_takes_over_only_the_progress()
    {
        var quest = Catalogue.Quest(6, required: 5);
        // Name, goal and reward differ from the quest's own on purpose, to show that saved data
        // cannot overwrite its definition.
        var saved = quest.Data with { Acquired = 4, Name = "Old text", Required = 1, RewardAmount = 999 };

        quest.UpdateData(saved);

        Assert.Equal((4, "Quest 6", 5, 10), (quest.Data.Acquired, quest.Data.Name, quest.Data.Required, quest.Data.RewardAmount));
    }

    [Fact]
    public void Update_data_of_another_quest_raises_and_keeps_the_progress()
    {
        var quest = Catalogue.Quest(6, acquired: 2);

        var error = Assert.Throws<ArgumentException>(() => quest.UpdateData(new QuestData { ID = 7, Acquired = 9 }));

        Assert.StartsWith("ID mismatch!", error.Message);
        // The identifier is compared before anything is written, so the 9 never reaches the quest.
        Assert.Equal(2, quest.Data.Acquired);
    }

    [Fact]
    public void Data_is_a_copy()
    {
        var quest = Catalogue.Quest(2);

        var data = quest.Data;
        data.Acquired = 50;

        Assert.Equal(0, quest.Data.Acquired);
    }

    [Fact]
    public void Battle_quests_carry_what_the_tracker_matches()
    {
        var skill = Catalogue.Skill(4);
        var buff = new BuffData { Id = 3 };

        Quest ability = new QuestUseAbility(Catalogue.Quest(10).Data, skill);
        Quest buffing = new QuestBuff(Catalogue.Quest(11).Data, buff, [buff]);

        Assert.Same(skill, ((QuestUseAbility)ability).AssignedSkill);
        // Leaving out the variants gives an empty collection, not null.
        Assert.Empty(((QuestUseAbility)ability).VariantSklls);
        Assert.Same(buff, ((QuestBuff)buffing).AssignedBuff);
        Assert.Equal(11, buffing.ID);
    }
}
