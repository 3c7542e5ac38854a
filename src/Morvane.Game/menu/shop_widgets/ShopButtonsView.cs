using Morvane.App;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>
/// A row of category tabs; tab i reports <see cref="IShopOptions.OnBookmarkChangeTo"/> with i. The pad's
/// shoulder buttons choose the tab before or after the selected one, wrapping around.
/// </summary>
public class ShopButtonsView : Component
{
    /// <summary>Set in the scene.</summary>
    public List<SelectionButton> Buttons { get; set; } = [];

    public IShopOptions? ClickDelegate { get; protected set; }

    public virtual void Configure(IShopOptions clickDelegate)
    {
        ClickDelegate = clickDelegate;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var index = i;
            Buttons[i].Control?.OnClick.RemoveAllListeners();
            Buttons[i].Control?.OnClick.AddListener(() => clickDelegate.OnBookmarkChangeTo(index));
        }
    }

    /// <summary>Clicks the tab <paramref name="step"/> places from the selected one (from the first when none is).</summary>
    public void Step(int step)
    {
        if (Buttons.Count == 0)
        {
            return;
        }

        var selected = Math.Max(0, Buttons.FindIndex(b => b.IsSelected));
        Buttons[((selected + step) % Buttons.Count + Buttons.Count) % Buttons.Count].Control?.Click();
    }

    protected override void OnWake()
    {
        Host.Keys.Bind(this, GameControls.PREVIOUS_TAB, () => Step(-1));
        Host.Keys.Bind(this, GameControls.NEXT_TAB, () => Step(1));
    }
}
