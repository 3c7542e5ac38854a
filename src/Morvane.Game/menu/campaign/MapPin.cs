using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Campaign;

/// <summary>One mission's pin on the map: a numbered button with the picture of its state.</summary>
public sealed class MapPin : Component
{
    public Button? ActionButton { get; set; }

    public Text? Text { get; set; }

    public Image? Picture { get; set; }
}
