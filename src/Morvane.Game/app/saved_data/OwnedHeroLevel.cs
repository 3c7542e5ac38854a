using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>An owned hero below the lowest level has no statistics to fight with; it is raised to that level.</summary>
public static class OwnedHeroLevel
{
    public static void Repair(Hero hero, string source)
    {
        if (hero.Data.Level >= SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL)
        {
            return;
        }

        Services.Log.Warning($"{source}: hero {hero.ID} is owned at level {hero.Data.Level}; it is raised to level {SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL}");
        hero.SetLevel(SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL);
    }
}
