using Morvane.Advertisements;
using Morvane.Menu.CaseOverview;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.CasesShop;

/// <summary>Lists the cases, keeps the free case's wait, and lets a video give the free case to a player who has none.</summary>
/// <param name="videos">Asked at each request, so a service that arrives later is still used.</param>
public sealed class CasesShopInteractor(ICasesShopPresenter presenter, DataSource source, Func<ICaseVideos?> videos) : ICasesShopInteractor
{
    private static readonly TimeSpan FULL_WAIT = TimeSpan.FromHours(SETTINGS_CONSTANTS.FREE_CASE_OPEN_DELTA_HOURS);

    public ICasesShopPresenter Presenter { get; } = presenter;

    public CaseOffer[] GetCasesData()
    {
        TryBuildFreeCase(source);
        var maximum = source.GetPlayerCurrency().MaxAmount;
        return
        [
            .. source.Cases.Values.Select(entry => new CaseOffer(entry.Data, source.PlayerHasPendingCaseOf(entry.ID),
                CaseOpening.Opens(entry.Rarity) && entry.Data.Price <= maximum)),
        ];
    }

    public bool InspectCaseWith(int ID)
    {
        if (ID != (int)Case.CaseID.Free || source.PlayerHasPendingCaseOf(ID))
        {
            return true;
        }

        if (source.Cases.GetValueOrDefault(Case.CaseID.Free) is { } free)
        {
            Presenter.ShowConfirmationPopup(free.Data.Sprite);
        }

        return false;
    }

    public void ShowAdvertisement()
    {
        if (videos() is not { } service)
        {
            Services.Log.Error("the cases shop has no advertising service to show the free case's video");
            NotifyError();
            return;
        }

        service.ShowFreeCaseVideo(this);
    }

    public void NotifyReward(RewardType rewardType)
    {
        Services.Log.Info("NotifyReward");
        if (rewardType == RewardType.FreeCase)
        {
            Presenter.Router.NavigateToCaseOverview((int)Case.CaseID.Free);
        }
    }

    public void NotifyNothing() => Services.Log.Info("Ad has been skipped.");

    public void NotifyError() => Services.Log.Info("An error occured during ad show/watch.");

    /// <summary>
    /// The free case's wait from the stored instant of its last opening: what is left of the four hours on the
    /// UTC clock, none once it is over, and never more than the full wait when the clock was set back.
    /// </summary>
    private static void TryBuildFreeCase(DataSource source)
    {
        if (source.Cases.GetValueOrDefault(Case.CaseID.Free) is not { } free
            || source.GetFreeCaseTimeData() is not ({ } opened, { } available))
        {
            return;
        }

        var left = available - Services.Clock.UtcNow;
        if (left <= TimeSpan.Zero)
        {
            free.UpdateOpenTimes(null, null);
            return;
        }

        free.UpdateOpenTimes(opened.TimeOfDay, left > FULL_WAIT ? FULL_WAIT : left);
    }
}
