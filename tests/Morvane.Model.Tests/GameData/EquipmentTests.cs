/*
 * Checks how Equipment fills, replaces and clears its slots, and how it rejects slot values
 * outside the usable ones. The tests equip catalogue items and read the result back through
 * GetEquipmentIn for one slot or Items for the whole set. A fresh Equipment is built in each test,
 * so no state carries over.
 */
namespace Morvane.Model.Tests.GameData;

public class EquipmentTests
{
    [Theory]
    [InlineData(Equipment.EquipmentSlot.Count)]
    [InlineData((Equipment.EquipmentSlot)9)]
    public void A_slot_that_is_none_of_the_slots_raises(Equipment.EquipmentSlot slot)
    {
        var equipment = new Equipment();

        Assert.Throws<IndexOutOfRangeException>(() => equipment.Equip(Catalogue.Item(), slot));
        Assert.Throws<IndexOutOfRangeException>(() => equipment.GetEquipmentIn(slot));
        // The rejected Equip must not have stored the item before raising.
        Assert.Empty(equipment.Items);
    }

    [Fact]
    public void Equip_replaces_what_the_slot_held()
    {
        var equipment = new Equipment();
        var second = Catalogue.Item(2);

        equipment.Equip(Catalogue.Item(1), Equipment.EquipmentSlot.Gun);
        equipment.Equip(second, Equipment.EquipmentSlot.Gun);

        Assert.Same(second, equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun));
        Assert.Single(equipment.Items);
    }

    [Fact]
    public void Empty_slots_and_the_none_slot_yield_no_item()
    {
        var equipment = new Equipment();
        Assert.Null(equipment.GetEquipmentIn(Equipment.EquipmentSlot.Chip));

        // Unlike Count and 9, None is accepted without an exception, but the item cannot be read
        // back from it.
        equipment.Equip(Catalogue.Item(), Equipment.EquipmentSlot.None);

        Assert.Null(equipment.GetEquipmentIn(Equipment.EquipmentSlot.None));
    }

    [Fact]
    public void Taking_off_empties_the_slot_and_equipping_nothing_does_the_same()
    {
        var equipment = new Equipment();
        // Taking off from a slot that holds nothing has to pass quietly.
        equipment.TakeOff(Equipment.EquipmentSlot.Chip);
        equipment.Equip(Catalogue.Item(21, Equipment.EquipmentSlot.Chip), Equipment.EquipmentSlot.Chip);
        equipment.Equip(Catalogue.Item(50, Equipment.EquipmentSlot.Implant), Equipment.EquipmentSlot.Implant);

        equipment.TakeOff(Equipment.EquipmentSlot.Chip);
        equipment.Equip(null, Equipment.EquipmentSlot.Implant);

        Assert.Empty(equipment.Items);
    }
}
