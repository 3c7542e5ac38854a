/*
 * Tests how BattleGroupBuilder turns the player's battle group into an opponent group. Join adds
 * heroes with chosen gear to user, BuildTimes runs the builder, and the assertions read the group
 * from opponent, whose blank heroes and items are a pool that the builder fills in. Data wraps the
 * same user, hero and item lists in a new ApplicationData on each call, so a test can edit those
 * lists and build again. The platform services are installed for the life of each test, and their
 * memory log shows the builder's messages.
 */
using Morvane.App;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Game.Tests.OpponentGroups;

public sealed class BattleGroupBuilderTests : IDisposable
{
    private readonly PlatformServices services = PlatformServices.CreateForTests(seed: 7);
    private readonly IDisposable scope;
    private readonly List<Hero> heroes = [.. Enumerable.Range(1, 5).Select(id => NewHero(id))];
    /// <summary>
    /// Gear scores are spread around 30: guns 2, 3 and 5 (20, 30, 40) lie at most 10 away, gun 4
    /// (41) is just outside, and gun 1 (10) is left for the fallback.
    /// </summary>
    private readonly List<EquipmentItem> guns = [NewItem(1, EquipmentSlot.Gun, 10), NewItem(2, EquipmentSlot.Gun, 20), NewItem(3, EquipmentSlot.Gun, 30), NewItem(4, EquipmentSlot.Gun, 41), NewItem(5, EquipmentSlot.Gun, 40)];
    private readonly List<EquipmentItem> chips = [NewItem(21, EquipmentSlot.Chip, 10), NewItem(22, EquipmentSlot.Chip, 15), NewItem(23, EquipmentSlot.Chip, 60)];
    private readonly List<EquipmentItem> implants = [NewItem(50, EquipmentSlot.Implant, 25), NewItem(51, EquipmentSlot.Implant, 25)];
    private readonly Player user = new() { TestMode = false };
    private readonly Player opponent;

