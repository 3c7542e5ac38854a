using System.Collections;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using static Morvane.Menu.UpgradableShopCard;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>
/// The scrolling cards of heroes or items. Each card shows one of three states (owned, locked, in development);
/// what an owned or locked card offers is each screen's own, the rest is shared here.
/// </summary>
public abstract class UpgradableShowContentView : ShopReplacableContentView
{
    private readonly Dictionary<CardState, Action<UpgradableShopCard, IUpgradableEntity, ScreenID>> cardButtonsStrategy = [];

    /// <summary>Set in the scene: the scrolled area the cards lie in.</summary>
    public RectTransform? ScrolledArea { get; set; }

    /// <summary>Set in the scene: the scrolling of the cards, put back to the start on every refresh.</summary>
    public ScrollArea? Area { get; set; }

    /// <summary>Set in the scene: the widest the strip of cards may be; fewer cards stand in its middle.</summary>
    public float MaxStripWidth { get; set; }

    /// <summary>Set in the scene: the action button's pictures for each action.</summary>
    public Picture? EmptyButtonSprite { get; set; }

    public Picture? SelectedButtonSprite { get; set; }

    public Picture? SelectButtonSprite { get; set; }

    public Picture? UpgradeButtonSprite { get; set; }

    public Picture? CreateButtonSprite { get; set; }

    public Picture? SellButtonSprite { get; set; }

    public IUpgradableContent? UpgradableContent { get; private set; }

    /// <summary>The delegate must also select and upgrade: a plain one is a wiring mistake and fails at once.</summary>
    public override void ConfigureContent(IContent shopDelegate)
    {
        base.ConfigureContent(shopDelegate);
        UpgradableContent = (IUpgradableContent)shopDelegate;
        cardButtonsStrategy[CardState.Available] = DisplayAvailableCardInfo;
        cardButtonsStrategy[CardState.InDev] = DisplayInDevCardInfo;
        cardButtonsStrategy[CardState.Locked] = DisplayLockedCardInfo;
    }

    public abstract void DisplayAvailableCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID actionDeterminer);

    public abstract void DisplayLockedCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID screenID);

    /// <summary>A card still in development offers nothing: its texts are shown for a moment and cleared under its cover.</summary>
    public virtual void DisplayInDevCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID screenID)
    {
        card.CardButton?.SetButtonInfo(BuildChangeButtonInfo(string.Empty, EmptyButtonSprite));
        card.DisplayEntityData(data.ID, data.Name, data.Level);
        if (card.CardButton?.SelfButton is { } action)
        {
            action.Interactable = false;
        }

        card.ClearData();
    }

    /// <summary>An owned card shows no cover, even when its entity is also marked in development.</summary>
    public virtual CardState GetCardState(UpgradableShopCard card, bool isAvailable, bool isInDev)
    {
        if (!isAvailable && isInDev)
        {
            card.CardLocker?.LockView(true, CommingSoonSprite);
            return CardState.InDev;
        }

        if (isAvailable)
        {
            card.CardLocker?.LockView(false, null);
            return CardState.Available;
        }

        card.CardLocker?.LockView(true, LockedSprite);
        return CardState.Locked;
    }

    public abstract void RefreshContentWith(IList entities, IList inUse, List<int> availableIds, ScreenID route);

    /// <summary>Narrows the strip to <paramref name="shown"/> cards, so a short list stands in the middle.</summary>
    protected void FitStrip(int shown)
    {
        if (RectTransform is { } rect && MaxStripWidth > 0f)
        {
            rect.SizeDelta = rect.SizeDelta with { X = ShopWidgets.StripWidth(shown, MaxStripWidth) };
        }
    }

    /// <summary>Shows the card in its state the way the state's display operation does.</summary>
    public void DisplayCard(UpgradableShopCard card, IUpgradableEntity data, CardState state, ScreenID route)
    {
        if (cardButtonsStrategy.TryGetValue(state, out var display))
        {
            display(card, data, route);
        }
    }

    /// <summary>The card's tap, and nothing else, reports its entity.</summary>
    public void RefreshCardClickDelegate(UpgradableShopCard card, int entityID)
    {
        card.ClearAllButtonsDelegate();
        if (ContentDelegate is { } content)
        {
            card.CardInteractionButton?.OnClick.AddListener(() => content.OnEntityWith(entityID));
        }
    }

    /// <summary>With no action the action button cannot be pressed; with one, a press runs it with the entity's id.</summary>
    public static void AssignDelegates(UpgradableShopCard card, int ID, Action<int>? clickDel)
    {
        if (card.CardButton?.SelfButton is not { } action)
        {
            return;
        }

        action.Interactable = clickDel is not null;
        if (clickDel is not null)
        {
            action.OnClick.AddListener(() => clickDel(ID));
        }
    }

    public static bool IsEnoughtShards(IUpgradableEntity data) => UpgradeOffers.IsEnough(data);

    /// <summary>Shows the offer on the card's action button; an active offer runs <paramref name="action"/> with the entity's id.</summary>
    public void ShowOffer(UpgradableShopCard card, int ID, Offer offer, Action<int>? action)
    {
        card.CardButton?.SetButtonInfo(BuildChangeButtonInfo(offer.Text, SpriteOf(offer.Sprite)));
        AssignDelegates(card, ID, offer.Active ? action : null);
    }

    public Picture? SpriteOf(OfferSprite sprite) => sprite switch
    {
        OfferSprite.Create => CreateButtonSprite,
        OfferSprite.Upgrade => UpgradeButtonSprite,
        OfferSprite.Sell => SellButtonSprite,
        OfferSprite.Select => SelectButtonSprite,
        OfferSprite.Selected => SelectedButtonSprite,
        _ => EmptyButtonSprite,
    };

    public static SpriteChangeButtonInfo BuildChangeButtonInfo(string buttonText, Picture? sprite) => new(buttonText, sprite);
}
