using System.Globalization;
using Morvane.Advertisements;
using Morvane.App;
using Morvane.Controller;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

public sealed class MainInteractor : IMainInteractor, IRewardNotifier
{
    private readonly MainVideoAdsListener videoAdsListener;
    private readonly MainAdMobListener adMobListener;
    private readonly Dictionary<Quest.QuestKind, AbstractQuestGenerator> questGenerators = [];
    private readonly TimeSpan maxTimerSpan = TimeSpan.FromHours(SETTINGS_CONSTANTS.FREE_CASE_OPEN_DELTA_HOURS);
    private readonly BattleGroupBuilder groupBuilderSource;
    private readonly DataSource dataSource;
    private readonly QuestsDealer dealer;
    private readonly AdMobController? adMob;

    /// <param name="adverts">None when the scene has no advertising service: every video then fails.</param>
    public MainInteractor(IMainPresenter presenter, BattleGroupBuilder builder, DataSource source, AdMobController? adverts)
    {
        Presenter = presenter;
        videoAdsListener = new MainVideoAdsListener(this);
        adMobListener = new MainAdMobListener(this) { Controller = adverts };
        groupBuilderSource = builder;
        dataSource = source;
        adMob = adverts;
        questGenerators[Quest.QuestKind.Battle] = new BattleQuestsGenerator(dataSource.GetQuestsOf(Quest.QuestKind.Battle) ?? []);
        questGenerators[Quest.QuestKind.Menu] = new MenuQuestsGenerator(dataSource.GetQuestsOf(Quest.QuestKind.Menu) ?? []);
        questGenerators[Quest.QuestKind.DefaultBattle] = new DefaultQuestsGenerator(dataSource.GetQuestsOf(Quest.QuestKind.DefaultBattle) ?? []);
        dealer = new QuestsDealer(dataSource.Player, questGenerators);
    }

    public IMainPresenter Presenter { get; }

    public MainAdMobListener AdMobListener => adMobListener;

    public MainVideoAdsListener VideoAdsListener => videoAdsListener;

    /// <summary>
    /// Loads the day's quests, or draws three when the stored date is before today's local date (or there is
    /// none, or the saved quests cannot be read); a draw is saved at once, with today's date.
    /// </summary>
    public void LoadPlayerData()
    {
        var launchedBefore = Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        var lastDraw = LastQuestsRefreshDate();
        Services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        dataSource.FlushPreferences();
        if (!launchedBefore)
        {
            dataSource.SaveStartingProfile();
        }

        var newDay = lastDraw is not { } drawn || drawn.Date < Services.Clock.Now.Date;
        // Read whatever the day: a draw then replaces what memory holds of the file, never a file it never read.
        // Quests completed today stay gone: only a missing or unreadable file draws again within the day.
        var read = dataSource.Reload(PlayerData.SerializationKind.Quests);
        if (launchedBefore && !newDay && read)
        {
            return;
        }

        DrawQuests();
    }

    public void GameInitialize()
    {
        Services.Log.Info("GameInitialize...");
        groupBuilderSource.BuildOpponentGroup();
    }

    public void StoreBattleFlag(bool ranked)
    {
        // Setting one flag and deleting the other keeps at most one of the two keys stored.
        Services.Preferences.SetInt(ranked ? BattleSetup.RANKED_BATTLE_FLAG : BattleSetup.QUICK_BATTLE_FLAG, 1);
        Services.Preferences.DeleteKey(ranked ? BattleSetup.QUICK_BATTLE_FLAG : BattleSetup.RANKED_BATTLE_FLAG);
    }

    public bool CanStartBattle() => dataSource.HasBattleGroup();

    public int GetProfileData() => dataSource.GetPlayerRanking().Score;

    public (int Mission, int Count) GetCampaignProgress() => (dataSource.MaxAllowedMissionID, dataSource.CampaignMissionsCount);

    public (bool Heroes, bool Items) HasPendingUpgradeEntity() => (dataSource.HasPendingUpgradeHero(), dataSource.HasPendingUpgradeItem());

    /// <summary>Opened + 4 h − now on the device's UTC clock; never more than the full wait, even when the clock was set back.</summary>
    public TimeSpan? GetFreeCaseTimeLeft()
    {
        if (dataSource.GetFreeCaseTimeData().Available is not { } available)
        {
            return null;
        }

        var left = available - Services.Clock.UtcNow;
        return left <= TimeSpan.Zero ? null : left > maxTimerSpan ? maxTimerSpan : left;
    }

