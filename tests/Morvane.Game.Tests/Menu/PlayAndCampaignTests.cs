/*
 * Walks from the root's Play button through the mode popup and the campaign map to the battle
 * scene, and checks the stored flags, texts and pins on the way. Each test gets its own MenuRun,
 * changes the player's data or the preferences first, and only then opens the screen that reads
 * them. A battle counts as reached when StepUntilScene sees the battle scene, and a refusal is
 * shown by the menu scene still being active. The mission bound set by
 * SetMaximumAllowedMissionWith decides which pins are done, active or closed.
 */
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.Campaign;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.ScenesRouter;
using Morvane.Engine.Backend;

namespace Morvane.Game.Tests.Menu;

/// <summary>From the root's Play button to a battle, through the mode choice and the campaign map, on the shipped content.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class PlayAndCampaignTests : IDisposable
{
    private readonly MenuRun menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(false, BattleSetup.QUICK_BATTLE_FLAG, BattleSetup.RANKED_BATTLE_FLAG, Mission.MissionKind.QuickBattle)]
    [InlineData(true, BattleSetup.RANKED_BATTLE_FLAG, BattleSetup.QUICK_BATTLE_FLAG, Mission.MissionKind.RankedMatchMaking)]
    public void Quick_and_ranked_store_their_flag_build_the_opponent_and_reach_the_battle_once(bool ranked, string set, string cleared, Mission.MissionKind kind)
    {
        var preferences = menu.Run.Platform.Preferences;
        // The flag of the other mode is planted first, so that its absence at the end proves the
        // choice removed it and not that it was never there.
        preferences.SetInt(cleared, 1);
        var popup = menu.Popups.GetPopup<PlayModePopup>();
        var button = ranked ? popup.Rating! : popup.Quick!;

        menu.ChooseMode(_ => button);
        // A second click on the same button before the scene changes. The single
        // "GameInitialize..." entry checked below shows that it starts nothing more.
        menu.Run.Game.MoveTo(button.SceneObject).Click();

        Assert.True(menu.Run.StepUntilScene(Scenes.Battle));
        Assert.True(preferences.HasKey(set));
        Assert.False(preferences.HasKey(cleared));
        Assert.Single(menu.Run.Log.Entries, entry => entry.Message == "GameInitialize...");
        Assert.Equal(kind, EnterPoint.Instance!.PickCurrentMission()!.Data.Kind);
        Assert.Empty(menu.Run.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(1, "Mission 1 of 6")]
    [InlineData(2, "Mission 2 of 6")]
    [InlineData(7, "All 6 missions won")]
    public void The_root_tells_the_newest_open_mission_of_the_campaigns_six(int maxAllowed, string shown)
    {
        // The bound is the number of the newest open mission, so with six missions 7 means that
        // the last one is won too.
        menu.Data.Player.SetMaximumAllowedMissionWith(maxAllowed);

        // Going to the campaign and back makes the root show itself again; it was already built
        // before the bound changed.
        menu.ChooseMode(popup => popup.Campaign).Click(menu.Campaign.BackButton!);

        Assert.Equal(shown, menu.Main.CampaignProgress!.Value);
    }

    [Fact]
    public void With_an_empty_battle_group_no_battle_starts_and_a_notice_says_why()
    {
        menu.Data.Player.TestMode = true;
        // With TestMode on, the empty list stands as the player's group, which is the state the
        // battle must refuse.
        menu.Data.Player.FixedHeroes = [];

        menu.ChooseMode(popup => popup.Quick);
        menu.Run.Game.Step(5);

        var notice = menu.Popups.GetPopup<NotificationPopup>();
        Assert.True(notice.IsVisible());
        Assert.Equal(MenuTexts.EMPTY_GROUP_TEXT, notice.Info!.Value);
        Assert.Equal((int)Scenes.Menu, menu.Run.ActiveScene);
        // The refusal has to come before the flag is stored, or a later start would find a quick
        // battle nobody began.
        Assert.False(menu.Run.Platform.Preferences.HasKey(BattleSetup.QUICK_BATTLE_FLAG));
    }

    [Fact]
    public void A_chosen_mission_is_saved_its_briefing_plays_step_by_step_and_start_fights_it()
    {
        menu.Data.Player.SetMaximumAllowedMissionWith(3);
        // A leftover quick battle flag, which the start of a mission has to clear; otherwise
        // mission 2 would not be the one picked in the battle.
        menu.Run.Platform.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        var map = menu.OpenCampaign();
        var campaign = menu.Campaign;

        // Pins are looked up by mission number, while AllMissions counts from zero: pin 2 belongs
        // to AllMissions[1].
        menu.Click(map.MapPins[2].ActionButton!);

        // The first line is the chosen mission and the second the bound set above, so replaying
        // mission 2 must not lower the 3.
        Assert.StartsWith("2\n3\n", File.ReadAllText(Path.Combine(menu.Run.Folder, SETTINGS_CONSTANTS.CAMPAIGN_FILENAME)));
        Assert.Equal("Mission 2 · " + menu.Data.AllMissions[1].Data.Description, campaign.DialogView!.Mission!.Value);
        Assert.Equal("<color=#aab6c4>Opponent:</color> Standard", campaign.DialogView!.Opponent!.Value);
        var steps = menu.Data.AllMissions[1].MissionScenario!.MenuSteps;
        var left = campaign.DialogView!.LeftDialog!;
        // Each pass checks the line on show and then presses the overlay to go on. With three
        // steps the third press ends the talk and brings the start button, which is why the button
        // must still be hidden inside the loop.
        foreach (var step in steps)
        {
            Assert.True(campaign.IsDialogueShown);
            Assert.Equal((step.Speaker, step.Message), (left.Speaker!.Value, left.Message!.Value));
            // Heroes and the quartermaster alike speak with a painted face, never a letter.
            Assert.True(left.Portrait!.SceneObject.ActiveSelf);
            Assert.Same(menu.Data.Pictures.Get(SpeakerPortrait.NameFor(step.Speaker, menu.Data.AllHeroes)), left.Portrait.Picture);
            Assert.False(campaign.IsStartButtonShown);
            menu.Click(campaign.Overlay!);
        }

        Assert.True(campaign.IsStartButtonShown, "after the last line the start button shows");
        menu.Click(campaign.DialogView.StartButton!);
        // Checked before any further stepping, while the menu scene is still there to show its
        // loader.
        Assert.True(campaign.Loader!.ActiveSelf, "the screen shows that the battle is loading");
        Assert.False(campaign.IsDialogueShown);

        Assert.True(menu.Run.StepUntilScene(Scenes.Battle));
        Assert.False(menu.Run.Platform.Preferences.HasKey(BattleSetup.QUICK_BATTLE_FLAG));
        Assert.Equal(2, EnterPoint.Instance!.PickCurrentMission()!.Data.ID);
        Assert.Empty(menu.Run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_press_after_the_start_button_showed_closes_the_briefing_without_starting()
    {
        var map = menu.OpenCampaign();
        var campaign = menu.Campaign;
        menu.Click(map.MapPins[1].ActionButton!);
        // One press per step, so the loop ends exactly where the start button appears; one press
        // more would already close the briefing.
        for (var i = 0; i < menu.Data.AllMissions[0].MissionScenario!.MenuSteps.Count; i++)
        {
            menu.Click(campaign.Overlay!);
        }

        Assert.True(campaign.IsStartButtonShown);
        // The press has to land beside the start button, since a hit on it would load the battle
        // instead of closing the briefing.
        menu.Run.Game.MoveTo(new System.Numerics.Vector2(80f, 300f)).Click();

        Assert.False(campaign.IsDialogueShown);
        Assert.False(campaign.IsStartButtonShown);
        Assert.Equal((int)Scenes.Menu, menu.Run.ActiveScene);
    }

    [Fact]
    public void A_closed_pin_does_nothing()
    {
        var map = menu.OpenCampaign();

        // The bound is not raised here, so pin 3 lies beyond it and its button takes no press.
        menu.Click(map.MapPins[3].ActionButton!);

        Assert.False(menu.Campaign.IsDialogueShown);
        Assert.Equal(1, menu.Data.Player.GetCurrentMissionID());
        // The missing log entry shows that the click never reached the handler, not just that
        // nothing came of it.
        Assert.DoesNotContain("Clicked: 3", menu.Run.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(3, "done done active closed closed boss-closed")]
    [InlineData(6, "done done done done done boss-active")]
    [InlineData(7, "done done done done done boss-done")]
    public void Pins_show_done_active_and_closed_up_to_the_players_bound(int maxAllowed, string looks)
    {
        var map = menu.Campaign.MapView!;
        // Maps each picture back to the name of its look, so that the pins can be compared as
        // readable words.
        var named = new Dictionary<Picture, string>();
        // Returns the picture already made for a name or makes one, so a name stands for a single
        // picture.
        Picture Look(string name) => named.FirstOrDefault(pair => pair.Value == name).Key ?? Add(name);
        Picture Add(string name)
        {
            var picture = new Picture(1, 1, new byte[4]);
            named[picture] = name;
            return picture;
        }

        // The pictures must be replaced before the campaign opens, because the pins take theirs
        // when the map is shown.
        map.CommonDoneSprite = Look("done");
        map.CommonActiveSprite = Look("active");
        map.CommonClosedSprite = Look("closed");
        map.BossDoneSprite = Look("boss-done");
        map.BossActiveSprite = Look("boss-active");
        map.BossClosedSprite = Look("boss-closed");
        menu.Data.Player.SetMaximumAllowedMissionWith(maxAllowed);

        menu.OpenCampaign();

        // With a bound of 3, missions 1 and 2 are done, 3 is active, 4 and 5 are closed, and the
        // sixth, the boss, is closed with its own picture.
        Assert.Equal(looks, string.Join(" ", map.MapPins.Values.Select(pin => named[pin.Picture!.Picture!])));
        // Done missions stay open to a press as well as the active one; with a bound of 7 all six
        // do.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => n <= maxAllowed), map.MapPins.Values.Select(pin => pin.ActionButton!.Interactable));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], map.MapPins.Values.Select(pin => pin.Text!.Value));
    }

    [Fact]
    public void Pins_appear_one_by_one_and_a_second_visit_makes_none_anew()
    {
        menu.ChooseMode(popup => popup.Campaign);
        var map = menu.Campaign.MapView!;
        var shownCounts = new List<int>();
        // The condition doubles as a recorder: at each check it notes how many pins are active,
        // until the reveal ends or the limit of 200 is reached.
        menu.Run.Game.StepUntil(() =>
        {
            shownCounts.Add(map.MapPins.Values.Count(pin => pin.SceneObject.ActiveSelf));
            return !map.IsRevealing;
        }, 200);
        var pins = map.MapPins.Values.ToList();
        Assert.All(pins, pin => Assert.NotNull(pin.Picture!.Picture));
        Assert.NotNull(map.SceneObject.GetComponent<Engine.Interface.Image>()!.Picture);

        // The pins of the first visit are kept in the list above, so the second can be compared
        // with them.
        menu.Click(menu.Campaign.BackButton!).ChooseMode(popup => popup.Campaign);

        // Distinct keeps the order of first sight, so this holds only if the counts ran 0, 1, 2 up
        // to 6 without skipping one; two pins appearing in the same frame would leave a gap.
        Assert.Equal(Enumerable.Range(0, 7), shownCounts.Distinct());
        // Right after the second opening the old pins are hidden again, and the reveal then starts
        // over with the same objects.
        Assert.All(pins, pin => Assert.False(pin.SceneObject.ActiveSelf));
        Assert.True(menu.Run.Game.StepUntil(() => !map.IsRevealing, 200));
        Assert.Equal(pins, map.MapPins.Values);
        Assert.All(pins, pin => Assert.True(pin.SceneObject.ActiveSelf));
    }
}
