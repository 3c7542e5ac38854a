/*
 * Turns the screen identifiers into view controllers under one entry point object, where the
 * menu's entry point later looks for its children and registers them by identifier. BuildAll walks
 * the enum and calls the builder stored for each identifier, or ComingSoon when there is none.
 * Titles is separate from the builders, and the fallback reads it, so an identifier without a
 * builder still needs a title.
 */
using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Menu.Campaign;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.CasesShop;
using Morvane.Menu.CurrencyShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.Inventory;
using Morvane.Menu.Main;

namespace Morvane.Menu;

/// <summary>
/// Builds every screen of the menu under the entry point. A screen without its own module yet shows the
/// "coming soon" panel; a module replaces its line in <see cref="BUILDERS"/>.
/// </summary>
public static class MenuScreens
{
    public const string COMING_SOON = "Coming soon";

    /// <summary>
    /// An identifier left out here still compiles and gets the placeholder screen; the lookup in
    /// BuildAll decides at run time.
    /// </summary>
    private static readonly Dictionary<ScreenID, Func<SceneObject, MenuSceneContext, MenuViewController>> BUILDERS = new()
    {
        [ScreenID.Main] = MainScreen.Build,
        [ScreenID.Campaign] = CampaignScreen.Build,
        [ScreenID.CurrencyShop] = CurrencyShopScreen.Build,
        [ScreenID.CaseOverview] = CaseOverviewScreen.Build,
        [ScreenID.CasesShop] = CasesShopScreen.Build,
        [ScreenID.Inventory] = InventoryScreen.Build,
        [ScreenID.HeroesShop] = HeroesShopScreen.Build,
        [ScreenID.HeroOverview] = HeroOverviewScreen.Build,
    };

    /// <summary>The screens' titles in their headers; the root shows the game's name instead.</summary>
    public static readonly IReadOnlyDictionary<ScreenID, string> Titles = new Dictionary<ScreenID, string>
    {
        [ScreenID.HeroesShop] = "Heroes",
        [ScreenID.HeroOverview] = "Hero",
        [ScreenID.Inventory] = "Inventory",
        [ScreenID.CasesShop] = "Cases",
        [ScreenID.CurrencyShop] = "Currency shop",
        [ScreenID.CaseOverview] = "Case",
        [ScreenID.Campaign] = "Campaign",
    };

    /// <summary>Every screen, the root first; answers the root.</summary>
    public static MenuViewController BuildAll(SceneObject entryPoint, MenuSceneContext context)
    {
        MenuViewController? root = null;
        // GetValues yields ascending unsigned values, not the order of the dictionary, so the root
        // is the screen with the lowest value other than CustomNone.
        foreach (var id in Enum.GetValues<ScreenID>().Where(id => id != ScreenID.CustomNone))
        {
            var screen = BUILDERS.TryGetValue(id, out var build) ? build(entryPoint, context) : ComingSoon(entryPoint, context, id);
            // Only the first pass assigns; later screens are built for their place in the
            // hierarchy and their references dropped here.
            root ??= screen;
        }

        return root!;
    }

    private static ComingSoonViewController ComingSoon(SceneObject parent, MenuSceneContext context, ScreenID id)
    {
        // Throws KeyNotFoundException when the identifier has no title, which stops the whole
        // build.
        var title = Titles[id];
        var screen = MenuWidgets.Screen<ComingSoonViewController>(parent, context, id, title, hasBack: true);
        var panel = MenuWidgets.Box(screen.SceneObject, "ComingSoonPanel", MenuWidgets.Centre, new System.Numerics.Vector2(0f, 20f), new System.Numerics.Vector2(620f, 260f), MenuWidgets.Frame);
        // The doubled braces leave a literal {Back} in the text given to ControlHint; with the
        // title "Currency shop" the sentence reads "The currency shop screen is still being
        // built."
        ControlHint.On(MenuWidgets.Label(panel, "Text", "", 24f, MenuWidgets.Centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(580f, 230f)),
            $"<size=44><color=#f2c46d>{COMING_SOON}</color></size>\n\n<color=#aab6c4>The {title.ToLowerInvariant()} screen is still being built.\nBack (or {{Back}}) returns to where you were.</color>");
        return screen;
    }
}
