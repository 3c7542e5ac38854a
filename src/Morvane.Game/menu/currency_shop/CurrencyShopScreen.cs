using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.CurrencyShop;

/// <summary>Builds the currency shop: a line on what gold is for, the pack cards, and the loader in their place.</summary>
public static class CurrencyShopScreen
{
    public const string LOADING_TEXT = "Contacting the store…";
    public const string INTRO_TEXT = "Gold opens cases and upgrades heroes and gear. Packs are paid for through the store.";

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CurrencyShopViewController>(parent, context, ScreenID.CurrencyShop, MenuScreens.Titles[ScreenID.CurrencyShop], hasBack: true);
        var root = screen.SceneObject;
        var column = IntroColumn(root, INTRO_TEXT, CurrencyShopCards.RowWidth(CurrencyPacks.All.Count));
        screen.Content = CurrencyShopCards.Row(column, CurrencyPacks.All.Count, Vector2.Zero, context.Pictures);
        screen.ContentLoader = Loader(root);
        return screen;
    }

    /// <summary>A coin that breathes over a line saying what is awaited.</summary>
    private static SceneObject Loader(SceneObject root)
    {
        // Placed at the same offset as the card row, since the two take turns in one spot.
        var loader = Box(root, "ContentLoader", Centre, new Vector2(0f, 30f), new Vector2(600f, 200f));
        var coin = Box(loader, "Coin", Centre, new Vector2(0f, -30f), new Vector2(64f, 64f), CurrencyShopCards.AmountColor);
        // The ping-pong loop runs the fade back again, which gives the breathing.
        coin.Tweens().FadeTo(0.25f, 0.6f).Ease(Easing.Smooth).Loop(pingPong: true);
        Label(loader, "Text", $"<color=#aab6c4>{LOADING_TEXT}</color>", 26f, Centre, new Vector2(0f, 50f), new Vector2(600f, 40f));
        return loader;
    }
}
