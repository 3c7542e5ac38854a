/*
 * Tests the simpler UnitStatusTags and EndBattleBanner in the places where the HUD and the end
 * window would otherwise sit. Each test builds its component by hand on a BattleViewScene, hands
 * it to the view context, the router or an EndBattle, then damages model units and steps frames.
 * As with the full components, the model changes at once and the display follows through the
 * queue, so most checks compare the state before and after the queue has played.
 */
using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleScene;

/// <summary>The stand-ins of the HUD and the end screen, on a headless battle scene with the real model's events.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class BattleStandInTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_health_tag_drops_when_the_hit_is_shown_not_when_it_is_dealt()
    {
        var canvas = scene.Game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        var tags = canvas.AddComponent<UnitStatusTags>(t => t.Context = scene.View.Context);
        // The tags take the place of the scene's recording HUD before any unit is added, so the
        // unit below gets its tag from them.
        scene.View.Context.Hud = tags;
        tags.Init(scene.Data);
        var (unit, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 50);
        // Looked up after AddUnit, since the text belongs to the unit's tag. With one unit on the
        // field, the text found is that unit's figure.
        var figures = canvas.GetComponentInChildren<Text>()!;
        Assert.Equal("50", figures.Value);

        // Keeps the hit waiting behind an earlier step, so the frame that follows can show that 50
        // is still displayed while the model is at 30.
        scene.HoldQueue();
        unit.TakeDamage(20, false, DamageSource.basic, false);
        scene.Game.Step();
        Assert.Equal("50", figures.Value);

        scene.PlayQueue();
        Assert.Equal("30", figures.Value);
    }

    [Fact]
    public void The_end_is_queued_once_shown_after_the_last_death_recorded_once_and_left_on_a_click_after_it_shows()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        var human = new Player { ID = BattleViewScene.HUMAN };
        var leaves = 0;
        var banner = scene.Game.Host.CreateObject("End").AddComponent<EndBattleBanner>(b => b.Leave = () => leaves++);
        // The EndBattle needs the banner in its constructor and the banner needs the EndBattle
        // back, so the reference is set afterwards but before the banner's Init.
        var end = new EndBattle(human, banner, [], saver: null);
        end.Init(new Mission("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)));
        banner.EndBattleRef = end;
        banner.Init(scene.Data, BattleViewScene.HUMAN, BattleViewScene.COMPUTER);
        scene.View.Router.EndGameVisualizeRef = banner;

        enemy.TakeDamage(25, false, DamageSource.basic, true);
        // A repeated request after the killing hit; the queue must still hold the banner only
        // once.
        banner.CheckGameEnd(enemy.Id);
        Assert.Single(scene.View.Queue.Pending, step => step == banner);

        // An early click, while the banner waits behind the death, must not count as leaving.
        scene.Game.StepSeconds(1).Click();
        Assert.False(banner.IsShown);
        Assert.Equal(0, leaves);
        Assert.True(scene.Game.StepUntil(() => banner.IsShown));
        Assert.True(scene.Log.Contains("battle ended: " + EndBattleBanner.VICTORY));

        // The second click comes after the battle was left and must not call Leave again.
        scene.Game.Click().Click();
        Assert.Equal(1, leaves);
        Assert.Equal(1, scene.Log.Entries.Count(entry => entry.Message.StartsWith("battle ended", StringComparison.Ordinal)));
        Assert.Equal(1, Services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }

    [Fact]
    public void Both_sides_gone_at_once_is_a_defeat()
    {
        var (own, _) = scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 10);
        var (enemy, _) = scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER, hp: 10);
        // No EndBattle is attached here, so the banner has to work out the defeat, show it and log
        // it without one.
        var banner = scene.Game.Host.CreateObject("End").AddComponent<EndBattleBanner>();
        banner.Init(scene.Data, BattleViewScene.HUMAN, BattleViewScene.COMPUTER);
        scene.View.Router.EndGameVisualizeRef = banner;

        enemy.TakeDamage(25, false, DamageSource.basic, true);
        // Falls in the same frame as the enemy, so the banner must judge the battle with nobody
        // left on either side.
        own.TakeDamage(25, false, DamageSource.basic, true);

        Assert.True(scene.Game.StepUntil(() => banner.IsShown));
        Assert.True(scene.Log.Contains("battle ended: " + EndBattleBanner.DEFEAT));
    }

    [Fact]
    public void A_draw_shows_draw_once_and_books_no_win()
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN);
        // Both units keep their full 100 health, so the draw comes from ShowDraw alone and not
        // from a death.
        scene.AddUnit(1, 6, 0, BattleViewScene.COMPUTER);
        var banner = scene.Game.Host.CreateObject("End").AddComponent<EndBattleBanner>();
        var end = new EndBattle(new Player { ID = BattleViewScene.HUMAN }, banner, [], saver: null);
        end.Init(new Mission("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)));
        banner.EndBattleRef = end;
        banner.Init(scene.Data, BattleViewScene.HUMAN, BattleViewScene.COMPUTER);

        banner.ShowDraw();
        banner.ShowDraw();

        Assert.Single(scene.View.Queue.Pending, step => step == banner);
        Assert.True(scene.Game.StepUntil(() => banner.IsShown));
        Assert.True(scene.Log.Contains("battle ended: " + EndBattleBanner.DRAW));
        // The battle is recorded through the attached EndBattle, yet the counter that a victory
        // raises to 1 stays at 0.
        Assert.Equal(0, Services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
    }
}
