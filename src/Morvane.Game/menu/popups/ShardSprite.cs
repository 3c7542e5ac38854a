using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Popups;

/// <summary>One shard of a reward: the rarity frame, the entity's picture and the count.</summary>
public sealed class ShardSprite : Component
{
    public Image? Rarity { get; set; }

    public Image? Picture { get; set; }

    public Text? Amount { get; set; }
}
