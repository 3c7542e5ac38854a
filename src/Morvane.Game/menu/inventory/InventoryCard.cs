using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Inventory;

/// <summary>An item's card with, in its corner, the picture of the hero who wears it.</summary>
public sealed class InventoryCard : UpgradableShopCard
{
    /// <summary>Set in the scene: hidden while nobody wears the item.</summary>
    public SceneObject? RelatedHeroContainer { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? RelatedHeroPicture { get; set; }
}
