using System.Text;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The key "Currency": the soft currency amount.</summary>
public sealed class CurrencyFormat(IProfileCatalogue data) : ISavedKindFormat
{
    /// <summary>What a player who never got past the main screen starts with.</summary>
    public const int STARTING_CURRENCY = 1000;

    public WriteResult Write(StringBuilder text)
    {
        Services.Preferences.SetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY, data.Player.Currency.Amount);
        return Services.Preferences.Flush();
    }

    public bool WasSaved() => Services.Preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_CURRENCY);

    public bool Read()
    {
        var preferences = Services.Preferences;
        // An amount that cannot be read (and has no last good value) starts over like an absent one, not at 0.
        var amount = preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY, STARTING_CURRENCY);
        if (!preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_CURRENCY) || !preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE))
        {
            amount = STARTING_CURRENCY;
        }

        data.Player.Currency.Amount = amount;
        return true;
    }
}
