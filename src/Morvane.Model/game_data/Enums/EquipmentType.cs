/*
 * Separates gun classes where EquipmentSlot has one Gun, so the two enums' numbers are not
 * interchangeable.
 */
namespace Morvane.Model;

public partial class Equipment
{
    public enum Type
    {
        Chip = 0,
        Implant = 1,
        Pistol = 2,
        Shotgun = 3,
        Rifle = 4,
        Sniper = 5,
        Count = 6,
    }
}
