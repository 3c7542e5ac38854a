using Morvane.Engine.Interface;

namespace Morvane.Menu.CurrencyShop;

/// <summary>The card of one currency pack: what it grants, its title, and its price on the buy button.</summary>
public sealed class CurrencyShopCard : ShopCardElement
{
    /// <summary>Set in the scene: the buy button, which shows the price.</summary>
    public SpriteChangeButton? PriceContainer { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? Amount { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? Title { get; set; }

    /// <summary>Set in the scene: why the pack cannot be bought.</summary>
    public Text? Note { get; set; }

    /// <summary>Set in the scene: what the note lies on, shown only when there is a note.</summary>
    public Engine.Objects.SceneObject? NoteBand { get; set; }

    public string? ProductId { get; private set; }

    public bool CanBuy { get; private set; }

    public void Show(CurrencyPackOffer offer)
    {
        ProductId = offer.Pack.ProductId;
        CanBuy = offer.CanBuy;
        SetText(Amount, offer.AmountText);
        SetText(Title, offer.Pack.Title);
        PriceContainer?.SetButtonInfo(new SpriteChangeButtonInfo(offer.Pack.PriceText, ShopWidgets.SpendFace));
        SetText(Note, offer.Note ?? string.Empty);
        NoteBand?.SetActive(offer.Note is not null);
        if (CardInteractionButton is not null)
        {
            CardInteractionButton.Interactable = offer.CanBuy;
        }

        if (PriceContainer?.SelfButton is { } buy)
        {
            buy.Interactable = offer.CanBuy;
        }

        SceneObject.SetActive(true);
    }

    /// <summary>Both the card and its buy button start the purchase, and nothing else; the button lights up while pressed.</summary>
    public void BindPurchase(Action purchase)
    {
        PriceContainer?.SwapOnPress(ShopWidgets.SpendPressedFace);
        foreach (var button in new[] { CardInteractionButton, PriceContainer?.SelfButton })
        {
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(purchase);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
