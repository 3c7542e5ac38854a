/*
 * Applies the rules of the case screen to the player's data: what is owed, what is for sale and
 * what an opening pays. ObserveCaseWith comes first, because the queries about a case look up the
 * ID it stores. An opening runs through RandomizeGetCaseContent and then GiveRewards with that
 * same result, which leaves its gold in goldToDouble. TryGetAdditionalGold hands this object to
 * the video service, whose answer arrives through one of the Notify methods, and these clear
 * goldToDouble again.
 */
using System.Globalization;
using Morvane.Advertisements;
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Buys, draws and credits the case on display. An opening is credited whole or not at all, only while the
/// case is owed, and its gold can be doubled by one video.
/// </summary>
/// <param name="videos">Asked at each request, so a service that arrives later is still used.</param>
public sealed class CaseOverviewInteractor(ICaseOverviewPresenter presenter, DataSource source, Func<ICaseVideos?> videos) : ICaseOverviewInteractor
{
    public const string WRONG_CASE = "ChosenCaseId wrong or does not exist";

    private readonly CaseOpening opening = new(source.Pools, source.GetRaritySprite);
    private Case.CaseID chosenCaseID;
    // The gold of the last credited opening until a video doubles it or the player moves on.
    private int? goldToDouble;

    public ICaseOverviewPresenter Presenter { get; } = presenter;

    public Case.CaseID ChosenCaseID => chosenCaseID;

    public void ObserveCaseWith(Case.CaseID ID)
    {
        chosenCaseID = ID;
        // Gold left from an earlier opening must not be doubled once another case is on display.
        goldToDouble = null;
        if (ID == Case.CaseID.Free)
        {
            // Showing the free case is enough to make it pending; the time check in IsOpeningOwed
            // then decides when it may be opened.
            source.AddPendingCaseOf((int)Case.CaseID.Free);
        }
    }

    public CaseData GetCaseData()
    {
        var chosen = ChosenCase();
        var record = chosen.Data;
        // Shards listed in the case's own record win; a null or empty list has the content built
        // from the case instead.
        return record.Shards is { Count: > 0 } ? record : opening.BuildContent(chosen);
    }

    /// <summary>
    /// Draws without crediting anything, so the caller must pass this very result to GiveRewards
    /// and to the popup; a second call would be a second draw.
    /// </summary>
    public CaseData RandomizeGetCaseContent() => opening.DrawOpening(ChosenCase());

    public bool GiveRewards(CaseData rewardContent)
    {
        if (!IsOpeningOwed())
        {
            Services.Log.Warning($"case {chosenCaseID} is not owed an opening, so nothing is credited");
            return false;
        }

        var shards = rewardContent.Shards ?? [];
        // The whole list is checked before the first shard is added. Checking inside the loop
        // below could leave an opening half credited.
        if (source.UnknownShards(shards) is { Count: > 0 } unknown)
        {
            Services.Log.Error($"case {chosenCaseID} drew shards the catalogue does not know ("
                + string.Join(", ", unknown.Select(shard => $"{shard.Kind} {shard.EntityID}")) + "), so nothing of the opening is credited");
            return false;
        }

        foreach (var shard in shards)
        {
            source.AddShards(shard);
        }

        source.GetPlayerCurrency().Add(rewardContent.RewardGold);
        var chosen = ChosenCase();
        if (chosenCaseID == Case.CaseID.Free)
        {
            // The free case is held back by its next opening time, not by removing its pending
            // entry as is done for other cases below.
            RememberFreeOpening(chosen);
        }

        foreach (var questID in chosen.Data.RelatedQuestsID ?? [])
        {
            // A related quest that the player does not have is skipped, and the opening still
            // counts.
            source.GetPlayerQuests().FirstOrDefault(quest => quest.ID == questID)?.Acquire();
        }

        if (chosenCaseID != Case.CaseID.Free)
        {
            source.RemovePendingCaseOf((int)chosenCaseID);
        }

        source.SaveKinds(PlayerData.SerializationKind.Quests, PlayerData.SerializationKind.Currency, PlayerData.SerializationKind.EntitiesProgress);
        goldToDouble = rewardContent.RewardGold;
        return true;
    }

