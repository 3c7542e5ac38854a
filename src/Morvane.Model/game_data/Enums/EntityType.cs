/*
 * Classifies records; EquipmentItem casts its slot to this type, so 0 to 2 must match
 * EquipmentSlot.
 */
namespace Morvane.Model;

public enum EntityType
{
    Chip = 0,
    Implant = 1,
    Gun = 2,
    Hero = 3,
    Case = 4,
    Shard = 5,
    Skill = 6,
    Count = 7,
}
