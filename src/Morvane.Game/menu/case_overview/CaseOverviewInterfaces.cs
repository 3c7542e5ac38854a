using System.Numerics;
using Morvane.Advertisements;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

public interface ICaseOverviewPresenter
{
    void Configure();

    void DisplayDataFor(Case.CaseID chosenID);

    void ChangeRewardBasedOnAd(int multiplier);

    void PurchaseCase();

    Shard GetDataForElement(int ID, Shard.ShardKind kind);

    void OnMultiplyGoldClick();

    void OnLockerImageClick();

    void OnDropRatesClick();

    void OnCurrencyButtonClick();

    void OnBack();
}

public interface ICaseOverviewInteractor : IRewardNotifier
{
    void ObserveCaseWith(Case.CaseID ID);

    void TryGetAdditionalGold();

    bool GiveRewards(CaseData rewardContent);

    void Purchase();

    Shard GetShardDataForEnityWith(int ID, Shard.ShardKind kind);

    CaseData GetCaseData();

    CaseData RandomizeGetCaseContent();

    bool IsCasePurchased();

    bool IsEnoughGold();

    /// <summary>Whether the case can be bought at all: it has a generator and a price the currency can reach.</summary>
    bool IsForSale();

    /// <summary>Whether an opening is owed now: a bought case, or the free case once it is due.</summary>
    bool IsOpeningOwed();

    /// <summary>Whether the gold of the last opening can still be doubled by a video.</summary>
    bool CanDoubleGold();

    CaseDropRates GetDropRates();
}

public interface ICaseOverviewRouter
{
    void NavigateToCurrencyShop();

    void Back();
}

public interface ICaseOverviewView
{
    void Configure();

    void SetLockedState(bool state);

    void SetCaseContent(CaseData data);

    void ChangeGoldBy(int multiplier);

    void ShowRewardsPopup(CaseData data);

    void ShowConfirmationPopup(CaseData data);

    void ShowNetworkPopup();

    /// <summary>A notice that the opening could not be credited; the case stays owed.</summary>
    void ShowOpeningFailed();

    /// <summary>Whether a tap on the case starts the opening.</summary>
    void SetOpeningEnabled(bool state);

    /// <summary>Whether the rewards popup still offers its video.</summary>
    void SetGoldVideoOffered(bool state);

    void ShowDropRates(CaseData data, CaseDropRates rates);
}

/// <summary>Who shows a shard's hint after a long press on it in the content grid.</summary>
public interface ILongScrollElementPressHint
{
    void ShowHintFor(Vector2 pos, int ID, Shard.ShardKind kind);
}

/// <summary>The two videos the case screens offer, over whichever advertising service serves each.</summary>
public interface ICaseVideos
{
    /// <summary>A video whose reward pays an opened case's gold once more.</summary>
    void ShowGoldVideo(IRewardNotifier notifier);

    /// <summary>A video whose reward opens the free case.</summary>
    void ShowFreeCaseVideo(IRewardNotifier notifier);
}
