namespace Morvane.Advertisements;

/// <summary>What a watched video grants.</summary>
public enum RewardType
{
    Quest = 0,
    GoldMultiply = 1,
    FreeCase = 2,
    None = 3,
}

/// <summary>How a screen's interactor hears the outcome of a video it asked for.</summary>
public interface IRewardNotifier
{
    /// <summary>The video was watched to the end: grant the reward.</summary>
    void NotifyReward(RewardType rewardType);

    /// <summary>The video was skipped: grant nothing.</summary>
    void NotifyNothing();

    /// <summary>The video could not be loaded or shown.</summary>
    void NotifyError();
}

/// <summary>The placements of the first service.</summary>
public enum AdID
{
    FreeCaseVideo = 0,
    AdditionalGold = 1,
    QuestRefresh = 2,
    None = 3,
}

/// <summary>The placements of the second service.</summary>
public enum AddID
{
    RewardVideo = 0,
    RegularVideo = 1,
    Count = 2,
}

/// <summary>How a video of the second service ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
