/*
 * Exercises the menu's navigation stack in a real headless menu: pushing, dismissing, refused
 * pushes and the back button. Other tests cover what accompanies a screen change, namely the fade,
 * the camera's move, the staggered entrance of cards and the currency amount. Tests either call
 * the navigation controller directly or go through clicks and Open on the main screen. The card
 * test takes its cases from the LIST_OPENERS table, where an entry opens one list and returns its
 * cards. Timed checks step the game by seconds computed from the screen's or the animation's own
 * values.
 */
using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Platform;

namespace Morvane.Game.Tests.Menu;

/// <summary>The stack of screens on the real menu scene.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each starts with a new game and the main
    /// screen alone on the stack.
    /// </summary>
    private readonly MenuRun menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Every_screen_is_registered_and_only_the_root_is_shown_at_first()
    {
        // CustomNone is no real screen and is left out. The keys are sorted, so the order of
        // registration does not matter.
        Assert.Equal(Enum.GetValues<ScreenID>().Where(id => id != ScreenID.CustomNone), menu.Entry.Screens.Keys.Order());
        Assert.Equal([menu.Main], menu.Navigation.Stack);
        Assert.All(menu.Entry.Screens.Values, screen => Assert.Equal(screen == menu.Main, screen.SceneObject.ActiveSelf));
        Assert.Throws<ArgumentException>(() => menu.Entry.GetControllerBy(ScreenID.CustomNone));
    }

    [Fact]
    public void A_push_sets_the_parent_and_a_dismiss_clears_it_down_to_the_root_which_answers_none()
    {
        var campaign = menu.Navigation.PushViewControllerWith(ScreenID.Campaign)!;
        var shop = menu.Navigation.PushViewControllerWith(ScreenID.CurrencyShop)!;

        Assert.Same(menu.Main, campaign.Parent);
        Assert.Same(campaign, shop.Parent);
        // Dismiss returns the screen that is on top afterwards, not the one removed. At the root
        // it returns null and leaves the stack as it is.
        Assert.Same(campaign, menu.Navigation.Dismiss());
        Assert.Null(shop.Parent);
        Assert.Same(menu.Main, menu.Navigation.Dismiss());
        Assert.Null(menu.Navigation.Dismiss());
        Assert.Equal([menu.Main], menu.Navigation.Stack);
    }

    [Fact]
    public void Pushing_the_top_screen_answers_it_with_a_warning_and_leaves_the_stack()
    {
        var campaign = menu.Navigation.PushViewControllerWith(ScreenID.Campaign);

        // Pushing the screen that is already on top hands back that same screen, so a caller still
        // gets a usable result; the count stays at two.
        Assert.Same(campaign, menu.Navigation.PushViewControllerWith(ScreenID.Campaign));
        Assert.Equal(2, menu.Navigation.Stack.Count);
        Assert.Contains(NavigationController.TOP_SCREEN_WARNING, menu.Run.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(ScreenID.Main)]
    [InlineData(ScreenID.Campaign)]
    public void A_screen_already_lower_on_the_stack_is_refused_so_the_parents_never_loop(ScreenID lower)
    {
        // Puts Main and Campaign below CurrencyShop, so both theory values name a screen that is
        // open but not on top.
        menu.Navigation.PushViewControllerWith(ScreenID.Campaign);
        var shop = menu.Navigation.PushViewControllerWith(ScreenID.CurrencyShop)!;

        // Unlike a push of the top screen, this one gives null. Accepting Campaign here would make
        // it the child of the shop whose parent it is.
        Assert.Null(menu.Navigation.PushViewControllerWith(lower));

        // The stack lists its screens from the top down, with the root last.
        Assert.Equal([ScreenID.CurrencyShop, ScreenID.Campaign, ScreenID.Main], menu.Navigation.Stack.Select(screen => screen.ID()));
        Assert.Equal(ScreenID.Campaign, shop.Parent!.ID());
        Assert.Null(menu.Main.Parent);
        Assert.Contains(menu.Run.Log.Messages(LogLevel.Warning), message => message.Contains("already open below", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_screen_has_its_own_module_now_and_its_back_button_returns()
    {
        Assert.All(Enum.GetValues<ScreenID>().Where(id => id != ScreenID.CustomNone),
            id => Assert.IsNotType<ComingSoonViewController>(menu.Entry.GetControllerBy(id)));
        var shop = menu.Screen<MenuViewController>(ScreenID.CasesShop);
        menu.Main.Open(ScreenID.CasesShop);
        Assert.True(shop.SceneObject.ActiveInHierarchy);
        Assert.False(menu.Main.SceneObject.ActiveSelf);

        menu.Click(shop.BackButton!);

        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.True(menu.Main.SceneObject.ActiveInHierarchy);
        Assert.Equal([menu.Main], menu.Navigation.Stack);
    }

    [Fact]
    public void An_opened_screen_fades_in_and_moves_the_camera_to_its_place_at_its_speed()
    {
        var camera = menu.Main.EnvironmentCamera!;
        var campaign = menu.Screen<MenuViewController>(ScreenID.Campaign);
        // Worked out before the screen opens, while the camera is still at its old place. A
        // distance of 6 at a speed of 3 would give 2 seconds, checked at 1 second and again at
        // 2.05.
        var seconds = Vector3.Distance(camera.Transform.LocalPosition, campaign.EnvironmentCameraPosition) / campaign.EnvironmentCameraMoveSpeed;

        menu.ChooseMode(popup => popup.Campaign);
        var group = campaign.SceneObject.GetComponent<CanvasGroup>()!;
        // Read right after the click, before the game is stepped further, or the fade might
        // already be over.
        Assert.True(group.Alpha < 1f, "the screen starts faded");
        menu.Run.Game.StepSeconds(seconds / 2);
        Assert.NotEqual(campaign.EnvironmentCameraPosition, camera.Transform.LocalPosition);

        // The extra 0.05 seconds covers rounding to whole steps; the position is then compared
        // with a small tolerance.
        menu.Run.Game.StepSeconds(seconds / 2 + 0.05);
        Assert.Equal(1f, group.Alpha);
        Assert.True(Vector3.Distance(campaign.EnvironmentCameraPosition, camera.Transform.LocalPosition) < 1e-3f);
    }

    /// <summary>
    /// Takes the theory's cases from the table's keys, so a new entry there is tested without
    /// further changes.
    /// </summary>
    public static TheoryData<string> CardLists => [.. LIST_OPENERS.Keys];

    [Theory]
    [MemberData(nameof(CardLists))]
    public void A_screens_cards_enter_one_after_another_and_all_settle_at_their_full_look(string list)
    {
        var cards = LIST_OPENERS[list](menu).Where(card => card.ActiveInHierarchy).ToList();
        Assert.True(cards.Count > 1, list + " shows several cards");

        // A short moment into the entrance, when the cards must still differ from one another.
        menu.Run.Game.StepSeconds(0.05);
        var alphas = cards.Select(CardAlpha).ToList();
        var scales = cards.Select(card => card.Transform.LocalScale.X).ToList();
        Assert.True(alphas[0] > alphas[^1], $"{list}: the first card is further in than the last ({alphas[0]} against {alphas[^1]})");
        // Sorting must leave the list as it is, which allows equal neighbours: 0.4, 0.1, 0, 0
        // passes. The strict comparison above rules out that all are equal.
        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.Equal(scales.OrderDescending(), scales);

        // The full entrance depends on the number of cards, so the wait is computed from the
        // count, with a small margin.
        menu.Run.Game.StepSeconds(CardEntrance.SecondsFor(cards.Count) + 0.05);
        Assert.All(cards, card => Assert.Equal((1f, Vector3.One), (CardAlpha(card), card.Transform.LocalScale)));
    }

    /// <summary>
    /// Each entry opens its list from the main screen and returns the cards in display order, which
    /// the entrance test relies on. If a shop screen is of another type, the result is empty and
    /// the test fails on its card count instead of on a cast.
    /// </summary>
    private static readonly Dictionary<string, Func<MenuRun, IEnumerable<Engine.Objects.SceneObject>>> LIST_OPENERS = new()
    {
        ["inventory"] = run => Cards(run.Main.Open(ScreenID.Inventory) is Morvane.Menu.Inventory.InventoryViewController screen ? screen.ContentView : null),
        ["heroes shop"] = run => Cards(Morvane.Menu.HeroesShop.HeroesShopViewController.Open(run.Main, null, Morvane.Menu.HeroesShop.HeroesShopInteractor.NO_GROUP_PLACE)
            is Morvane.Menu.HeroesShop.HeroesShopViewController screen ? screen.ContentView : null),
        ["cases shop"] = run => Cards(run.Main.Open(ScreenID.CasesShop) is Morvane.Menu.CasesShop.CasesShopViewController screen ? screen.Content : null),
        ["case content"] = run =>
            Morvane.Menu.CaseOverview.CaseOverviewViewController.Open(run.Main, Model.Case.CaseID.Rare) is { } screen
                ? screen.ContentView!.CaseItems.Select(item => item.SceneObject) : [],
        ["hero slots"] = run => Morvane.Menu.HeroOverview.HeroOverviewViewController.Open(run.Main, 1)
            is Morvane.Menu.HeroOverview.HeroOverviewViewController screen ? screen.InterfaceView!.Slots.Select(slot => slot.SceneObject) : [],
        ["daily quests"] = run =>
        {
            run.Main.ShowDailyTasksView();
            return run.Main.QuestsView!.Cards.Select(card => card.SceneObject);
        },
    };

    /// <summary>
    /// A null list gives no cards rather than an exception.
    /// </summary>
    private static IEnumerable<Engine.Objects.SceneObject> Cards(ShopReplacableContentView? list) => list?.Cards.Select(card => card.SceneObject) ?? [];

    /// <summary>
    /// A card without a CanvasGroup counts as fully opaque.
    /// </summary>
    private static float CardAlpha(Engine.Objects.SceneObject card) => card.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Fact]
    public void A_currency_change_shows_at_once_on_every_screen_that_has_opened_and_on_the_others_when_they_open()
    {
        menu.Click(menu.Main.CurrencyButton!);
        var shop = menu.Screen<MenuViewController>(ScreenID.CurrencyShop);

        // Changed on the player's data while the currency shop is shown and the main screen is
        // hidden; the campaign has not been opened yet.
        menu.Data.Player.Currency.Amount = 12_345;

        // The shown screen's amount counts up from the change on; the hidden one takes it at once.
        Assert.Equal(12_345, Engine.Interface.CountingNumber.On(shop.CurrencyButton!.Amount!).Target);
        Assert.Equal("12,345", menu.Main.CurrencyButton!.Amount!.Value);
        // Waits out the counting, after which the shown text must equal the target.
        menu.Run.Game.StepSeconds(Engine.Interface.CountingNumber.DURATION);
        Assert.Equal("12,345", shop.CurrencyButton!.Amount!.Value);
        Assert.Equal("12,345", menu.Main.CurrencyButton!.Amount!.Value);
        menu.Click(shop.BackButton!).ChooseMode(popup => popup.Campaign);
        // The campaign was opened only after the change, so it must have picked up the amount on
        // opening.
        Assert.Equal("12,345", menu.Campaign.CurrencyButton!.Amount!.Value);
    }
}
