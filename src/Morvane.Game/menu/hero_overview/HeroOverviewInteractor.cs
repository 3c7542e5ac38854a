/*
 * Holds the hero and the equipment slot the overview is looking at, and answers the presenter with
 * records, models and panel text for them. ObserveHero has to find a hero before the hero's data
 * is read, since the private Hero property throws while there is none. ObserveItemIn remembers the
 * tapped slot, which GetTextBoxInfoBasedOn reads again after a return from the inventory. The text
 * methods part their text with TextBuilder.SECTION, and the view splits it there into separate
 * texts.
 */
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewInteractor(IHeroOverviewPresenter presenter, DataSource source) : IHeroOverviewInteractor
{
    public const string NOTHING_HERE = "Nothing here...";
    public const int BASE_ATTACK_SKILL_ID = 0;

    /// <summary>
    /// Shared by the text methods, so each clears it before its first append; otherwise the text of
    /// the previous tap would stay in front.
    /// </summary>
    private readonly TextBuilder sb = new();
    /// <summary>
    /// Slot and type carry the same number, as ObserveItemIn casts one to the other; until the
    /// first tap both are 0.
    /// </summary>
    private (Equipment.EquipmentSlot Slot, Equipment.Type Type) overviewedSlotInfo;
    private int observedHeroID;
    private Hero? observedHero;

    public IHeroOverviewPresenter Presenter { get; } = presenter;

    /// <summary>An identifier the player does not own shows the group's first hero instead, so the screen always has one.</summary>
    public void ObserveHero(int ID)
    {
        // Compares with the hero really shown, not with the last request: if 7 is not owned and 3
        // is shown instead, asking for 7 again repeats the lookup, while asking for 3 returns
        // here.
        if (observedHero is { } shown && shown.ID == ID)
        {
            return;
        }

        observedHeroID = ID;
        observedHero = source.GetAvailableHeroWith(ID);
        if (observedHero is null)
        {
            observedHero = source.GetGroupHeroes().FirstOrDefault() ?? source.GetOwnedHeroes().FirstOrDefault();
            Services.Log.Warning($"the hero overview has no owned hero {ID}; it shows {observedHero?.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}");
            // Follows the substitute, and keeps the requested identifier only when there is no
            // hero at all.
            observedHeroID = observedHero?.ID ?? ID;
        }
    }

    /// <exception cref="IndexOutOfRangeException">The slot is <see cref="Equipment.EquipmentSlot.Count"/> or beyond.</exception>
    public void ObserveItemIn(Equipment.EquipmentSlot slot) => overviewedSlotInfo = (CheckedSlot(slot), (Equipment.Type)(int)slot);

    public HeroData GetOverviewedHeroData() => Hero.Data;

    public I3DObject GetHeroObject() => ModelOf(Hero.ID, Hero.Model);

    /// <summary>
    /// Without a gun the result is a description that was never defined, not null, so the figure
    /// view is handed an object in both cases.
    /// </summary>
    public I3DObject GetGunObject() =>
        Hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun) is { } gun ? ModelOf(gun.ID, gun.Model) : new Model3DObject();

    public (Equipment.EquipmentSlot Slot, Equipment.Type Type) GetOverviewedItemIdentifiers() => overviewedSlotInfo;

    public InventoryEntityData? GetItemInSlot(Equipment.EquipmentSlot slot) => DataSource.GetItemIn(CheckedSlot(slot), Hero.Data);

    public InventoryEntityData? EquipDefaultGun() => source.EquipDefaultGun(Hero);

    /// <summary>
    /// The Additional slot reads the implant's skill. The others index SkillsData by slot number,
    /// and a missing or shorter array gives null, which the text method turns into NOTHING_HERE.
    /// </summary>
    public SkillData? GetHeroSkill(Skill.SkillSlot slot)
    {
        if (slot == Skill.SkillSlot.Additional)
        {
            return GetItemInSlot(Equipment.EquipmentSlot.Implant)?.SkillData;
        }

        var skills = Hero.Data.SkillsData;
        return skills is not null && (int)slot < skills.Length ? skills[(int)slot] : null;
    }

    public string GetTextBoxInfoOnClick(InventoryEntityData? entity)
    {
        if (entity is not { } item)
        {
            return NOTHING_HERE;
        }

        sb.ClearSB();
        sb.AppendSeparated(string.Empty, item.Name, TextBuilder.SECTION);
        if (item.SupportedSlot == Equipment.EquipmentSlot.Implant)
        {
            sb.AppendSeparated("Skill Name: ", item.SkillData.Name, TextBuilder.SECTION);
        }
        else
        {
            sb.CombineStatsInfo(item.Stats, progressible: false);
        }

        sb.AppendSeparated(string.Empty, item.Description, TextBuilder.SECTION);
        return sb.ToString();
    }

    public string GetTextBoxInfoOnClick(SkillData? entity)
    {
        if (entity is not { } skill)
        {
            return NOTHING_HERE;
        }

        sb.ClearSB();
        // The base attack is described by the hero's total damage alone, so it returns before the
        // skill's own name, values and info are added.
        if (skill.Id == BASE_ATTACK_SKILL_ID)
        {
            sb.AppendSeparated("Attack Damage: ", Hero.Data.TotalStats.AttackDamage, TextBuilder.LINE);
            return sb.ToString();
        }

        sb.AppendSeparated(string.Empty, skill.Name, TextBuilder.SECTION);
        sb.CombineSkillData(skill, progressible: false);
        sb.AppendSeparated(string.Empty, skill.Info, TextBuilder.SECTION);
        return sb.ToString();
    }

    /// <summary>Back from the inventory, the slot just changed; otherwise the hero itself.</summary>
    public string GetTextBoxInfoBasedOn(ScreenID screenId)
    {
        // A slot that came back empty fails the pattern and falls through to the hero's text.
        if (screenId == ScreenID.Inventory && GetItemInSlot(overviewedSlotInfo.Slot) is { } item)
        {
            return GetTextBoxInfoOnClick(item);
        }

        var data = Hero.Data;
        sb.ClearSB();
        sb.AppendSeparated(data.FractionId + ": ", data.Name, TextBuilder.SECTION);
        sb.CombineStatsInfo(data.TotalStats, progressible: false);
        sb.AppendSeparated(string.Empty, data.Description, TextBuilder.SECTION);
        return sb.ToString();
    }

    public int ObservedHeroID => observedHeroID;

    private Hero Hero => observedHero ?? throw new InvalidOperationException("The hero overview observes no hero.");

    private static Equipment.EquipmentSlot CheckedSlot(Equipment.EquipmentSlot slot) =>
        slot is >= Equipment.EquipmentSlot.Count or < 0 ? throw new IndexOutOfRangeException("No equipment slot " + slot) : slot;

    private static Model3DObject ModelOf(int ID, ModelTemplate? model)
    {
        var description = new Model3DObject();
        description.Define(ID, model);
        return description;
    }
}
