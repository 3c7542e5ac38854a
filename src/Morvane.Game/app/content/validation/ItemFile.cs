using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>One of the three item files with the identifier block and slot its items must have.</summary>
internal sealed record ItemFile(string File, string Kind, int FirstId, int LastId, Equipment.EquipmentSlot Slot, IReadOnlyList<EquipmentItem> Items)
{
    public static IEnumerable<ItemFile> Of(Catalogue catalogue) =>
    [
        new(ContentFiles.GUNS, "gun", 1, (int)EquipmentItem.IDBounds.Gun, Equipment.EquipmentSlot.Gun, catalogue.Guns),
        new(ContentFiles.CHIPS, "chip", (int)EquipmentItem.IDBounds.Gun + 1, (int)EquipmentItem.IDBounds.Chip, Equipment.EquipmentSlot.Chip, catalogue.Chips),
        new(ContentFiles.IMPLANTS, "implant", (int)EquipmentItem.IDBounds.Chip + 1, (int)EquipmentItem.IDBounds.Implant, Equipment.EquipmentSlot.Implant, catalogue.Implants),
    ];
}
