/*
 * Checks how a Unit takes damage and healing, changes state, picks an action and hands its turn
 * on. BattleFixture supplies the field, queue and units, while EventRecorder turns battle events
 * into text lines that the tests compare whole, so argument order and event order count. Tests
 * about turns add an enemy as the next in order and call GiveControl to start the first turn. Slot
 * 0 of a unit holds its movement, and actions added to it follow from slot 1.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// xUnit runs the classes of one collection one after another. Battle events such as
/// MovenentBehaviour.OnUnitMove are static, so a battle running in parallel would add its lines to
/// this recorder.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class UnitTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    /// <summary>
    /// Field initialisers run before this body, so the log already exists when it is put into the
    /// services.
    /// </summary>
    public UnitTests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    [Fact]
    public void A_killing_blow_reports_itself_instant_then_clears_states_and_destroys_with_the_given_flag()
    {
        // A fixture unit has 10 health unless told otherwise, so the blow of 10 below takes it
        // exactly to zero.
        var unit = battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);

        unit.TakeDamage(10, false, DamageSource.ability, false);

        // The last value of the damage line is isInstant: the call passes False, yet a killing
        // blow reports True. The states are then cleared in the order silence (1), stun (0), root
        // (2), before the destroy event.
        Assert.Equal(
            ["damage 1 10 False True", "state 1 1 False", "state 1 0 False", "state 1 2 False", "destroy 1 False"],
            events.Lines);
        // The dead unit leaves its hex and the turn order, but GetBy still finds it by id.
        Assert.Null(battle.Field[2, 2]!.Occupier);
        Assert.DoesNotContain(unit, battle.Queue.GameOrder);
        Assert.Same(unit, battle.Queue.GetBy(1));
        Assert.Equal(DamageSource.ability, unit.LastDamageSource);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damage_reports_the_amount_asked_and_passes_isInstant_through_while_alive(bool isInstant)
    {
        var unit = battle.AddUnit(1, 2, 2);

        unit.TakeDamage(4, true, DamageSource.basic, isInstant);

        Assert.Equal([$"damage 1 4 True {isInstant}"], events.Lines);
        // 10 - 4 leaves 6, and a unit still alive keeps its hex.
        Assert.Equal(6, (int)unit.HP);
        Assert.Same(unit, battle.Field[2, 2]!.Occupier);
    }

    [Fact]
    public void Healing_at_full_health_reports_the_amount_asked_and_stays_at_the_maximum()
    {
        var unit = battle.AddUnit(1, 2, 2);

        unit.TakeHeal(5);

        // The event carries the 5 that was asked for, although the health gained is 0 because the
        // unit is already at its maximum of 10.
        Assert.Equal(["heal 1 5"], events.Lines);
        Assert.Equal(10, (int)unit.HP);
    }

    [Fact]
    public void Every_state_write_is_reported_even_without_a_change()
    {
        var unit = battle.AddUnit(1, 2, 2);

        // A new unit is not stunned, so this write changes nothing, and neither does the second
        // InRoot below; both must still raise an event.
        unit.InStan = false;
        unit.InSilence = true;
        unit.InRoot = true;
        unit.InRoot = true;

        Assert.Equal(["state 1 0 False", "state 1 1 True", "state 1 2 True", "state 1 2 True"], events.Lines);
    }

    [Fact]
    public void Choosing_the_attack_again_before_moving_goes_back_to_the_movement()
    {
        var attack = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(attack);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();

        unit.SelectBehaviour(1);
        Assert.Same(attack, unit.Selected);
        Assert.Equal(2, unit.GetHighlightType());

        // The same call is a toggle while the unit has not moved: slot 1 selected again falls back
        // to slot 0, and the highlight type goes from 2 back to 1.
        unit.SelectBehaviour(1);
        Assert.IsType<MovenentBehaviour>(unit.Selected);
        Assert.Equal(1, unit.GetHighlightType());
    }

    [Fact]
    public void After_a_move_the_attack_stays_selected_and_the_turn_stays_with_the_unit()
    {
        var attack = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(attack);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();

        Assert.True(unit.OnPress(battle.Field[1, 2]!));
        Assert.True(unit.Moved);
        // Nothing here selected the attack; the successful move did it by itself.
        Assert.Same(attack, unit.Selected);

        // Before the move this call would switch back to the movement; once Moved is set, the
        // attack has to stay.
        unit.SelectBehaviour(1);

        Assert.Same(attack, unit.Selected);
        Assert.Same(unit, battle.Queue.Peek());
        Assert.DoesNotContain("end", events.Lines);
    }

    [Fact]
    public void A_successful_action_other_than_the_movement_ends_the_turn()
    {
        var attack = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(attack);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();
        unit.SelectBehaviour(1);

        // The enemy's hex is pressed with the attack selected. Success ends the turn at once, so
        // unit 1 starts without a call to Skip.
        Assert.True(unit.OnPress(battle.Field[6, 4]!));

        Assert.Equal(1, attack.Uses);
        Assert.Equal(["start 0", "end", "start 1"], events.Turns());
        Assert.Equal(1, battle.Queue.Peek()!.Id);
    }

    /// <summary>
    /// For a failed action OnPress returns true to a human's unit and false to an AI's, so a caller
    /// cannot read true as proof that the action worked.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_failed_action_keeps_the_turn_and_only_the_ai_hears_of_the_failure(bool ai, bool expected)
    {
        var unit = battle.AddUnit(0, 0, 2, ai: ai).WithAction(new ScriptedAction(succeeds: false));
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        unit.SelectBehaviour(1);

        Assert.Equal(expected, unit.OnPress(battle.Field[6, 4]!));
        Assert.Same(unit, battle.Queue.Peek());
    }

    [Fact]
    public void A_rooted_unit_starts_with_the_attack_and_cannot_get_back_to_the_movement()
    {
        var attack = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(attack);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        // The root has to be set before GiveControl, because the start of the turn is what marks a
        // rooted unit as moved and selects its attack.
        unit.InRoot = true;

        battle.Queue.GiveControl();
        Assert.Same(attack, unit.Selected);
        Assert.True(unit.Moved);
        Assert.True(log.Contains("in root -- moved!"));

        unit.SelectBehaviour(1);
        Assert.Same(attack, unit.Selected);
    }

    [Fact]
    public void A_rooted_unit_without_an_attack_cannot_move()
    {
        var unit = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        unit.InRoot = true;
        battle.Queue.GiveControl();

        // With no attack to fall back on, the press on a neighbouring hex must leave the unit at
        // (0, 2) and raise no move event.
        unit.OnPress(battle.Field[1, 2]!);

        Assert.Equal((0, 2), (unit.X, unit.Y));
        Assert.Empty(events.Starting("move"));
    }

    [Fact]
    public void A_unit_with_only_its_movement_keeps_the_turn_after_moving_but_moves_once()
    {
        var unit = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();

        unit.OnPress(battle.Field[1, 2]!);
        // The second press is ignored because the unit has already moved, so it stays at (1, 2).
        // With no action left to end the turn, Skip has to do it.
        unit.OnPress(battle.Field[2, 2]!);

        Assert.Equal((1, 2), (unit.X, unit.Y));
        Assert.Same(unit, battle.Queue.Peek());
        unit.Skip();
        Assert.Equal(1, battle.Queue.Peek()!.Id);
    }

    [Fact]
    public void A_stunned_unit_gets_no_turn_start_and_the_next_entity_plays_at_once()
    {
        var stunned = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        stunned.InStan = true;

        battle.Queue.GiveControl();

        // The stunned unit's turn closes with an "end" that has no "start 0" before it, and the
        // unit keeps its place in the order for later rounds.
        Assert.Equal(["end", "start 1"], events.Turns());
        Assert.Contains(stunned, battle.Queue.GameOrder);
    }

    [Fact]
    public void A_unit_at_zero_health_that_was_not_destroyed_logs_dead_and_is_destroyed_as_it_hands_the_turn_on()
    {
        var unit = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        // Changing HP directly goes round TakeDamage, so the unit sits at 0 health but still holds
        // its hex and its place in the queue until its turn comes.
        unit.HP.ChangeBy(-10);

        battle.Queue.GiveControl();

        Assert.True(log.Contains("dead"));
        Assert.Equal(1, battle.Queue.Peek()!.Id);
        Assert.False(battle.Queue.IsSomeoneAliveBy(BattleFixture.HUMAN));
        Assert.Null(battle[0, 2].Occupier);
    }

    [Fact]
    public void RemoveSkill_out_of_range_logs_and_removes_nothing()
    {
        var unit = battle.AddUnit(0, 0, 2).WithAction(new ScriptedAction());

        // The unit has slots 0 and 1, so 2 is the first index out of range.
        unit.RemoveSkill(2);

        Assert.Equal(["no skill 2"], log.Messages(LogLevel.Error));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.NotNull(unit.GetBehaviour(1));
    }

    [Fact]
    public void RemoveSkill_moves_later_slots_down()
    {
        var second = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(new ScriptedAction()).WithAction(second);

        unit.RemoveSkill(1);

        // The action from slot 2 now answers at slot 1, so a slot number kept from before a
        // removal may point to another skill.
        Assert.Same(second, unit.GetBehaviour(1));
        Assert.Null(unit.GetBehaviour(2));
    }

    [Fact]
    public void Silence_hides_every_slot_after_the_attack()
    {
        var unit = battle.AddUnit(0, 0, 2).WithAction(new ScriptedAction()).WithAction(new ScriptedAction());
        // Three slots are the movement and two actions; silence leaves the movement and the first
        // action, which makes 2.
        Assert.Equal(3, unit.GetBehavioursCountNotSilence());

        unit.InSilence = true;

        Assert.Equal(2, unit.GetBehavioursCountNotSilence());
    }

    [Fact]
    public void Building_needs_the_refs_first_and_a_hex_on_the_field()
    {
        Assert.Throws<InvalidOperationException>(() => new Unit().Build(0, 1, 1, 0));

        // With the refs filled the position is what fails: 7 lies outside the field.
        var offField = new Unit();
        offField.FillRefs(battle.Field, battle.Queue);
        Assert.Throws<ArgumentOutOfRangeException>(() => offField.Build(0, 7, 1, 0));
    }

    [Fact]
    public void The_selected_slot_and_missing_slots_answer_safely()
    {
        var attack = new ScriptedAction();
        var unit = battle.AddUnit(0, 0, 2).WithAction(attack);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();
        Assert.Equal(0, unit.GetCurrentBehaviourNumb());

        unit.SelectBehaviour(1);
        // Slots 5 and -1 do not exist. Both calls must leave slot 1 selected and must not prepare
        // the attack again, hence the single preparation below.
        unit.SelectBehaviour(5);
        unit.SelectBehaviour(-1);

        Assert.Equal(1, unit.GetCurrentBehaviourNumb());
        Assert.Equal(1, attack.Preparations);
        Assert.Null(unit.GetBehaviour(2));
        Assert.Null(unit.GetBehaviour(-1));
    }

    [Fact]
    public void The_attack_range_never_reads_below_one()
    {
        var unit = battle.AddUnit(0, 0, 2);
        unit.Init(10, 2, 0, 0, 0, 2, 3);

        // The range of 2 with a buff of -5 would be -3, but it reads as 1. Max applies no such
        // floor and keeps the whole -5, giving 996.
        unit.Range.ApplyBuff(-5);

        Assert.Equal(1, (int)unit.Range);
        Assert.Equal(2 + 999 - 5, unit.Range.Max());
    }

    [Fact]
    public void Destroying_a_deadly_obstacle_destroys_everything_once_and_ends_the_battle_for_both_sides()
    {
        battle.AddUnit(0, 0, 2, BattleFixture.HUMAN);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        var first = battle.AddObstacle(6, 3, 2, deadly: true);
        battle.AddObstacle(7, 3, 3, deadly: true);
        // This obstacle is not deadly itself; it is here to show that the destruction takes in
        // harmless obstacles too.
        battle.AddObstacle(8, 4, 4);

        first.TakeDamage(1, false, DamageSource.basic, false);

        // The lines are sorted, so the order of destruction is left open. Exactly five lines prove
        // that the second deadly obstacle does not destroy anything twice, and the one struck
        // directly is the one with False.
        Assert.Equal(["destroy 0 True", "destroy 1 True", "destroy 6 False", "destroy 7 True", "destroy 8 True"], events.Starting("destroy").Order());
        Assert.Empty(battle.Field.GetAllBattleEntities());
        // Neither side has a unit left, so a win and a loss are true together.
        Assert.True(battle.Queue.IsWin());
        Assert.True(battle.Queue.IsLoose());
    }
}
