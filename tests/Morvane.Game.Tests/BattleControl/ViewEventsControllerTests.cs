/*
 * Checks how the router turns battle events into steps of the view queue and into calls on the
 * quest tracker and the end check. Events come either from real hits on model units or from direct
 * calls to the router's handlers. The view side is read from the steps pending in the queue, the
 * listener side from the text lines of RecordingListeners. The two sides are separate: listeners
 * hear of an event at once, while the steps wait for their turn.
 */
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleControl;

[Collection(BattleEventsCollection.NAME)]
public sealed class ViewEventsControllerTests : IDisposable
{
    private readonly BattleViewScene scene = new();
    private readonly RecordingListeners listeners = new();

    public ViewEventsControllerTests()
    {
        // One object takes both roles, so a single list shows the order of calls across the quest
        // tracker and the end check.
        scene.View.Router.BattleQuestTrackerRef = listeners;
        scene.View.Router.EndGameVisualizeRef = listeners;
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_router_subscribes_to_the_model_events_in_a_fixed_order()
    {
        // The whole sequence is compared, so moving one subscription fails the test even if the
        // set of events stays the same.
        Assert.Equal(
            ["OnDestroy", "OnTakeDamage", "OnTurretAttack", "OnApplySkillTo", "OnUnitMove", "OnUnitAttack", "OnTakeHeal", "OnStateChange", "OnUnitSkillUse", "OnApplyBuff", "OnRemoveBuff", "OnTick", "OnSpawn"],
            scene.View.Router.SubscribedEvents);
    }

    [Fact]
    public void A_killed_unit_reaches_the_views_in_the_models_order_after_the_killing_hit()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (victim, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var builder = new SkillsBuilder();
        builder.CommonFillBuff(builder.BuildStatsBuff(1, StatsTypes.Damage), 3, 2).ApplyTo(victim);
        builder.CommonFillBuff(builder.BuildStatsBuff(1, StatsTypes.Accuracy), 5, 2).ApplyTo(victim);
        // Playing the queue clears the steps raised by the two buffs; holding it afterwards keeps
        // the steps of the hit pending, where they can be read.
        scene.PlayQueue();
        scene.HoldQueue();

        victim.TakeDamage(20, false, DamageSource.basic, false);

        // One step stands ahead of those compared and is skipped. The hit must come first and the
        // death last, or the unit would vanish before its damage and lost buffs are shown.
        Assert.Equal(
            [nameof(TakeDamageVisualise), nameof(StateVisualise), nameof(StateVisualise), nameof(StateVisualise), nameof(BuffVisualise), nameof(BuffVisualise), nameof(DeathVisualise)],
            scene.View.Queue.Pending.Skip(1).Select(step => step.GetType().Name));
        // The first two lines date from applying the buffs. The listeners have heard of the kill
        // while its steps still wait, and the end check runs before the quest tracker learns of
        // the destruction.
        Assert.Equal(["quest buff 1 3", "quest buff 1 5", "quest damage 1 20 False", "end 1", "quest destruction 1"], listeners.Calls);
    }

    [Fact]
    public void An_entity_without_a_view_is_skipped_but_the_quests_and_the_end_check_still_hear_of_it()
    {
        var router = scene.View.Router;

        // No view was created for id 50, so each handler fails its lookup; four of the five must
        // still reach the listeners.
        router.OnTakeDamage(50, 7, true, false);
        router.OnDestruction(50, false);
        router.OnSkillUse(50, 3);
        router.OnTakeHeal(50, 4);
        router.OnMove(50, 1, 1);

        Assert.Empty(scene.View.Queue.Pending);
        // The move leaves no line, because neither listener interface has a method for it.
        Assert.Equal(["quest damage 50 7 False", "end 50", "quest destruction 50", "quest skill 50 3", "quest heal 50 4"], listeners.Calls);
        Assert.Contains("no entity of id 50", scene.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_view_without_the_needed_step_is_skipped_silently()
    {
        var rock = scene.View.Spawner.CreateObstacle(6, 3, 3, 0, -1)!;

        // The obstacle does have a view, so the lookup succeeds; what it lacks is a step for
        // moving or changing state.
        scene.View.Router.OnMove(6, 3, 4);
        scene.View.Router.OnStateChange(6, 0, true);

        Assert.Empty(scene.View.Queue.Pending);
        Assert.NotNull(rock);
    }

    [Fact]
    public void An_inactive_router_hears_nothing_and_an_active_one_hears_again()
    {
        var (unit, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var router = scene.View.Router;

        router.Enabled = false;
        unit.TakeDamage(3, false, DamageSource.basic, false);
        Assert.Empty(scene.View.Queue.Pending);
        Assert.Empty(listeners.Calls);

        router.Enabled = true;
        unit.TakeDamage(3, false, DamageSource.basic, false);
        // Two hits were dealt but only one step and one quest line exist, so events missed while
        // disabled are not made up for later.
        Assert.Single(scene.View.Queue.Pending);
        Assert.Equal(["quest damage 0 3 False"], listeners.Calls);
    }

    private sealed class RecordingListeners : IBattleQuestTracker, IGameEndCheck
    {
        /// <summary>
        /// Lines are kept in call order, and the tests compare the whole list, so an unexpected
        /// extra call fails them too.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnDestruction(int id) => Calls.Add($"quest destruction {id}");

        public void OnTakeDamage(int id, int amount, bool isCritical) => Calls.Add($"quest damage {id} {amount} {isCritical}");

        public void OnSkillUse(int unitId, int skillId) => Calls.Add($"quest skill {unitId} {skillId}");

        public void OnTakeHeal(int id, int amount) => Calls.Add($"quest heal {id} {amount}");

        public void OnApplyBuff(int unitId, int buffId) => Calls.Add($"quest buff {unitId} {buffId}");

        public void CheckGameEnd(int id) => Calls.Add($"end {id}");
    }
}
