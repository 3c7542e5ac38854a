/*
 * Checks how skill and buff values grow with level: the getter adds to the base as many increments
 * as the level, and the setter writes the base alone.
 */
namespace Morvane.Model.Tests.GameData;

public class SkillAndBuffValueTests
{
    /// <summary>
    /// Level 1 gives 10 + 5 and level 2 gives 10 + 5 + 5. Level 5 stays at 20 because the
    /// increments run out. Range has none and stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 15)]
    [InlineData(2, 20)]
    [InlineData(5, 20)]
    public void Skill_values_add_as_many_increments_as_the_level(int level, int expected)
    {
        var data = Catalogue.SkillRecord(level: level, amount: 10, amountDeltas: [5, 5]);
        data.Cooldown = 10;
        data.CooldownDeltas = [5, 5];
        data.Range = 10;

        Assert.Equal(expected, data.Amount);
        Assert.Equal(expected, data.Cooldown);
        Assert.Equal(10, data.Range);
    }

    [Theory]
    [InlineData(0, 2, 10)]
    [InlineData(1, 3, 14)]
    [InlineData(3, 3, 14)]
    public void Buff_values_add_as_many_increments_as_the_level(int level, int duration, int amount)
    {
        var buff = new BuffData { Level = level, Duration = 2, DurationDeltas = [1], Amount = 10, AmountDeltas = [4] };

        Assert.Equal((duration, amount), (buff.Duration, buff.Amount));
    }

    [Fact]
    public void Writing_a_buff_value_sets_its_base()
    {
        var buff = new BuffData { Level = 1, Amount = 10, AmountDeltas = [4] };

        // At level 1 the getter adds 4 to the new base, so writing 1 reads back as 5.
        buff.Amount = 1;

        Assert.Equal(5, buff.Amount);
    }

    [Fact]
    public void The_copy_constructor_takes_every_field_and_shares_the_lists()
    {
        var original = Catalogue.SkillRecord(id: 4, level: 2, amount: 10, amountDeltas: [5]);

        var copy = new SkillData(original) { Level = 0 };
        // The list is shared, so the original at level 2 becomes 10 + 5 + 1 = 16.
        copy.AmountDeltas.Add(1);

        Assert.Equal(original with { Level = 0 }, copy);
        Assert.Equal(16, original.Amount);
        Assert.Same(original.Sprite, copy.Sprite);
    }
}
