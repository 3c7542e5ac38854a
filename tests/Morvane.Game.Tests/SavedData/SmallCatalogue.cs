/*
 * Builds the small ApplicationDataTemplate that the save tests start from. Create makes the
 * entities through the private helpers, equips hero 1 with gun 1 and hands the player the same
 * objects that the catalogue lists hold. That sharing matters, because tests change entities
 * through the catalogue and expect the player's profile to show it. Each call builds new entities,
 * so a reopened profile carries nothing over from an earlier one.
 */
using Morvane.App;
using Morvane.Model;

namespace Morvane.Game.Tests.SavedData;

/// <summary>
/// A fresh small catalogue per call: heroes 1–3, guns 1 (the pistol) and 2, chips 21 and 22, implant 50,
/// quests 1–4. The human owns hero 1 with the pistol, and may be given every quest.
/// </summary>
internal static class SmallCatalogue
{
    public static ApplicationDataTemplate Create()
    {
        var heroes = new List<Hero> { Hero(1), Hero(2), Hero(3) };
        // Item ids do not repeat across guns, chips and implants, because a saved hero names what
        // it wears by id. Hero ids may overlap them.
        var guns = new List<EquipmentItem> { Item(1, Equipment.EquipmentSlot.Gun, Equipment.Type.Pistol), Item(2, Equipment.EquipmentSlot.Gun, Equipment.Type.Rifle) };
        var chips = new List<EquipmentItem> { Item(21, Equipment.EquipmentSlot.Chip, Equipment.Type.Chip), Item(22, Equipment.EquipmentSlot.Chip, Equipment.Type.Chip) };
        var implants = new List<EquipmentItem> { Item(50, Equipment.EquipmentSlot.Implant, Equipment.Type.Implant) };
        var quests = Enumerable.Range(1, 4).Select(Quest).ToList();
        heroes[0].Equipment.Equip(guns[0], Equipment.EquipmentSlot.Gun);
        var player = new Player(availableHeroes: [heroes[0]], availableItems: [guns[0]], availableQuests: quests) { ID = 1, TestMode = false };
        return new ApplicationDataTemplate
        {
            Player = player,
            AllHeroes = heroes,
            AllGuns = guns,
            AllChips = chips,
            AllImplants = implants,
            AllQuests = quests,
        };
    }

    private static Hero Hero(int id) => new(new HeroData(new SpriteHolder(id, new PictureHandle("hero/" + id)))
    {
        // Id 1 gives level 1 and any other id level 0, so the owned hero starts one level above
        // the rest.
        ID = id,
        Name = "Hero " + id,
        Stats = Stats(level: id == 1 ? 1 : 0),
    });

    private static EquipmentItem Item(int id, Equipment.EquipmentSlot slot, Equipment.Type type) =>
        new(new InventoryEntityData(new SpriteHolder(id, new PictureHandle("item/" + id)))
        {
            ID = id,
            Name = "Item " + id,
            EquipmentType = type,
            SupportedSlot = slot,
            Stats = Stats(level: id == 1 ? 1 : 0),
        });

    // A picture the game can paint: the menu shows the quests as soon as it opens.
    private static Quest Quest(int id) => new(new QuestData(new SpriteHolder(id, new PictureHandle("quest/victory")))
    {
        // Quest 3 needs 3 and pays 30, so each quest has its own numbers in the saved text. Kind
        // is qualified with Model because plain Quest would name this method.
        ID = id,
        Kind = Model.Quest.QuestKind.DefaultBattle,
        Name = "Quest " + id,
        Info = "Do it " + id + " times",
        Required = id,
        RewardAmount = 10 * id,
    });

    private static Stats Stats(int level) => new(SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL) { Level = level };
}
