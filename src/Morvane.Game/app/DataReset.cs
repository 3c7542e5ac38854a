using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>A developer's tool that wipes the saved state of a profile; no screen of the game reaches it.</summary>
public sealed class DataReset
{
    public Player? PlayerRef { get; set; }
    public Hero[] PlayerHeroes { get; set; } = [];
    public EquipmentItem[] EquipmentItems { get; set; } = [];

    public void ResetAll()
    {
        Services.Preferences.DeleteAll();
        Services.Preferences.Flush();
        if (PlayerRef is not null)
        {
            PlayerRef.Currency.Amount = 0;
            PlayerRef.SetMaximumAllowedMissionWith(1);
        }

        foreach (var hero in PlayerHeroes)
        {
            // Reading the record refreshes its skill and equipment records from the hero.
            _ = hero.Data;
        }
    }
}
