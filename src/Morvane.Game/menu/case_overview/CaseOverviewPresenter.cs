using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Decides what the case screen shows. The first tap on the case closes the way to a second opening until the
/// animation's end has drawn, credited and shown the rewards.
/// </summary>
public sealed class CaseOverviewPresenter : MenuPresenter<ICaseOverviewPresenter, ICaseOverviewView, ICaseOverviewRouter, ICaseOverviewInteractor>, ICaseOverviewPresenter, ICaseOpeningDelegate
{
    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public CaseOverviewPresenter(ICaseOverviewView view, ICaseOverviewRouter router, Func<ICaseOverviewPresenter, ICaseOverviewInteractor> interactor)
        : base(view, router, interactor)
    {
    }

    public void Configure() => View.Configure();

    public void DisplayDataFor(Case.CaseID chosenID)
    {
        Interactor.ObserveCaseWith(chosenID);
        View.SetCaseContent(Interactor.GetCaseData());
        View.SetLockedState(!Interactor.IsCasePurchased());
        View.SetOpeningEnabled(Interactor.IsOpeningOwed());
    }

    public void ChangeRewardBasedOnAd(int multiplier)
    {
        View.ChangeGoldBy(multiplier);
        View.SetGoldVideoOffered(false);
    }

    public void PurchaseCase()
    {
        if (!Interactor.IsForSale() || !Interactor.IsEnoughGold())
        {
            return;
        }

        Interactor.Purchase();
        View.SetLockedState(!Interactor.IsCasePurchased());
        View.SetOpeningEnabled(Interactor.IsOpeningOwed());
    }

    public Shard GetDataForElement(int ID, Shard.ShardKind kind) => Interactor.GetShardDataForEnityWith(ID, kind);

    public void OnMultiplyGoldClick()
    {
        if (!Interactor.CanDoubleGold())
        {
            return;
        }

        if (!Services.Network.IsReachable)
        {
            View.ShowNetworkPopup();
            return;
        }

        // One request per opening: the offer goes while the video plays.
        View.SetGoldVideoOffered(false);
        Interactor.TryGetAdditionalGold();
    }

    public void OnLockerImageClick()
    {
        if (Interactor.IsForSale() && Interactor.IsEnoughGold())
        {
            View.ShowConfirmationPopup(Interactor.GetCaseData());
        }
    }

    public void OnDropRatesClick()
    {
        View.ShowDropRates(Interactor.GetCaseData(), Interactor.GetDropRates());
    }

    public void OnCurrencyButtonClick() => Router.NavigateToCurrencyShop();

    public void OnBack() => Router.Back();

    /// <summary>A tap on the case, reported by the case model: the opening animation is about to start.</summary>
    public bool BeginOpening()
    {
        if (!Interactor.IsOpeningOwed())
        {
            return false;
        }

        View.SetOpeningEnabled(false);
        return true;
    }

    /// <summary>The opening animation has ended: draw once, credit it whole, show it.</summary>
    public void OnEntityWith(int ID)
    {
        var reward = Interactor.RandomizeGetCaseContent();
        if (!Interactor.GiveRewards(reward))
        {
            View.ShowOpeningFailed();
            View.SetLockedState(!Interactor.IsCasePurchased());
            View.SetOpeningEnabled(Interactor.IsOpeningOwed());
            return;
        }

        View.ShowRewardsPopup(reward);
        View.SetGoldVideoOffered(Interactor.CanDoubleGold());
    }
}
