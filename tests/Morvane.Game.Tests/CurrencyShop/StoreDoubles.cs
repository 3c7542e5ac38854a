using Morvane.Menu.CurrencyShop;
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

/// <summary>Holds the store's timed calls until the test lets real time pass.</summary>
internal sealed class ManualStoreTimer : IStoreTimer
{
    private readonly List<Action> due = [];

    public void After(float seconds, Action action) => due.Add(action);

    /// <summary>Runs every call that is due, and the ones those start, until none is left.</summary>
    public void RunAll()
    {
        while (due.Count > 0)
        {
            var next = due[0];
            due.RemoveAt(0);
            next();
        }
    }
}

/// <summary>A player at the confirmation prompt who answers at the test's word.</summary>
internal sealed class PlayerAtPrompt : IPurchasePrompt
{
    private Action<bool>? answer;

    public List<string> Asked { get; } = [];

    public int Closed { get; private set; }

    public bool IsOpen => answer is not null;

    public void Ask(StoreProduct product, Action<bool> answer)
    {
        Asked.Add(product.Definition.Id);
        this.answer = answer;
    }

    public List<string> Outcomes { get; } = [];

    public void ShowOutcome(string outcome) => Outcomes.Add(outcome);

    public void Close()
    {
        Closed++;
        answer = null;
    }

    public void Answer(bool confirmed)
    {
        var pending = answer ?? throw new InvalidOperationException("nothing was asked");
        pending(confirmed);
    }
}

/// <summary>The shop's view reduced to what it was last told.</summary>
internal sealed class RecordingShopView : ICurrencyShopView
{
    public ICurrencyShopContent? Content { get; private set; }

    public bool LoaderShown { get; private set; }

    public IReadOnlyList<CurrencyPackOffer> Offers { get; private set; } = [];

    public List<string> Errors { get; } = [];

    public int Resets { get; private set; }

    public void Configure(ICurrencyShopContent contentDelegate) => Content = contentDelegate;

    public void Reset() => Resets++;

    public void ShowError(string message) => Errors.Add(message);

    public void StartContentLoader() => LoaderShown = true;

    public void StopContentLoader() => LoaderShown = false;

    public void DisplayOffers(IReadOnlyList<CurrencyPackOffer> offers) => Offers = offers;

    public CurrencyPackOffer OfferOf(string productId) => Offers.Single(offer => offer.Pack.ProductId == productId);
}
