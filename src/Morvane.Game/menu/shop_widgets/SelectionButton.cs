using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>A category tab: selected or not, with a mark when something in its category can be upgraded.</summary>
public sealed class SelectionButton : Component
{
    /// <summary>Set in the scene.</summary>
    public Picture? SelectedCategorySprite { get; set; }

    /// <summary>Set in the scene.</summary>
    public Picture? DefaultCategorySprite { get; set; }

    /// <summary>Set in the scene: the mark of a pending upgrade.</summary>
    public SceneObject? ContainsPendingUpgrade { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? ControlImage { get; set; }

    /// <summary>Set in the scene.</summary>
    public Button? Control { get; set; }

    /// <summary>Set in the scene: the tab's label.</summary>
    public Text? TextComponent { get; set; }

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Selecting runs the tab's click listeners once, as a tap on it would; the screens ignore a tap on the tab
    /// already open, so highlighting the tab just loaded loads nothing again.
    /// </summary>
    public void SetState(bool selected)
    {
        if (selected)
        {
            Control?.OnClick.Invoke();
        }

        IsSelected = selected;
        if (ControlImage is not null)
        {
            ControlImage.Picture = selected ? SelectedCategorySprite : DefaultCategorySprite;
        }
    }

    public void SetPendingUpgradeMarkState(bool state) => ContainsPendingUpgrade?.SetActive(state);
}
