/*
 * Plays the daily quests through MainScreenLaunch, which starts the game on a set clock, clicks
 * cards and popups and exposes both the live data and what was saved. Calling Launch again on the
 * same run is a restart: the clock and the saves carry over, so only what was saved survives. Most
 * tests therefore compare the live value with its saved twin. A video runs over many frames, so
 * WaitForTheVideo has to come between the click and the checks on its outcome.
 */
using Morvane.Advertisements;
using Morvane.App;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.MainScreen;

/// <summary>The daily quests through the real main screen on the shipped content, over restarts on a set device clock.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class DailyQuestTests
{
    /// <summary>
    /// Each row gives two visits in local time and whether the quests are kept. The calendar day
    /// decides and not the time between: 13 hours within a day keep them, while four and a half
    /// hours across midnight renew them. In the last row the clock goes back a day, and the quests
    /// are kept.
    /// </summary>
    public static TheoryData<string, string, bool> Visits => new()
    {
        { "2026-03-10 09:00", "2026-03-10 22:00", true },
        { "2026-03-10 00:10", "2026-03-10 00:30", true },
        { "2026-03-10 20:00", "2026-03-11 00:30", false },
        { "2026-03-10 23:00", "2026-03-11 08:00", false },
        { "2026-12-31 20:00", "2027-01-01 09:00", false },
        { "2027-01-01 09:00", "2026-12-31 20:00", true },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void The_first_visit_of_a_day_draws_three_quests_and_later_visits_that_day_keep_them_with_their_progress(string first, string second, bool kept)
    {
        using var run = new MainScreenLaunch(DateTime.Parse(first, System.Globalization.CultureInfo.InvariantCulture)).Launch();
        var drawn = run.Pending.ConvertAll(quest => quest.ID);
        Assert.Equal(3, drawn.Distinct().Count());
        // One point of progress marks this draw, so that kept quests can be told from new ones. It
        // is saved by hand because the restart below reads the saves.
        run.Pending[0].GetSome(1);
        Assert.True(PlayerData.Instance!.Serialize(PlayerData.SerializationKind.Quests));

        // The clock is set in UTC while the rows are local, so the offset is taken off. Without
        // this, visits shortly before or after midnight could land on another day.
        run.Clock.UtcNow = DateTime.Parse(second, System.Globalization.CultureInfo.InvariantCulture) - MainScreenLaunch.LOCAL_OFFSET;
        run.Launch();

        Assert.Equal(3, run.Pending.Count);
        if (kept)
        {
            Assert.Equal(drawn, run.Pending.ConvertAll(quest => quest.ID));
            Assert.Equal(1, run.Pending[0].Data.Acquired);
        }
        else
        {
            // The IDs are not compared with the first draw; zero progress and the stored refresh
            // day are what show the renewal.
            Assert.All(run.Pending, quest => Assert.Equal(0, quest.Data.Acquired));
            // The day is stored as text in the current culture, so the expected text has to be
            // formatted the same way.
            Assert.Equal(run.Clock.Now.Date.ToString(System.Globalization.CultureInfo.CurrentCulture),
                Platform.Services.Preferences.GetString(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH));
        }
    }

    [Fact]
    public void A_restart_keeps_the_days_quests_and_their_progress_as_the_save_files_hold_them()
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch();
        run.Pending[1].GetSome(1);
        PlayerData.Instance!.Serialize(PlayerData.SerializationKind.Quests);
        var saved = run.SavedQuestLines;

        // Six hours after 10:00 is still the same day, so the restart has no cause to renew the
        // quests.
        run.Clock.Advance(TimeSpan.FromHours(6));
        run.Launch();

        Assert.Equal(saved, run.SavedQuestLines);
        Assert.Contains("\"Acquired\":1", saved[1], StringComparison.Ordinal);
        Assert.Equal(1, run.Pending[1].Data.Acquired);
    }

    [Fact]
    public void A_reached_quest_is_claimed_from_its_card_paid_saved_and_removed_and_a_second_claim_pays_nothing()
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch();
        var quest = run.Pending[0];
        quest.GetSome(quest.Data.Required);
        var before = run.Data.Player.Currency.Amount;
        run.OpenQuests();
        // The first claim comes from the card. The second goes straight to the presenter with the
        // same ID, and the gold is checked after both, so a second payment would show.
        run.Click(run.CardOf(quest.ID).CompleteButtons[0]);
        ((IQuest)run.Main.Presenter!).Complete(quest.ID);

        Assert.Equal(before + quest.Data.RewardAmount, run.Data.Player.Currency.Amount);
        Assert.Equal(run.Data.Player.Currency.Amount, run.SavedCurrency);
        // The claimed quest leaves a gap, in memory and in the saves, and no new one is drawn that
        // day.
        Assert.Equal(2, run.Pending.Count);
        Assert.Equal(2, run.SavedQuestLines.Length);
        var popup = run.Popups.GetPopup<QuestCompletePopup>();
        Assert.True(popup.IsVisible());
        Assert.True(popup.AdvertisementInteractionButton!.SceneObject.ActiveSelf, "the reward can be doubled");
        Assert.Equal("+" + quest.Data.RewardAmount + " gold", popup.RewardText!.Value);
    }

    /// <summary>
    /// The columns are the video's outcome, whether the network is up, how often the reward is paid
    /// in all, and whether the no-network popup shows. With a reward of 40, a finished video gives
    /// 80 and the other rows 40. Skipping is the player's choice and shows no error, while a failed
    /// video and a missing network do.
    /// </summary>
    public static TheoryData<AdScript, bool, int, bool> Doublings => new()
    {
        { AdScript.Finish, true, 2, false },
        { AdScript.Skip, true, 1, false },
        { AdScript.Fail, true, 1, true },
        { AdScript.Finish, false, 1, true },
    };

    [Theory]
    [MemberData(nameof(Doublings))]
    public void The_reward_is_doubled_only_by_a_video_watched_to_the_end_and_saved_at_once(AdScript ads, bool online, int paidTimes, bool errorShown)
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch(ads);
        var quest = run.Pending[0];
        var reward = quest.Data.RewardAmount;
        quest.GetSome(quest.Data.Required);
        // Taken before the claim, so the plain reward is the first of the paidTimes.
        var before = run.Data.Player.Currency.Amount;
        run.OpenQuests().Click(run.CardOf(quest.ID).CompleteButtons[0]);
        // The network is cut only after the claim, so the offline row still has its single reward.
        run.Network.IsReachable = online;

        run.Click(run.Popups.GetPopup<QuestCompletePopup>().AdvertisementInteractionButton!).WaitForTheVideo();

        Assert.Equal(before + paidTimes * reward, run.Data.Player.Currency.Amount);
        Assert.Equal(run.Data.Player.Currency.Amount, run.SavedCurrency);
        Assert.Equal(errorShown, run.Popups.GetPopup<NoInternetPopup>().IsVisible());
        if (paidTimes == 2)
        {
            Assert.Equal("+" + 2 * reward + " gold", run.Popups.GetPopup<QuestCompletePopup>().RewardText!.Value);
            Assert.False(run.Popups.GetPopup<QuestCompletePopup>().AdvertisementInteractionButton!.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(AdScript.Finish, true)]
    [InlineData(AdScript.Skip, false)]
    public void A_quest_is_replaced_by_a_watched_video_with_another_and_saved(AdScript ads, bool replaced)
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch(ads);
        var before = run.Pending.ConvertAll(quest => quest.ID);
        var refreshed = before[1];

        run.OpenQuests().Click(run.CardOf(refreshed).RefreshTask!).WaitForTheVideo();

        var after = run.Pending.ConvertAll(quest => quest.ID);
        // Three different quests must remain either way, so a replacement may not repeat one that
        // stayed.
        Assert.Equal(3, after.Distinct().Count());
        Assert.Equal(!replaced, after.Contains(refreshed));
        Assert.Equal(3, run.SavedQuestLines.Length);
        // The comma closes the number in the search text; without it ID 1 would also match ID 12.
        Assert.Equal(replaced, !run.SavedQuestLines.Any(line => line.Contains($"\"ID\":{refreshed},", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sponsored_video_counts_down_on_real_time_and_only_closing_it_once_finished_rewards(bool watched)
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch();
        var refreshed = run.Pending[0].ID;
        run.OpenQuests().Click(run.CardOf(refreshed).RefreshTask!);
        // Loading takes some frames, so the test steps until the video is there and gives up after
        // 200 steps.
        Assert.True(run.Game.StepUntil(() => run.Adverts.Screen!.Current is not null, 200), "the video opens once loaded");
        var video = run.Adverts.Screen!.Current!;
        run.Game.Step(2);
        Assert.Equal("Reward in 5 s", video.Countdown!.Value);

        // Half of the five seconds is left, and the countdown rounds 2.5 up to 3. The close button
        // has to stay hidden until the end.
        run.Game.StepSeconds(2.5);
        Assert.Equal("Reward in 3 s", video.Countdown.Value);
        Assert.False(video.CloseButton!.SceneObject.ActiveSelf);
        if (watched)
        {
            // That makes 5.5 seconds, past the end, so the skip button is gone and closing now
            // earns the reward.
            run.Game.StepSeconds(3);
            Assert.False(video.SkipButton!.SceneObject.ActiveSelf);
            run.Click(video.CloseButton);
        }
        else
        {
            run.Click(video.SkipButton!);
        }

        run.WaitForTheVideo();
        // After a skip the quest is still pending; after a finished video it has been replaced.
        Assert.Equal(!watched, run.Pending.Exists(quest => quest.ID == refreshed));
    }

    [Fact]
    public void Offline_a_refresh_shows_the_no_network_popup_and_changes_nothing()
    {
        using var run = new MainScreenLaunch(new DateTime(2026, 5, 4, 10, 0, 0)).Launch();
        // The network goes down only after the launch, so the quests are already drawn and just
        // the refresh meets the missing connection.
        run.Network.IsReachable = false;
        var before = run.Pending.ConvertAll(quest => quest.ID);

        run.OpenQuests().Click(run.CardOf(before[0]).RefreshTask!);

        Assert.True(run.Popups.GetPopup<NoInternetPopup>().IsVisible());
        Assert.Equal(before, run.Pending.ConvertAll(quest => quest.ID));
    }

    /// <summary>
    /// Three of four gives 75, and more than the goal stays at 100. A goal of zero must not divide
    /// by zero and reads 100. The largest int times 100 would wrap to -100 in 32 bits, so that row
    /// holds the calculation to a form that survives large counts.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 75)]
    [InlineData(0, 4, 0)]
    [InlineData(5, 4, 100)]
    [InlineData(0, 0, 100)]
    [InlineData(int.MaxValue, 3, 100)]
    public void A_cards_bar_shows_whole_percent_and_a_goal_of_nothing_counts_as_done(int acquired, int required, int percent)
    {
        Assert.Equal(percent, DailyQuestElement.ProgressOf(new QuestData { Acquired = acquired, Required = required }));
    }
}