    public void Purchase()
    {
        if (!IsForSale())
        {
            Services.Log.Warning($"case {chosenCaseID} is not for sale");
            return;
        }

        var currency = source.GetPlayerCurrency();
        // Works out the balance before touching it: 250 gold against a price of 300 gives -50 and
        // changes nothing, while exactly 300 leaves 0 and buys.
        var left = currency.Amount - ChosenCase().Data.Price;
        if (left < 0)
        {
            Services.Log.Info("Not enough gold");
            return;
        }

        currency.Amount = left;
        if (chosenCaseID == Case.CaseID.Free)
        {
            source.RemovePendingCaseOf((int)Case.CaseID.Free);
        }
        else
        {
            source.AddPendingCaseOf((int)chosenCaseID);
        }

        source.SaveKinds(PlayerData.SerializationKind.Cases, PlayerData.SerializationKind.Currency);
    }

    public Shard GetShardDataForEnityWith(int ID, Shard.ShardKind kind) => source.GetShardDataFor(ID, kind);

    public bool IsCasePurchased() => source.PlayerHasPendingCaseOf((int)chosenCaseID);

    public bool IsEnoughGold() => source.GetPlayerCurrency().Amount >= ChosenCase().Data.Price;

    /// <summary>
    /// A price above the most the currency can hold could not be saved up for, so such a case is
    /// not for sale. Having too little gold now is a separate question, answered by IsEnoughGold.
    /// </summary>
    public bool IsForSale() => opening.CanOpen(ChosenCase()) && ChosenCase().Data.Price <= source.GetPlayerCurrency().MaxAmount;

    public bool IsOpeningOwed()
    {
        if (!IsCasePurchased() || !opening.CanOpen(ChosenCase()))
        {
            return false;
        }

        // Only the free case waits for the clock. No recorded time means it is due now; with a
        // time of 12:00 it is refused at 11:59 and owed from 12:00 on.
        return chosenCaseID != Case.CaseID.Free
            || source.GetFreeCaseTimeData().Available is not { } available
            || available <= Services.Clock.UtcNow;
    }

    public bool CanDoubleGold() => goldToDouble is not null;

    public CaseDropRates GetDropRates() => opening.DropRatesOf(ChosenCase());

    public void TryGetAdditionalGold()
    {
        if (!CanDoubleGold())
        {
            return;
        }

        Services.Log.Info("ICaseOverviewInteractor.WatchVideoAd");
        // A missing service ends the same way as a failed video: the offer is withdrawn and the
        // screen goes back.
        if (videos() is not { } service)
        {
            Services.Log.Error("the case screen has no advertising service to show the gold video");
            NotifyError();
            return;
        }

        service.ShowGoldVideo(this);
    }

    public void NotifyReward(RewardType rewardType)
    {
        if (goldToDouble is not { } gold)
        {
            Services.Log.Warning("a video reward came with no opened case's gold to double");
            return;
        }

        // Cleared before paying, so a repeated reward call finds null and adds nothing. With 50
        // gold, GiveRewards paid the first 50 and this adds 50 more, which matches the multiplier
        // of 2 shown in the popup.
        goldToDouble = null;
        source.GetPlayerCurrency().Add(gold);
        Presenter.ChangeRewardBasedOnAd(2);
        source.SaveKinds(PlayerData.SerializationKind.Currency);
    }

    /// <summary>
    /// A skipped video also uses up the offer and leaves the screen; the gold already credited
    /// stays.
    /// </summary>
    public void NotifyNothing()
    {
        Services.Log.Info("Ad has been skipped.");
        goldToDouble = null;
        Presenter.OnBack();
    }

    public void NotifyError()
    {
        Services.Log.Info("An error occured during ad show/watch.");
        goldToDouble = null;
        Presenter.OnBack();
    }

    /// <summary>
    /// An ID without a case throws here, so the queries built on this method fail loudly instead of
    /// working on null.
    /// </summary>
    private Case ChosenCase() => source.GetCaseWith(chosenCaseID) ?? throw new InvalidOperationException(WRONG_CASE);

    /// <summary>The instant of the opening survives restarts in the preferences; the case keeps the wait for this run.</summary>
    private void RememberFreeOpening(Case freeCase)
    {
        var now = Services.Clock.UtcNow;
        freeCase.UpdateOpenTimes(now.TimeOfDay, TimeSpan.FromHours(SETTINGS_CONSTANTS.FREE_CASE_OPEN_DELTA_HOURS));
        // Stored as whole Unix seconds in invariant digits, so fractions of a second are dropped
        // and the text does not depend on the culture.
        Services.Preferences.SetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN,
            new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        source.FlushPreferences();
    }
}
