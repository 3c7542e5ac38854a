/*
 * Fills a BattleSetup from two hero groups and a mission, then checks both the model units and the
 * views requested for them. The Populate helper creates the field and passes RecordingViews, which
 * writes each request down as a line of text. Unit ids alternate between the sides, so with one
 * hero against one, Units[0] is the human's and Units[1] the enemy's. Choosing a mission by
 * preference flag is tested apart, without filling a battle.
 */
using Morvane.Controller;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Game.Tests.BattleEntry;

public sealed class BattleSetupTests : IDisposable
{
    private const int HUMAN = 1;
    private const int ENEMY = 2;

    private readonly PlatformServices services = PlatformServices.CreateForTests();
    private readonly IDisposable scope;
    private readonly RecordingViews views = new();

    /// <summary>
    /// The services are put in place before each test body runs and taken away by Dispose, so
    /// preferences set by one test do not reach the next.
    /// </summary>
    public BattleSetupTests() => scope = Services.Use(services);

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Ids alternate from the attackers until one group runs out, then the longer group goes on.
    /// The group size sets the rows: three heroes take 0, 2 and 4, two take 1 and 3, one takes 2.
    /// Obstacles get ids 6 and 7 even when there are only three units.
    /// </summary>
    public static TheoryData<int, int, string[]> Placements => new()
    {
        {
            3, 3,
            ["unit 0 hero 10 at 0,0 side 1", "unit 1 hero 20 at 6,0 side 2", "unit 2 hero 11 at 0,2 side 1",
             "unit 3 hero 21 at 6,2 side 2", "unit 4 hero 12 at 0,4 side 1", "unit 5 hero 22 at 6,4 side 2",
             "obstacle 6 at 3,1", "obstacle 7 at 3,3"]
        },
        {
            2, 1,
            ["unit 0 hero 10 at 0,1 side 1", "unit 1 hero 20 at 6,2 side 2", "unit 2 hero 11 at 0,3 side 1",
             "obstacle 6 at 3,1", "obstacle 7 at 3,3"]
        },
        {
            1, 3,
            ["unit 0 hero 10 at 0,2 side 1", "unit 1 hero 20 at 6,0 side 2", "unit 2 hero 21 at 6,2 side 2",
             "unit 3 hero 22 at 6,4 side 2", "obstacle 6 at 3,1", "obstacle 7 at 3,3"]
        },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Groups_are_interleaved_and_placed_by_their_size(int attackers, int defenders, string[] expected)
    {
        var setup = Populate(Group(10, attackers), Group(20, defenders), QuickMission());

        Assert.Equal(expected, views.Lines);
        // The turn order follows the ids and leaves the obstacles out, though they are found in
        // TurnQueue.All.
        Assert.Equal(Enumerable.Range(0, attackers + defenders), setup.TurnQueue.GameOrder.Select(entity => entity.Id));
        Assert.All(setup.TurnQueue.All.OfType<Obstacle>(), obstacle => Assert.Equal(0, obstacle.PlayerId));
    }

    [Fact]
    public void A_hero_standing_twice_in_a_group_is_placed_twice()
    {
        var twice = BattleHeroes.Armed(10);

        Populate([twice, twice], Group(20, 1), QuickMission());

        // The first copy gets row 3 and the second row 1, the reverse of two different heroes. The
        // slice keeps three characters, such as "0,3", so it works for single-digit coordinates
        // only.
        Assert.Equal(["0,3", "0,1"], views.Lines.Where(line => line.Contains("side 1")).Select(line => line.Split(" at ")[1][..3]));
    }

    [Fact]
    public void Skills_take_their_slots_gun_first_implant_last()
    {
        var setup = Populate([BattleHeroes.Armed(10, gunId: 3, withImplant: true), BattleHeroes.Bare(11)], Group(20, 1), QuickMission());

        var armed = setup.Units[0];
        // Slot 0 holds the movement, so skills count from 1: gun attack 43, own skill, implant
        // skill, then -1 for an empty slot.
        Assert.Equal([43, BattleHeroes.OWN_SKILL_ID, BattleHeroes.IMPLANT_SKILL_ID, -1], Enumerable.Range(1, 4).Select(armed.GetBehaviourId));
        Assert.IsType<MovenentBehaviour>(armed.GetBehaviour(0));
        // Index 2 is the second human hero, because the enemy took id 1 in between. With no gun
        // its own skill moves up to slot 1.
        var unarmed = setup.Units[2];
        Assert.Equal([BattleHeroes.OWN_SKILL_ID, -1], Enumerable.Range(1, 2).Select(unarmed.GetBehaviourId));
        // Weapons are listed in order of creation: gun 3, the enemy's gun 1, and 0 for the hero
        // without a gun.
        Assert.Equal([3, 1, 0], views.Weapons);
    }

    [Fact]
    public void Without_weapons_only_the_human_side_loses_its_attack()
    {
        var mission = QuickMission();
        mission.NoWeapons = true;

        var setup = Populate([BattleHeroes.Armed(10, gunId: 3)], Group(20, 1), mission, enemyByAI: true);

        Assert.Equal(BattleHeroes.OWN_SKILL_ID, setup.Units[0].GetBehaviourId(1));
        // The human's view is given weapon 1 in place of gun 3, so a unit without its attack still
        // shows a weapon.
        Assert.Equal([1, 1], views.Weapons);
        Assert.Equal(41, setup.Units[1].GetBehaviourId(1));
    }

    [Fact]
    public void Without_weapons_and_skills_a_human_unit_keeps_only_what_followed_them()
    {
        var mission = QuickMission();
        mission.NoWeapons = true;
        mission.NoSkills = true;

        var setup = Populate([BattleHeroes.Armed(10, withImplant: true)], Group(20, 1), mission);

        // Of attack 41, own skill 8 and implant skill 11, only 8 is left, and it has moved up to
        // slot 1.
        Assert.Equal([BattleHeroes.OWN_SKILL_ID, -1], Enumerable.Range(1, 2).Select(setup.Units[0].GetBehaviourId));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void Medkits_drop_only_from_the_computers_side(bool enemyByAI, bool humanDrops, bool enemyDrops)
    {
        var mission = QuickMission();
        mission.DropMedkits = true;

        var setup = Populate(Group(10, 1), Group(20, 1), mission, enemyByAI);

        // The mission's flag alone is not enough: with the enemy not run by the computer, neither
        // side drops a medkit.
        Assert.Equal((humanDrops, enemyDrops), (setup.Units[0].DropMedkit, setup.Units[1].DropMedkit));
    }

    [Fact]
    public void Units_carry_the_heroes_totals_level_and_identity()
    {
        var setup = Populate([BattleHeroes.Armed(10, level: 4)], Group(20, 1), QuickMission());

        var unit = setup.Units[0];
        // Damage is the hero's 5 plus the gun's 3. HP stays at 50, as the gun adds none.
        Assert.Equal((50, 8, 2, 2), ((int)unit.HP, (int)unit.Damage, (int)unit.Range, (int)unit.RangeMove));
        // TypeId carries the hero's id 10, not the unit's battle id 0.
        Assert.Equal((4, 10, HUMAN, (int)Fraction.FractionID.MiRai), (unit.Level, unit.TypeId, unit.PlayerId, unit.FractionID));
    }

    [Fact]
    public void A_skills_buff_is_built_from_its_record()
    {
        var hero = BattleHeroes.Bare(10);
        // A bare hero has no gun attack, so the skill replaced here ends up in behaviour slot 1.
        hero.Skills[0] = BattleHeroes.Skill(1, BehaviourTypes.buff, new BuffData { Id = 4, BuffType = BuffTypes.Drone, HealValue = 3, Amount = 2, Duration = 2 });
        var setup = Populate([hero], Group(20, 1), QuickMission());

        var behaviour = Assert.IsAssignableFrom<SkillBehaviour>(setup.Units[0].GetBehaviour(1));
        var drone = Assert.IsType<DroneBuff>(behaviour.AssignedBuff);
        Assert.Equal((4, 2), (drone.Id, drone.Duration));
    }

    /// <summary>
    /// The current mission is 2 in all three cases, so 8 and 7 can only come from the flags; null
    /// sets no flag and falls back to the current mission.
    /// </summary>
    [Theory]
    [InlineData(BattleSetup.QUICK_BATTLE_FLAG, 8)]
    [InlineData(BattleSetup.RANKED_BATTLE_FLAG, 7)]
    [InlineData(null, 2)]
    public void The_preference_flags_choose_the_mission_over_the_current_one(string? flag, int expectedId)
    {
        Mission[] missions =
        [
            new("M1", new MissionData(1, Mission.MissionKind.Common)),
            new("M2", new MissionData(2, Mission.MissionKind.Common)),
            new("Ranked", new MissionData(7, Mission.MissionKind.RankedMatchMaking)),
            new("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)),
        ];
        if (flag is not null)
        {
            services.Preferences.SetInt(flag, 1);
        }

        Assert.Equal(expectedId, BattleSetup.PickMission(missions, currentMissionId: 2)?.Data.ID);
    }

    private BattleSetup Populate(IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders, Mission mission, bool enemyByAI = false)
    {
        // Seven columns by five rows, which is why the enemy stands in column 6 and the lowest row
        // is 4.
        var setup = new BattleSetup(7, 5, HUMAN, ENEMY);
        setup.Populate(attackers, defenders, mission, enemyByAI, views);
        return setup;
    }

    /// <summary>
    /// Random obstacles are switched off so that the two given hexes, and with them the expected
    /// lines, are the same on every run.
    /// </summary>
    private static Mission QuickMission() =>
        new("Quick", new MissionData(8, Morvane.Model.Mission.MissionKind.QuickBattle)) { RandomObstacles = false, ObstaclesCoord = [(3, 1), (3, 3)] };

    private static List<Hero> Group(int firstId, int count) => [.. Enumerable.Range(firstId, count).Select(id => BattleHeroes.Armed(id))];

    private sealed class RecordingViews : IBattleSetupViews
    {
        public List<string> Lines { get; } = [];
        public List<int> Weapons { get; } = [];

        public void CreateUnit(int id, int x, int y, int modelNumber, int playerId, int typeId, int weaponId)
        {
            // The side is printed from modelNumber and the hero from typeId; playerId is not
            // recorded, so these lines cannot show a wrong owner.
            Lines.Add($"unit {id} hero {typeId} at {x},{y} side {modelNumber}");
            Weapons.Add(weaponId);
        }

        public void CreateObstacle(int id, int x, int y, int modelNumber, int playerId) => Lines.Add($"obstacle {id} at {x},{y}");
    }
}
