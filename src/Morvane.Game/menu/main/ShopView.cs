using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Main;

/// <summary>A button to a shop with the mark that says something there can be upgraded.</summary>
public sealed class ShopView : Component
{
    /// <summary>Set in the scene.</summary>
    public Button? ShopButton { get; set; }

    /// <summary>Set in the scene.</summary>
    public SceneObject? WarningMark { get; set; }

    public bool IsMarked => WarningMark?.ActiveSelf ?? false;

    public void SetMark(bool state) => WarningMark?.SetActive(state);
}
