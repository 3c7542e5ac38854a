namespace Morvane.Menu.Inventory;

public sealed class InventoryRouter(InventoryViewController viewController) : IInventoryRouter
{
    /// <summary>The screen the inventory was opened from decides shop or picker.</summary>
    public ScreenID GetCapturedParentID() => viewController.Parent?.ID() ?? ScreenID.Main;

    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    public void Back() => viewController.GoBack();
}
