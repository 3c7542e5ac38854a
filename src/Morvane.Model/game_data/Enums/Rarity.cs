/*
 * Grades entities; EquipmentItem casts its provider to this type, so Militech (2) reads as
 * Mythical.
 */
namespace Morvane.Model;

public enum Rarity
{
    Common = 0,
    Rare = 1,
    Mythical = 2,
    Legendary = 3,
    Count = 4,
    None = 5,
}
