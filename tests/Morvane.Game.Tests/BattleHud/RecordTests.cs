/*
 * Drives real model actions through a headless HUD and checks what the player can read afterwards:
 * log lines, summary counts, captions and the names given to heroes. The model acts at once, while
 * captions appear only as the view's queue plays, so several tests hold, step or drain that queue
 * before they assert. Shoot is the shared way to make one unit fire at another. The collection
 * attribute keeps these tests from running in parallel with others of the same collection.
 */
using Morvane.Game.Tests.BattleView;
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleHud;

/// <summary>The combat log, the summary and the captions, from the model's events.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// scene and an empty log.
    /// </summary>
    private readonly HudScene hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void Every_hit_heal_buff_summon_and_death_gets_a_line_with_its_numbers_and_the_summary_counts_them()
    {
        var own = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        // The 12 health matters below: the final hit of 20 is larger, so it both kills and
        // overshoots.
        var enemy = hud.Armed(1, 2, 0, BattleViewScene.COMPUTER, hp: 12);
        var buff = new StatsBuff();
        buff.Id = 5;
        buff.Duration = 2;

        own.TakeDamage(7, true, DamageSource.basic, false);
        own.TakeHeal(3);
        buff.ApplyTo(own);
        // SpawnTurret is called through the field, so the spawner has to be in place first.
        hud.Battle.Field.SpawnerInstance = new Spawner(hud.Battle.Field, hud.Battle.TurnQueue, new AI(hud.Battle.Field), new SkillsBuilder());
        Shoot(enemy, own);
        hud.Battle.Field.SpawnerInstance.SpawnTurret(enemy, 4, 4);
        enemy.TakeDamage(20, false, DamageSource.basic, true);

        var lines = hud.Layout.Recorder.Log!.Entries.Select(e => e.Text).ToList();
        Assert.Contains(lines, l => l.Contains("Hero1</color> takes 7 damage", StringComparison.Ordinal) && l.Contains("critical", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("heals <color=#6fdc8c>3", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("gains", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Hero1</color> fires 1 shot", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Hero1</color> deploys a turret", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("takes 20 damage", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("is destroyed", StringComparison.Ordinal));
        // Damage taken is the direct 7 plus 10 from the enemy's shot, which makes 17. The 3 healed
        // are counted apart and do not reduce it.
        var summary = hud.Layout.Recorder.Log.Summary;
        // The killing hit of 20 counts the 12 health it took, not its overkill.
        Assert.Equal((12, 17, 3, 1, 0), (summary.DamageDealt, summary.DamageTaken, summary.HealingDone, summary.Kills, summary.Losses));
    }

    [Fact]
    public void A_caption_covers_none_of_the_huds_controls_on_the_players_turn()
    {
        hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        hud.Armed(1, 2, 0, BattleViewScene.COMPUTER);
        hud.Start();
        // The caption is shown by hand, so the check needs no enemy action and can run during the
        // player's own turn.
        hud.Layout.Captions.Show(1, "Enemy Hero1 deploys a turret");
        hud.Battle.Game.Step(2);

        var caption = hud.Layout.Captions.Panel!.RectTransform!.ScreenRect;
        Assert.True(hud.Layout.Captions.Panel.ActiveInHierarchy);
        // Buttons are found by searching the scene, so a new one is covered without editing the
        // test; the timer panel and the turn order are added by hand because the search looks for
        // buttons alone. Inactive objects are dropped, as they cannot be covered.
        var controls = hud.Battle.Game.Host.FindComponents<Engine.Interface.Button>()
            .Select(b => b.SceneObject).Append(hud.Layout.Timer.TimerPanel!).Append(hud.Layout.Order.SceneObject)
            .Where(o => o.ActiveInHierarchy).ToList();
        // Without this, an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = control.RectTransform!.ScreenRect;
            // Two rectangles are apart when one lies wholly to the right, left, below or above the
            // other. Touching edges count as apart, since the comparisons include equality.
            var apart = rect.X >= caption.X + caption.Width || caption.X >= rect.X + rect.Width || rect.Y >= caption.Bottom || caption.Y >= rect.Bottom;
            Assert.True(apart, $"the caption {caption} covers {control.Name} {rect}");
        }
    }

    // Heroes 1 and 2 on the player's side, 1 and 3 on the computer's: only the hero both sides field is named with its side.
    [Fact]
    public void A_hero_that_both_sides_field_is_named_with_its_side_in_the_caption_the_log_and_the_preview()
    {
        var own = hud.Armed(0, 0, 0, BattleViewScene.HUMAN, heroType: 1);
        var second = hud.Armed(2, 0, 4, BattleViewScene.HUMAN, heroType: 2);
        var mirror = hud.Armed(1, 2, 0, BattleViewScene.COMPUTER, heroType: 1);
        var other = hud.Armed(3, 2, 4, BattleViewScene.COMPUTER, heroType: 3);

        Shoot(mirror, own);
        Shoot(other, second);
        var shown = new List<string>();
        // A caption is replaced or cleared as the queue plays, so the condition also collects the
        // texts on the way. It skips the empty text and repeats, and ends the stepping once the
        // queue is idle.
        hud.Battle.Game.StepUntil(() =>
        {
            if (hud.Layout.Captions.Shown.Length > 0 && !shown.Contains(hud.Layout.Captions.Shown))
            {
                shown.Add(hud.Layout.Captions.Shown);
            }

            return !hud.Battle.View.Queue.InProgress;
        });

        // Both shots come from the computer's side, yet only Hero1 carries a side, because the
        // player fields a Hero1 too and no Hero3.
        Assert.Equal(["Enemy Hero1 fires", "Hero3 fires"], shown);
        var lines = hud.Layout.Recorder.Log!.Entries.Select(e => e.Text).ToList();
        // The leading > is the end of the colour tag, so the match starts exactly at the name.
        // That is what proves Hero3 below has no side in front of it.
        Assert.Contains(lines, l => l.Contains(">enemy Hero1</color> fires 1 shot", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(">your Hero1</color> takes", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(">Hero3</color> fires 1 shot", StringComparison.Ordinal));
        var names = hud.Layout.Hover.Names!;
        Assert.Equal(("your Hero1", "Hero2", "enemy Hero1", "Hero3"), (names.NameOf(0), names.NameOf(2), names.NameOf(1), names.NameOf(3)));
    }

    [Fact]
    public void The_computers_actions_get_captions_when_their_steps_play_and_the_players_do_not()
    {
        var own = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        var enemy = hud.Armed(1, 2, 0, BattleViewScene.COMPUTER, heroType: 2);
        // Holding the queue separates giving a command from playing its step, which is the
        // difference this test is about.
        hud.Battle.HoldQueue(1f);

        Shoot(own, enemy);
        Shoot(enemy, own);
        var captions = hud.Layout.Captions;
        // Both commands have been carried out in the model by now, but no step has played, so
        // there must be no caption yet.
        Assert.Equal("", captions.Shown);

        Assert.True(hud.Battle.Game.StepUntil(() => captions.Shown.Length > 0));
        // The player's shot was queued first. That the first caption to appear is the enemy's
        // shows the player's shot passed without one.
        Assert.Equal("Hero2 fires", captions.Shown);
        hud.Battle.PlayQueue();
        // The extra 0.1 seconds puts the check just past the caption's lifetime.
        hud.Battle.Game.StepSeconds(ActionCaptions.SHOWN_SECONDS + 0.1);
        Assert.Equal("", captions.Shown);
    }

    [Fact]
    public void The_log_panel_shows_the_latest_lines_once_opened()
    {
        // The large health keeps the unit alive through all the hits, so no death line joins the
        // log.
        var own = hud.Armed(0, 0, 0, BattleViewScene.HUMAN, hp: 100_000);
        // Each hit deals its own number as damage, which makes every line recognisable. With five
        // more hits than the panel keeps, hits 1 to 5 must drop out and hit 6 is the oldest left.
        for (var hit = 1; hit <= CombatLogPanel.KEPT_LINES + 5; hit++)
        {
            own.TakeDamage(hit, false, DamageSource.basic, false);
        }

        var panel = hud.Layout.Log;
        hud.Battle.Game.Step();
        // The log already holds all the hits, but a closed panel has no text.
        Assert.Equal("", panel.Shown);

        hud.Battle.Game.TapKey(Morvane.Engine.Backend.Key.L).Step(2);

        Assert.True(panel.IsShown);
        Assert.Equal(CombatLogPanel.KEPT_LINES, panel.Shown.Split('\n').Length);
        Assert.EndsWith($"takes {CombatLogPanel.KEPT_LINES + 5} damage", panel.Shown);
        // Hit 5 is the newest line to be dropped, so this catches a limit that is off by one. A
        // hit of 15 does not match, because the text has "takes " directly before the 5.
        Assert.DoesNotContain("takes 5 damage", panel.Shown);
    }

    /// <summary>
    /// Fires the shooter's behaviour at index 1 at the target's hex. The behaviour is readied on
    /// the shooter's own hex before the command is given, and the assert stops the test here if the
    /// command is refused, rather than at a missing log line later.
    /// </summary>
    private void Shoot(Unit shooter, Unit target)
    {
        var gun = (AttackBehaviour)shooter.GetBehaviour(1)!;
        gun.GetReadyToUse(hud.Battle.Field[shooter.X, shooter.Y]!);
        Assert.True(gun.GiveCommand(hud.Battle.Field[target.X, target.Y]!));
    }
}
