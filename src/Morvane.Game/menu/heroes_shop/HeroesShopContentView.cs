/*
 * Fills the existing cards with the heroes of the open fraction and decides what the button on
 * each card offers. RefreshContentWith sets up the cards one by one, and the two display overrides
 * choose the offer for an owned or a locked hero. The route CustomNone means that the shop serves
 * as a picker for the battle group; for owned heroes, other routes show upgrade offers.
 */
using System.Collections;
using Morvane.Art.Pictures;
using Morvane.Model;
using static Morvane.Menu.UpgradableShopCard;

namespace Morvane.Menu.HeroesShop;

/// <summary>The cards of one fraction's heroes: create, upgrade or exchange in the shop, "Select" in the picker.</summary>
public sealed class HeroesShopContentView : UpgradableShowContentView
{
    public override void RefreshContentWith(IList entities, IList inUse, List<int> availableIds, ScreenID route)
    {
        // Each refresh returns to the start of the strip, also the reload after an upgrade.
        Area?.ScrollOffset = System.Numerics.Vector2.Zero;
        FitStrip(entities.Count);
        var group = inUse.Cast<int>().ToHashSet();
        var pictures = Resolve<IPictureSource>();
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = (UpgradableShopCard)Cards[i];
            // Cards beyond the heroes are hidden; heroes beyond the cards are not shown.
            if (i >= entities.Count)
            {
                card.SceneObject.SetActive(false);
                continue;
            }

            var data = (HeroData)entities[i]!;
            RefreshCardClickDelegate(card, data.ID);
            var state = GetCardState(card, availableIds.Contains(data.ID), data.InDevelopment);
            DisplayCard(card, data, state, route);
            if (route == ScreenID.CustomNone && state == CardState.Available && group.Contains(data.ID))
            {
                // Runs after DisplayCard, so a hero already in the group shows as selected, with
                // no handler, in place of what was set before.
                card.ClearControlButtonsDelegate();
                ShowOffer(card, data.ID, new Offer(UpgradeOffers.SELECTED, OfferSprite.Selected, false), null);
            }

            if (pictures is not null)
            {
                card.SetEntitySprite(data.SpriteHolder as SpriteHolder, pictures);
            }

            card.SetEntityRarity(data.Rarity);
        }
    }

    public override void DisplayAvailableCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID actionDeterminer)
    {
        if (actionDeterminer == ScreenID.CustomNone)
        {
            ShowOffer(card, data.ID, new Offer(UpgradeOffers.SELECT, OfferSprite.Select, true), UpgradableContent!.Select);
        }
        else
        {
            ShowOffer(card, data.ID, UpgradeOffers.ForShop(data, UpgradeOffers.ACTION_WITH_COUNTS, UpgradeOffers.COUNTS, OfferSprite.Empty),
                UpgradableContent!.TryUpgradeDiffuse);
        }

        card.DisplayEntityData(data.ID, data.Name, data.Level);
    }

    public override void DisplayLockedCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID screenID)
    {
        // Only the main route gets the offer to create the hero; elsewhere the locked card shows
        // just the counts.
        var offer = screenID == ScreenID.Main
            ? UpgradeOffers.ForShop(data, UpgradeOffers.ACTION_WITH_COUNTS, UpgradeOffers.ACTION_WITH_COUNTS, OfferSprite.Create)
            : UpgradeOffers.Counts(data);
        ShowOffer(card, data.ID, offer, UpgradableContent!.TryUpgradeDiffuse);
        card.DisplayEntityData(data.ID, data.Name, data.Level);
    }
}
