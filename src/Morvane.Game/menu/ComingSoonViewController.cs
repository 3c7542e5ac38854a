namespace Morvane.Menu;

/// <summary>A screen whose module is not built yet: it says so, goes back, and opens the currency shop like any screen.</summary>
public sealed class ComingSoonViewController : MenuViewController
{
    public override void OnBackButtonClick() => this.GoBack();

    public override void OnCurrencyButtonClick() => this.Open(ScreenID.CurrencyShop);
}
