using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>The player's currency on a screen, counting to each new amount; a click opens the currency shop.</summary>
public sealed class CurrencyButton : Component
{
    // The player's culture, as the scene provides it, so the amount reads like the shop's prices.
    private CultureInfo? culture;

    /// <summary>Set in the scene.</summary>
    public Button? Control { get; set; }

    /// <summary>Set in the scene: the amount's label.</summary>
    public Text? Amount { get; set; }

    public void AddListener(Action action) => Control?.OnClick.AddListener(action);

    public void RemoveAllListeners() => Control?.OnClick.RemoveAllListeners();

    public void SetCurrency(int amount)
    {
        if (Amount is not null)
        {
            culture ??= Resolve<CultureInfo>() ?? CultureInfo.InvariantCulture;
            var number = CountingNumber.On(Amount);
            number.Format = value => value.ToString("N0", culture);
            number.Show(amount);
        }
    }
}
