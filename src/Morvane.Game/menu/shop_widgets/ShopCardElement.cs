using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>A card of a shop list: the whole card is a button, and a cover can lie over it.</summary>
public class ShopCardElement : Component
{
    /// <summary>Set in the scene: the whole card as a button.</summary>
    public Button? CardInteractionButton { get; set; }

    /// <summary>Set in the scene.</summary>
    public CardBlocker? CardLocker { get; set; }
}
