/*
 * Checks who gets the turn and when: creation order, new rounds, summons inserted behind their
 * summoner, and units that die in their own or another's turn. GiveControl starts the first turn,
 * after which a skip or a unit's action hands it on. The turns list collects U plus id from
 * Unit.OnTurnStart and T plus id from TurnTaker, so one list shows units and summons in their
 * common order. Clear empties the running order but leaves registered units findable by id.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class TurnQueueTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly IDisposable services = Services.Use(PlatformServices.CreateForTests());
    private readonly List<string> turns = new();
    private readonly PlayerInput input;

    public TurnQueueTests()
    {
        input = new PlayerInput(battle.Queue, battle.Field);
        Unit.OnTurnStart += RecordTurn;
    }

    public void Dispose()
    {
        // OnTurnStart is static, so a handler left behind would keep this instance alive and go on
        // recording the turns of later tests.
        Unit.OnTurnStart -= RecordTurn;
        events.Dispose();
        services.Dispose();
    }

    private void RecordTurn(int id) => turns.Add($"U{id}");

    /// <summary>A0, D0, A1, D1 as the battle entry creates them, alternating sides.</summary>
    private (TestUnit A0, TestUnit D0, TestUnit A1, TestUnit D1) TwoAgainstTwo(bool defendersByAI = false) => (
        battle.AddUnit(0, 0, 0, BattleFixture.HUMAN),
        battle.AddUnit(1, 6, 0, BattleFixture.ENEMY, ai: defendersByAI),
        battle.AddUnit(2, 0, 4, BattleFixture.HUMAN),
        battle.AddUnit(3, 6, 4, BattleFixture.ENEMY, ai: defendersByAI));

    private void SkipTimes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            input.Skip();
        }
    }

    [Fact]
    public void Turns_follow_the_creation_order_and_a_new_round_starts_again_with_the_first()
    {
        TwoAgainstTwo();

        battle.Queue.GiveControl();
        SkipTimes(4);

        Assert.Equal(["U0", "U1", "U2", "U3", "U0"], turns);
        Assert.Equal([0, 1, 2, 3], battle.Queue.Round.Select(e => e.Id));
    }

    [Fact]
    public void Computer_played_turns_run_inside_the_call_that_ended_the_human_turn()
    {
        TwoAgainstTwo(defendersByAI: true);

        battle.Queue.GiveControl();
        // D1's side is played by the computer inside Skip and raises no OnTurnStart, so one skip
        // takes the list from U0 straight to U2.
        input.Skip();

        Assert.Equal(["U0", "U2"], turns);
        Assert.Equal(2, battle.Queue.Peek()!.Id);
        Assert.Equal(["start 0", "end", "start 2"], events.Turns());
    }

    [Fact]
    public void A_summoned_entity_acts_right_behind_its_summoner_in_this_and_every_later_round()
    {
        TwoAgainstTwo();
        battle.Queue.GiveControl();
        var turret = new TurnTaker(101, BattleFixture.HUMAN, turns);
        turret.FillRefs(battle.Field, battle.Queue);

        // Index 1 is right behind unit 0, whose turn is running. The entry goes into the game
        // order too, so the turret comes up again after U0 in the second round; it passes its turn
        // on by itself and needs no skip.
        battle.Queue.Insert(turret, 1);
        SkipTimes(5);

        Assert.Equal(["U0", "T101", "U1", "U2", "U3", "U0", "T101", "U1"], turns);
        Assert.Equal([0, 101, 1, 2, 3], battle.Queue.GameOrder.Select(e => e.Id));
    }

    [Fact]
    public void Inserting_into_an_empty_round_appends_to_the_round_and_the_game_order()
    {
        var unit = battle.AddUnit(0, 0, 0);
        battle.Queue.Clear();
        var mine = new TurnTaker(101, BattleFixture.HUMAN, turns);

        // Index 1 lies past the end of the empty round, so the entry is appended. Insert does not
        // add it to All, which still holds the unit alone.
        battle.Queue.Insert(mine, 1);

        Assert.Equal([mine], battle.Queue.Round);
        Assert.Equal([mine], battle.Queue.GameOrder);
        Assert.Equal([unit], battle.Queue.All);
    }

    [Fact]
    public void A_unit_destroyed_during_another_turn_leaves_the_order_but_stays_known()
    {
        var (_, d0, _, _) = TwoAgainstTwo();
        battle.Queue.GiveControl();

        // The dead unit leaves the order at once but stays registered, so lookups by id and by
        // position still find it. D1 is alive, hence no win yet.
        d0.TakeDamage(10, false, DamageSource.basic, false);
        input.Skip();

        Assert.Equal(["U0", "U2"], turns);
        Assert.DoesNotContain(d0, battle.Queue.GameOrder);
        Assert.Same(d0, battle.Queue.GetBy(1));
        Assert.Equal(1, battle.Queue.GetIdBy(6, 0));
        Assert.False(battle.Queue.IsWin());
    }

    [Fact]
    public void After_the_last_enemy_dies_no_turn_is_handed_out()
    {
        var a0 = battle.AddUnit(0, 0, 0, BattleFixture.HUMAN);
        var d0 = battle.AddUnit(1, 6, 0, BattleFixture.ENEMY);
        battle.Queue.GiveControl();

        d0.TakeDamage(10, false, DamageSource.basic, false);
        input.Skip();

        Assert.True(battle.Queue.IsWin());
        Assert.False(battle.Queue.IsLoose());
        Assert.Equal(["U0"], turns);
        Assert.Equal([a0], battle.Queue.Round);
    }

    [Fact]
    public void A_side_left_with_summons_only_has_no_unit()
    {
        battle.AddUnit(0, 0, 0, BattleFixture.HUMAN);
        var d0 = battle.AddUnit(1, 6, 0, BattleFixture.ENEMY);
        // A summon has a side and takes turns but is no Unit, so it does not keep that side alive.
        battle.Queue.Insert(new TurnTaker(101, BattleFixture.ENEMY, turns), 1);

        d0.TakeDamage(10, false, DamageSource.basic, false);

        Assert.False(battle.Queue.IsSomeoneAliveBy(BattleFixture.ENEMY));
        Assert.True(battle.Queue.IsWin());
    }

    [Fact]
    public void A_unit_that_dies_in_its_own_turn_does_not_cost_the_next_entity_its_turn()
    {
        var (a0, _, _, _) = TwoAgainstTwo();
        a0.WithAction(new SelfDestroyingAction(a0));
        battle.Queue.GiveControl();
        a0.SelectBehaviour(1);

        // The action kills A0 while it heads the round, and its success then ends the turn. The
        // queue must not drop the front entry a second time, or U1 would lose its turn.
        a0.OnPress(battle.Field[6, 0]!);

        Assert.Equal(["U0", "U1"], turns);
        Assert.Equal([1, 2, 3], battle.Queue.Round.Select(e => e.Id));
    }

    [Fact]
    public void A_tap_outside_the_field_or_without_a_unit_changes_nothing()
    {
        var unit = battle.AddUnit(0, 0, 0);
        battle.AddUnit(1, 6, 0, BattleFixture.ENEMY);
        battle.Queue.GiveControl();
        events.Lines.Clear();

        input.OnHexPress(7, 0);
        input.OnHexPress(-1, 3);
        // After Clear nobody has the turn, so tap, selection and skip must end without an event or
        // an exception.
        battle.Queue.Clear();
        input.OnHexPress(1, 0);
        input.SelectAction(1);
        input.Skip();

        Assert.Empty(events.Lines);
        Assert.Equal((0, 0), (unit.X, unit.Y));
    }

    [Fact]
    public void A_tap_on_a_legal_hex_moves_the_unit_whose_turn_it_is()
    {
        var unit = battle.AddUnit(0, 0, 0);
        battle.AddUnit(1, 6, 0, BattleFixture.ENEMY);
        battle.Queue.GiveControl();

        input.OnHexPress(1, 0);

        Assert.Equal((1, 0), (unit.X, unit.Y));
    }

    [Fact]
    public void Identity_queries_look_at_everything_ever_registered()
    {
        var unit = battle.AddUnit(0, 2, 2);
        battle.AddObstacle(6, 3, 3);

        Assert.True(battle.Queue.IsUnit(0));
        Assert.False(battle.Queue.IsObstacle(0));
        Assert.True(battle.Queue.IsObstacle(6));
        // GetBy and GetIdBy answer for units alone: obstacle 6 is known to the queue but gives
        // null and -1.
        Assert.Null(battle.Queue.GetBy(6));
        Assert.Equal(-1, battle.Queue.GetIdBy(3, 3));
        Assert.DoesNotContain(battle.Queue.GameOrder, e => e.Id == 6);

        battle.Queue.Clear();
        Assert.Empty(battle.Queue.Round);
        Assert.Same(unit, battle.Queue.GetBy(0));
    }

    [Fact]
    public void Next_on_an_empty_round_only_refills_it()
    {
        TwoAgainstTwo();
        battle.Queue.Clear();

        // Clear also emptied the game order, so the refill has nothing to copy and no turn starts.
        battle.Queue.Next();

        Assert.Empty(battle.Queue.Round);
        Assert.Empty(turns);
    }

    /// <summary>An action that kills its own user, as an area blast at the caster's feet would.</summary>
    private sealed class SelfDestroyingAction(Unit user) : ICommandReceiver
    {
        public bool GiveCommand(Hex target)
        {
            user.TakeDamage(100, false, DamageSource.ability, false);
            return true;
        }

        public void GetReadyToUse(Hex current)
        {
        }
    }
}
