namespace Morvane.Model;

public partial class Equipment
{
    /// <summary>The first three numbers equal those of <see cref="EntityType"/>: an item's slot is its entity type.</summary>
    public enum EquipmentSlot
    {
        Chip = 0,
        Implant = 1,
        Gun = 2,
        Count = 3,
        None = 4,
    }
}
