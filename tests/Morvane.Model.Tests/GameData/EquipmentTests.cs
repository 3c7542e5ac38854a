/*
 * Pins down how Equipment stores items by slot, with items built by Catalogue. Each case starts
 * from a new Equipment, changes it through Equip or TakeOff, then reads it back through
 * GetEquipmentIn and Items. No state passes between the cases.
 */
namespace Morvane.Model.Tests.GameData;

public class EquipmentTests
{
    /// <summary>
    /// Count and the undefined value 9 both lie outside the usable slots. Writing and reading must
    /// both raise, and the failed Equip must leave nothing in Items.
    /// </summary>
    [Theory]
    [InlineData(Equipment.EquipmentSlot.Count)]
    [InlineData((Equipment.EquipmentSlot)9)]
    public void ASlotThatIsNoneOfTheSlotsRaises(Equipment.EquipmentSlot slot)
    {
        var equipment = new Equipment();

        Assert.Throws<IndexOutOfRangeException>(() => equipment.Equip(Catalogue.Item(), slot));
        Assert.Throws<IndexOutOfRangeException>(() => equipment.GetEquipmentIn(slot));
        Assert.Empty(equipment.Items);
    }

    [Fact]
    public void EquipReplacesWhatTheSlotHeld()
    {
        var equipment = new Equipment();
        var second = Catalogue.Item(2);

        equipment.Equip(Catalogue.Item(1), Equipment.EquipmentSlot.Gun);
        equipment.Equip(second, Equipment.EquipmentSlot.Gun);

        Assert.Same(second, equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun));
        Assert.Single(equipment.Items);
    }

    [Fact]
    public void EmptySlotsAndTheNoneSlotYieldNoItem()
    {
        var equipment = new Equipment();
        Assert.Null(equipment.GetEquipmentIn(Equipment.EquipmentSlot.Chip));

        // Equipping under None is accepted without an exception, yet the lookup still yields null.
        equipment.Equip(Catalogue.Item(), Equipment.EquipmentSlot.None);

        Assert.Null(equipment.GetEquipmentIn(Equipment.EquipmentSlot.None));
    }

    [Fact]
    public void TakingOffEmptiesTheSlotAndEquippingNothingDoesTheSame()
    {
        var equipment = new Equipment();
        // Taking off from a slot that is still empty must do nothing rather than raise.
        equipment.TakeOff(Equipment.EquipmentSlot.Chip);
        equipment.Equip(Catalogue.Item(21, Equipment.EquipmentSlot.Chip), Equipment.EquipmentSlot.Chip);
        equipment.Equip(Catalogue.Item(50, Equipment.EquipmentSlot.Implant), Equipment.EquipmentSlot.Implant);

        equipment.TakeOff(Equipment.EquipmentSlot.Chip);
        equipment.Equip(null, Equipment.EquipmentSlot.Implant);

        Assert.Empty(equipment.Items);
    }
}
