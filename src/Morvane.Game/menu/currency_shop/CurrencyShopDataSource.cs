using Morvane.App;
using Morvane.Menu.DataSource;

namespace Morvane.Menu.CurrencyShop;

public sealed class CurrencyShopDataSource(ApplicationData data, ISavedData saved) : GeneralDataSource(data, saved)
{
    /// <summary>Adds a bought pack to the player's currency and saves it at once.</summary>
    public bool AddCurrency(int amount)
    {
        player.Currency.Add(amount);
        return Save(PlayerData.SerializationKind.Currency);
    }
}
