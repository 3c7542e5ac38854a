using Morvane.App;
using Morvane.Menu.DataSource;

namespace Morvane.Menu.CurrencyShop;

public sealed class CurrencyShopDataSource(ApplicationData data) : GeneralDataSource(data)
{
    /// <summary>Adds a bought pack to the player's currency and saves it at once.</summary>
    public void AddCurrency(int amount)
    {
        player.Currency.Add(amount);
        Save(PlayerData.SerializationKind.Currency);
    }
}
