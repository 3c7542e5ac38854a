using System.Globalization;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>Which picture a card's action button shows.</summary>
public enum OfferSprite
{
    Empty,
    Create,
    Upgrade,
    Sell,
    Select,
    Selected,
}

/// <summary>What a card's action button says and shows, and whether it runs the card's action.</summary>
public readonly record struct Offer(string Text, OfferSprite Sprite, bool Active);

/// <summary>
/// What the card of a hero or item offers in the shop: create or upgrade while below the level cap and with
/// enough shards, an exchange of the shards once at the cap, otherwise only the shard counts.
/// </summary>
public static class UpgradeOffers
{
    public const string CREATE = "Create";
    public const string UPGRADE = "Upgrade";
    public const string SELECT = "Select";
    public const string SELECTED = "Selected";
    public const string EQUIP = "Equip";
    public const string RE_EQUIP = "Re-Equip";
    public const string ACTION_WITH_COUNTS = "{0} \n<size=35>{1} / {2}</size>";
    public const string ACTION_WITH_BRACKETED_COUNTS = "{0} \n<size=35>({1} / {2})</size>";
    public const string COUNTS = "({1} / {2})";
    public const string EXCHANGE = "Exchange \n<size=35>({1} / {2})</size>";

    /// <summary>
    /// The offer of a card in the shop. <paramref name="enough"/> is the text when the shards suffice,
    /// <paramref name="notEnough"/> and <paramref name="notEnoughSprite"/> what shows while they do not;
    /// every text takes the action's word, the current shards and the milestone.
    /// </summary>
    public static Offer ForShop(IUpgradableEntity data, string enough, string notEnough, OfferSprite notEnoughSprite)
    {
        if (data.Level >= SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
        {
            return data.CurrentShards <= 0
                ? new Offer(SETTINGS_CONSTANTS.MAX_LEVEL_TEXT, OfferSprite.Upgrade, false)
                : new Offer(Format(EXCHANGE, data), OfferSprite.Sell, true);
        }

        return IsEnough(data)
            ? new Offer(Format(enough, data), ActionSprite(data), true)
            : new Offer(Format(notEnough, data), notEnoughSprite == OfferSprite.Create ? ActionSprite(data) : notEnoughSprite, false);
    }

    /// <summary>Only the shard counts: what a locked card offers outside the shop.</summary>
    public static Offer Counts(IUpgradableEntity data) => new(Format(COUNTS, data), OfferSprite.Empty, false);

    public static bool IsEnough(IUpgradableEntity data) => data.CurrentShards - data.MilestoneShards >= 0;

    /// <summary>At least one entity, owned or not and at any level, has shards for its next step.</summary>
    public static bool AnyPending(IEnumerable<IUpgradableEntity> entities) => entities.Any(entity => entity.CurrentShards >= entity.MilestoneShards);

    private static OfferSprite ActionSprite(IUpgradableEntity data) => data.Level == 0 ? OfferSprite.Create : OfferSprite.Upgrade;

    private static string Format(string format, IUpgradableEntity data) =>
        string.Format(CultureInfo.InvariantCulture, format, data.Level == 0 ? CREATE : UPGRADE, data.CurrentShards, data.MilestoneShards);
}
