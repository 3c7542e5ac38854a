using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Decides what the case screen shows. The first tap on the case closes the way to a second opening until the
/// animation's end has drawn, credited and shown the rewards.
/// </summary>
public sealed class CaseOverviewPresenter(ICaseOverviewView view) : ICaseOverviewPresenter, ICaseOpeningDelegate
{
    public ICaseOverviewView View { get; } = view;

    public ICaseOverviewInteractor? Interactor { get; set; }

    public ICaseOverviewRouter? Router { get; set; }

    public void Configure()
    {
        Interactor?.Configure();
        View.Configure();
    }

    public void DisplayDataFor(Case.CaseID chosenID)
    {
        if (Interactor is not { } interactor)
        {
            return;
        }

        interactor.ObserveCaseWith(chosenID);
        View.SetCaseContent(interactor.GetCaseData());
        View.SetLockedState(!interactor.IsCasePurchased());
        View.SetOpeningEnabled(interactor.IsOpeningOwed());
    }

    public void ChangeRewardBasedOnAd(int multiplier)
    {
        View.ChangeGoldBy(multiplier);
        View.SetGoldVideoOffered(false);
    }

    public void PurchaseCase()
    {
        if (Interactor is not { } interactor || !interactor.IsForSale() || !interactor.IsEnoughGold())
        {
            return;
        }

        interactor.Purchase();
        View.SetLockedState(!interactor.IsCasePurchased());
        View.SetOpeningEnabled(interactor.IsOpeningOwed());
    }

    public Shard GetDataForElement(int ID, Shard.ShardKind kind) => Interactor?.GetShardDataForEnityWith(ID, kind) ?? new Shard(ID);

    public void OnMultiplyGoldClick()
    {
        if (Interactor is not { } interactor || !interactor.CanDoubleGold())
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
        interactor.TryGetAdditionalGold();
    }

    public void OnLockerImageClick()
    {
        if (Interactor is { } interactor && interactor.IsForSale() && interactor.IsEnoughGold())
        {
            View.ShowConfirmationPopup(interactor.GetCaseData());
        }
    }

    public void OnDropRatesClick()
    {
        if (Interactor is { } interactor)
        {
            View.ShowDropRates(interactor.GetCaseData(), interactor.GetDropRates());
        }
    }

    public void OnCurrencyButtonClick() => Router?.NavigateToCurrencyShop();

    public void OnBack() => Router?.Back();

    /// <summary>A tap on the case, reported by the case model: the opening animation is about to start.</summary>
    public bool BeginOpening()
    {
        if (Interactor?.IsOpeningOwed() != true)
        {
            return false;
        }

        View.SetOpeningEnabled(false);
        return true;
    }

    /// <summary>The opening animation has ended: draw once, credit it whole, show it.</summary>
    public void OnEntityWith(int ID)
    {
        if (Interactor is not { } interactor)
        {
            return;
        }

        var reward = interactor.RandomizeGetCaseContent();
        if (!interactor.GiveRewards(reward))
        {
            View.ShowOpeningFailed();
            View.SetLockedState(!interactor.IsCasePurchased());
            View.SetOpeningEnabled(interactor.IsOpeningOwed());
            return;
        }

        View.ShowRewardsPopup(reward);
        View.SetGoldVideoOffered(interactor.CanDoubleGold());
    }
}
