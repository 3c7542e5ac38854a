using Morvane.App;
using Morvane.Menu.DataSource;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Menu.Inventory;

/// <summary>Who wears an item: the item, the wearer and the wearer's picture.</summary>
public readonly record struct ItemWearer(int ItemID, int HeroID, SpriteHolder Picture);

/// <summary>How an exchange of shards ended.</summary>
public enum ExchangeResult
{
    Exchanged,
    NotOwned,

    /// <summary>The currency could not take the whole amount; the shards stay.</summary>
    CurrencyFull,
}

/// <summary>What the player is told of an exchange, the same on every collection screen.</summary>
public static class ExchangeOutcome
{
    /// <summary>Shows the notice for a full currency, logs a failed exchange; answers whether the shards were exchanged.</summary>
    public static bool Report(ExchangeResult result, Action<string, string> showNotice)
    {
        if (result == ExchangeResult.CurrencyFull)
        {
            showNotice(MenuTexts.CURRENCY_FULL_TITLE, MenuTexts.CURRENCY_FULL_TEXT);
        }

        if (result != ExchangeResult.Exchanged)
        {
            Services.Log.Error("Shards sell was not successful");
            return false;
        }

        return true;
    }
}

/// <summary>
/// The catalogue's items by equipment type, who wears what, and the steps every collection screen shares:
/// creating or upgrading a hero or an item and exchanging its shards, each saved at once.
/// </summary>
public class DataSource : GeneralDataSource
{
    public const int DEFAULT_GUN_ID = 1;

    private static readonly Equipment.Type[] ALL_INVENTORY_TYPES =
        [Equipment.Type.Chip, Equipment.Type.Implant, Equipment.Type.Pistol, Equipment.Type.Shotgun, Equipment.Type.Rifle, Equipment.Type.Sniper];

    private static readonly Equipment.EquipmentSlot[] WORN_SLOTS =
        [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];

    private readonly Dictionary<Equipment.Type, List<EquipmentItem>> inventory = [];
    private readonly List<ScreenID> fullySupportedScreens;
    private readonly List<ItemWearer> equipedItems = [];

    public DataSource(ApplicationData data, ISavedData saved, IEnumerable<ScreenID> fullySupportedScreens) : base(data, saved)
    {
        this.fullySupportedScreens = [.. fullySupportedScreens];
        foreach (var item in data.AllChips.Concat(data.AllGuns).Concat(data.AllImplants))
        {
            if (!inventory.TryGetValue(item.Data.EquipmentType, out var items))
            {
                inventory[item.Data.EquipmentType] = items = [];
            }

            items.Add(item);
        }
    }

    public IReadOnlyList<ScreenID> FullySupportedScreens => fullySupportedScreens;

    public static HeroData? GetObservedHeroData(Hero? hero) => hero?.Data;

    public EquipmentItem? GetItemWith(int ID, Equipment.Type equipmentType) =>
        inventory.TryGetValue(equipmentType, out var items) ? items.Find(item => item.ID == ID) : null;

    /// <summary>Every item an owned hero wears with the wearer; the shared pistol counts only on the observed hero.</summary>
    public List<ItemWearer> GetEquipedItems(int observedHeroID)
    {
        equipedItems.Clear();
        foreach (var hero in OwnedHeroes())
        {
            foreach (var slot in WORN_SLOTS)
            {
                if (hero.Equipment.GetEquipmentIn(slot) is { } item && (item.ID != DEFAULT_GUN_ID || hero.ID == observedHeroID))
                {
                    equipedItems.Add(new ItemWearer(item.ID, hero.ID, hero.SpriteHolder));
                }
            }
        }

        return equipedItems;
    }

    public Hero? GetHeroBy(int itemID) =>
        OwnedHeroes().FirstOrDefault(hero => WORN_SLOTS.Any(slot => hero.Equipment.GetEquipmentIn(slot)?.ID == itemID));

    /// <summary>Copies of the type's records, common first; equal rarities keep the catalogue's order.</summary>
    public List<InventoryEntityData> GetEquipmentWith(Equipment.Type equipmentType) =>
        inventory.TryGetValue(equipmentType, out var items) ? [.. items.Select(item => item.Data).OrderBy(data => EquipmentItem.RarityOf(data.Provider))] : [];