    public BattleGroupBuilderTests()
    {
        scope = Services.Use(services);
        opponent = new Player(
            Enumerable.Range(0, 3).Select(_ => NewHero(0)),
            Enumerable.Range(0, 9).Select(_ => NewItem(0, EquipmentSlot.None, 0)))
        { TestMode = false };
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Each_position_gets_a_different_hero_at_the_players_level()
    {
        Join(level: 4, gun: guns[0]);
        Join(level: 7, gun: guns[0]);

        var group = BuildTimes(1);

        Assert.Equal([4, 7], group.Select(hero => hero.Data.Level));
        Assert.Equal(2, group.Select(hero => hero.ID).Distinct().Count());
        Assert.Same(opponent.AvailableHeroes[1], group[1]);
        Assert.True(services.Log is MemoryLog log && log.Contains("Opponent group has been generated..."));
    }

    [Fact]
    public void A_missing_item_leaves_the_slot_empty_and_its_pool_object_untouched()
    {
        Join(level: 2, gun: guns[0], implant: implants[0]);
        BuildTimes(1);
        // For the first hero, pool index 1 serves the implant slot and index 2 the gun slot, so a
        // slot keeps its own index even when another one is empty.
        var pooledImplant = opponent.AvailableItems[1];
        var idBefore = pooledImplant.ID;
        user.GetGroupData()[0].Equipment.TakeOff(EquipmentSlot.Implant);

        var group = BuildTimes(1);

        Assert.Null(group[0].Equipment.GetEquipmentIn(EquipmentSlot.Implant));
        Assert.Equal(idBefore, pooledImplant.ID);
        Assert.Same(opponent.AvailableItems[2], group[0].Equipment.GetEquipmentIn(EquipmentSlot.Gun));
    }

    [Fact]
    public void A_gun_is_matched_within_the_gear_score_window_and_falls_back_to_gun_1()
    {
        Join(level: 1, gun: guns[2]);
        Join(level: 1, gun: guns[2]);
        Join(level: 1, gun: guns[2]);

        // The pick within the window may vary, so twenty runs are compared in sorted order; three
        // heroes with the same gun must get the three different guns in range.
        for (var run = 0; run < 20; run++)
        {
            var picked = BuildTimes(1).Select(hero => hero.Equipment.GetEquipmentIn(EquipmentSlot.Gun)!.ID).ToList();

            Assert.Equal([2, 3, 5], picked.Order());
        }

        // Index 4 is gun 5. Without it only guns 2 and 3 are in range, so the third hero gets gun
        // 1 although its gear is 20 below.
        guns.RemoveAt(4);
        var fallback = BuildTimes(1).Select(hero => hero.Equipment.GetEquipmentIn(EquipmentSlot.Gun)!.ID).ToList();
        Assert.Equal(1, fallback[2]);
        Assert.Equal([2, 3], fallback.Take(2).Order());
    }

    [Fact]
    public void The_same_chip_on_two_heroes_gives_two_different_chips_or_none()
    {
        Join(level: 1, chip: chips[0]);
        Join(level: 1, chip: chips[0]);
        Join(level: 1, chip: chips[0]);

        var chipIds = BuildTimes(1).Select(hero => hero.Equipment.GetEquipmentIn(EquipmentSlot.Chip)?.ID).ToList();

        // A chip of gear 10 matches chips 21 (10) and 22 (15) but not 23 (60), so two heroes take
        // one each and the third slot stays empty; unlike guns, chips have no fallback.
        Assert.Equal(2, chipIds.OfType<int>().Distinct().Count());
        Assert.Single(chipIds, id => id is null);
        Assert.DoesNotContain(23, chipIds);
    }

    [Fact]
    public void Levels_of_items_follow_the_players_items_and_everything_is_boosted_once()
    {
        var gun = NewItem(9, EquipmentSlot.Gun, 10);
        gun.SetLevel(3);
        guns.Add(gun);
        guns.RemoveAt(0);
        Join(level: 5, gun: gun);

        var opponentGun = BuildTimes(1)[0].Equipment.GetEquipmentIn(EquipmentSlot.Gun)!;

        Assert.Equal(3, opponentGun.Data.Level);
        // Base damage 10 becomes 13 and base HP 100 becomes 130, a factor of 1.3; applying it
        // twice would give 169 HP.
        Assert.Equal(13, opponentGun.Data.Stats.AttackDamage);
        Assert.Equal(130, opponent.GetGroupData()[0].Data.Stats.HP);
    }

    [Fact]
    public void Pools_too_small_for_the_group_leave_the_opponent_as_it_was()
    {
        // One hero and one item cannot serve a group of two, so the build must log an error and
        // leave the small player's group empty.
        var small = new Player([NewHero(0)], [NewItem(0, EquipmentSlot.None, 0)]) { TestMode = false };
        Join(level: 1, gun: guns[0]);
        Join(level: 1, gun: guns[0]);

        new BattleGroupBuilder(Data(), small).BuildOpponentGroup();

        Assert.Empty(small.GetGroupData());
        Assert.True(services.Log is MemoryLog log && log.Messages(LogLevel.Error).Any());
    }

    [Fact]
    public void The_group_is_shown_with_each_members_gun_model()
    {
        Join(level: 1, gun: guns[1]);
        Join(level: 1);
        var builder = new BattleGroupBuilder(Data(), opponent);

        builder.GetCurrentGroupHeroesInfo();
        // The second call must return two entries again, so results must not pile up. No group is
        // built here: gun 2 is the user's own, and a hero without a gun is paired with ID 0.
        var info = builder.GetCurrentGroupHeroesInfo();

        Assert.Equal([0, 1], info.Select(entry => entry.Item1.Index));
        Assert.Equal([2, 0], info.Select(entry => entry.Item2.ID));
    }

    private List<Hero> BuildTimes(int times)
    {
        var builder = new BattleGroupBuilder(Data(), opponent);
        for (var i = 0; i < times; i++)
        {
            builder.BuildOpponentGroup();
        }

        return opponent.GetGroupData();
    }

    private ApplicationData Data()
    {
        var data = new ApplicationData();
        data.Fill(new ApplicationDataTemplate { Player = user, AllHeroes = heroes, AllGuns = guns, AllChips = chips, AllImplants = implants });
        return data;
    }

    private void Join(int level, EquipmentItem? gun = null, EquipmentItem? chip = null, EquipmentItem? implant = null)
    {
        // A new hero with the next catalogue ID joins at the next free position, so setting its
        // level leaves the catalogue hero alone. The first call puts hero 1 at position 0, and the
        // five catalogue heroes set the upper limit.
        var hero = NewHero(heroes[user.GetGroupData().Count].ID);
        hero.SetLevel(level);
        hero.Equipment.Equip(gun, EquipmentSlot.Gun);
        hero.Equipment.Equip(chip, EquipmentSlot.Chip);
        hero.Equipment.Equip(implant, EquipmentSlot.Implant);
        user.ChooseHeroForBattle(hero, user.GetGroupData().Count);
    }

    private static Hero NewHero(int id)
    {
        var data = new HeroData { ID = id, Name = "Hero" + id };
        data.Stats.HP = 100;
        return new Hero(data, [new Skill(new SkillData { Id = id }), null], new ModelTemplate("hero/" + id));
    }

    private static EquipmentItem NewItem(int id, EquipmentSlot slot, int gear)
    {
        var data = new InventoryEntityData { ID = id, Name = "Item" + id, SupportedSlot = slot };
        data.Stats.Gear = gear;
        data.Stats.AttackDamage = 10;
        return new EquipmentItem(data, slot == EquipmentSlot.Chip ? null : new Skill(new SkillData { Id = 40 + id }), new ModelTemplate("item/" + id));
    }
}
