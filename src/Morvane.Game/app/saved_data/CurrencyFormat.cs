using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The key "Currency": the soft currency amount.</summary>
public sealed class CurrencyFormat(IProfileCatalogue data) : SavedPreferenceFormat(SETTINGS_CONSTANTS.PLAYER_CURRENCY)
{
    /// <summary>What a player who never got past the main screen starts with.</summary>
    public const int STARTING_CURRENCY = 1000;

    protected override int Saved => data.Player.Currency.Amount;

    public override bool Read()
    {
        var preferences = Services.Preferences;
        // An amount that cannot be read (and has no last good value) starts over like an absent one, not at 0.
        var amount = preferences.GetInt(Key, STARTING_CURRENCY);
        if (!preferences.HasKey(Key) || !preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE))
        {
            amount = STARTING_CURRENCY;
        }

        data.Player.Currency.Amount = amount;
        return true;
    }
}
