namespace Morvane.Menu;

/// <summary>The screens of the menu; <see cref="CustomNone"/> names none (a marker for shop widgets).</summary>
public enum ScreenID
{
    Main = 0,
    HeroesShop = 1,
    HeroOverview = 2,
    Inventory = 3,
    CasesShop = 4,
    CurrencyShop = 5,
    CaseOverview = 6,
    Campaign = 7,
    CustomNone = 8,
}
