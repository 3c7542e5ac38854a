/*
 * Drives the main screen of a headless game through MainScreenLaunch and checks the hero group,
 * the free case's timer and the upgrade marks. A test creates its own launch, acts by world
 * presses, clicks or direct presenter calls, and then reads the views and the player's data.
 * Calling Launch a second time on the same object starts a new game over the same folder and
 * preferences, which is how saving is proved. The timer test relies on the reverse order: it
 * writes the preference first and launches afterwards.
 */
using System.Globalization;
using Morvane.Advertisements;
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.Main;
using Morvane.Model;

namespace Morvane.Game.Tests.MainScreen;

/// <summary>The group's places, the free case's countdown and the upgrade marks of the real main screen.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class GroupAndTimerTests
{
    /// <summary>
    /// Local device time: MainScreenLaunch takes off its two-hour offset, so the clock stands at
    /// 08:00 UTC.
    /// </summary>
    private static readonly DateTime MORNING = new(2026, 5, 4, 10, 0, 0);

    [Fact]
    public void Swapping_places_0_and_2_is_saved_and_survives_a_restart()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        // ToList fixes the identifiers now. A lazy query would read run.Data again after the swap
        // and compare the group with itself.
        var heroes = Enumerable.Range(0, 3).Select(i => run.Data.Player.GetBattleGroupHeroBy(i)?.ID).ToList();
        Assert.All(heroes, id => Assert.NotNull(id));

        run.Main.BattleGroup!.Placeholders[0].OnWorldPress();
        run.Game.Step();
        Assert.True(run.Main.ActionsSheet!.IsShown);
        run.Click(run.Main.ActionsSheet.SwapButton!);
        Assert.True(run.Main.SwapSheet!.IsShown);
        Assert.False(run.Main.SwapSheet.Targets[0].SceneObject.ActiveSelf, "a hero does not swap with itself");
        run.Click(run.Main.SwapSheet.Targets[2]);
        // The relaunch disposes the running game, so run.Main and run.Data below resolve to new
        // objects filled from what was stored.
        run.Launch();

        Assert.Equal([heroes[2], heroes[1], heroes[0]], Enumerable.Range(0, 3).Select(i => run.Data.Player.GetBattleGroupHeroBy(i)?.ID));
        Assert.Equal(heroes[0], run.Main.BattleGroup!.Placeholders[2].CastedObject?.ID);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("beside")]
    public void Swap_mode_is_left_without_a_swap_by_esc_or_a_tap_beside_the_targets(string way)
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        var heroes = Enumerable.Range(0, 3).Select(i => run.Data.Player.GetBattleGroupHeroBy(i)?.ID).ToList();
        // Enters swap mode for place 1 straight through the presenter, without the action sheet.
        run.Main.Presenter!.OnSwapHeroAction(1);
        run.Game.Step();

        if (way == "escape")
        {
            run.Game.TapKey(Key.Escape);
        }
        else
        {
            run.Click(run.Main.SwapSheet!.Overlay!);
        }

        run.Game.Step(20);
        Assert.False(run.Main.SwapSheet!.IsShown);
        Assert.Null(run.Main.BattleGroup!.SwappingIndex);
        // The heroes are compared after this press, so a swap made by the press itself would be
        // caught too.
        run.Main.BattleGroup.Placeholders[0].OnWorldPress();
        Assert.Equal(heroes, Enumerable.Range(0, 3).Select(i => run.Data.Player.GetBattleGroupHeroBy(i)?.ID));
        Assert.True(run.Main.ActionsSheet!.IsShown, "a press on a hero opens its sheet again");
    }

    [Fact]
    public void An_empty_place_shows_its_add_button_alone_and_leads_to_the_heroes_screen()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        var buttons = run.Main.ChooseHeroView!.Controls;
        Assert.All(buttons, button => Assert.False(button.SceneObject.ActiveSelf));

        var group = ((MainPresenter)run.Main.Presenter!).Interactor!.GetPlayerGroupData();
        // Only the list handed to the view lacks place 1. The filter goes by the pair's index, not
        // by its position in the list.
        run.Main.DisplayData([.. group.Where(pair => pair.Item1.Index != 1)], animated: false);

        Assert.Equal([false, true, false], buttons.Select(button => button.SceneObject.ActiveSelf));
        Assert.False(run.Main.BattleGroup!.Placeholders[1].ShowsHero);
        run.Click(buttons[1]);
        Assert.Equal(ScreenID.HeroesShop, run.Find<NavigationController>().TopViewController?.ID());
    }

    /// <summary>
    /// Opening time, present time and seconds left, where null means the case is free. Opened
    /// 22:30, it is due at 02:30, so 01:00 leaves 5400 seconds across midnight. Exactly four hours
    /// after 06:00 it is already free. An opening two hours in the future gives the full four
    /// hours, not six.
    /// </summary>
    public static TheoryData<string, string, int?> FreeCases => new()
    {
        { "2026-05-04 09:00", "2026-05-04 10:00", 3 * 3600 },
        { "2026-05-04 22:30", "2026-05-05 01:00", 3600 + 1800 },
        { "2026-05-04 06:00", "2026-05-04 10:00", null },
        { "2026-05-04 05:00", "2026-05-04 10:00", null },
        { "2026-05-04 12:00", "2026-05-04 10:00", 4 * 3600 },
    };

    [Theory]
    [MemberData(nameof(FreeCases))]
    public void The_free_case_counts_down_from_its_opening_plus_four_hours_on_utc_instants(string openedUtc, string nowUtc, int? secondsLeft)
    {
        var now = DateTime.Parse(nowUtc, CultureInfo.InvariantCulture);
        // The constructor expects local time and subtracts the offset again, so the device clock
        // ends up at nowUtc.
        using var run = new MainScreenLaunch(now + MainScreenLaunch.LOCAL_OFFSET);
        var opened = new DateTimeOffset(DateTime.Parse(openedUtc, CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds();
        // Has to come after the constructor, which installs the test preferences, and before
        // Launch, so that the game starts with this opening time.
        Platform.Services.Preferences.SetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN, opened.ToString(CultureInfo.InvariantCulture));
        run.Launch();
        var view = run.Main.FreeCaseView!;

        Assert.Equal(secondsLeft is null, view.BonusButton!.Interactable);
        Assert.Equal(secondsLeft is not null, view.TimerImage!.ActiveSelf);
        // The green dot of the icon only while the case is free.
        Assert.Equal(secondsLeft is null, view.IsFree);
        Assert.Same(run.Main.Resolve<Morvane.Art.Pictures.IPictureSource>()!.Get(secondsLeft is null ? FreeCaseView.READY_ICON : FreeCaseView.ICON), view.Icon!.Picture);
        if (secondsLeft is { } left)
        {
            var shown = view.CountdownSeconds;
            // Up to two seconds may have gone by during the launch. The text and the three-second
            // step are therefore checked against the value read here, not against the theory's
            // number.
            Assert.InRange(shown, left - 2, left);
            Assert.Equal(TimeSpan.FromSeconds(shown).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture), view.TimerText!.Value);
            run.Game.StepSeconds(3);
            Assert.Equal(shown - 3, view.CountdownSeconds);
        }
    }

    [Fact]
    public void The_upgrade_marks_follow_shards_gained_elsewhere_at_the_next_showing()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        Assert.False(run.Main.HeroesShopView!.IsMarked);
        Assert.False(run.Main.InventoryView!.IsMarked);

        var hero = run.Data.AllHeroes[0];
        // Changes the data while the main screen is up. The trip to the shop and back shows that
        // screen again, and the marks are read after it.
        hero.SetShardsCount(hero.Data.MilestoneShards);
        run.Click(run.Main.HeroesShopView.ShopButton!);
        run.Game.Step(30);
        run.Find<NavigationController>().TopViewController!.GoBack();
        run.Game.Step(30);

        Assert.True(run.Main.HeroesShopView.IsMarked);
        Assert.False(run.Main.InventoryView.IsMarked);
    }
}
