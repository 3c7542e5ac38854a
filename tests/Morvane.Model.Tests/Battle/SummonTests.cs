/*
 * Exercises turrets, mines, medkits and clones on a small battle, either through the spawner
 * directly or through summoning skills cast by a unit. Most tests set up units and mines, run one
 * action and compare the recorded event lines in order. Ids of summons start at 101, so a mine
 * laid during setup takes 101 and the summon under test gets 102. Tests of lifetimes skip the
 * units' turns, and the summons act inside those calls.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class SummonTests : IDisposable
{
    private const int ENEMY = BattleFixture.ENEMY;

    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    public SummonTests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Init takes id, amount, cooldown and range in that order, so a skill built here has a
    /// cooldown of 2. It is returned with its own type so that a test can go on to set mine
    /// parameters on it.
    /// </summary>
    private T Skill<T>(Unit caster, T skill, int id = 21, int amount = 1, int range = 2) where T : SkillBehaviour
    {
        caster.AddSkill(skill.Init(id, amount, 2, range));
        return skill;
    }

    private void SkipTurns(int count)
    {
        var input = new PlayerInput(battle.Queue, battle.Field);
        for (var i = 0; i < count; i++)
        {
            input.Skip();
        }
    }

    /// <summary>
    /// Prepare has to come first, because it marks the hexes that GiveCommand accepts; the result
    /// tells whether the target was accepted.
    /// </summary>
    private bool Cast(SkillBehaviour skill, Unit caster, int x, int y) => battle.Prepare(skill, caster).GiveCommand(battle[x, y]);

    [Fact]
    public void Summons_are_numbered_from_101_whatever_their_kind()
    {
        var caster = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 2, ENEMY);

        var turret = battle.Spawner.SpawnTurret(caster, 1, 1);
        var mine = battle.Spawner.SpawnMine(caster, (int)SpawnTypes.mineD, 1, 2);
        var clone = battle.Spawner.SpawnClone(caster, 1, 3);

        Assert.Equal([101, 102, 103], new[] { turret.Id, mine.Id, clone.Id });
        Assert.Equal(["spawn 101 0 1 1 1 0", "spawn 102 1 1 2 1 0"], events.Starting("spawn ").Take(2));
    }

    [Fact]
    public void A_turret_on_an_enemy_damage_mine_sets_it_off_and_is_destroyed_at_once()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 6, 2, ENEMY);
        battle.LayMine(enemy, 1, 2, damage: 2);
        var turretSkill = Skill(caster, new SpawnBehaviour());
        events.Lines.Clear();

        Assert.True(Cast(turretSkill, caster, 1, 2));

        // The mine has id 101 and the turret 102. The spawn is reported before the mine goes off;
        // its 2 damage uses up the turret's 2 health, so the blow is flagged instant and the
        // turret is destroyed within the same cast.
        Assert.Equal(
            ["skill use 0 21", "spawn 102 0 1 2 1 0", "destroy 101 False", "damage 102 2 False True", "destroy 102 False"],
            events.Lines);
        Assert.Null(battle[1, 2].Occupier);
        Assert.Null(battle[1, 2].MineOccupier);
        Assert.DoesNotContain(battle.Queue.GameOrder, e => e.Id is 101 or 102);
    }

    [Fact]
    public void A_medkit_under_a_placed_turret_goes_off_and_heals_nothing()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 6, 2, ENEMY);
        battle.LayMine(enemy, 1, 2, damage: -4, kind: SpawnTypes.medkit);
        events.Lines.Clear();

        var turret = battle.Spawner.SpawnTurret(caster, 1, 2);

        // The medkit is a mine with negative damage. TakeHeal reports even at full health, so the
        // missing heal line shows that the turret is not healed at all, rather than healed up to
        // its maximum.
        Assert.Equal(["spawn 102 0 1 2 1 0", "destroy 101 False"], events.Lines);
        Assert.Equal(2, (int)turret.HP);
    }

    [Fact]
    public void Laying_a_mine_on_an_enemy_mine_sets_off_both_and_applies_the_skill_to_nothing()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 6, 2, ENEMY);
        battle.LayMine(enemy, 1, 2, damage: 1);
        var mineSkill = Skill(caster, new SpawnMineBehaviour(), id: 22);
        mineSkill.SetMineParameters(1, false, false, false, (int)SpawnTypes.mineD);
        events.Lines.Clear();

        Assert.True(Cast(mineSkill, caster, 1, 2));

        // No "skill to" line follows, unlike for a mine that survives its placing: mine 102 is
        // already destroyed when the skill would be applied to it.
        Assert.Equal(["skill use 0 22", "spawn 102 1 1 2 1 0", "destroy 101 False", "destroy 102 False"], events.Lines);
        Assert.Null(battle[1, 2].MineOccupier);
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 6)]
    public void A_stun_mine_skill_deals_damage_times_amount_or_plain_damage_with_amount_0_and_stuns(int amount, int damage, int dealt)
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 2, 2, ENEMY, hp: 20);
        var mineSkill = Skill(caster, new SpawnMineBehaviour(), id: 24, amount: amount);
        // The blast is damage times amount, 3 * 2 = 6, but an amount of 0 counts as plain damage
        // and gives 3 instead of nothing.
        mineSkill.SetMineParameters(damage, true, false, false, (int)SpawnTypes.mineStun).SetBuff(BattleFixture.StateBuff(5, stun: true));

        Assert.True(Cast(mineSkill, caster, 1, 2));
        Assert.Equal(["skill use 0 24", "spawn 101 3 1 2 1 0", "skill to 101 24"], events.Lines);
        events.Lines.Clear();
        enemy.GetBehaviour(0)!.GetReadyToUse(battle[2, 2]);
        Assert.True(enemy.GetBehaviour(0)!.GiveCommand(battle[1, 2]));

        Assert.Equal(["move 1 1 2", "destroy 101 False", $"damage 1 {dealt} False False", "state 1 0 True", "buff apply 1 5"], events.Lines);
        Assert.True(enemy.InStan);
    }

    [Fact]
    public void An_area_mine_hurts_its_own_side_too_but_stuns_only_enemies()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var ally = battle.AddUnit(2, 1, 1);
        var enemy = battle.AddUnit(1, 1, 3, ENEMY);
        // The mine at (1, 2) touches the caster at (0, 2), the ally at (1, 1) and the enemy at (1,
        // 3). Each loses 1 health, the caster included, but state and buff lines appear for the
        // enemy alone.
        var mine = battle.LayMine(caster, 1, 2, damage: 1, stun: true, area: true, buff: BattleFixture.StateBuff(5, stun: true));
        events.Lines.Clear();

        mine.Destruct(false);

        Assert.Equal(9, (int)ally.HP);
        Assert.Equal(9, (int)enemy.HP);
        Assert.False(ally.InStan);
        Assert.True(enemy.InStan);
        Assert.Equal(
            ["destroy 101 False", "damage 1 1 False False", "state 1 0 True", "buff apply 1 5", "damage 2 1 False False", "damage 0 1 False False"],
            events.Lines);
    }

    [Fact]
    public void A_stun_mine_that_kills_puts_no_state_on_the_destroyed_unit()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 1, 2, ENEMY, hp: 2);
        // The mine lies on the enemy's own hex, and 3 damage exceeds its 2 health. The buff must
        // not be applied after the death, or a destroyed unit would carry a state.
        var mine = battle.LayMine(caster, 1, 2, damage: 3, stun: true, buff: BattleFixture.StateBuff(5, stun: true));

        mine.Destruct(false);

        Assert.Empty(enemy.ActiveBuffs);
        Assert.DoesNotContain("buff apply 1 5", events.Lines);
    }

    [Fact]
    public void A_medkit_from_a_computer_unit_is_walked_over_by_its_side_and_heals_the_first_enemy_on_it()
    {
        var human = battle.AddUnit(0, 0, 2, hp: 10);
        var dying = battle.AddUnit(1, 2, 2, ENEMY, ai: true);
        var aiAlly = battle.AddUnit(3, 3, 2, ENEMY, ai: true);
        dying.DropMedkit = true;
        dying.TakeDamage(10, false, DamageSource.basic, false);
        Assert.Equal("spawn 101 9 2 2 2 0", events.Lines[^1]);

        // The ally's path from (3, 2) to (1, 2) crosses the medkit at (2, 2), which stays because
        // it belongs to the same side.
        aiAlly.GetBehaviour(0)!.GetReadyToUse(battle[3, 2]);
        Assert.True(aiAlly.GetBehaviour(0)!.GiveCommand(battle[1, 2]));
        Assert.Equal(["move 3 2 2", "move 3 1 2"], events.Starting("move "));
        Assert.NotNull(battle[2, 2].MineOccupier);

        human.TakeDamage(6, false, DamageSource.basic, false);
        human.GetBehaviour(0)!.GetReadyToUse(battle[0, 2]);
        events.Lines.Clear();
        Assert.True(human.GetBehaviour(0)!.GiveCommand(battle[2, 2]));

        // The ally now stands on (1, 2), so the human has to go round it; just the last step and
        // its effects are compared. Health goes from 10 to 4 by the hit and to 8 by the medkit.
        Assert.Equal(["move 0 2 2", "destroy 101 False", "heal 0 4"], events.Lines.TakeLast(3));
        Assert.Equal((2, 2, 8), (human.X, human.Y, (int)human.HP));
    }

    [Fact]
    public void Placement_marks_free_hexes_in_reach_except_own_mines_and_refuses_others()
    {
        var caster = battle.AddUnit(0, 1, 2);
        var enemy = battle.AddUnit(1, 2, 2, ENEMY);
        battle.LayMine(caster, 0, 2, damage: 1);
        battle.LayMine(enemy, 1, 1, damage: 1);
        var turretSkill = Skill(caster, new SpawnBehaviour(), range: 1);

        battle.Prepare(turretSkill, caster);

        // Of the six neighbours of (1, 2), the caster's own mine at (0, 2) and the enemy's hex (2,
        // 2) drop out. The enemy mine at (1, 1) remains a legal target, which lets a summon set it
        // off.
        Assert.Equal([(0, 1, 1), (0, 3, 1), (1, 1, 1), (1, 3, 1)], battle.Marked());
        Assert.False(turretSkill.GiveCommand(battle[2, 2]));
        Assert.False(turretSkill.GiveCommand(battle[4, 4]));
        Assert.Equal(HighlightKind.SUMMON, turretSkill.GetBehaviourType());
    }

    [Fact]
    public void The_computer_places_on_the_one_legal_hex_nearest_the_enemies_and_nowhere_on_a_crowded_field()
    {
        var caster = battle.AddUnit(0, 0, 2, ai: true);
        battle.AddUnit(1, 3, 2, ENEMY);
        var turretSkill = Skill(caster, new SpawnBehaviour(), range: 2);

        battle.Prepare(turretSkill, caster).GetReadyToAI();
        Assert.Equal([(2, 2, 1)], battle.Marked());

        // The crowd brings the field to ten units but stands in columns 5 and 6, away from the
        // caster. The empty result therefore comes from the number of units, not from a lack of
        // free hexes in reach.
        var crowd = new[] { (5, 0), (5, 1), (5, 4), (6, 0), (6, 1), (6, 2), (6, 3), (6, 4) };
        for (var i = 0; i < crowd.Length; i++)
        {
            battle.AddUnit(2 + i, crowd[i].Item1, crowd[i].Item2, ENEMY);
        }

        battle.Prepare(turretSkill, caster).GetReadyToAI();
        Assert.Equal(10, battle.Field.GetAllUnits().Count);
        Assert.Empty(battle.Marked());
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void A_clone_takes_the_summoners_present_statistics_and_its_visible_skills_rebuilt(bool silenced, int slots)
    {
        var summoner = battle.AddUnit(0, 0, 2, hp: 10, ai: true);
        summoner.SetTypeId(7);
        battle.AddUnit(1, 6, 2, ENEMY);
        summoner.AddSkill(new AttackBehaviour().Init(30, 2, 0, 0));
        summoner.AddSkill(new DealDamageBehaviour().Init(8, 3, 2, 4));
        summoner.AddSkill(new SpawnMineBehaviour().Init(25, 1, 3, 2));
        ((SkillBehaviour)summoner.GetBehaviour(2)!).RoundsLeft = 2;
        // This makes the present health differ from the maximum: the clone gets 6 as both health
        // and maximum, not 6 of 10.
        summoner.HP.ChangeBy(-4);
        if (silenced)
        {
            BattleFixture.StateBuff(9, silence: true).ApplyTo(summoner);
        }

        var clone = battle.Spawner.SpawnClone(summoner, 1, 2);

        Assert.Equal((6, 6, 3), ((int)clone.HP, clone.HP.Max(), clone.FractionID));
        Assert.Equal((2, 1, 3), ((int)clone.Damage, (int)clone.Range, (int)clone.RangeMove));
        Assert.Equal((BattleFixture.HUMAN, 7, true), (clone.PlayerId, clone.TypeId, clone.ControlledByAI));
        // Movement, attack and two skills make four slots; silence hides the skills from the
        // copying and leaves two.
        Assert.Equal(slots, Enumerable.Range(0, 6).Count(i => clone.GetBehaviour(i) != null));
        Assert.IsType<AttackRange>(clone.GetBehaviour(1));
        if (!silenced)
        {
            // The rebuilt skill keeps id, amount, cooldown and range, but its RoundsLeft starts at
            // 0 although the summoner's skill had 2 rounds left.
            var rebuilt = (SkillBehaviour)clone.GetBehaviour(2)!;
            Assert.Equal((8, 3, 2, 4, 0), (rebuilt.Id, rebuilt.Amount, rebuilt.Cooldown, rebuilt.Range, rebuilt.RoundsLeft));
            var mine = Assert.IsType<SpawnMineBehaviour>(clone.GetBehaviour(3));
            Assert.Equal((0, true, true, (int)SpawnTypes.mineStun_AOE), (mine.Damage, mine.Stun, mine.Area, mine.Type));
        }

        Assert.Equal("spawn 101 7 1 2 1 7", events.Lines[^1]);
        Assert.Equal("spawn mushroom", log.Messages(LogLevel.Info).First(m => m.StartsWith("spawn", StringComparison.Ordinal)));
        Assert.Equal(clone, battle.Queue.GameOrder[^1]);
    }

    [Fact]
    public void A_clone_placed_on_an_enemy_mine_is_hit_before_it_is_reported()
    {
        var summoner = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 6, 2, ENEMY);
        battle.LayMine(enemy, 1, 2, damage: 3);
        events.Lines.Clear();

        var clone = battle.Spawner.SpawnClone(summoner, 1, 2);

        // A clone's order differs from a turret's: mine and damage come first, and the spawn line
        // last. A listener meets the clone with its health already down from 10 to 7.
        Assert.Equal(["destroy 101 False", "damage 102 3 False False", "spawn 102 7 1 2 1 0"], events.Lines);
        Assert.Equal(7, (int)clone.HP);
    }

    [Fact]
    public void A_turret_shoots_a_random_enemy_within_three_steps_for_four_turns_and_then_leaves()
    {
        var summoner = battle.AddUnit(0, 0, 2);
        var near = battle.AddUnit(1, 3, 2, ENEMY, hp: 20);
        battle.AddUnit(3, 6, 4, ENEMY);
        var turret = battle.Spawner.SpawnTurret(summoner, 1, 2);
        battle.AddObstacle(6, 2, 3);
        events.Lines.Clear();

        battle.Queue.GiveControl();
        // Three units wait for input in each round, so twelve skips play four rounds, with one
        // turret turn in each. Four shots of 3 take the enemy from 20 to 8. The obstacle at (2, 3)
        // and the unit at (6, 4) are never shot at.
        SkipTurns(4 * 3);

        Assert.Equal(Enumerable.Repeat("attack 3_2", 4), log.Messages(LogLevel.Info).Where(m => m.StartsWith("attack", StringComparison.Ordinal)));
        Assert.Equal(4, log.Messages(LogLevel.Info).Count(m => m == "turret done"));
        Assert.Equal(Enumerable.Repeat("turret 101 3 2", 4), events.Starting("turret "));
        Assert.Equal("damage 1 3 False False", events.Lines[events.Lines.IndexOf("turret 101 3 2") + 1]);
        Assert.Equal("destroy 101 False", events.Lines.Single(l => l.StartsWith("destroy", StringComparison.Ordinal)));
        Assert.Equal(8, (int)near.HP);
        Assert.Null(battle[1, 2].Occupier);
        Assert.DoesNotContain(turret, battle.Queue.GameOrder);
    }

    [Fact]
    public void A_turret_without_an_enemy_in_reach_only_counts_down_and_hands_the_turn_on()
    {
        var summoner = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 2, ENEMY);
        var turret = battle.Spawner.SpawnTurret(summoner, 1, 2);

        battle.Queue.GiveControl();
        SkipTurns(1);

        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("attack", StringComparison.Ordinal));
        // The turret starts with four turns and spends one even without firing. Its turn adds no
        // start or end line between the two units.
        Assert.Equal(3, turret.RoundsLeft);
        Assert.Equal(["start 0", "end", "start 1"], events.Turns());
    }

    [Fact]
    public void A_mine_nobody_steps_on_goes_off_in_its_tenth_turn()
    {
        var summoner = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 2, ENEMY);
        var mine = battle.LayMine(summoner, 1, 2, damage: 1);

        battle.Queue.GiveControl();
        // Two skips play one round, as two units wait for input. The mine must still lie there at
        // the start of the tenth round and be gone after it.
        for (var round = 1; round <= 10; round++)
        {
            Assert.Same(mine, battle[1, 2].MineOccupier);
            SkipTurns(2);
        }

        Assert.Null(battle[1, 2].MineOccupier);
        Assert.Equal("destroy 101 False", events.Lines.Single(l => l.StartsWith("destroy", StringComparison.Ordinal)));
    }
}
