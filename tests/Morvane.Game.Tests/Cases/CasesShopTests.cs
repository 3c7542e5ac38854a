/*
 * Drives the cases shop by taps on the game's menu and checks the cards' texts, whether they can
 * be tapped and which screen they lead to. Each test builds its own CaseRun and sets up the
 * player, the clock or the stored time of the last free opening before the screen under test is
 * opened. OpenShop starts from the main screen, and Card then finds a card by its case ID. Where a
 * video is needed, ScriptedVideos replaces the shop's own and reports its reward within the tap
 * itself. The shared xUnit collection keeps these tests from running in parallel with others of
 * that collection.
 */
using System.Globalization;
using Morvane.Advertisements;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.CasesShop;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Cases;

/// <summary>The cases shop on the real menu of the shipped game, with a manual clock.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class CasesShopTests
{
    private static CasesShopViewController Shop(CaseRun run) => run.Menu.Screen<CasesShopViewController>(ScreenID.CasesShop);

    /// <summary>
    /// Single makes the lookup fail when the shop has no card for the case, or more than one.
    /// </summary>
    private static CasesShopCaseCardView Card(CaseRun run, Case.CaseID id) =>
        Shop(run).Content!.Cards.OfType<CasesShopCaseCardView>().Single(card => card.ID == id);

    /// <summary>
    /// Needs the main screen in front, since it taps that screen's button; a test that reopens the
    /// shop must leave it first. The one step lets the opened screen update before its cards are
    /// read.
    /// </summary>
    private static CasesShopViewController OpenShop(CaseRun run)
    {
        run.Menu.Click(run.Menu.Main.CasesButton!);
        run.Menu.Run.Game.Step();
        return Shop(run);
    }

    /// <summary>
    /// Stores the time as Unix seconds in culture-independent digits. The DateTime must be of kind
    /// Utc, because DateTimeOffset takes an unspecified kind for local time and would shift the
    /// stored moment by the machine's offset.
    /// </summary>
    private static void StoreFreeOpening(CaseRun run, DateTime at) =>
        run.Menu.Run.Platform.Preferences.SetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN,
            new DateTimeOffset(at).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void Every_case_has_its_card_and_a_legendary_case_shows_sealed()
    {
        using var run = new CaseRun();

        var shop = OpenShop(run);

        var cards = shop.Content!.Cards.OfType<CasesShopCaseCardView>().ToList();
        // The sequences are compared in order, so the cards must follow the order of AllCases as
        // well as match it in number.
        Assert.Equal(run.Menu.Data.AllCases.Select(entry => entry.Data.Name), cards.Select(card => card.Name!.Value));
        Assert.Equal(["Free", "200", "600", "1,500", CasesShopContentView.NOT_SOLD_COST], cards.Select(card => card.Cost!.Value));
        var content = shop.Content!;
        Assert.Equal([content.DefaultFreeButtonText, content.DefaultRegularButtonText, content.DefaultRegularButtonText, content.DefaultRegularButtonText, content.SealedButtonText],
            cards.Select(card => card.ButtonText!.Value));
        // The sealed case is included: its card has no price but can still be tapped.
        Assert.All(cards, card => Assert.True(card.CardInteractionButton!.Interactable));
    }

    [Fact]
    public void A_bought_case_reads_open_and_its_card_leads_to_its_screen_unlocked()
    {
        using var run = new CaseRun();
        // The pending case is added before the shop opens, so the card is already showing the
        // purchased state when it is read.
        run.Player.AddPendingCase((int)Case.CaseID.Epic);
        var shop = OpenShop(run);

        Assert.Equal(shop.Content!.PurchasedRegularButtonText, Card(run, Case.CaseID.Epic).ButtonText!.Value);
        run.Menu.Click(Card(run, Case.CaseID.Epic).CardInteractionButton!);

        Assert.Same(run.Overview, run.Menu.Navigation.TopViewController);
        Assert.Equal(Case.CaseID.Epic, run.Overview.ChosenCaseID);
        Assert.False(run.Overview.Locker!.ActiveSelf);
    }

    [Fact]
    public void The_first_free_case_comes_by_one_video_and_then_waits_four_hours_across_midnight()
    {
        using var run = new CaseRun();
        var videos = ScriptedVideos.Finishing(RewardType.FreeCase);
        // The wait starts at 22:00 and so ends at 02:00 on the next day, which catches a countdown
        // that compares only times of day.
        run.Clock.UtcNow = new DateTime(2026, 3, 1, 22, 0, 0, DateTimeKind.Utc);
        var shop = OpenShop(run);
        // Must be set before the card is tapped, as the confirmation's OK is what requests the
        // video.
        shop.Videos = videos;

        run.Menu.Click(Card(run, Case.CaseID.Free).CardInteractionButton!);
        var offer = run.Menu.Popups.GetPopup<ConfirmationPopup>();
        Assert.Equal(CasesShopPresenter.FREE_CASE_VIDEO_TITLE, offer.Title!.Value);
        run.Menu.Click(offer.OK!);

        Assert.Equal(1, videos.FreeCaseRequests);
        Assert.Same(run.Overview, run.Menu.Navigation.TopViewController);
        Assert.Equal(Case.CaseID.Free, run.Overview.ChosenCaseID);
        run.Open();
        run.Menu.Click(run.Rewards.Ok!);

        // Back in the shop the card waits; at 01:00 the next day an hour is left.
        Assert.Same(shop, run.Menu.Navigation.TopViewController);
        Assert.False(Card(run, Case.CaseID.Free).CardInteractionButton!.Interactable);
        // Leaves the shop for the main screen, where OpenShop finds its button; the clock is moved
        // while the shop is closed.
        run.Menu.Press(Engine.Backend.Key.Escape);
        run.Clock.UtcNow = new DateTime(2026, 3, 2, 1, 0, 0, DateTimeKind.Utc);
        OpenShop(run);
        Assert.Equal("00:59:59", Card(run, Case.CaseID.Free).ButtonText!.Value);
        Assert.False(Card(run, Case.CaseID.Free).CardInteractionButton!.Interactable);

        run.Menu.Press(Engine.Backend.Key.Escape);
        run.Clock.UtcNow = new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc);
        OpenShop(run);
        Assert.True(Card(run, Case.CaseID.Free).CardInteractionButton!.Interactable);
        run.Menu.Click(Card(run, Case.CaseID.Free).CardInteractionButton!);

        // The count is still 1: once the wait is over, the second free case opens its screen
        // without another video.
        Assert.Equal(1, videos.FreeCaseRequests);
        Assert.Same(run.Overview, run.Menu.Navigation.TopViewController);
    }

    /// <summary>
    /// The hours are offsets from midnight of 1 March, so 25 means 01:00 on 2 March. Opened at 10
    /// and seen at 12.5, the card has 1:30:00 left and reads 01:29:59 after the shop's first step.
    /// At 14 + 5/60, which is 14:05, the four hours are over; a null text stands for the default
    /// free text.
    /// </summary>
    [Theory]
    [InlineData(10, 12.5, "01:29:59", false)]
    [InlineData(10, 14 + 5 / 60d, null, true)]
    [InlineData(22, 25, "00:59:59", false)]
    [InlineData(22, 26.5, null, true)]
    public void The_free_card_counts_down_what_is_left_of_four_hours(int openedHour, double nowHours, string? shown, bool tappable)
    {
        using var run = new CaseRun();
        var day = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        StoreFreeOpening(run, day.AddHours(openedHour));
        run.Clock.UtcNow = day.AddHours(nowHours);

        var shop = OpenShop(run);

        var card = Card(run, Case.CaseID.Free);
        Assert.Equal(shown ?? shop.Content!.DefaultFreeButtonText, card.ButtonText!.Value);
        Assert.Equal(tappable, card.CardInteractionButton!.Interactable);
    }

    [Fact]
    public void The_countdown_runs_down_to_the_free_text_and_opens_the_card()
    {
        using var run = new CaseRun();
        // Four hours from 10:00 end at 14:00:00, three seconds after this moment. The card first
        // reads 00:00:02, and the 3.1 seconds stepped below go just past the end with the shop
        // still open.
        run.Clock.UtcNow = new DateTime(2026, 3, 1, 13, 59, 57, DateTimeKind.Utc);
        StoreFreeOpening(run, new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
        var shop = OpenShop(run);
        Assert.Equal("00:00:02", Card(run, Case.CaseID.Free).ButtonText!.Value);

        run.Menu.Run.Game.StepSeconds(3.1);

        Assert.Equal(shop.Content!.DefaultFreeButtonText, Card(run, Case.CaseID.Free).ButtonText!.Value);
        Assert.True(Card(run, Case.CaseID.Free).CardInteractionButton!.Interactable);
    }

    /// <summary>
    /// The video does finish, but with a reward other than FreeCase, so no case may become pending
    /// and no screen may open.
    /// </summary>
    [Theory]
    [InlineData(RewardType.GoldMultiply)]
    [InlineData(RewardType.Quest)]
    public void A_video_of_another_reward_leaves_the_shop_where_it_is(RewardType reward)
    {
        using var run = new CaseRun();
        var shop = OpenShop(run);
        shop.Videos = ScriptedVideos.Finishing(reward);

        run.Menu.Click(Card(run, Case.CaseID.Free).CardInteractionButton!);
        run.Menu.Click(run.Menu.Popups.GetPopup<ConfirmationPopup>().OK!);

        Assert.Same(shop, run.Menu.Navigation.TopViewController);
        Assert.False(run.Player.HasCasePendingOpen((int)Case.CaseID.Free));
    }

    [Fact]
    public void The_main_screens_free_case_button_shows_the_free_case_after_another_case_was_shown()
    {
        using var run = new CaseRun();
        // The overview is first used for the Rare case so that it holds an earlier choice; the
        // free case button must replace that choice and not merely open the screen.
        run.OpenOverview(Case.CaseID.Rare);
        run.Menu.Press(Engine.Backend.Key.Escape);

        run.Menu.Click(run.Menu.Main.FreeCaseView!.BonusButton!);

        Assert.Same(run.Overview, run.Menu.Navigation.TopViewController);
        Assert.Equal(Case.CaseID.Free, run.Overview.ChosenCaseID);
        Assert.Equal("Free!", run.Overview.ContentView!.Cost!.Value);
    }
}
