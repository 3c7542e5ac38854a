/*
 * Checks the text TextBuilder produces for statistics, skills and single progress lines by
 * comparing whole strings, so separators and colour tags are fixed along with the numbers. Two
 * theories take named rows from StatBlocks and SkillBlocks, whose input comes mostly from the Hero
 * and Skill helpers. Each test creates its own builder, makes its append calls and then reads the
 * result through ToString. Inside a block a value ends with a line break, and the block itself
 * ends with a tab.
 */
using Morvane.Menu;
using Morvane.Model;

namespace Morvane.Game.Tests.Collection;

public sealed class TextBuilderTests
{
    private const string HERO = "Level: 1\nHealth: 70\nAttack Damage: 4\nAccuracy: 10\nMove Range: 2\nSkill Damage: 3\nSkill Treatment: 1\nAttack Range: 1\t";

    /// <summary>
    /// At level 3 the health is 70 + 30 + 30 = 130 and one level lower it is 70 + 30 = 100, hence
    /// 100→130. Level 1 has no level before it, so the "just created" row expects plain values
    /// although its flag is set. Once an upgrade is shown, unchanged values get an arrow too, as in
    /// 4→4.
    /// </summary>
    public static TheoryData<string, Stats, bool, string> StatBlocks => new()
    {
        { "hero", Hero(level: 1), false, HERO },
        { "hero just created", Hero(level: 1), true, HERO },
        {
            "hero at level 3 just upgraded", Hero(level: 3), true,
            "Level: 2<color=#7cc207>→3</color>\nHealth: 100<color=#7cc207>→130</color>\nAttack Damage: 4<color=#7cc207>→4</color>\n"
            + "Accuracy: 11<color=#7cc207>→12</color>\nMove Range: 2<color=#7cc207>→2</color>\nSkill Damage: 3<color=#7cc207>→3</color>\n"
            + "Skill Treatment: 1<color=#7cc207>→1</color>\nAttack Range: 1<color=#7cc207>→1</color>\t"
        },
        { "gun, its zeros left out and its block still closed", new Stats { Level = 2, AttackDamage = 3, Accuracy = 5 }, false, "Level: 2\nAttack Damage: 3\nAccuracy: 5\t" },
        { "chip", new Stats { Level = 1, HP = 12, MoveRange = 1 }, false, "Level: 1\nHealth: 12\nMove Range: 1\t" },
        { "nothing at all", new Stats(), false, "\t" },
    };

    [Theory]
    [MemberData(nameof(StatBlocks))]
    public void A_statistics_block_has_one_line_per_value_and_ends_its_part_with_a_tab(string entity, Stats stats, bool progressible, string text)
    {
        var builder = new TextBuilder();

        builder.CombineStatsInfo(stats, progressible);

        Assert.True(text == builder.ToString(), entity + ": " + builder);
    }

    /// <summary>
    /// Skill increments are counted differently from those of Stats: with [0, 1] the amount 6
    /// becomes 7 at level 2, so the second entry belongs to level 2. The buff row has amount 0, and
    /// its line disappears.
    /// </summary>
    public static TheoryData<string, SkillData, bool, string> SkillBlocks => new()
    {
        { "damage skill", Skill(level: 1, amount: 6, cooldown: 3, range: 4), false, "Level: 1\nAmount: 6\nCooldown: 3\nRange: 4\t" },
        { "heal skill", Skill(level: 2, amount: 6, cooldown: 2, range: 2), false, "Level: 2\nAmount: 7\nCooldown: 2\nRange: 2\t" },
        { "buff skill, no amount", Skill(level: 1, amount: 0, cooldown: 3, range: 2), false, "Level: 1\nCooldown: 3\nRange: 2\t" },
        {
            "implant skill just upgraded", Skill(level: 2, amount: 6, cooldown: 2, range: 2), true,
            "Level: 1<color=#7cc207>→2</color>\nAmount: 6<color=#7cc207>→7</color>\nCooldown: 2<color=#7cc207>→2</color>\nRange: 2<color=#7cc207>→2</color>\t"
        },
    };

    [Theory]
    [MemberData(nameof(SkillBlocks))]
    public void A_skill_block_shows_level_amount_cooldown_and_range(string kind, SkillData skill, bool progressible, string text)
    {
        var builder = new TextBuilder();

        builder.CombineSkillData(skill, progressible);

        Assert.True(text == builder.ToString(), kind + ": " + builder);
    }

    /// <summary>
    /// Level 1 prints only the current value, while levels 2 and 3 print both. Health falling from
    /// 5 to 0 still gets its line, because one of the two values is not zero. At level 0 the label
    /// and separator are written without a number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "")]
    [InlineData(0, 5, 1, "Health: 5\n")]
    [InlineData(100, 130, 3, "Health: 100<color=#7cc207>→130</color>\n")]
    [InlineData(5, 0, 2, "Health: 5<color=#7cc207>→0</color>\n")]
    [InlineData(5, 8, 0, "Health: \n")]
    public void A_progress_line_is_left_out_only_when_both_values_are_nothing(int before, int now, int level, string text)
    {
        var builder = new TextBuilder();

        builder.AppendProgressableSeparated(before, "Health: ", now, level, TextBuilder.LINE);

        Assert.Equal(text, builder.ToString());
    }

    [Fact]
    public void Two_builders_never_write_into_one_text()
    {
        var first = new TextBuilder();
        var second = new TextBuilder();

        // Both builders are written to before either is read, so a buffer shared between instances
        // would mix the two texts.
        first.AppendSeparated("", "Kestrel", TextBuilder.SECTION);
        second.AppendSeparated("Level: ", 4, TextBuilder.LINE);

        Assert.Equal(("Kestrel\t", "Level: 4\n"), (first.ToString(), second.ToString()));
    }

    private static Stats Hero(int level) => new(9)
    {
        Level = level,
        HP = 70,
        HPDeltas = [30, 30],
        AttackDamage = 4,
        Accuracy = 10,
        AccuracyDeltas = [1, 1],
        MoveRange = 2,
        SkillDamage = 3,
        SkillTreatment = 1,
        AttackRange = 1,
    };

    private static SkillData Skill(int level, int amount, int cooldown, int range) => new()
    {
        Level = level,
        Amount = amount,
        AmountDeltas = [0, 1],
        Cooldown = cooldown,
        Range = range,
    };
}
