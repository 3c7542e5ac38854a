/*
 * Checks what the battle's visual steps show and when: damage, death, movement, healing, states,
 * buffs, attacks and skills. Most tests add a unit, send an event through the scene's router,
 * which makes the unit's components queue their steps, and then play the queue. Results are read
 * from recorders in the scene (labels, shakes, HUD counts, audio) and from the unit's TriggerFired
 * event. Timing is compared in frames, at 60 to the second, so a change to a step's length or to
 * the queue's waiting shows up here.
 */
using Morvane.Engine;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class StepTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Both hits are queued before anything plays, so each step must keep the amount and critical
    /// flag of its own event; reading them at play time would show the same hit twice.
    /// </summary>
    [Fact]
    public void Two_hits_on_one_unit_play_in_order_each_with_its_own_numbers()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var router = scene.View.Router;

        router.OnTakeDamage(0, 12, false, false);
        router.OnTakeDamage(0, 30, true, false);
        scene.PlayQueue();

        Assert.Equal(["12", TakeDamageVisualise.CRITICAL_MARK + "30"], scene.Labels.Select(l => l.Text));
        Assert.Equal([TakeDamageVisualise.NORMAL_COLOR, TakeDamageVisualise.CRITICAL_COLOR], scene.Labels.Select(l => l.Color));
        // Seconds become frames at 60 a second, and the comparison allows one frame less for
        // rounding.
        var stepFrames = BattleViewTemplates.DAMAGE_LENGTH * 60;
        Assert.True(scene.Labels[1].Frame - scene.Labels[0].Frame >= stepFrames - 1, "a non-lethal hit holds the queue for its full length");
        // Health is captured once per hit and shown once per hit, so the bar can follow each blow
        // in turn.
        Assert.Equal((2, 2), (scene.Hud.HealthSnapshots, scene.Hud.HealthShown));
        Assert.NotNull(unit);
    }

    [Theory]
    [InlineData(false, 0.1f, 0.05f)]
    [InlineData(true, 0.2f, 0.1f)]
    public void A_critical_hit_shakes_twice_as_long_and_hard(bool isCritical, float length, float power)
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);

        scene.View.Router.OnTakeDamage(0, 5, isCritical, false);
        scene.PlayQueue();

        Assert.Equal([(length, power)], scene.Shake.Shakes);
    }

    /// <summary>
    /// The last flag marks a hit as lethal. Such a hit gives up its usual full length, so the death
    /// trigger comes on the very next frame after the number.
    /// </summary>
    [Fact]
    public void A_lethal_hit_shows_its_number_and_the_death_begins_one_frame_later()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 10);
        var dieFrame = -1L;
        unit.TriggerFired += key =>
        {
            if (key == TriggerKeys.die)
            {
                dieFrame = scene.Frame;
            }
        };
        // The damage must be sent before the destruction, because the queue plays steps in the
        // order they were added.
        scene.View.Router.OnTakeDamage(0, 25, false, true);
        scene.View.Router.OnDestruction(0, true);
        scene.PlayQueue();

        Assert.Equal("25", Assert.Single(scene.Labels).Text);
        Assert.Equal(scene.Labels[0].Frame + 1, dieFrame);
        // The queue can be finished while the body is still sinking, so the test keeps stepping
        // until the object is hidden, and only then expects the unit to be gone from the lookup.
        Assert.True(scene.Game.StepUntil(() => !unit.SceneObject.ActiveSelf), "the dead unit sinks and is hidden");
        Assert.Null(scene.View.Context.Units.GetBy(0));
    }

    /// <summary>
    /// The first call already marks the entity as dying, before its step has played. The count is
    /// compared with itself, so the test does not depend on how many steps one death queues.
    /// </summary>
    [Fact]
    public void A_second_destruction_of_a_dying_entity_queues_nothing()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var router = scene.View.Router;

        router.OnDestruction(0, false);
        var queued = scene.View.Queue.Pending.Count();
        router.OnDestruction(0, true);

        Assert.Equal(queued, scene.View.Queue.Pending.Count());
    }

    /// <summary>
    /// Consecutive moves have to join into one walk: the expected triggers are a single move and a
    /// single idle, not a pair for each hex.
    /// </summary>
    [Fact]
    public void Three_queued_moves_walk_through_every_hex_and_go_idle_after_the_last()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var triggers = new List<TriggerKeys>();
        unit.TriggerFired += triggers.Add;
        var path = new[] { (1, 0), (2, 0), (3, 0) };

        foreach (var (x, y) in path)
        {
            scene.View.Router.OnMove(0, x, y);
        }

        foreach (var (x, y) in path)
        {
            var hex = FieldView.HexToWorldPos(x, y);
            Assert.True(scene.Game.StepUntil(() => System.Numerics.Vector3.Distance(unit.Transform.Position, hex) < 0.01f, 120), $"the walk reaches ({x}, {y})");
            // On the last hex idle may already have fired by the time the position matches, so
            // only the earlier hexes are checked for its absence.
            if ((x, y) != path[^1])
            {
                Assert.DoesNotContain(TriggerKeys.idle, triggers);
            }
        }

        scene.PlayQueue();
        Assert.Equal([TriggerKeys.move, TriggerKeys.idle], triggers);
        Assert.False(unit.SceneObject.GetComponent<MovementVisualise>()!.AnimationStarted);
    }

    /// <summary>
    /// The handlers are called directly on unit 0's components with id 1, bypassing the router, so
    /// it is the components' own id check that is tested.
    /// </summary>
    [Fact]
    public void Steps_ignore_events_of_other_entities()
    {
        var (_, first) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER);

        first.SceneObject.GetComponent<TakeDamageVisualise>()!.OnTakeDamage(1, 5, false, false);
        first.SceneObject.GetComponent<DeathVisualise>()!.OnDestruction(1, false);

        Assert.Empty(scene.View.Queue.Pending);
    }

    [Fact]
    public void A_heal_shows_a_green_number()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);

        scene.View.Router.OnTakeHeal(0, 8);
        scene.PlayQueue();

        Assert.Equal(("8", TakeHealVisualize.HEAL_COLOR), (scene.Labels[0].Text, scene.Labels[0].Color));
    }

    [Fact]
    public void A_state_shows_its_effect_until_it_ends()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var stun = unit.SceneObject.GetComponent<StateVisualise>()!.StateFXs[0]!;

        scene.View.Router.OnStateChange(0, 0, true);
        scene.PlayQueue();
        Assert.True(stun.ActiveSelf);

        scene.View.Router.OnStateChange(0, 0, false);
        scene.PlayQueue();
        Assert.False(stun.ActiveSelf);
    }

    [Fact]
    public void A_drone_buff_gives_the_unit_a_drone_and_takes_it_away()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var buffs = scene.View.Buffs;
        var templates = new BattleViewTemplates(new PrimitiveArt());
        // Buffs and drones are both looked up by buff id, so slot 0 is left null and id 1 finds
        // its name and its drone template at index 1.
        buffs.Buffs = [null, new Morvane.Model.BuffData { Id = 1, Name = "Repair drone" }];
        buffs.Drones = [null, templates.HealingDrone];
        var router = scene.View.Router;

        router.OnApplyBuff(0, 1);
        scene.PlayQueue();
        Assert.NotNull(unit.AssignedDrone);
        Assert.Equal(("Repair drone", Color.Yellow), (scene.Labels[0].Text, scene.Labels[0].Color));

        router.OnRemoveBuff(0, 1);
        scene.PlayQueue();
        Assert.Null(unit.AssignedDrone);
        Assert.Equal((2, 2), (scene.Hud.BuffSnapshots, scene.Hud.BuffsShown));
    }

    [Fact]
    public void An_attack_turns_to_its_target_then_shoots_each_shot_a_tenth_of_a_second_apart()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var audio = scene.Game.Backend.Audio;
        var shots = new List<long>();
        var triggers = new List<(TriggerKeys Key, long Frame)>();
        unit.TriggerFired += key => triggers.Add((key, scene.Frame));
        var start = scene.Frame;

        // The target is hex (0, 4) with three shots. Row 4 is even and so not shifted, which puts
        // the target straight along +Z from (0, 0); that is why the forward vector is compared
        // with UnitZ.
        scene.View.Router.OnAttack(0, 0, 4, 3);
        while (scene.View.Queue.InProgress)
        {
            // The sound count is compared before and after one step, which gives the frame of each
            // shot. Shots in the same frame would be recorded once, so the count of three also
            // proves they are spread out.
            var heard = audio.Played.Count(p => p.Tone == BattleTones.SHOT);
            scene.Game.Step();
            if (audio.Played.Count(p => p.Tone == BattleTones.SHOT) > heard)
            {
                shots.Add(scene.Frame);
            }
        }

        var shoot = Assert.Single(triggers, t => t.Key == TriggerKeys.shoot);
        // The turn comes first and takes about a quarter of a second, 15 frames, before the shoot
        // trigger.
        Assert.InRange(shoot.Frame - start, 14, 17);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.UnitZ, unit.Transform.Forward) < 1e-3f, "it has turned from the enemy side to the target");
        Assert.Equal(3, shots.Count);
        // A tenth of a second is 6 frames; one either way is allowed for rounding.
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 5, 7));
        Assert.InRange(shots[0] - shoot.Frame, 53, 55);
    }

    [Fact]
    public void A_unit_with_a_turret_part_shows_its_attack_as_one_turret_shot()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var part = unit.SceneObject.CreateChild("Cannon").AddComponent<TurretVisualise>(t => t.Length = 0.3f);
        scene.Game.Step();

        // Three shots are requested, yet the turret part must be the only pending step: it
        // replaces the unit's own attack and does not repeat per shot.
        scene.View.Router.OnAttack(0, 6, 0, 3);

        Assert.Equal([part], scene.View.Queue.Pending);
    }

    [Fact]
    public void A_skill_fires_its_presets_trigger_and_its_effects_come_a_second_later()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        // Presets are indexed by skill id, so skill 2 needs two empty slots before it.
        unit.SceneObject.GetComponent<SkillVisualize>()!.VisualisationPresets =
            [null, null, new SkillVisualisePreset { AnimTrigger = TriggerKeys.skillAOE, ShakeParam = new ShakeParameters(0.3f, 0.4f, 0f) }];
        var triggers = new List<(TriggerKeys Key, long Frame)>();
        unit.TriggerFired += key => triggers.Add((key, scene.Frame));

        scene.View.Router.OnSkillUse(0, 2);
        var used = scene.Frame;
        // The checks at 0.9 and 1.1 seconds bracket the one-second delay of the effects, while the
        // trigger must carry the frame of the call itself.
        scene.Game.StepSeconds(0.9);
        Assert.Empty(scene.Shake.Shakes);
        scene.Game.StepSeconds(0.2);

        Assert.Equal([(TriggerKeys.skillAOE, used)], triggers);
        // The recorder stores length before power, whereas ShakeParameters takes power first, so
        // 0.3 and 0.4 appear swapped here.
        Assert.Equal([(0.4f, 0.3f)], scene.Shake.Shakes);
    }

    /// <summary>
    /// The heal queued behind the skill is the real check: its label appears only if the skill
    /// without a preset lets the queue continue.
    /// </summary>
    [Fact]
    public void A_skill_without_a_preset_shows_nothing_and_the_queue_goes_on()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);

        scene.View.Router.OnSkillUse(0, 99);
        scene.View.Router.OnTakeHeal(0, 3);
        scene.PlayQueue();

        Assert.Single(scene.Labels);
        Assert.Empty(scene.Shake.Shakes);
    }
}
