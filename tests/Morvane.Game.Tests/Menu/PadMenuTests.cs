/*
 * Plays the menu with pad presses and checks which screen, popup or tab they lead to. xUnit makes
 * a new instance for each test, so every test has its own CaseRun and Dispose ends it. Ring walks
 * the focus to a button and Tap then presses A, B or a shoulder, so Ring comes first wherever A
 * must land on one particular button. The class shares a test collection, and xUnit runs the
 * classes of one collection one after another, not in parallel.
 */
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Cases;
using Morvane.Menu;
using Morvane.Menu.CasesShop;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Menu;

/// <summary>The menu with a game pad alone: the d-pad moves the ring, A presses, B goes back, the shoulders switch tabs.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class PadMenuTests : IDisposable
{
    private readonly CaseRun cases = new();

    public void Dispose() => cases.Dispose();

    private MenuRun Menu => cases.Menu;

    [Fact]
    public void The_cases_shop_a_case_opened_and_the_way_back_to_the_main_screen_take_pad_presses_alone()
    {
        cases.Player.AddPendingCase((int)Case.CaseID.Epic);
        // Read after the case is added and before it is opened, so the later comparison measures
        // what the opening gave.
        var shardsBefore = cases.ShardTotal();

        Ring(Menu.Main, Menu.Main.CasesButton!);
        Tap(PadButton.A);
        var shop = Menu.Screen<CasesShopViewController>(ScreenID.CasesShop);
        Assert.Same(shop, Menu.Navigation.TopViewController);

        Ring(shop, shop.Content!.Cards.OfType<CasesShopCaseCardView>().Single(card => card.ID == Case.CaseID.Epic).CardInteractionButton!);
        Tap(PadButton.A);
        Assert.Same(cases.Overview, Menu.Navigation.TopViewController);
        Assert.Equal(Case.CaseID.Epic, cases.Overview.ChosenCaseID);

        Ring(cases.Overview, cases.Overview.ObjectView!.SceneObject.FindChild("CaseView")!.FindChild("CaseFocus")!.GetComponent<Button>()!);
        Tap(PadButton.A);
        Menu.Run.Game.StepSeconds(CaseRun.OPENING_SECONDS);
        Assert.True(cases.Rewards.IsVisible(), "the opened case shows what it gave");
        Assert.True(cases.ShardTotal() > shardsBefore);

        // The rewards' OK takes the player back to the shop, as its click does.
        Tap(PadButton.A);
        // Sixty frames pass so that the rewards are gone and the shop is on top again before B is
        // pressed; B must act on the shop, not on the popup.
        Menu.Run.Game.Step(60);
        Assert.False(cases.Rewards.IsVisible());
        Assert.Same(shop, Menu.Navigation.TopViewController);
        Tap(PadButton.B);

        Assert.Same(Menu.Main, Menu.Navigation.TopViewController);
        Assert.True(Menu.Main.SceneObject.ActiveInHierarchy);
        Assert.Null(Menu.Run.Game.Host.Overlays.Top);
    }

    [Fact]
    public void B_on_the_main_screen_asks_before_quitting_and_a_answers_it()
    {
        Tap(PadButton.B);
        Assert.Equal(App.Confirmation.QUIT_QUESTION, Menu.Run.Game.Host.Overlays.Top?.SceneObject.Name);
        Assert.False(Menu.Run.Game.Host.IsQuitting);

        // No Ring call comes before this press: it passes only if the question already holds the
        // focus on the button that confirms.
        Tap(PadButton.A);

        Assert.True(Menu.Run.Game.Host.IsQuitting);
    }

    [Fact]
    public void A_held_on_a_shard_of_a_case_shows_its_hint_and_a_short_press_shows_none()
    {
        var screen = cases.OpenOverview(Case.CaseID.Common);
        var hint = Menu.Popups.GetPopup<InfoPopup>();
        var element = screen.ContentView!.CaseItems[0];
        Ring(screen, element.SceneObject.FindChild("ShardFocus")!.GetComponent<Button>()!);

        Tap(PadButton.A);
        Assert.False(hint.IsVisible());
        // The same button, held for 0.6 seconds, must do what the tap above did not; the frame
        // after it lets the hint show before the check.
        Menu.Run.Game.HoldPad(PadButton.A, 0.6).Step();

        Assert.True(hint.IsVisible());
        var shard = cases.CaseOf(Case.CaseID.Common).Data.Shards[0];
        Assert.Equal(screen.Presenter!.GetDataForElement(shard.EntityID, shard.Kind).Name, hint.Title!.Value);
    }

    [Fact]
    public void The_shoulder_buttons_choose_the_next_and_the_previous_tab_and_wrap_around()
    {
        var screen = Menu.Main.Open(ScreenID.Inventory)!;
        Menu.Run.Game.Step();
        var tabs = screen.SceneObject.GetComponentInChildren<ShopButtonsView>()!;
        // Looks the tab up anew at each call, so it follows the presses; it gives -1 when no tab
        // is selected.
        int Selected() => tabs.Buttons.FindIndex(tab => tab.IsSelected);
        var first = Selected();

        Tap(PadButton.RightShoulder);
        Assert.Equal((first + 1) % tabs.Buttons.Count, Selected());
        Tap(PadButton.LeftShoulder);
        Tap(PadButton.LeftShoulder);

        // One step right and two left end one before the start. With first = 0 and 4 tabs that is
        // -1, and adding the count before the remainder gives 3; without it C# would keep the
        // negative sign.
        Assert.Equal((first - 1 + tabs.Buttons.Count) % tabs.Buttons.Count, Selected());
    }

    /// <summary>Walks the ring with the d-pad until it is on the button.</summary>
    private void Ring(MenuViewController screen, Button button)
    {
        var focus = screen.SceneObject.GetComponent<MenuFocus>()!;
        // At most 40 presses to the right, so a button the ring never reaches fails the assertion
        // below instead of looping forever.
        for (var i = 0; i < 40 && focus.Focused != button; i++)
        {
            Menu.Run.Game.TapPad(PadButton.DPadRight);
        }

        Assert.Same(button, focus.Focused);
    }

    /// <summary>A tap of a pad button and the frame after it, in which a press that could have been a hold acts.</summary>
    private void Tap(PadButton button) => Menu.Run.Game.TapPad(button).Step(2);
}