    public List<Equipment.Type> GetPendingUpgradeEquipmentCategories() =>
        [.. inventory.Where(type => UpgradeOffers.AnyPending(type.Value.Select(item => (IUpgradableEntity)item.Data))).Select(type => type.Key)];

    public static Equipment.Type[] GetAllInventoryTypes() => ALL_INVENTORY_TYPES;

    /// <summary>
    /// Puts the item on the hero in its slot. Whoever wore it takes it off, except the shared pistol; a hero left
    /// without a gun gets the pistol, since a hero without one has no attack.
    /// </summary>
    public void EquipItem(Hero hero, EquipmentItem item)
    {
        var slot = item.Data.SupportedSlot;
        if (item.ID != DEFAULT_GUN_ID && GetHeroBy(item.ID) is { } wearer && wearer != hero)
        {
            var worn = WORN_SLOTS.First(s => wearer.Equipment.GetEquipmentIn(s)?.ID == item.ID);
            wearer.Equipment.TakeOff(worn);
            if (worn == Equipment.EquipmentSlot.Gun)
            {
                wearer.Equipment.Equip(GetItemWith(DEFAULT_GUN_ID, Equipment.Type.Pistol), Equipment.EquipmentSlot.Gun);
            }
        }

        hero.Equipment.Equip(item, slot);
        Save(SerializationKind.Heroes);
    }

    /// <summary>Gives a gunless hero the pistol and saves at once, so the next launch finds it armed too.</summary>
    public InventoryEntityData? EquipDefaultGun(Hero hero)
    {
        if (GetItemWith(DEFAULT_GUN_ID, Equipment.Type.Pistol) is not { } pistol)
        {
            return null;
        }

        hero.Equipment.Equip(pistol, Equipment.EquipmentSlot.Gun);
        Save(SerializationKind.Heroes);
        return pistol.Data;
    }

    /// <summary>Creates (level 0 to 1) or upgrades the hero by one level when its shards reach the milestone.</summary>
    public bool UpgradeHero(Hero hero)
    {
        if (!StepUp(hero, hero.Data, () => AddAvailableHero(hero)))
        {
            return false;
        }

        Save(SerializationKind.EntitiesProgress);
        return true;
    }

    /// <summary>As <see cref="UpgradeHero"/>; an implant's skill follows its level, and each related quest advances once.</summary>
    public bool UpgradeItem(EquipmentItem item)
    {
        if (!StepUp(item, item.Data, () => AddAvailableItem(item)))
        {
            return false;
        }

        if (item.Data.SupportedSlot == Equipment.EquipmentSlot.Implant && item.Skill is { } skill)
        {
            skill.SetLevel(item.Data.Level);
            item.UpdateInnerSkillDaata();
        }

        foreach (var questID in item.Data.RelatedQuestsID ?? [])
        {
            player.GetPendingQuests().FirstOrDefault(quest => quest.ID == questID)?.Acquire();
        }

        SaveKinds(SerializationKind.Quests, SerializationKind.EntitiesProgress);
        return true;
    }

    /// <summary>Turns all the entity's shards into currency; refused while the currency cannot take it all.</summary>
    public ExchangeResult SellShards(IProgressable entity, int gold)
    {
        var currency = player.Currency;
        if ((long)currency.Amount + gold > currency.MaxAmount)
        {
            return ExchangeResult.CurrencyFull;
        }

        currency.Add(gold);
        entity.ResetShards();
        SaveKinds(SerializationKind.Currency, SerializationKind.EntitiesProgress);
        return ExchangeResult.Exchanged;
    }

    public IReadOnlyList<Hero> GetOwnedHeroes() => player.AvailableHeroes;

    protected IEnumerable<Hero> OwnedHeroes() => GetOwnedHeroes();

    private static bool StepUp(IProgressable entity, IUpgradableEntity record, Action create)
    {
        if (record.CurrentShards < record.MilestoneShards)
        {
            return false;
        }

        if (record.Level == 0)
        {
            create();
        }

        entity.ModifyLevelBy(1);
        return true;
    }
}
