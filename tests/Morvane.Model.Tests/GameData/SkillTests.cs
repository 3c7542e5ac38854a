/*
 * Checks a Skill's defaults, how GenerateFrom fills it from a record, and what Reset and
 * BoostStats leave untouched. GenerateFrom takes over the record's picture holder, which is why
 * Reset must not clear that holder.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class SkillTests
{
    [Fact]
    public void A_new_skill_may_target_both_sides_and_places_kind_one_mines()
    {
        var skill = new Skill();

        Assert.Equal((true, true, 1, 0), (skill.CanBeCastedOnAlly, skill.CanBeCastedOnEnemy, skill.Type, skill.Damage));
        Assert.Null(skill.AssignedBuff);
    }

    [Fact]
    public void Generate_from_stores_the_effective_values_as_base_and_takes_the_picture_holder()
    {
        var record = Catalogue.SkillRecord(9, level: 2, amount: 10, amountDeltas: [5, 5]);
        record.Cooldown = 3;
        record.CooldownDeltas = [1];
        // The skill's own increment of 100 survives GenerateFrom. The record's effective amount,
        // 10 + 5 + 5 = 20, becomes the base, and at the copied level 2 the skill adds its 100 to
        // reach 120. Cooldown becomes 3 + 1 = 4, with no increments of its own. The identifier
        // stays 0 and is not taken from the record.
        var skill = new Skill(new SkillData { AmountDeltas = [100] });

        skill.GenerateFrom("Copy", record, new ModelTemplate("ignored"));

        Assert.Equal(("Copy", "What skill 9 does", 2), (skill.Name, skill.Info, skill.Data.Level));
        Assert.Equal((120, 4), (skill.Amount, skill.Cooldown));
        Assert.Same(record.Sprite, skill.Sprite);
        Assert.Equal(0, skill.Id);
    }

    [Fact]
    public void Generate_from_a_hero_record_raises_and_changes_nothing()
    {
        var skill = Catalogue.Skill(3, level: 1, amount: 5);
        var before = skill.Data;

        // A record of the wrong kind is refused by an exception before any of the skill's data is
        // written.
        Assert.Throws<IndexOutOfRangeException>(() => skill.GenerateFrom("x", Catalogue.HeroRecord(), null));

        Assert.Equal(before, skill.Data);
    }

    [Fact]
    public void Reset_leaves_the_shared_picture_of_its_source_alone()
    {
        var source = Catalogue.SkillRecord(9);
        var skill = new Skill();
        skill.GenerateFrom("Copy", source, null);

        skill.Reset();

        Assert.Equal(("", "", 0, 0, 0, 0), (skill.Name, skill.Info, skill.Data.Level, skill.Amount, skill.Cooldown, skill.Range));
        // The skill's holder is empty while the source still has its picture, so Reset has to move
        // the skill to another holder.
        Assert.Null(((SpriteHolder)skill.Sprite).GetPicture());
        Assert.Equal(new PictureHandle("skill-9"), ((SpriteHolder)source.Sprite).GetPicture());
    }

    [Fact]
    public void Boost_only_writes_to_the_log()
    {
        var log = new MemoryLog();
        using var _ = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        var skill = Catalogue.Skill(amount: 10);

        skill.BoostStats();

        Assert.True(log.Contains("ShafleStats"));
        Assert.Equal(10, skill.Amount);
    }
}
