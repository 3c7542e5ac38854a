using System.Text;
using Morvane.Model;

namespace Morvane.App;

/// <summary>
/// "PlayerHeroes.txt": one owned hero per line, "id 0=chip&amp;1=implant&amp;2=gun" with −1 for an empty slot.
/// Reading needs the owned items first: the slots refer to them.
/// </summary>
public sealed class HeroesFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    public const int EMPTY_SLOT_ID = -1;

    /// <summary>The gun every hero falls back to when the saved gun is not owned.</summary>
    public const int DEFAULT_GUN_ID = 1;

    private static readonly Equipment.EquipmentSlot[] SLOTS =
        [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];

    protected override void Compose(StringBuilder text)
    {
        foreach (var hero in data.Player.AvailableHeroes)
        {
            text.Append(SavedText.Format(hero.ID)).Append(' ');
            for (var i = 0; i < SLOTS.Length; i++)
            {
                var item = hero.Equipment.GetEquipmentIn(SLOTS[i]);
                text.Append(i == 0 ? "" : "&").Append(SavedText.Format((int)SLOTS[i])).Append('=')
                    .Append(SavedText.Format(item?.ID ?? EMPTY_SLOT_ID));
            }

            text.Append(SavedText.LINE_END);
        }
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        foreach (var line in lines.Where(line => !line.IsBlank))
        {
            var fields = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!SavedText.TryParse(fields[0], out var id))
            {
                line.Skip("not a hero identifier");
                continue;
            }

            if (data.AllHeroes.FirstOrDefault(hero => hero.ID == id) is not { } hero)
            {
                line.Skip("no catalogue hero " + id);
                continue;
            }

            if (fields.Length > 1)
            {
                Equip(hero, fields[1], line);
            }

            OwnedHeroLevel.Repair(hero, $"{FileName}, line {line.Number}");
            data.Player.AddHeroToAvailableList(hero);
        }

        return true;
    }

    private void Equip(Hero hero, string slots, SavedLine line)
    {
        foreach (var part in slots.Split('&'))
        {
            var pair = part.Split('=');
            if (pair.Length != 2)
            {
                continue;
            }

            if (!SavedText.TryParse(pair[0], out var slotNumber) || !SavedText.TryParse(pair[1], out var itemID)
                || !SLOTS.Contains((Equipment.EquipmentSlot)slotNumber))
            {
                line.Skip("the slot entry \"" + SavedText.Shown(part) + "\" is not a slot number and an item identifier");
                continue;
            }

            var slot = (Equipment.EquipmentSlot)slotNumber;
            var item = OwnedItemFor(slot, itemID);
            if (slot == Equipment.EquipmentSlot.Gun)
            {
                item ??= OwnedItemFor(slot, DEFAULT_GUN_ID);
            }

            hero.Equipment.Equip(item, slot);
        }
    }

    // An owned item that cannot go into the slot counts as not owned, so a chip never ends up as a gun.
    private EquipmentItem? OwnedItemFor(Equipment.EquipmentSlot slot, int itemID) =>
        data.Player.GetAvaialbeEquipmentItemBy(itemID) is { } item && item.Data.SupportedSlot == slot ? item : null;
}
