/*
 * Shows the popups of a real menu, presses their buttons and checks their texts, pictures,
 * listeners and layout. The main theory runs over the CASES table: each entry tells how to get a
 * popup, show it with an action and press one button, and what that press should do. The test
 * shows each popup twice, because a listener left over from the first showing would only be
 * noticed at the second. Press does the clicking and Confirm, Choose and QuestOffer do the showing
 * for the table. The other tests each take a popup from the same kind of fresh MenuRun.
 */
using Morvane.Engine.Interface;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Menu;

/// <summary>Every popup of the real menu: built in code, bound when shown, one click, unbound when hidden.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class PopupTests : IDisposable
{
    private readonly MenuRun menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>How a popup is shown with an action, which of its buttons is pressed, and whether that press closes it and runs the action.</summary>
    public sealed record Case(Func<PopupManager, Popup> Get, Action<Popup, Action> Show, Func<Popup, Button?> Press, bool Closes, bool Fires);

    /// <summary>
    /// One reward with 120 gold and a single kind of shard, four of it; the tests below count on
    /// these numbers. It is shared by the tests, so none may change it.
    /// </summary>
    private static readonly CaseData CASE = new() { RewardGold = 120, Shards = [new Shard(3) { Count = 4 }] };

    /// <summary>
    /// Keyed by the name the test run shows. Closes is false where the popup stays open after the
    /// press, as for the ranked mode and the video offers. The cancelled play mode hands the same
    /// action to all three choices, so that firing any of them would be counted.
    /// </summary>
    private static readonly Dictionary<string, Case> CASES = new()
    {
        ["confirmation OK"] = new(m => m.GetPopup<ConfirmationPopup>(), (p, a) => Confirm(p, a, null), p => ((ConfirmationPopup)p).OK, true, true),
        ["confirmation Cancel"] = new(m => m.GetPopup<ConfirmationPopup>(), (p, a) => Confirm(p, null, a), p => ((ConfirmationPopup)p).Cancel, true, true),
        ["confirmation beside the window"] = new(m => m.GetPopup<ConfirmationPopup>(), (p, a) => Confirm(p, null, a), p => ((ConfirmationPopup)p).OverlayCancel, true, true),
        ["upgrade confirmation OK"] = new(m => m.GetPopup<ConfirmationUpgradePopup>(), (p, a) => Confirm(p, a, null), p => ((ConfirmationPopup)p).OK, true, true),
        ["information tapped"] = new(m => m.GetPopup<InfoPopup>(), (p, _) => p.Show(), p => ((InfoPopup)p).Overlay, true, false),
        ["no connection tapped"] = new(m => m.GetPopup<NoInternetPopup>(), (p, _) => p.Show(), p => ((InfoPopup)p).Overlay, true, false),
        ["notification OK"] = new(m => m.GetPopup<NotificationPopup>(), (p, _) => ((NotificationPopup)p).Show("T", "text"), p => ((NotificationPopup)p).Ok, true, false),
        ["owned reward OK"] = new(m => m.GetPopup<OwnedRewardPopup>(), (p, _) => ((NotificationPopup)p).Show("T", "text"), p => ((NotificationPopup)p).Ok, true, false),
        ["detailed owned reward OK"] = new(m => m.GetPopup<OwnedDetailedRewardPopup>(), (p, _) => ((NotificationPopup)p).Show("T", "text"), p => ((NotificationPopup)p).Ok, true, false),
        ["quest reward doubled"] = new(m => m.GetPopup<QuestCompletePopup>(), QuestOffer, p => ((QuestCompletePopup)p).AdvertisementInteractionButton, false, true),
        ["play mode campaign"] = new(m => m.GetPopup<PlayModePopup>(), (p, a) => Choose(p, a, null, null), p => ((PlayModePopup)p).Campaign, true, true),
        ["play mode quick"] = new(m => m.GetPopup<PlayModePopup>(), (p, a) => Choose(p, null, a, null), p => ((PlayModePopup)p).Quick, true, true),
        ["play mode ranked"] = new(m => m.GetPopup<PlayModePopup>(), (p, a) => Choose(p, null, null, a), p => ((PlayModePopup)p).Rating, false, true),
        ["play mode cancelled"] = new(m => m.GetPopup<PlayModePopup>(), (p, a) => Choose(p, a, a, a), p => ((PlayModePopup)p).Cancel, true, false),
        ["reward OK"] = new(m => m.GetPopup<RewardPopup>(), (p, a) => ((RewardPopup)p).Show(CASE, a, null), p => ((RewardPopup)p).Ok, true, true),
        ["reward gold again by video"] = new(m => m.GetPopup<RewardPopup>(), (p, a) => ((RewardPopup)p).Show(CASE, null, a), p => ((RewardPopup)p).Advertisement, false, true),
    };

    /// <summary>
    /// Only the names go to xUnit, as the entries hold delegates; the test looks its entry up by
    /// name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. CASES.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_popup_binds_when_shown_takes_one_press_and_unbinds_when_hidden(string name)
    {
        var test = CASES[name];
        var popup = test.Get(menu.Popups);
        var buttons = new List<Button>();
        popup.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        // Listener counts before the first showing, the state each hide must restore. ToList fixes
        // them now; a lazy query would count again at the comparison and prove nothing.
        var idle = buttons.Select(button => button.OnClick.ListenerCount).ToList();
        // One counter per showing, so a press that still runs the action of an earlier showing
        // gives itself away.
        int first = 0, second = 0;

        test.Show(popup, () => first++);
        Assert.True(popup.IsVisible());
        Press(test, popup);

        Assert.Equal(test.Fires ? 1 : 0, first);
        Assert.Equal(!test.Closes, popup.IsVisible());
        // Where the press already closed the popup this hides it a second time, which must do no
        // harm and leave the listener counts as they were.
        popup.Hide();
        Assert.Equal(idle, buttons.Select(button => button.OnClick.ListenerCount));

        test.Show(popup, () => second++);
        Press(test, popup);
        // After the second press first must still be what it was: a listener never removed would
        // have made it 2.
        Assert.Equal((test.Fires ? 1 : 0, test.Fires ? 1 : 0), (first, second));
        popup.Hide();
    }

    [Fact]
    public void Asking_for_a_popup_the_menu_was_built_without_is_an_error_at_once()
    {
        var error = Assert.Throws<InvalidOperationException>(() => menu.Popups.GetPopup<StrayPopup>());
        Assert.Contains(nameof(StrayPopup), error.Message);
    }

    [Fact]
    public void Every_popup_but_the_specific_ones_starts_with_its_default_texts()
    {
        // The texts are read without showing the popups, so they have to be in place once the menu
        // is built.
        Assert.Equal(ConfirmationPopup.DEFAULT_TEXT, menu.Popups.GetPopup<ConfirmationPopup>().MainText!.Value);
        Assert.Equal(SETTINGS_CONSTANTS.NO_INTERNET_CONNECTION_MESSAGE, menu.Popups.GetPopup<NoInternetPopup>().Info!.Value);
        Assert.Equal(PlayModePopup.DEFAULT_TITLE, menu.Popups.GetPopup<PlayModePopup>().Title!.Value);
    }

    [Fact]
    public void The_gold_of_a_reward_is_multiplied_as_a_number_not_read_back_from_its_text()
    {
        var reward = menu.Popups.GetPopup<RewardPopup>();
        reward.Show(CASE, null, null);
        // A text that does not parse as a number: a multiplication that read the label back would
        // fail on it.
        reward.GoldReward!.Value = "120 gold";

        reward.MiltiplyTextBy(2);

        // 120 from the shown reward times 2; both the kept number and the label follow.
        Assert.Equal((240, "240 gold"), (reward.GoldAmount, reward.GoldReward.Value));
        Assert.False(reward.Advertisement!.SceneObject.ActiveSelf);
        // The reward has one kind of shard, so the first slot is filled and the second stays
        // hidden.
        Assert.Equal([true, false], reward.Rewards.Take(2).Select(slot => slot.SceneObject.ActiveSelf));
        Assert.Equal("× 4", reward.Rewards[0].Amount!.Value);
        reward.Hide();
    }

    [Fact]
    public void A_confirmation_shows_the_picture_of_the_entity_it_asks_about_and_none_without_one()
    {
        var confirm = menu.Popups.GetPopup<ConfirmationPopup>();
        var hero = menu.Data.AllHeroes[0];

        confirm.Setup("UPGRADE", hero.Name, hero.Data.SpriteHolder);
        Assert.Equal((hero.Name, true), (confirm.MainText!.Value, confirm.Image!.Enabled));
        Assert.NotNull(confirm.Image.Picture);

        // The same popup is set up again, so the picture of the hero before must not stay on show.
        confirm.Setup("CONFIRM", "no picture", null);
        Assert.False(confirm.Image.Enabled);
    }

    [Fact]
    public void An_owned_reward_fills_one_label_per_tab_separated_part_and_hides_the_rest()
    {
        var owned = menu.Popups.GetPopup<OwnedRewardPopup>();

        // The text ends with a tab, so splitting it gives a third, empty part; that label must
        // stay hidden like the fourth, which has no part at all.
        owned.DisplayDescription(null, "HP 120\tDamage 30\t");

        Assert.Equal(["HP 120", "Damage 30", "", ""], owned.Descriptions.Select(label => label.Value));
        Assert.Equal([true, true, false, false], owned.Descriptions.Select(label => label.SceneObject.ActiveSelf));
    }

    // The press area beside the window fills the screen: it is pressed in a corner, away from the window.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_buttons_of_a_quest_reward_stand_in_the_middle_of_its_window_with_or_without_the_video_offer(bool offered)
    {
        var quest = menu.Popups.GetPopup<QuestCompletePopup>();
        quest.Show("Quest complete", "Win three ranked battles without losing a hero");
        quest.SetAdvertisementButtonState(offered);
        // Half a second lets the opening and the layout settle before rectangles are measured.
        menu.Run.Game.StepSeconds(0.5);

        // The window is two levels above the OK button, past the row that holds it.
        var window = quest.Ok!.SceneObject.Parent!.Parent!.RectTransform!.ScreenRect;
        // The buttons are measured as one block, so without the offer OK alone has to be in the
        // middle, not in its place beside a hidden button.
        var buttons = offered ? Union(quest.Ok.RectTransform!.ScreenRect, quest.AdvertisementInteractionButton!.RectTransform!.ScreenRect) : quest.Ok.RectTransform!.ScreenRect;
        Assert.Equal(window.Center.X, buttons.Center.X, 1f);
    }

    /// <summary>
    /// Spans both rectangles from left to right but takes top and height from the first alone,
    /// which is enough for buttons in one row. From 10 to 50 and 60 to 100 it gives 10 to 100, with
    /// its center at 55.
    /// </summary>
    private static Engine.Rect Union(Engine.Rect a, Engine.Rect b) =>
        new(MathF.Min(a.X, b.X), a.Y, MathF.Max(a.Right, b.Right) - MathF.Min(a.X, b.X), a.Height);

    [Fact]
    public void A_popup_taller_than_the_window_scrolls_to_its_buttons_and_a_short_one_stands_in_the_middle()
    {
        var game = menu.Run.Game;
        // A small window of known height: its middle is 250, and forty lines of text cannot fit in
        // its 500.
        game.Backend.WindowSize = new Engine.PixelSize(800, 500);
        var notice = menu.Popups.GetPopup<NotificationPopup>();
        notice.Show("Short", "One line.");
        game.StepSeconds(0.5);
        var window = notice.Ok!.SceneObject.Parent!.Parent!.RectTransform!.ScreenRect;
        Assert.Equal(250f, window.Center.Y, 1f);
        notice.Hide();
        game.StepSeconds(0.5);

        notice.Show("Long", string.Join("\n", Enumerable.Range(1, 40).Select(i => "Line " + i)));
        game.StepSeconds(0.5);
        var ok = notice.Ok.SceneObject.RectTransform!;
        var title = notice.Title!.SceneObject.RectTransform!;
        Assert.True(ok.SceneObject.Parent!.Parent!.RectTransform!.ScreenRect.Height > 500f, "the window is taller than the screen");

        // The pointer stands over the popup so that the wheel turns it. Positive scrolls to the
        // top, where the title is visible and OK lies below the edge.
        game.MoveTo(new System.Numerics.Vector2(400f, 250f)).Scroll(100f);
        game.Step();
        Assert.True(title.ScreenRect.Y >= 0f && ok.ScreenRect.Y > 500f, $"scrolled to the top: title {title.ScreenRect}, OK {ok.ScreenRect}");

        game.Scroll(-100f);
        game.Step();
        Assert.InRange(ok.ScreenRect.Bottom, 0f, 500f);
        // OK can be clicked only after the scroll brought it onto the screen, which also proves
        // that it still works there.
        menu.Click(notice.Ok);
        Assert.False(notice.IsVisible());
    }

    /// <summary>
    /// A backdrop reaches behind the window, so a click on its middle would hit the window instead;
    /// it is pressed near a corner. Other buttons are clicked directly.
    /// </summary>
    private void Press(Case test, Popup popup)
    {
        var button = test.Press(popup)!;
        if (button.SceneObject.Name == "Backdrop")
        {
            menu.Run.Game.MoveTo(new System.Numerics.Vector2(80f, 80f)).Click();
        }
        else
        {
            menu.Click(button);
        }
    }

    /// <summary>
    /// The actions are assigned before the popup is shown, and either may be null when a case tests
    /// just the other button.
    /// </summary>
    private static void Confirm(Popup popup, Action? ok, Action? cancel)
    {
        var confirmation = (ConfirmationPopup)popup;
        confirmation.AssignDelegates(ok, cancel);
        confirmation.Show();
    }

    private static void Choose(Popup popup, Action? campaign, Action? quick, Action? ranked)
    {
        var choice = (PlayModePopup)popup;
        choice.AssignDelegates(campaign, quick, ranked);
        choice.Show();
    }

    /// <summary>
    /// Here the order is the other way round: the popup is shown first, then the offer is turned on
    /// and given its action.
    /// </summary>
    private static void QuestOffer(Popup popup, Action doubleReward)
    {
        var quest = (QuestCompletePopup)popup;
        quest.Show("Quest", "done");
        quest.SetAdvertisementButtonState(true);
        quest.SetupShowAdButtonDelegate(doubleReward);
    }

    /// <summary>
    /// A popup type the menu does not know, there only to be asked for; its members are the least
    /// the base class demands.
    /// </summary>
    private sealed class StrayPopup : Popup
    {
        public override PopupType Type => PopupType.Specific;

        protected override Button? WayOut => null;
    }
}
