/*
 * Checks that DataReset.ResetAll puts saved progress back to its starting state, using a small
 * catalogue and test services.
 */
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.StartUp;

public sealed class DataResetTests
{
    [Fact]
    public void Reset_all_wipes_the_preferences_the_currency_and_the_campaign_and_refreshes_the_hero_records()
    {
        var platform = PlatformServices.CreateForTests();
        using var _ = Services.Use(platform);
        var data = SavedData.SmallCatalogue.Create();
        var hero = data.AllHeroes[0];
        // Preference, currency and mission are first moved off their starting values, so the
        // checks below cannot pass on untouched data.
        platform.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        data.Player.Currency.Amount = 500;
        data.Player.SetMaximumAllowedMissionWith(4);
        var reset = new DataReset { PlayerRef = data.Player, PlayerHeroes = [hero], EquipmentItems = [.. data.AllGuns] };

        reset.ResetAll();

        Assert.False(platform.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
        Assert.Equal(0, data.Player.Currency.Amount);
        Assert.Equal(1, data.Player.GetMaximumAllowedMissionID());
        // After the reset, the hero's record names gun 1 in the gun slot.
        Assert.Equal(1, hero.Data.EquipmentData![Equipment.EquipmentSlot.Gun]!.Value.ID);
    }
}
