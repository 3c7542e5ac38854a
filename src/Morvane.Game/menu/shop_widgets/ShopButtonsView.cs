using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>A row of category tabs; tab i reports <see cref="IShopOptions.OnBookmarkChangeTo"/> with i.</summary>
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
}
