/*
 * Checks the content folder that ships with the game by loading it through ContentLoader and
 * asserting on the resulting catalogue. Tests that only read share one lazily made load result,
 * while the test that overwrites objects loads a catalogue of its own, so its changes cannot reach
 * the others. The expected ids, names and exact counts belong to the shipped data, so an edit to
 * that content may need a matching edit here.
 */
using Morvane.App.Content;
using Morvane.Model;

namespace Morvane.Game.Tests.Content;

public sealed class ShippedContentTests
{
    /// <summary>
    /// Loaded once, on first use. Lazy also keeps an exception thrown by the load and rethrows it,
    /// so a broken folder fails each test that reads this value.
    /// </summary>
    private static readonly Lazy<ContentLoadResult> LOADED = new(() => new ContentLoader().Load(ShippedContent.Directory));

    private static Catalogue Catalogue => LOADED.Value.Catalogue;

    [Fact]
    public void Shipped_content_loads_and_passes_the_validator()
    {
        // Problems become strings so that a failing Assert.Empty prints their text. The loader's
        // own findings come first, then the validator's findings on the built catalogue.
        Assert.Empty(LOADED.Value.Problems.Select(p => p.ToString()));
        Assert.Empty(new ContentValidator().Validate(Catalogue).Select(p => p.ToString()));
    }

    [Fact]
    public void Every_file_is_read_whole()
    {
        Assert.Equal(9, Catalogue.Heroes.Count);
        Assert.Equal(5, Catalogue.Cases.Count);
        Assert.Equal(16, Catalogue.RarityPictures.Count);
        // Only a lower bound, so missions can be added without touching this test; the counts
        // around it are exact.
        Assert.True(Catalogue.Missions.Count >= 8);
        Assert.Equal(3, Catalogue.StartingEquipment.Count);
        Assert.NotNull(Catalogue.Scenes);
        Assert.Equal(["SkillButton0", "SkillButton1", "SkillButton2", "EndTurnButton"], Catalogue.Scenes.Battle.AllButtons);
    }

    [Fact]
    public void References_resolve_to_the_shared_catalogue_objects()
    {
        var skills = Catalogue.Skills.ToDictionary(skill => skill.Id);
        var hero = Catalogue.Heroes.Single(h => h.ID == 1);
        var pistol = Catalogue.Guns.Single(g => g.ID == 1);
        var human = Catalogue.Human!;

        // Assert.Same compares object identity: an equal copy of the skill would fail. A skill id
        // used twice would already have thrown in ToDictionary.
        Assert.Same(skills[29], hero.Skills[0]);
        Assert.Same(skills[32], pistol.Skill);
        Assert.Equal(32, pistol.Data.SkillData.Id);
        Assert.Same(hero, human.GetAvailableHeroBy(1));
        Assert.Same(pistol, human.GetAvaialbeEquipmentItemBy(1));
        Assert.Contains(hero, Catalogue.Fractions.Single(f => f.ID == Fraction.FractionID.Animals).Heroes);
        Assert.Same(Catalogue.Profiles["Mission01Enemies"], Catalogue.Missions[0].EnemyTeam);
        Assert.Same(Catalogue.Opponent, Catalogue.Missions.First(m => m.Data.Kind == Mission.MissionKind.QuickBattle).EnemyTeam);
        Assert.Same(Catalogue.Quests.Single(q => q.ID == 11), Catalogue.Scenes!.Battle.BattleQuestTracker.KillByMine);
    }

    [Fact]
    public void Opponent_pools_are_copies_that_can_be_overwritten_without_touching_the_catalogue()
    {
        // A fresh load, because the Reset calls below overwrite objects that the other tests would
        // otherwise see.
        var catalogue = new ContentLoader().Load(ShippedContent.Directory).Catalogue;
        var opponent = catalogue.Opponent!;
        var spareHero = opponent.REMOVETHISMETHOD(0);
        var spareItem = opponent.REMOVETHIDMETHOD2(2);
        var hero = catalogue.Heroes.Single(h => h.ID == spareHero.ID);
        var gun = catalogue.Guns.Single(g => g.ID == spareItem.ID);
        // Both numbers are read before the resets, so the last two assertions compare against
        // untouched values.
        var heroHp = hero.Data.Stats.HP;
        var gunDamage = gun.Data.Stats.AttackDamage;

        spareHero.Reset();
        spareItem.Reset();

        Assert.NotSame(hero, spareHero);
        // Two items of the pool must not be one object either, or overwriting one would change the
        // other.
        Assert.NotSame(spareItem, opponent.REMOVETHIDMETHOD2(5));
        Assert.Equal(heroHp, hero.Data.Stats.HP);
        Assert.Equal(gunDamage, gun.Data.Stats.AttackDamage);
    }

    [Fact]
    public void The_tutorial_keeps_its_steps_and_fixed_obstacles()
    {
        var tutorial = Catalogue.Missions[0];
        var scenario = tutorial.MissionScenario!;

        Assert.Equal("Mission01", tutorial.Name);
        Assert.False(tutorial.RandomObstacles);
        Assert.Equal([(3, 1), (3, 3), (4, 2)], tutorial.ObstaclesCoord);
        Assert.Equal(["Ilse", "Ilse", "Ilse", "Bramblehide"], scenario.MenuSteps.Select(step => step.Speaker));
        Assert.Equal(Scenario.StepType.WaitHexPress, scenario.BattleSteps[3].StepType);
        Assert.Equal((2, 0), scenario.BattleSteps[3].HexToLock);
        // The filter keeps step order, so this pins the sequence of the locked buttons as well as
        // their values.
        Assert.Equal([0, 3, 1], scenario.BattleSteps.Where(s => s.StepType == Scenario.StepType.WaitUIPress).Select(s => s.ButtonToLock));
        Assert.Equal(Scenario.StepType.None, scenario.BattleSteps[^1].StepType);
        Assert.Equal([1], tutorial.AvailableHeroes.Select(h => h.ID));
    }

    [Fact]
    public void Authored_shards_take_texts_rarity_and_background_from_their_entity()
    {
        var sealedCase = Catalogue.Cases.Single(c => c.Data.ID == Case.CaseID.Legendary);
        var shard = sealedCase.Data.Shards[0];
        // The shard names its item only by EntityID; the text and sprite asserted below must come
        // from that item.
        var item = Catalogue.Items.Single(i => i.ID == shard.EntityID);

        Assert.Equal(item.Name, shard.Name);
        Assert.Equal(Rarity.Legendary, shard.Rarity);
        Assert.Same(item.SpriteHolder, shard.Sprite);
        Assert.Equal("rarity/legendary/gun", ((SpriteHolder)shard.RaritySprite).GetPicture()?.Name);
    }
}