    public TimeSpan GetMaxTimerValue() => maxTimerSpan;

    public void SwapHero(int chosenIndex, int targetIndex) => dataSource.SwapHeroes(chosenIndex, targetIndex);

    public void RefreshQuestFor(int ID) => ShowVideo(ID, AdID.QuestRefresh, RewardType.Quest);

    public void TryGetGoldMultiplyForQuest(int questID) => ShowVideo(questID, AdID.AdditionalGold, RewardType.GoldMultiply);

    public QuestData? CompleteQuest(int ID)
    {
        var data = dataSource.GetQuestWith(ID).Data;
        // Only a pending quest pays: a second press on a completed card finds it gone.
        if (dataSource.Player.GetPendingQuestWith(ID) is null || !IsComplete(data))
        {
            return null;
        }

        dataSource.RemovePendingQuest(ID);
        dataSource.AddCurrency(data.RewardAmount);
        dataSource.SaveQuests();
        return data;
    }

    public QuestData GetQuestData(int ID) => dataSource.GetQuestWith(ID).Data;

    public List<(IGroupHeroIdentifier, I3DObject)> GetPlayerGroupData() => groupBuilderSource.GetCurrentGroupHeroesInfo();

    public List<QuestData> GetPendingQuestsData() => dataSource.GetPlayerQuests().ConvertAll(quest => quest.Data);

    /// <summary>A goal of 0 counts as reached.</summary>
    public static bool IsComplete(QuestData data) => data.Acquired >= data.Required;

    public void NotifyReward(RewardType rewardType)
    {
        Services.Log.Info("NotifyReward: " + rewardType);
        var questID = adMobListener.QuestID;
        adMobListener.QuestID = -1;
        if (questID < 0)
        {
            return;
        }

        switch (rewardType)
        {
            case RewardType.Quest when dataSource.Player.GetPendingQuestWith(questID) is not null:
                // The replaced quest is still among the exceptions of the draw, so it is not drawn again.
                dealer.AddQuest(() => dataSource.RemovePendingQuest(questID));
                dataSource.SaveQuests();
                Presenter.RefreshQuestsView(GetPendingQuestsData());
                break;
            case RewardType.GoldMultiply:
                var data = GetQuestData(questID);
                dataSource.AddCurrency(data.RewardAmount);
                Presenter.RefreshQuestGoldRewardPopup(data, 2);
                break;
        }
    }

    public void NotifyNothing() => Services.Log.Info("NotifyNothing");

    public void NotifyError()
    {
        Services.Log.Info("NotifyError");
        adMobListener.QuestID = -1;
        Presenter.OnAdvertFailed();
    }

    private void ShowVideo(int questID, AdID placement, RewardType reward)
    {
        if (adMob is not { } controller)
        {
            NotifyError();
            return;
        }

        // The listener holds a single quest, so a second request during a running video would
        // overwrite QuestID and credit the first video's reward to the wrong quest.
        if (adMobListener.ID != AdID.None)
        {
            Services.Log.Warning($"a video for quest {adMobListener.QuestID} is on its way; {placement} waits");
            return;
        }

        // Set before the start, because NotifyReward reads it when the video pays.
        adMobListener.QuestID = questID;
        controller.StartShowAd(placement, reward, adMobListener);
    }

    private void DrawQuests()
    {
        foreach (var pending in dataSource.GetPlayerQuests())
        {
            dataSource.RemovePendingQuest(pending.ID);
        }

        dealer.GenerateRandomQuests(SETTINGS_CONSTANTS.MAX_PENDING_QUESTS_COUNT);
        dataSource.SaveQuests();
    }

    /// <summary>The date of the last draw as the quests file's save wrote it (the player's culture); none when absent or unreadable.</summary>
    private static DateTime? LastQuestsRefreshDate()
    {
        if (!Services.Preferences.HasKey(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH))
        {
            return null;
        }

        var stored = Services.Preferences.GetString(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH);
        // The player's culture comes first because the save used it; the invariant one is a
        // fallback for text that culture cannot read. The order matters: 03/04 is 3 April in a
        // day-first culture but 4 March in the invariant one.
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
        {
            return date;
        }

        Services.Log.Warning($"\"{SETTINGS_CONSTANTS.LAST_QUEST_REFRESH}\" is not a date: {stored}");
        return null;
    }
}
