/*
 * Checks the health bars and the end of a battle against a view that lags behind the model.
 * Damage, deaths and the result are computed at once and wait as steps in the view's queue; tests
 * hold, step or drain it to see the screen change at the right step. Hud builds the bars' canvas,
 * while End wires the end screen to its booking and records where the player leaves to. Booked
 * counts results by their log lines, since a battle must be booked once however it ends. The tests
 * share a collection and so do not run in parallel.
 */
using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleScene;

/// <summary>The status bars and the end of the battle, on a headless battle scene with the real model's events.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class BattleHudTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds the HUD on its own canvas. Tests call it before adding units, so that the HUD is in
    /// the view's context when the units' bars are needed. The context and the human player's id
    /// are set as the component is added, ahead of Init.
    /// </summary>
    private HUD Hud()
    {
        var canvas = scene.Game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<HUD>(h =>
        {
            h.Context = scene.View.Context;
            h.HumanPlayerId = BattleViewScene.HUMAN;
        });
        scene.View.Context.Hud = hud;
        hud.Init(scene.Data);
        return hud;
    }

    [Fact]
    public void A_bar_drops_when_the_damage_step_plays_not_when_the_hit_is_computed()
    {
        var hud = Hud();
        var (unit, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 50);
        var bar = hud.BarOf(0)!;
        Assert.Equal(50, bar.ShownHealth);

        // With the queue held, both hits are settled in the model while their steps still wait.
        scene.HoldQueue();
        unit.TakeDamage(20, false, DamageSource.basic, false);
        unit.TakeDamage(10, false, DamageSource.basic, false);
        scene.Game.Step();
        Assert.Equal(50, bar.ShownHealth);

        // Stops at the first change, which must show the first hit alone: 50 - 20 = 30. A bar that
        // read the model's health would jump straight to 20.
        Assert.True(scene.Game.StepUntil(() => bar.ShownHealth != 50));
        Assert.Equal(30, bar.ShownHealth);
        scene.PlayQueue();
        Assert.Equal(20, bar.ShownHealth);
        // 20 of 50 health is a ratio of 0.4, compared to three decimals.
        Assert.Equal(0.4f, bar.ShownRatio, 3);
    }

    [Fact]
    public void Bars_mark_the_enemy_and_a_bar_at_no_health_hides()
    {
        var hud = Hud();
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        scene.Game.Step();
        Assert.Equal("", hud.BarOf(0)!.EnemyMark);
        Assert.Equal(StatusBar.ENEMY_MARK, hud.BarOf(1)!.EnemyMark);
        Assert.True(hud.BarOf(1)!.SceneObject.ActiveSelf);

        // 25 damage against 10 health is deadly, so the bar must reach zero and hide, not show a
        // negative value.
        enemy.TakeDamage(25, false, DamageSource.basic, true);
        scene.PlayQueue();
        scene.Game.Step();
        Assert.False(hud.BarOf(1)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row is a list of "x,y" hexes standing close together, one unit to a hex.
    /// </summary>
    [Theory]
    [InlineData("3,2 4,2 3,1")]
    [InlineData("3,2 3,3 4,3 2,3 3,1 4,1")]
    [InlineData("0,0 1,0 0,1 1,1")]
    public void Bars_of_units_standing_close_do_not_cover_each_other(string hexes)
    {
        var hud = Hud();
        var id = 0;
        foreach (var hex in hexes.Split(' '))
        {
            var xy = hex.Split(',').Select(int.Parse).ToArray();
            // Even ids go to the player and odd ids to the computer, so bars of both sides stand
            // next to each other.
            scene.AddUnit(id, xy[0], xy[1], id % 2 == 0 ? BattleViewScene.HUMAN : BattleViewScene.COMPUTER);
            id++;
        }

        scene.Game.Step(2);

        var rects = hud.UnitStatuses.Where(b => b.SceneObject.ActiveSelf).Select(b => b.SceneObject.RectTransform!.ScreenRect).ToList();
        // After the loop id equals the number of units, so a bar that avoids overlap by being
        // hidden fails here.
        Assert.Equal(id, rects.Count);
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Bars may overlap by up to half a pixel, which allows for rounding: one ending at
                // 100.4 and the next starting at 100 still count as apart.
                var apart = a.X + a.Width <= b.X + 0.5f || b.X + b.Width <= a.X + 0.5f || a.Bottom <= b.Y + 0.5f || b.Bottom <= a.Y + 0.5f;
                Assert.True(apart, $"bar {i} {a} covers bar {j} {b}");
            }
        }
    }

    // An obstacle a deadly one takes along, and a turret whose time is up: destroyed without a damage step.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_obstacle_or_summon_takes_its_bar_with_it_as_its_death_begins(bool summon)
    {
        var hud = Hud();
        var (unit, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        BattleEntityBase entity;
        if (summon)
        {
            scene.Field.SpawnerInstance = new Spawner(scene.Field, scene.TurnQueue, new AI(scene.Field), new SkillsBuilder());
            entity = scene.Field.SpawnerInstance.SpawnTurret(unit, 3, 2);
            // Plays the turret's arrival to the end, so that its bar is present before the
            // destruction starts.
            scene.PlayQueue();
        }
        else
        {
            var rock = new Obstacle();
            rock.FillRefs(scene.Field, scene.TurnQueue, null);
            rock.Build(6, 3, 2, scene.Field);
            // The model and the view of the rock are created separately here. Both get the same 6,
            // 3, 2, so that the bar found by the model's id belongs to the rock on screen.
            scene.View.Spawner.CreateObstacle(6, 3, 2, 0, -1);
            entity = rock;
        }

        scene.Game.Step(2);
        var bar = hud.BarOf(entity.Id)!;
        Assert.True(bar.SceneObject.ActiveSelf);

        // Destroys the entity directly. No damage step is queued that could bring the bar to zero,
        // so the death itself has to hide it.
        entity.Destruct(false);
        var death = bar.Target.GetComponent<DeathVisualise>()!;
        // Stops as the death begins, when the entity is still visible. Checking later could not
        // tell a bar that goes at the start from one that goes with its entity.
        Assert.True(scene.Game.StepUntil(() => death.Begun));
        scene.Game.Step();

        Assert.True(bar.Target.ActiveInHierarchy, "the entity is still sinking");
        Assert.False(bar.SceneObject.ActiveSelf);
        scene.PlayQueue();
        scene.Game.StepSeconds(2);
        // Looks again once the death has played out, in case something switched the bar back on.
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the end screen and its booking, which refer to each other: the booking takes the
    /// screen in its constructor, and the screen gets the booking before Init. Leaving and retrying
    /// only add a word to a list. The caller holds that same list, so it fills in as the test goes
    /// on.
    /// </summary>
    private EndGameVisualize End(out List<string> leaves, Mission.MissionKind kind = Mission.MissionKind.QuickBattle)
    {
        // A lambda cannot capture an out parameter, so the callbacks write to this local and it is
        // handed out at the end.
        var left = new List<string>();
        var end = scene.View.Root.AddComponent<EndGameVisualize>(b =>
        {
            b.Leave = () => left.Add("menu");
            b.Retry = () => left.Add("retry");
        });
        var booking = new EndBattle(new Player { ID = BattleViewScene.HUMAN }, end, [], saver: null);
        booking.Init(new Mission("Quick", new MissionData(8, kind)));
        end.EndBattleRef = booking;
        end.Init(scene.Data, BattleViewScene.HUMAN, BattleViewScene.COMPUTER);
        scene.View.Router.EndGameVisualizeRef = end;
        leaves = left;
        return end;
    }

    /// <summary>
    /// Counts log entries by their opening words, so victory, defeat and draw all count.
    /// </summary>
    private int Booked() => scene.Log.Entries.Count(entry => entry.Message.StartsWith("battle ended", StringComparison.Ordinal));

    [Fact]
    public void The_end_is_queued_once_shown_after_the_last_death_booked_once_and_left_on_a_click_after_it_shows()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out var leaves);

        enemy.TakeDamage(25, false, DamageSource.basic, true);
        // Asks for the end check once more after the deadly hit; the queue must still hold the end
        // step only once.
        end.CheckGameEnd(enemy.Id);
        Assert.Single(scene.View.Queue.Pending, step => step == end);

        // This click comes before the end is shown and must not make the player leave.
        scene.Game.StepSeconds(1).Click();
        Assert.False(end.IsShown);
        Assert.Empty(leaves);
        Assert.True(scene.Game.StepUntil(() => end.IsShown));
        Assert.True(scene.Log.Contains("battle ended: " + EndGameVisualize.VICTORY));
        // The button is inactive in a quick battle, so its text is found only when inactive
        // objects are included.
        Assert.Equal(EndWindow.NEXT_MISSION, end.Window!.NextButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        Assert.False(end.Window.NextButton.SceneObject.ActiveSelf, "a quick battle has no next mission");

        // The second click must not leave again, so the list holds a single entry.
        scene.Game.Click().Click();
        Assert.Equal(["menu"], leaves);
        Assert.Equal(1, Booked());
        Assert.Equal(1, Services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }

    [Fact]
    public void Both_sides_gone_at_once_is_a_defeat_that_offers_a_retry()
    {
        var (own, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 10);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out var leaves);

        // The enemy falls first, yet the result must not be a victory: with both sides gone, the
        // player has lost.
        enemy.TakeDamage(25, false, DamageSource.basic, true);
        own.TakeDamage(25, false, DamageSource.basic, true);

        Assert.True(scene.Game.StepUntil(() => end.IsShown), string.Join("\n", scene.Log.Entries.Select(e => e.Message)));
        Assert.True(scene.Log.Contains("battle ended: " + EndGameVisualize.DEFEAT));
        Assert.True(end.Window!.RetryButton.SceneObject.ActiveSelf);
        scene.Game.MoveTo(end.Window.RetryButton.SceneObject).Click().Step(3);
        Assert.Equal(["retry"], leaves);
        Assert.Equal(1, Booked());
    }

    [Fact]
    public void The_menu_button_books_the_result_and_leaving_after_the_end_books_nothing_more()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out var leaves);
        enemy.TakeDamage(25, false, DamageSource.basic, true);
        Assert.True(scene.Game.StepUntil(() => end.IsShown));

        // The result is already booked as a victory by now. Leaving must neither book it again nor
        // turn it into a defeat.
        end.LeaveBattle();
        scene.Game.MoveTo(end.Window!.MenuButton.SceneObject).Click().Step(3);

        Assert.Equal(["menu"], leaves);
        Assert.Equal(1, Booked());
        Assert.True(scene.Log.Contains("battle ended: " + EndGameVisualize.VICTORY));
    }

    [Fact]
    public void Leaving_a_running_battle_books_one_defeat()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out _);

        end.LeaveBattle();
        end.LeaveBattle();
        Assert.True(scene.Game.StepUntil(() => end.IsShown));
        // The enemy dies after the defeat is booked, which would otherwise be a victory. The steps
        // that follow give a late second booking time to appear.
        enemy.TakeDamage(25, false, DamageSource.basic, true);
        scene.Game.Step(10);

        Assert.Equal(1, Booked());
        Assert.True(scene.Log.Contains("battle ended: " + EndGameVisualize.DEFEAT));
    }

    [Fact]
    public void A_draw_shows_draw_once_and_books_no_win()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out _);

        end.ShowDraw();
        // The repeated call and the enemy's death after it both try to end the battle again; the
        // first draw must stand.
        end.ShowDraw();
        enemy.TakeDamage(25, false, DamageSource.basic, true);

        Assert.Single(scene.View.Queue.Pending, step => step == end);
        Assert.True(scene.Game.StepUntil(() => end.IsShown));
        Assert.True(scene.Log.Contains("battle ended: " + EndGameVisualize.DRAW));
        Assert.Contains(EndGameVisualize.DRAW, end.Window!.TitleText);
        Assert.Equal(1, Booked());
        // The count of rewarding games stays at 0 after a draw, whereas the quick battle won above
        // raises it to 1.
        Assert.Equal(0, Services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }

    [Fact]
    public void A_ranked_battle_shows_the_rank_score_it_leaves()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var end = End(out _, Mission.MissionKind.RankedMatchMaking);
        var player = end.EndBattleRef!.HumanPlayer;
        // The score is read before the deadly hit, because booking the result changes it on this
        // same player.
        var before = player.Ranking.Score;

        enemy.TakeDamage(25, false, DamageSource.basic, true);
        Assert.True(scene.Game.StepUntil(() => end.IsShown));

        // Reads the score again after the booking, so the window must show the new value; the next
        // check makes sure that it did change.
        Assert.Contains("Rank score " + player.Ranking.Score, end.Window!.RewardsText);
        Assert.NotEqual(before, player.Ranking.Score);
    }
}
