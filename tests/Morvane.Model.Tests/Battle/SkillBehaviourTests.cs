/*
 * Plays single skills on a small battle and compares the events they raise, in order, with the
 * expected lines. A test usually gives a caster its skill through CasterWith, places other units,
 * lets Prepare mark the hexes the skill can aim at, and calls GiveCommand on one of them, which
 * returns whether the command was accepted. The cooldown tests go through the turn queue instead,
 * because turns are what count cooldowns down.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other, which keeps the
/// events of one battle out of another's recording.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class SkillBehaviourTests : IDisposable
{
    private const int SKILL_ID = 40;

    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so battle, recorder and
    /// services start afresh every time.
    /// </summary>
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly IDisposable services = Services.Use(PlatformServices.CreateForTests());
    private readonly SkillsBuilder builder = new();

    /// <summary>
    /// xUnit calls this after each test. The services were put in place through the static Services
    /// and would otherwise outlast the instance.
    /// </summary>
    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>A caster at (3, 2) with skill damage 3 and skill treatment 5; the skill sits in slot 1.</summary>
    private (TestUnit Caster, T Skill) CasterWith<T>(T skill, int amount = 2, int range = 1, int id = 0) where T : SkillBehaviour
    {
        var caster = battle.AddUnit(id, 3, 2);
        caster.Init(10, 2, 3, 5, 0, 1, 3);
        // The amount is added to the caster's own value, which gives the figures expected below:
        // with amount 2 a damage skill deals 2 + 3 = 5 and a heal gives 2 + 5 = 7. The third
        // argument is the cooldown, 0 here.
        caster.AddSkill(skill.Init(SKILL_ID, amount, 0, range));
        return (caster, skill);
    }

    private List<string> Damages() => events.Starting("damage").ToList();

    [Fact]
    public void An_area_blast_next_to_the_caster_hits_the_caster_too()
    {
        var (caster, blast) = CasterWith(new DamageAreaBehaviour(), range: 2);
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        battle.AddUnit(2, 6, 2, BattleFixture.ENEMY);
        battle.Prepare(blast, caster);

        // The caster can't aim at its own hex, yet the blast reaches it as a neighbour of the
        // target.
        Assert.Equal(0, battle.WeightAt(3, 2));
        Assert.True(blast.GiveCommand(battle[4, 2]));

        // The aimed unit is hit first, then its neighbours. Unit 2 on (6, 2) is two steps from the
        // target and stays unhurt, and just the aimed unit gets a "skill to" line.
        Assert.Equal(["damage 1 5 False False", "damage 0 5 False False"], Damages());
        Assert.Equal(["skill use 0 40", "skill to 1 40"], events.Starting("skill"));
    }

    [Fact]
    public void A_self_blast_hits_the_caster_and_every_neighbour_whatever_its_side()
    {
        var (caster, blast) = CasterWith(new DamageAreaSelf());
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        battle.AddUnit(2, 2, 2);
        battle.AddObstacle(6, 3, 3);
        battle.Prepare(blast, caster);

        // The caster's own hex is the one place this skill can be aimed at.
        Assert.Equal([(3, 2, 1)], battle.Marked());
        Assert.True(blast.GiveCommand(battle[3, 2]));

        // After the caster come the neighbours in slot order: the obstacle in slot 0, (4, 2) in
        // slot 1 and (2, 2) in slot 4.
        Assert.Equal(["damage 0 5 False False", "damage 6 5 False True", "damage 1 5 False False", "damage 2 5 False False"], Damages());
        Assert.Equal(["skill use 0 40", "skill to 0 40"], events.Starting("skill"));
    }

    [Fact]
    public void A_star_hits_everything_on_the_six_lines_to_the_edge_instantly_but_not_the_caster()
    {
        var (caster, star) = CasterWith(new StarDamage(), amount: 7);
        battle.AddObstacle(6, 4, 4);
        battle.AddUnit(1, 6, 2);
        battle.AddUnit(2, 2, 0, BattleFixture.ENEMY, hp: 20);
        battle.AddUnit(3, 1, 2, BattleFixture.ENEMY, hp: 20);
        battle.AddUnit(4, 0, 2, BattleFixture.ENEMY, hp: 20);
        battle.AddUnit(5, 0, 4, BattleFixture.ENEMY, hp: 20);
        battle.Prepare(star, caster);

        // The command goes to the caster's own hex, and the lines run to the edge although the
        // skill was given range 1.
        Assert.True(star.GiveCommand(battle[3, 2]));

        // The lines are walked direction by direction and pass through occupants, so unit 4 is hit
        // behind unit 3. The ally on (6, 2) is hit too, while unit 5 on (0, 4) lies on none of the
        // six lines. Each hit is 7 + 3 = 10.
        Assert.Equal(
            ["damage 6 10 False True", "damage 1 10 False True", "damage 2 10 False True", "damage 3 10 False True", "damage 4 10 False True"],
            Damages());
        Assert.Equal(["skill use 0 40"], events.Starting("skill"));
        Assert.Equal(10, (int)caster.HP);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_heal_reaches_hurt_allies_only_and_the_caster_from_reach_two(int range, bool casterHealable)
    {
        var (caster, heal) = CasterWith(new HealBehaviour(), range: range);
        // The caster is hurt as well, so that its health does not keep it from being marked and
        // the reach alone decides.
        caster.HP.ChangeBy(-4);
        battle.AddUnit(1, 4, 2).HP.ChangeBy(-1);
        battle.AddUnit(2, 2, 2);
        battle.AddUnit(3, 3, 1, BattleFixture.ENEMY).HP.ChangeBy(-1);
        battle.Prepare(heal, caster);

        // From reach two the caster's hex is entered again from a neighbour; with reach one the
        // marking ends before that.
        Assert.Equal(casterHealable, battle.WeightAt(3, 2) > 0);
        // Unit 2 is in reach but unhurt, and unit 3 is hurt but an enemy, so neither is marked.
        Assert.Equal([(4, 2)], battle.Marked().Select(m => (m.X, m.Y)).Where(h => h != (3, 2)));

        Assert.True(heal.GiveCommand(battle[4, 2]));
        // The event carries the full 2 + 5 = 7, although the ally lacks a single hit point.
        Assert.Equal(["heal 1 7"], events.Starting("heal"));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(0, 2)]
    public void An_area_heal_heals_by_skill_damage_and_spares_neighbours_out_of_reach_and_enemies(int skillDamage, int healed)
    {
        var (caster, heal) = CasterWith(new HealAreaBehaviour(), amount: 2, range: 1);
        // This replaces the values set by CasterWith. Treatment stays 5 in both rows, so the
        // change from 5 to 2 healed shows that skill damage is what is added to the amount.
        caster.Init(10, 2, skillDamage, 5, 0, 1, 3);
        battle.AddUnit(1, 4, 2);
        battle.AddUnit(2, 5, 2);
        battle.AddUnit(3, 4, 3, BattleFixture.ENEMY);
        battle.Prepare(heal, caster);

        Assert.True(heal.GiveCommand(battle[4, 2]));

        // Unit 2 is next to the target but two steps from the caster, beyond reach one. The caster
        // is left out for the same reach, and unit 3 as an enemy.
        Assert.Equal([$"heal 1 {healed}"], events.Starting("heal"));
    }

    [Fact]
    public void An_area_heal_within_reach_two_also_heals_the_caster_as_a_neighbour()
    {
        var (caster, heal) = CasterWith(new HealAreaBehaviour(), amount: 2, range: 2);
        battle.AddUnit(1, 4, 2);
        battle.AddUnit(2, 6, 2);
        battle.Prepare(heal, caster);

        heal.GiveCommand(battle[4, 2]);

        // The target is healed first, then the caster. Unit 2 is in nobody's neighbourhood here,
        // three steps from the caster and two from the target.
        Assert.Equal(["heal 1 5", "heal 0 5"], events.Starting("heal"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_buff_for_allies_only_accepts_allies_in_reach_and_the_caster_from_reach_two(int range, bool casterAccepted)
    {
        var (caster, buffSkill) = CasterWith(new BuffSkillBehaviour(), range: range);
        buffSkill.SetBuffCastTarget(true, false).SetBuff(builder.BuildStatsBuff(1, StatsTypes.Damage));
        battle.AddUnit(1, 4, 2);
        battle.AddUnit(2, 2, 2, BattleFixture.ENEMY);
        battle.AddObstacle(6, 3, 3);
        battle.Prepare(buffSkill, caster);

        // Refused commands do not use the skill up: the later call on the ally is still accepted
        // without another Prepare.
        Assert.False(buffSkill.GiveCommand(battle[2, 2]));
        Assert.False(buffSkill.GiveCommand(battle[3, 3]));
        Assert.Equal(casterAccepted, buffSkill.GiveCommand(battle[3, 2]));
        Assert.True(buffSkill.GiveCommand(battle[4, 2]));
        // The highlight follows the cast target: a buff for allies alone is helpful, while one
        // that may also go to enemies is shown as harmful.
        Assert.Equal(HighlightKind.HELPFUL, buffSkill.GetBehaviourType());
    }

    [Fact]
    public void A_drone_skill_does_not_mark_a_unit_that_already_carries_a_drone()
    {
        var (caster, droneSkill) = CasterWith(new BuffSkillBehaviour(), range: 1);
        droneSkill.SetBuff(builder.BuildDroneBuff(1, 0));
        var carrier = battle.AddUnit(1, 4, 2);
        // The drone is applied directly, without a skill, and with other values than the skill's
        // own, so it is carrying a drone at all that rules the unit out.
        builder.BuildDroneBuff(0, 1).ApplyTo(carrier);
        battle.AddUnit(2, 2, 2);
        battle.Prepare(droneSkill, caster);

        Assert.Equal(0, battle.WeightAt(4, 2));
        Assert.True(battle.WeightAt(2, 2) > 0);
    }

    [Fact]
    public void A_buff_skill_without_a_buff_still_reports_its_use()
    {
        var (caster, buffSkill) = CasterWith(new BuffSkillBehaviour());
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        battle.Prepare(buffSkill, caster);

        Assert.True(buffSkill.GiveCommand(battle[4, 2]));

        // The whole recording is compared, so this also shows that no buff event is raised.
        Assert.Equal(["skill use 0 40", "skill to 1 40"], events.Lines);
    }

    [Fact]
    public void A_mass_damage_that_kills_the_first_enemy_still_hits_the_others_in_scan_order()
    {
        var (caster, mass) = CasterWith(new MassDamageBehaviour(), amount: 1);
        battle.AddUnit(1, 5, 4, BattleFixture.ENEMY);
        // With 3 hit points this enemy dies from the 1 + 3 = 4 damage, and it is scanned first.
        // Its death during the skill must not cut short the walk over the rest.
        battle.AddUnit(2, 1, 0, BattleFixture.ENEMY, hp: 3);
        battle.AddUnit(3, 2, 1, BattleFixture.ENEMY);
        battle.AddUnit(4, 4, 2);
        battle.Prepare(mass, caster);

        Assert.True(mass.GiveCommand(battle[5, 4]));

        // The aimed unit 1 comes last: the order follows the columns 1, 2 and 5, not the hex that
        // was pressed. The ally on (4, 2) is spared.
        Assert.Equal(["damage 2 4 False True", "damage 3 4 False False", "damage 1 4 False False"], Damages());
        Assert.Equal(["skill use 0 40", "skill to 2 40", "skill to 3 40", "skill to 1 40"], events.Starting("skill"));
    }

    [Fact]
    public void A_mass_buff_reaches_allies_first_then_enemies()
    {
        var (caster, mass) = CasterWith(new MassBuffBehaviour());
        mass.SetBuff(builder.CommonFillBuff(builder.BuildStatsBuff(1, StatsTypes.Accuracy), 9, 1));
        battle.AddUnit(1, 0, 0, BattleFixture.ENEMY);
        battle.AddUnit(2, 6, 4);
        battle.Prepare(mass, caster);

        Assert.True(mass.GiveCommand(battle[0, 0]));

        // Within the allies the scan order holds, caster before unit 2. The enemy comes last
        // although its hex (0, 0) is scanned first and was the one pressed.
        Assert.Equal(["buff apply 0 9", "buff apply 2 9", "buff apply 1 9"], events.Starting("buff"));
        Assert.Equal(HighlightKind.HARMFUL, mass.GetBehaviourType());
    }

    [Fact]
    public void A_mass_heal_heals_the_whole_side_and_leaves_the_ai_nothing_to_aim_at()
    {
        var (caster, mass) = CasterWith(new MassHealBehaviour(), amount: 1);
        battle.AddUnit(1, 0, 0);
        battle.AddUnit(2, 6, 4, BattleFixture.ENEMY);
        battle.Prepare(mass, caster);

        mass.GetReadyToAI();
        Assert.Empty(battle.Marked());

        // GetReadyToAI has wiped the marks, and a command needs a marked hex, so the skill is
        // prepared again.
        battle.Prepare(mass, caster);
        Assert.True(mass.GiveCommand(battle[0, 0]));
        Assert.Equal(["heal 1 6", "heal 0 6"], events.Starting("heal"));
    }

    [Theory]
    [InlineData(false, new[] { 2, 4 })]
    [InlineData(true, new int[0])]
    public void A_skill_selected_for_the_ai_aims_at_occupied_hexes_only_and_never_at_a_mass_heal(bool massHeal, int[] markedColumns)
    {
        var caster = battle.AddUnit(0, 3, 2, ai: true);
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        battle.AddUnit(2, 2, 2, BattleFixture.ENEMY);
        SkillBehaviour skill = massHeal ? new MassHealBehaviour() : new DealDamageBehaviour();
        caster.AddSkill(skill.Init(SKILL_ID, 1, 0, 2));

        // For a unit played by the computer, selecting the skill also narrows the marks to what
        // the AI may aim at; free hexes within range 2 would otherwise be marked too.
        caster.SelectBehaviour(1);

        // The marks are listed by column, so (2, 2) comes before (4, 2). The mass heal leaves
        // none, and the check on the rows then has nothing to look at.
        Assert.Equal(markedColumns, battle.Marked().Select(m => m.X));
        Assert.All(battle.Marked(), m => Assert.Equal(2, m.Y));
    }

    [Fact]
    public void A_cooldown_cut_reaches_every_slot_of_the_side_and_the_cut_skill_restarts_its_own()
    {
        var caster = battle.AddUnit(0, 3, 2);
        var ally = battle.AddUnit(1, 0, 0);
        battle.AddUnit(2, 6, 4, BattleFixture.ENEMY);
        // Amount 2 is what it takes off each cooldown, and 3 is its own cooldown.
        var cut = new MassCooldownBehaviour();
        var (third, fourth, allyAttack) = (new DealDamageBehaviour(), new DealDamageBehaviour(), new AttackBehaviour());
        caster.AddSkill(new AttackBehaviour()).AddSkill(cut.Init(SKILL_ID, 2, 3, 0)).AddSkill(third).AddSkill(fourth);
        ally.AddSkill(allyAttack);
        third.RoundsLeft = 4;
        fourth.RoundsLeft = 5;
        allyAttack.RoundsLeft = 1;
        battle.Queue.GiveControl();

        // The caster's turn has already counted slot 3 down to 3.
        caster.SelectBehaviour(2);
        caster.OnPress(battle[0, 0]);

        // Index 0 holds no skill and gives -1. Slot 3 went from 4 to 3 at the start of the turn
        // and is cut to 1. Slot 4 does not count down with the turn, so its 5 becomes 3. Slot 2
        // shows its full 3, so the cut must not shorten the cooldown just started.
        Assert.Equal([-1, 0, 3, 1, 3], Enumerable.Range(0, 5).Select(caster.GetSkillCd));
        // The ally's cooldown of 1 ends at 0 and not at -1.
        Assert.Equal(0, ally.GetSkillCd(1));
        Assert.Equal(["skill use 0 40", "skill to 1 40", "skill to 0 40"], events.Starting("skill"));
    }

    [Fact]
    public void Cooldowns_count_down_at_the_start_of_the_turn_for_slots_one_to_three_only()
    {
        var caster = battle.AddUnit(0, 3, 2);
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY, hp: 50);
        var skills = Enumerable.Range(0, 4).Select(_ => new DealDamageBehaviour()).ToArray();
        foreach (var skill in skills)
        {
            caster.AddSkill(skill.Init(SKILL_ID, 1, 2, 1));
            // Set by hand, because a skill that has not been used has no rounds left to count
            // down.
            skill.RoundsLeft = 2;
        }

        var input = new PlayerInput(battle.Queue, battle.Field);
        battle.Queue.GiveControl();
        // The first skip ends the caster's turn and the second the enemy's, which brings the
        // caster's second turn. Slots 1 to 3 go from 2 to 0, and slot 4 keeps its 2.
        input.Skip();
        input.Skip();

        // Two turns of the caster have begun by now. Slot 1 counts too: without weapons a skill stands there.
        Assert.Equal([0, 0, 0, 2], Enumerable.Range(1, 4).Select(caster.GetSkillCd));
    }

    [Fact]
    public void A_skill_used_in_a_turn_starts_its_cooldown_and_ends_the_turn()
    {
        var (caster, deal) = CasterWith(new DealDamageBehaviour());
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        deal.Cooldown = 3;
        // The turn has to begin before the skill is selected and the hex pressed; OnPress then
        // plays the skill and passes the turn on.
        battle.Queue.GiveControl();

        caster.SelectBehaviour(1);
        Assert.True(caster.OnPress(battle[4, 2]));

        // The cooldown is still the full 3, since it goes down at the start of the caster's own
        // turns and none has begun since.
        Assert.Equal(3, caster.GetSkillCd(1));
        Assert.Equal(1, battle.Queue.Peek()!.Id);
    }

    [Fact]
    public void Silence_hides_the_skill_ids_after_the_attack()
    {
        var (caster, _) = CasterWith(new AttackBehaviour());
        caster.AddSkill(new DealDamageBehaviour().Init(8, 1, 0, 1));
        Assert.Equal([-1, SKILL_ID, 8, -1], Enumerable.Range(0, 4).Select(caster.GetBehaviourId));

        caster.InSilence = true;

        // The attack in slot 1 keeps its id, while the skill in slot 2 reads -1 like the empty
        // slot 3.
        Assert.Equal([-1, SKILL_ID, -1, -1], Enumerable.Range(0, 4).Select(caster.GetBehaviourId));
        Assert.Equal(0, caster.GetSkillCd(2));
    }

    /// <summary>
    /// The rows hold factories and not skills, so each test case builds a skill that no other case
    /// has initialised or prepared. Buff skills appear twice, since their highlight depends on whom
    /// they may be cast on.
    /// </summary>
    public static TheoryData<Func<SkillBehaviour>, int> Highlights => new()
    {
        { () => new AttackBehaviour(), HighlightKind.HARMFUL },
        { () => new AttackRange(), HighlightKind.HARMFUL },
        { () => new BuffSkillBehaviour(), HighlightKind.HARMFUL },
        { () => new BuffSkillBehaviour().SetBuffCastTarget(true, false), HighlightKind.HELPFUL },
        { () => new DamageAreaBehaviour(), HighlightKind.HARMFUL },
        { () => new DamageAreaSelf(), HighlightKind.HARMFUL },
        { () => new DealDamageBehaviour(), HighlightKind.HARMFUL },
        { () => new HealAreaBehaviour(), HighlightKind.HELPFUL },
        { () => new HealBehaviour(), HighlightKind.HELPFUL },
        { () => new MassBuffBehaviour().SetBuffCastTarget(true, false), HighlightKind.HELPFUL },
        { () => new MassCooldownBehaviour(), HighlightKind.HELPFUL },
        { () => new MassDamageBehaviour(), HighlightKind.HARMFUL },
        { () => new MassHealBehaviour(), HighlightKind.HELPFUL },
        { () => new StarDamage(), HighlightKind.HARMFUL },
    };

    [Theory]
    [MemberData(nameof(Highlights))]
    public void Each_skill_is_highlighted_by_its_kind_and_refuses_an_unmarked_or_empty_hex(Func<SkillBehaviour> make, int highlight)
    {
        // Range 6 covers the whole 7 x 5 field from (3, 2), so reach is not what makes a command
        // fail here.
        var (caster, skill) = CasterWith(make(), range: 6);
        battle.AddUnit(1, 4, 2, BattleFixture.ENEMY);
        battle.AddUnit(2, 2, 2);
        battle.Prepare(skill, caster);
        var unmarked = battle[0, 0];
        // The preparation may have marked this hex, so the mark is removed by hand.
        unmarked.Weight = 0;

        Assert.Equal(highlight, skill.GetBehaviourType());
        Assert.False(skill.GiveCommand(unmarked));
        if (skill is not StarDamage)
        {
            var emptyMarked = battle[6, 4];
            // The mark is set by hand, so the missing occupant is the one reason left to refuse.
            emptyMarked.Weight = 1;
            Assert.False(skill.GiveCommand(emptyMarked));
        }

        // A refused command raises no event, not even the one for using the skill.
        Assert.Empty(events.Lines);
    }
}
