/*
 * Tests the views of units, mines, summons and guns on a BattleViewScene. Most tests create a view
 * through AddUnit or the spawner, let queued steps play where timing matters, and then read
 * transforms, visibility or the recording HUD. A spawned view can be found by id at once, but it
 * appears only when its step plays, so several tests hold the queue to look at it in between.
 */
using System.Numerics;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class EntityViewTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Both rows use the same player, so it is the column that decides the facing: column 0 looks
    /// along +X and column 6, the last of seven, along -X.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(6, -1f)]
    public void Units_of_the_two_sides_face_each_other(int column, float forwardX)
    {
        var (_, unit) = scene.AddUnit(0, column, 2, BattleViewScene.HUMAN);

        Assert.True(Vector3.Distance(new Vector3(forwardX, 0f, 0f), unit.Transform.Forward) < 1e-4f);
    }

    /// <summary>
    /// The viewer is the human player. The rows cover his own mine, the computer's hidden mine, and
    /// the computer's mine with AlwaysVisible set, which overrides the owner.
    /// </summary>
    [Theory]
    [InlineData(BattleViewScene.HUMAN, false, true)]
    [InlineData(BattleViewScene.COMPUTER, false, false)]
    [InlineData(BattleViewScene.COMPUTER, true, true)]
    public void A_mine_is_shown_only_to_the_side_that_laid_it(int playerId, bool alwaysVisible, bool shown)
    {
        var spawner = scene.View.Spawner;
        // Delays the mine's step, leaving time to set AlwaysVisible before the step decides what
        // to show.
        scene.HoldQueue();
        spawner.OnSpawn(101, 3, 2, 2, playerId, 0);
        var mine = spawner.GetBy(101)!.GetComponent<MineView>()!;
        mine.AlwaysVisible = alwaysVisible;

        scene.PlayQueue();
        scene.Game.Step(2);

        // The mine's object is active in all three cases; only its mesh is switched off for the
        // other side.
        Assert.True(mine.SceneObject.ActiveSelf);
        Assert.Equal(shown, mine.Mesh!.ActiveSelf);
    }

    [Fact]
    public void A_summon_stays_hidden_until_its_step_raises_it_into_place()
    {
        var spawner = scene.View.Spawner;
        scene.HoldQueue();

        spawner.OnSpawn(101, 0, 3, 1, BattleViewScene.HUMAN, 0);
        var turret = spawner.GetBy(101)!;
        Assert.False(turret.ActiveSelf);

        // The limit of 60 frames has to cover the half-second step that HoldQueue put in front.
        Assert.True(scene.Game.StepUntil(() => turret.ActiveSelf, 60));
        // Read on the very frame the turret appears, while it is still rising. After another 0.6
        // seconds it must stand exactly on hex (3, 1).
        Assert.True(turret.Transform.Position.Y < 0f, "it starts below the ground");
        scene.Game.StepSeconds(0.6);
        Assert.True(Vector3.Distance(FieldView.HexToWorldPos(3, 1), turret.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_summoned_clone_gets_one_body_one_bar_and_one_place_in_the_unit_list()
    {
        // The unit to be cloned has hero type 4, the same value the spawn event passes on, so the
        // clone's type can be checked below.
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, heroType: 4);

        scene.View.Router.OnSpawn(101, (int)SpawnTypes.unitFast, 1, 0, BattleViewScene.HUMAN, 4);
        scene.PlayQueue();

        var clone = scene.View.Context.Units.GetBy(101)!;
        Assert.Equal(4, clone.HeroType);
        Assert.Single(clone.SceneObject.Children, c => c.Name.StartsWith("Body", StringComparison.Ordinal));
        // Two means one for the unit and one for its clone; a clone registered by both the spawner
        // and its own step would make three.
        Assert.Equal(2, scene.Hud.Registered.Count);
        Assert.Equal(2, scene.View.Context.Units.UnitsList.Count);
        // A fast summon also gets the short death step, so its length is set on the components
        // that play later and not just on the spawn.
        Assert.Equal(UnitView.FAST_STEP_LENGTH, clone.SceneObject.GetComponent<DeathVisualise>()!.Length);
    }

    [Fact]
    public void An_unknown_id_finds_no_view_and_says_so()
    {
        // An unknown id is not an exception: the caller gets null and must deal with it, and the
        // log gets an error naming the id.
        Assert.Null(scene.View.Spawner.GetBy(42));

        Assert.Contains("no entity of id 42", scene.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_out_of_range_gun_leaves_the_current_one_in_place()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var switcher = unit.SceneObject.GetComponentInChildren<WeaponSwitcher>()!;
        var shown = switcher.Current;

        // Tries one number below the usable guns and one far above them, so both ends of the range
        // are covered.
        switcher.SelectBy(0);
        switcher.SelectBy(99);

        Assert.Same(shown, switcher.Current);
    }

    [Fact]
    public void A_two_handed_gun_lifts_the_body_once_however_often_it_is_chosen()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var switcher = unit.SceneObject.GetComponentInChildren<WeaponSwitcher>()!;
        var body = unit.Animator!.Transform;
        // Starts from a one-handed gun, so the height read next is the body's height without any
        // raise.
        switcher.SelectBy(1);
        var oneHandedHeight = body.LocalPosition.Y;

        // Guns 2 and 3 are both two-handed. The body must end one raise above the measured height,
        // not two, so the raise may not be added on top of an earlier one.
        switcher.SelectBy(2);
        switcher.SelectBy(3);

        Assert.Equal(oneHandedHeight + WeaponSwitcher.TWO_HANDED_RAISE, body.LocalPosition.Y, 4);
        Assert.Equal(WeaponSwitcher.TWO_HANDED_SCALE, switcher.Transform.LocalScale.X);
    }

    [Fact]
    public void The_cannon_glows_on_every_third_turn_of_its_own_unit()
    {
        var (_, unit) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var part = unit.SceneObject.CreateChild("Cannon");
        var glow = part.AddComponent<Engine.World.MeshRenderer>();
        // The highlight sits below unit 0 in the object tree, and the turns that count are those
        // of that unit.
        var cannon = part.CreateChild("Glow").AddComponent<CannonHighlight>(c =>
        {
            c.RoundsCount = 3;
            c.RoundToHighlight = 2;
            c.Mat = glow;
        });

        var glows = new List<bool>();
        // Id 5 is another unit's turn and must not move the count. The unit's own turns are then 1
        // to 5, and with a cycle of 3 and the highlight on 2 the cannon glows on the second and
        // the fifth, at positions 2 and 5 of the list.
        foreach (var id in new[] { 0, 5, 0, 0, 0, 0 })
        {
            cannon.OnTurnStart(id);
            glows.Add(glow.Emission);
        }

        Assert.Equal([false, false, true, false, false, true], glows);
    }

    [Fact]
    public void A_dead_units_hex_answers_no_unit_to_the_window_that_asks_who_stands_there()
    {
        var (dead, _) = scene.AddUnit(0, 2, 2, BattleViewScene.HUMAN, hp: 5);
        // With one more unit on each side, the death below leaves both sides standing and does not
        // end the battle.
        scene.AddUnit(1, 6, 2, BattleViewScene.COMPUTER);
        scene.AddUnit(2, 0, 0, BattleViewScene.HUMAN);

        dead.TakeDamage(10, false, DamageSource.basic, false);

        // No frame is stepped after the hit, so the hex must be free in the model at once, without
        // waiting for the death to be shown; -1 means that nobody stands there.
        Assert.Equal(-1, scene.Data.GetIDbyCoord(2, 2));
    }
}
