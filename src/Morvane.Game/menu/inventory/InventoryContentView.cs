/*
 * Fills the strip of inventory cards for one equipment type. RefreshContentWith matches each item
 * with its wearer, works out the card's state and lets the inherited display step draw it, with
 * the overrides here choosing the button's offer. The route decides between the shop, where
 * ScreenID.Main offers upgrades, and the picker, which offers equipping. ObservedHeroId has to be
 * set before a refresh, since it decides which worn items read as taken from another hero.
 */
using System.Collections;
using Morvane.Art.Pictures;
using Morvane.Model;
using static Morvane.Menu.UpgradableShopCard;

namespace Morvane.Menu.Inventory;

/// <summary>The cards of one equipment type: each offers what the shop or the picker allows and shows who wears it.</summary>
public sealed class InventoryContentView : UpgradableShowContentView
{
    /// <summary>The hero the picker equips; items on other heroes read "Re-Equip".</summary>
    public int ObservedHeroId { get; set; }

    /// <summary>
    /// Expects InventoryEntityData in entities and ItemWearer in inUse; any other element type
    /// fails at the cast.
    /// </summary>
    public override void RefreshContentWith(IList entities, IList inUse, List<int> availableIds, ScreenID route)
    {
        Area?.ScrollOffset = System.Numerics.Vector2.Zero;
        FitStrip(entities.Count);
        var wearers = inUse.Cast<ItemWearer>().ToList();
        var pictures = Resolve<IPictureSource>();
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = (InventoryCard)Cards[i];
            // Cards are reused between refreshes, so surplus ones are hidden: with 10 cards and 7
            // items, indexes 7 to 9 go inactive.
            if (i >= entities.Count)
            {
                card.SceneObject.SetActive(false);
                continue;
            }

            var data = (InventoryEntityData)entities[i]!;
            RefreshCardClickDelegate(card, data.ID);
            var wearer = wearers.FirstOrDefault(pair => pair.ItemID == data.ID);
            // ItemWearer is a struct, so a failed search above gives zeros instead of null; this
            // flag tells an unworn item from a real match.
            var worn = wearers.Any(pair => pair.ItemID == data.ID);
            var state = GetCardState(card, availableIds.Contains(data.ID), data.InDevelopment);
            DisplayCard(card, data, state, route);
            // Must follow DisplayCard, which sets the plain offer that this replaces. An item worn
            // by hero 5 while the picker serves hero 2 reads as a re-equip; one worn by hero 2
            // keeps the usual button.
            if (state == CardState.Available && worn && data.ID != 0 && wearer.HeroID != ObservedHeroId && route != ScreenID.Main)
            {
                card.CardButton?.SetButtonInfo(BuildChangeButtonInfo(UpgradeOffers.RE_EQUIP, SelectedButtonSprite));
            }

            if (pictures is not null)
            {
                card.SetEntitySprite(data.SpriteHolder as SpriteHolder, pictures);
            }

            card.SetEntityRarity(EquipmentItem.RarityOf(data.Provider));
            ShowWearer(card, worn ? wearer.Picture : null, pictures);
        }
    }

    public override void DisplayAvailableCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID actionDeterminer)
    {
        // In the shop the click tries an upgrade; in the picker it selects the item for the hero.
        var offer = actionDeterminer == ScreenID.Main
            ? UpgradeOffers.ForShop(data, UpgradeOffers.ACTION_WITH_BRACKETED_COUNTS, UpgradeOffers.ACTION_WITH_BRACKETED_COUNTS, OfferSprite.Empty)
            : new Offer(UpgradeOffers.EQUIP, OfferSprite.Select, true);
        ShowOffer(card, data.ID, offer, actionDeterminer == ScreenID.Main ? UpgradableContent!.TryUpgradeDiffuse : UpgradableContent!.Select);
        card.DisplayEntityData(data.ID, data.Name, data.Level);
    }

    public override void DisplayLockedCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID screenID)
    {
        // Outside the shop a locked item shows just its shard counts, and its click still leads to
        // TryUpgradeDiffuse, never to Select.
        var offer = screenID == ScreenID.Main
            ? UpgradeOffers.ForShop(data, UpgradeOffers.ACTION_WITH_COUNTS, UpgradeOffers.COUNTS, OfferSprite.Empty)
            : UpgradeOffers.Counts(data);
        ShowOffer(card, data.ID, offer, UpgradableContent!.TryUpgradeDiffuse);
        card.DisplayEntityData(data.ID, data.Name, data.Level);
    }

    private static void ShowWearer(InventoryCard card, SpriteHolder? wearer, IPictureSource? pictures)
    {
        // With no wearer the container is hidden, so a picture left from an earlier refresh is not
        // seen.
        card.RelatedHeroContainer?.SetActive(wearer is not null);
        if (card.RelatedHeroPicture is { } image && wearer?.GetPicture() is { } named && pictures is not null)
        {
            image.Picture = pictures.Get(named);
        }
    }
}
