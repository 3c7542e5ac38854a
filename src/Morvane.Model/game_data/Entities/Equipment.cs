namespace Morvane.Model;

/// <summary>The items a hero wears, one per slot. Saved per hero as slot-to-item identifiers, never as such.</summary>
public partial class Equipment
{
    private Dictionary<EquipmentSlot, EquipmentItem>? items;

    public Dictionary<EquipmentSlot, EquipmentItem> Items => items ??= new Dictionary<EquipmentSlot, EquipmentItem>(3);

    /// <summary>Puts the item into the slot, replacing what was there; no item leaves the slot empty.</summary>
    /// <exception cref="IndexOutOfRangeException">The slot is <see cref="EquipmentSlot.Count"/> or no slot at all.</exception>
    public void Equip(EquipmentItem? item, EquipmentSlot slot)
    {
        RejectInvalid(slot);
        if (item is null)
        {
            TakeOff(slot);
            return;
        }

        Items[slot] = item;
    }

    public void TakeOff(EquipmentSlot slot) => items?.Remove(slot);

    /// <exception cref="IndexOutOfRangeException">The slot is <see cref="EquipmentSlot.Count"/> or no slot at all.</exception>
    public EquipmentItem? GetEquipmentIn(EquipmentSlot slot)
    {
        RejectInvalid(slot);
        if (slot == EquipmentSlot.None || items is null)
        {
            return null;
        }

        return items.GetValueOrDefault(slot);
    }

    private static void RejectInvalid(EquipmentSlot slot)
    {
        if (slot == EquipmentSlot.Count || !Enum.IsDefined(slot))
        {
            throw new IndexOutOfRangeException($"No equipment slot {slot}.");
        }
    }
}
