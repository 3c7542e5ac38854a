namespace Morvane.Model;

public partial class EquipmentItem
{
    /// <summary>The highest item identifier of each block: guns 1-20, chips 21-49, implants 50-78.</summary>
    public enum IDBounds
    {
        Gun = 20,
        Chip = 49,
        Implant = 78,
    }
}
