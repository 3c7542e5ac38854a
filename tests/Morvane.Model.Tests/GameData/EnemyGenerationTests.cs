/*
 * Checks Mission.RandomizeEnemy, which draws heroes from the mission's pool and puts copies of
 * them, levelled and equipped, in the enemy team. MissionWith sets up the mission and Draws
 * scripts the random picks, so the chosen heroes are known beforehand. The main rule is that the
 * heroes and items offered by the mission stay as they were, since other users may hold the same
 * objects.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class EnemyGenerationTests
{
    private static IDisposable Draws(params int[] draws) =>
        Services.Use(PlatformServices.CreateForTests() with { Random = new ScriptedRandom(draws) });

    /// <summary>
    /// Skill and buff both start at level 1, so a raise to the enemy level of 4 shows on each of
    /// them.
    /// </summary>
    private static Skill BuffedSkill(int id) => new(Catalogue.SkillRecord(id, level: 1)) { AssignedBuff = new BuffData { Id = id, Level = 1 } };

    /// <summary>
    /// The enemy level (4) and the equipment level (6) differ on purpose of the assertions: a
    /// mix-up of the two would give a wrong number.
    /// </summary>
    private static Mission MissionWith(int enemyCount, params Hero[] heroes) => new("Generated", new MissionData(1, Mission.MissionKind.Common))
    {
        GenerateEnemy = true,
        EnemyCount = enemyCount,
        EnemyLevel = 4,
        EquipLevel = 6,
        AvailableHeroes = heroes,
    };

    /// <summary>
    /// Hero 1 alone has skills, so a test about skills must make the draw pick index 0.
    /// </summary>
    private static Hero[] ThreeHeroes() =>
        [Catalogue.Hero(1, null, BuffedSkill(11), BuffedSkill(12), BuffedSkill(13)), Catalogue.Hero(2), Catalogue.Hero(3)];

    [Fact]
    public void Three_of_three_heroes_are_each_used_once_in_draw_order()
    {
        var mission = MissionWith(3, ThreeHeroes());
        // Each draw indexes the heroes still in the pool: [1, 2, 3] → 2, then [1, 3] → 3, then [1] → 1.
        using var _ = Draws(1, 1, 0);

        mission.RandomizeEnemy();

        Assert.Equal([2, 3, 1], mission.EnemyTeam.FixedHeroes.Select(hero => hero.ID));
        Assert.All(mission.EnemyTeam.FixedHeroes, enemy => Assert.Equal(4, enemy.Data.Stats.Level));
    }

    [Fact]
    public void Only_copies_are_levelled_reskilled_and_equipped()
    {
        var heroes = ThreeHeroes();
        var gun = Catalogue.Item(21, Equipment.EquipmentSlot.Gun);
        var implant = Catalogue.Item(22, Equipment.EquipmentSlot.Implant);
        implant.SetSkill(BuffedSkill(30), new BuffData { Id = 30, Level = 1 });
        var chip = Catalogue.Item(23, Equipment.EquipmentSlot.Chip);
        var mission = MissionWith(1, heroes);
        // Each list offers a single item, so the gear is known whatever index is picked.
        mission.AvailableWeapons = [gun];
        mission.AvailableImplants = [implant];
        mission.AvailableChips = [chip];
        using var _ = Draws(0);

        mission.RandomizeEnemy();

        var enemy = Assert.Single(mission.EnemyTeam.FixedHeroes);
        var original = heroes[0];
        Assert.NotSame(original, enemy);
        // The first skill is shared with the original and keeps level 1. The others are copies,
        // and both the skill and its buff are raised to 4.
        Assert.Same(original.Skills[0], enemy.Skills[0]);
        Assert.All(enemy.Skills.Skip(1), skill => Assert.Equal((4, 4), (skill!.Data.Level, skill.AssignedBuff!.Level)));
        // If the copies shared their skills or buffs with the original, raising them would show up
        // here as 4.
        Assert.All(original.Skills, skill => Assert.Equal((1, 1), (skill!.Data.Level, skill.AssignedBuff!.Level)));
        Assert.Equal(1, original.Data.Stats.Level);
        Assert.Empty(original.Equipment.Items);

        // The slots are read in the order Gun, Implant, Chip to line up with the identifiers 21,
        // 22 and 23.
        var worn = new[] { Equipment.EquipmentSlot.Gun, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Chip }
            .Select(slot => enemy.Equipment.GetEquipmentIn(slot)!).ToArray();
        Assert.Equal([21, 22, 23], worn.Select(item => item.ID));
        Assert.All(worn, item => Assert.Equal(6, item.Data.Stats.Level));
        Assert.All(new[] { gun, implant, chip }, item => Assert.Equal(1, item.Data.Stats.Level));
        Assert.DoesNotContain(worn, item => item == gun || item == implant || item == chip);
        // The implant's skill is copied along with the item; a shared one would carry changes made
        // on the enemy back to the mission's implant.
        Assert.NotSame(implant.Skill, worn[1].Skill);
    }

    [Fact]
    public void Enemies_may_wear_the_same_item_copy()
    {
        var mission = MissionWith(2, ThreeHeroes());
        mission.AvailableWeapons = [Catalogue.Item(21)];
        using var _ = Draws(0, 0);

        mission.RandomizeEnemy();

        var team = mission.EnemyTeam.FixedHeroes;
        // An item is not used up by the first enemy, unlike a hero. Both wear one and the same
        // copy, so a later change to it would affect both.
        Assert.Same(team[0].Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun), team[1].Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun));
        // No chips were offered, and the slot is then left empty.
        Assert.Null(team[0].Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Chip));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void Asking_for_more_enemies_than_heroes_or_fewer_than_none_raises_and_keeps_the_team(int enemyCount)
    {
        var mission = MissionWith(enemyCount, ThreeHeroes());
        var previous = new List<Hero> { Catalogue.Hero(9) };
        mission.EnemyTeam.FixedHeroes = previous;
        using var _ = Draws();

        Assert.Throws<ArgumentOutOfRangeException>(mission.RandomizeEnemy);

        // The count is refused before the team is replaced, so after the exception the mission
        // still holds the very same list.
        Assert.Same(previous, mission.EnemyTeam.FixedHeroes);
    }
}
