using Morvane.Model;

namespace Morvane.Menu.HeroesShop;

/// <summary>The four fraction tabs; a fraction without heroes has its tab greyed, saying so.</summary>
public sealed class HeroesShopButtonsView : ShopButtonsView
{
    public const string NOT_ENOUGH_BUTTONS = "There is not enough buttons to populate all fractions";
    public const string NO_HEROES_YET = "no heroes yet";

    /// <exception cref="ArgumentOutOfRangeException">The view does not hold exactly one tab per fraction.</exception>
    public override void Configure(IShopOptions clickDelegate)
    {
        if (Buttons.Count != (int)Fraction.FractionID.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(clickDelegate), NOT_ENOUGH_BUTTONS);
        }

        base.Configure(clickDelegate);
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].TextComponent?.Value = Caption((Fraction.FractionID)i, supported: true);
        }
    }

    /// <summary>A tab's caption: the fraction's name, and under it why a greyed tab cannot be opened.</summary>
    public static string Caption(Fraction.FractionID fraction, bool supported) =>
        supported ? fraction.ToString() : $"{fraction}\n<size=15><color=#aab6c4>{NO_HEROES_YET}</color></size>";

    public void Display(List<Fraction.FractionID> supportedFractions)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var fraction = (Fraction.FractionID)i;
            var supported = supportedFractions.Contains(fraction);
            Buttons[i].SceneObject.SetActive(supportedFractions.Count > 0);
            Buttons[i].Control?.Interactable = supported;
            Buttons[i].TextComponent?.Value = Caption(fraction, supported);
        }
    }

    public void DisplayPendingCategories(List<Fraction.FractionID> categories)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].SetPendingUpgradeMarkState(categories.Contains((Fraction.FractionID)i));
        }
    }

    /// <exception cref="IndexOutOfRangeException">The fraction is <see cref="Fraction.FractionID.Count"/>.</exception>
    public void HighlightToggle(Fraction.FractionID selectedID)
    {
        if (selectedID == Fraction.FractionID.Count)
        {
            throw new IndexOutOfRangeException("No tab for " + selectedID);
        }

        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].SetState(i == (int)selectedID);
        }
    }
}
