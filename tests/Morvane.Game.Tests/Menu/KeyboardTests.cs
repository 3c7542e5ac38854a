/*
 * Plays through the menu by key presses and checks where each one lands. MenuRun supplies the
 * running game, while the tests read the focus rings, the popups and the host's overlay stack. The
 * main screen, the play mode popup and the campaign each carry their own MenuFocus, so a test has
 * to ask the one that is in front.
 */
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.Popups;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Menu;

/// <summary>The menu with the keyboard alone: Esc is Back, Tab and the arrows move the ring, Enter presses.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class KeyboardTests : IDisposable
{
    private readonly MenuRun menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Esc_closes_a_popup_before_the_screen_then_dismisses_the_screen_then_asks_before_quitting_at_the_root()
    {
        menu.ChooseMode(popup => popup.Campaign);
        menu.Campaign.ShowNotice("Notice", "text");
        var notice = menu.Popups.GetPopup<NotificationPopup>();

        menu.Press(Key.Escape);
        Assert.False(notice.IsVisible());
        Assert.True(menu.Campaign.SceneObject.ActiveInHierarchy);

        // With the notice gone, the same key now reaches the screen below; each press takes away
        // just one layer.
        menu.Press(Key.Escape);
        Assert.False(menu.Campaign.SceneObject.ActiveSelf);
        Assert.True(menu.Main.SceneObject.ActiveInHierarchy);
        Assert.Null(menu.Run.Game.Host.Overlays.Top);

        menu.Press(Key.Escape);
        Assert.Equal(Confirmation.QUIT_QUESTION, menu.Run.Game.Host.Overlays.Top?.SceneObject.Name);
        // The third press only asks the question; the host must not be quitting before it is
        // answered.
        Assert.False(menu.Run.Game.Host.IsQuitting);
    }

    [Fact]
    public void The_quit_button_asks_the_same_question()
    {
        menu.Click(menu.Main.QuitButton!);

        Assert.Equal(Confirmation.QUIT_QUESTION, menu.Run.Game.Host.Overlays.Top?.SceneObject.Name);
    }

    [Fact]
    public void Esc_closes_the_briefing_without_starting_the_mission()
    {
        var map = menu.OpenCampaign();
        menu.Click(map.MapPins[1].ActionButton!);

        menu.Press(Key.Escape);

        Assert.False(menu.Campaign.IsDialogueShown);
        Assert.True(menu.Campaign.SceneObject.ActiveInHierarchy);
        // An empty overlay stack shows that Esc was used up by the briefing and did not go on to
        // raise the quit question.
        Assert.Null(menu.Run.Game.Host.Overlays.Top);
    }

    [Fact]
    public void A_quick_battle_is_reached_with_the_keyboard_alone()
    {
        var focus = menu.Main.SceneObject.GetComponent<MenuFocus>()!;
        menu.Press(Key.Tab);
        Assert.Same(menu.Main.StartButton, focus.Focused);

        menu.Press(Key.Enter);
        var choice = menu.Popups.GetPopup<PlayModePopup>();
        Assert.True(choice.IsVisible());
        var popupFocus = choice.SceneObject.GetComponent<MenuFocus>()!;
        // The popup's ring already stands on the campaign button when it opens, so one Down is
        // enough to reach the quick battle.
        Assert.Same(choice.Campaign, popupFocus.Focused);
        menu.Press(Key.Down);
        Assert.Same(choice.Quick, popupFocus.Focused);
        menu.Press(Key.Enter);

        Assert.True(menu.Run.StepUntilScene(Scenes.Battle));
        Assert.True(menu.Run.Platform.Preferences.HasKey(BattleSetup.QUICK_BATTLE_FLAG));
    }

    [Fact]
    public void A_campaign_mission_is_reached_with_the_keyboard_alone()
    {
        // Tab reaches the start button, the first Enter opens the play mode popup and the second
        // takes the campaign, where that popup's ring starts.
        menu.Press(Key.Tab).Press(Key.Enter).Press(Key.Enter);
        var map = menu.Campaign.MapView!;
        // Waits for the pins to finish appearing before the ring is moved towards one of them.
        Assert.True(menu.Run.Game.StepUntil(() => !map.IsRevealing, 200));
        var focus = menu.Campaign.SceneObject.GetComponent<MenuFocus>()!;
        // Bounded at ten presses, so a pin the ring cannot reach fails the assertion below and
        // does not hang the test.
        for (var i = 0; i < 10 && focus.Focused != map.MapPins[1].ActionButton; i++)
        {
            menu.Press(Key.Tab);
        }

        Assert.Same(map.MapPins[1].ActionButton, focus.Focused);
        menu.Press(Key.Enter);
        var steps = menu.Run.Find<PlayerData>().Data!.AllMissions[0].MissionScenario!.MenuSteps.Count;
        // One Enter for each menu step of the briefing: a scenario with three steps takes three
        // presses before the start button shows.
        menu.Press(Key.Enter, steps);
        Assert.True(menu.Campaign.IsStartButtonShown);
        menu.Press(Key.Enter);

        Assert.True(menu.Run.StepUntilScene(Scenes.Battle));
        Assert.Equal(1, EnterPoint.Instance!.PickCurrentMission()!.Data.ID);
    }
}
