/*
 * Follows the ways out of a group place on the main screen: changing its hero, opening that hero's
 * overview, and reaching the same sheet by keyboard. OpenSheetOf or PressUntil brings a test to
 * the action sheet, a click or key leaves it, and Top tells which screen the navigation then
 * shows. The game is stepped between an action and its check, with about forty steps where screens
 * change. Two further tests measure where the sheet stands and when a figure's press area is
 * active.
 */
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Collection;
using Morvane.Menu;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;

namespace Morvane.Game.Tests.MainScreen;

/// <summary>Where the action sheet of a group place leads on the real main screen, and what comes back.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class GroupPlaceRouteTests
{
    private static readonly DateTime MORNING = new(2026, 5, 4, 10, 0, 0);

    private static void OpenSheetOf(MainScreenLaunch run, int place)
    {
        // Presses the placeholder directly instead of moving the pointer, so the helper works
        // whatever the window's size.
        run.Main.BattleGroup!.Placeholders[place].OnWorldPress();
        run.Game.Step();
        Assert.True(run.Main.ActionsSheet!.IsShown, "the sheet of place " + place + " is shown");
    }

    private static MenuViewController? Top(MainScreenLaunch run) => run.Find<NavigationController>().TopViewController;

    /// <summary>
    /// Places 0 and 2 are the two ends of the group. The sizes run from a window taller than it is
    /// wide (640 by 760) to a very wide one (2560 by 1080).
    /// </summary>
    [Theory]
    [InlineData(0, 640, 760)]
    [InlineData(2, 640, 760)]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 2560, 1080)]
    public void The_action_sheet_stands_beside_its_hero_at_every_window_shape(int place, int width, int height)
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        run.Game.Backend.WindowSize = new Engine.PixelSize(width, height);
        // The new size needs steps before the press, since the rectangles below are compared with
        // a window of exactly this size.
        run.Game.Step(2);

        OpenSheetOf(run, place);
        run.Game.StepSeconds(0.5);

        var figure = run.Main.ChooseHeroView!.Figures[place].RectTransform!.ScreenRect;
        var sheet = run.Main.ActionsSheet!.Panel!.ScreenRect;
        var window = new Engine.Rect(0f, 0f, width, height);
        Assert.True(figure.Width > 0f && window.Contains(figure.Center), $"the hero's press area {figure} is on the screen");
        // An intersection without width means that the sheet and the figure share no area;
        // touching edges pass.
        Assert.True(sheet.Intersect(figure).Width <= 0f, $"the sheet {sheet} covers the hero {figure}");
        // Cutting the sheet to the window leaves it unchanged only if it lies wholly inside.
        Assert.Equal(sheet, sheet.Intersect(window));
    }

    [Fact]
    public void Change_opens_the_picker_of_that_place_and_the_pick_fills_it_and_is_saved()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        const int PLACE = 0;
        var inPlace = run.Data.Player.GetBattleGroupHeroBy(PLACE)!;
        // The newcomer shares the fraction of the hero in place and is not in the group yet. First
        // throws if the catalogue has no such hero, so the test cannot pass without a real
        // candidate.
        var newcomer = run.Data.AllHeroes.First(hero => hero.FractionID == inPlace.FractionID && run.Data.Player.GetGroupData().All(member => member.ID != hero.ID));
        // Made available before the picker opens, because the test expects the newcomer's card to
        // offer a selection.
        run.Data.Player.AddHeroToAvailableList(newcomer);

        OpenSheetOf(run, PLACE);
        run.Click(run.Main.ActionsSheet!.ChangeButton!);
        run.Game.Step(40);

        var shop = Assert.IsType<HeroesShopViewController>(Top(run));
        // The picker must know both the hero being replaced and the place, as the pick is written
        // back to that place.
        Assert.Equal((inPlace.ID, PLACE), (shop.ObservedHeroID, shop.ObservedGroupIndex));
        var pick = CollectionRun.Card(shop.ContentView!, newcomer.ID).CardButton!;
        Assert.Equal(UpgradeOffers.SELECT, pick.SelfText!.Value);
        run.Click(pick.SelfButton!);
        run.Game.Step(40);

        Assert.Same(run.Main, Top(run));
        Assert.True(run.Main.SceneObject.ActiveSelf, "the pick goes back to the main screen");
        Assert.Equal(newcomer.ID, run.Data.Player.GetBattleGroupHeroBy(PLACE)?.ID);
        Assert.Equal(newcomer.ID, run.Main.BattleGroup!.Placeholders[PLACE].CastedObject?.ID);
        // Starting anew drops the state in memory, so the last check reads the group as it was
        // saved.
        run.Launch();
        Assert.Equal(newcomer.ID, run.Data.Player.GetBattleGroupHeroBy(PLACE)?.ID);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Equipment_opens_the_overview_of_the_hero_in_that_place(int place)
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        var hero = run.Data.Player.GetBattleGroupHeroBy(place)!;

        OpenSheetOf(run, place);
        run.Click(run.Main.ActionsSheet!.EquipmentButton!);
        run.Game.Step(40);

        var overview = Assert.IsType<HeroOverviewViewController>(Top(run));
        Assert.Equal(hero.ID, overview.OverviewedHeroID);
        Assert.True(overview.SceneObject.ActiveSelf);
        // Only the end of the text is compared; whatever stands before the colon is left open.
        Assert.EndsWith(": " + hero.Data.Name, overview.InterfaceView!.Descriptions[0].Value);
    }

    [Fact]
    public void The_keyboard_reaches_a_heros_sheet_through_its_figure_and_opens_its_overview()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        const int PLACE = 1;
        var hero = run.Data.Player.GetBattleGroupHeroBy(PLACE)!;
        var ring = run.Main.SceneObject.GetComponent<MenuFocus>()!;
        var figure = run.Main.ChooseHeroView!.Figures[PLACE];

        PressUntil(run, ring, figure);
        run.Game.TapKey(Key.Enter).Step();
        Assert.True(run.Main.ActionsSheet!.IsShown, "Enter on a figure opens its sheet");
        // The sheet has a focus ring of its own, so the search for its button must not go on with
        // the main screen's ring.
        var sheetRing = run.Main.ActionsSheet.SceneObject.GetComponent<MenuFocus>()!;
        PressUntil(run, sheetRing, run.Main.ActionsSheet.EquipmentButton!);
        run.Game.TapKey(Key.Enter).Step(40);

        Assert.Equal(hero.ID, Assert.IsType<HeroOverviewViewController>(Top(run)).OverviewedHeroID);
    }

    [Fact]
    public void A_figures_press_area_shows_only_over_a_place_that_holds_a_hero()
    {
        using var run = new MainScreenLaunch(MORNING).Launch();
        var view = run.Main.ChooseHeroView!;
        Assert.All(view.Figures, figure => Assert.True(figure.SceneObject.ActiveSelf));

        var group = ((Morvane.Menu.Main.MainPresenter)run.Main.Presenter!).Interactor!.GetPlayerGroupData();
        // Leaves place 2 out of the displayed list. Figures and add buttons must then be exact
        // opposites: true, true, false against false, false, true.
        run.Main.DisplayData([.. group.Where(pair => pair.Item1.Index != 2)], animated: false);

        Assert.Equal([true, true, false], view.Figures.Select(figure => figure.SceneObject.ActiveSelf));
        Assert.Equal([false, false, true], view.Controls.Select(add => add.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Taps Tab until the ring focuses the target, at most 20 times, and not at all if it is
    /// focused already. The limit keeps an unreachable button from looping forever; the assertion
    /// after the loop then fails.
    /// </summary>
    private static void PressUntil(MainScreenLaunch run, MenuFocus ring, Morvane.Engine.Interface.Button target)
    {
        for (var i = 0; i < 20 && ring.Focused != target; i++)
        {
            run.Game.TapKey(Key.Tab);
        }

        Assert.Same(target, ring.Focused);
    }
}
