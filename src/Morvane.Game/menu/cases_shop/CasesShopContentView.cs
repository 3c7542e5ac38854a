/*
 * Binds the case cards to their taps and fills them from the offers. ConfigureContent gives a card
 * a listener that reports its case id to the delegate, and DisplayData matches offers to cards by
 * the same id, so the order of the offers does not matter. A card's ID must be set before either
 * call.
 */
using System.Globalization;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.CasesShop;

/// <summary>The row of case cards; each card reports its own case when tapped.</summary>
public sealed class CasesShopContentView : ShopReplacableContentView
{
    public const int MAX_CARDS = 5;
    public const string NOT_SOLD_COST = "—";

    /// <summary>Set in the scene: the action of a case not yet bought, of the free case when due, of a bought case, of a case not sold.</summary>
    public string DefaultRegularButtonText { get; set; } = "Look inside";

    public string DefaultFreeButtonText { get; set; } = "Open for free";

    public string PurchasedRegularButtonText { get; set; } = "Open";

    public string SealedButtonText { get; set; } = "Sealed";

    public override void ConfigureContent(IContent shopDelegate)
    {
        ContentDelegate = shopDelegate;
        // Take counts before OfType filters, so an element of another type uses up one of the five
        // places.
        foreach (var card in Cards.Take(MAX_CARDS).OfType<CasesShopCaseCardView>())
        {
            if (card.CardInteractionButton is { } tap)
            {
                var id = (int)card.ID;
                // Clearing first keeps a repeated call from reporting one tap twice.
                tap.OnClick.RemoveAllListeners();
                tap.OnClick.AddListener(() => shopDelegate.OnEntityWith(id));
            }
        }
    }

    public void DisplayData(IReadOnlyList<CaseOffer> data)
    {
        foreach (var card in Cards.OfType<CasesShopCaseCardView>())
        {
            // The nullable cast makes a missing case come out as null; without it FirstOrDefault
            // would return a default offer with null Data.
            if (data.Cast<CaseOffer?>().FirstOrDefault(offer => offer!.Value.Data.ID == card.ID) is not { } offer)
            {
                Services.Log.Error($"the card of case {card.ID} has no case in the catalogue");
                card.SceneObject.SetActive(false);
                continue;
            }

            card.SceneObject.SetActive(true);
            var record = offer.Data;
            var cost = !offer.IsForSale ? NOT_SOLD_COST : record.ID == Case.CaseID.Free ? "Free" : record.Price.ToString("N0", CultureInfo.InvariantCulture);
            var action = !offer.IsForSale ? SealedButtonText : offer.IsPending ? PurchasedRegularButtonText : DefaultRegularButtonText;
            card.Show(record, cost, action, !offer.IsForSale);
            // Sealed cards stay tappable too; only the free case's wait, set below, turns tapping
            // off, and that call also replaces the action text.
            card.SetTappable(true);
            if (record.ID == Case.CaseID.Free)
            {
                card.DisplayFreeCaseTime(record.TimeTillNextOpen, DefaultFreeButtonText);
            }
        }

        Animate();
    }
}
