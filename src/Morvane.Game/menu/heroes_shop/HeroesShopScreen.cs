/*
 * Assembles the heroes shop scene and hands the view controller everything its scene properties
 * expect: tabs, cards, popup pictures and the opponent. The tab labels come from the fraction enum
 * in numeric order. Without game data the screen is still built, with no hero pictures.
 */
using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Model;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.HeroesShop;

/// <summary>Builds the heroes shop: the four fraction tabs over a strip of hero cards.</summary>
public static class HeroesShopScreen
{
    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<HeroesShopViewController>(parent, context, ScreenID.HeroesShop, MenuScreens.Titles[ScreenID.HeroesShop], hasBack: true);
        var root = screen.SceneObject;
        var labels = Enumerable.Range(0, (int)Fraction.FractionID.Count).Select(i => ((Fraction.FractionID)i).ToString()).ToList();
        screen.ButtonsView = ShopWidgets.TabRow<HeroesShopButtonsView>(root, "Tabs", labels, new Vector2(0.5f, 0f), new Vector2(0f, 96f));
        var heroes = context.Data?.AllHeroes ?? [];
        // The strip shows one fraction at a time, so its size is the largest fraction's: fractions
        // of 5, 3 and 4 heroes give 5. DefaultIfEmpty keeps Max from throwing on no heroes.
        var largest = heroes.GroupBy(hero => hero.FractionID).Select(fraction => fraction.Count()).DefaultIfEmpty(0).Max();
        screen.ContentView = ShopWidgets.CardStrip<HeroesShopContentView>(root, "Heroes", largest, new Vector2(0f, 60f),
            new Vector2(1200f, ShopWidgets.UpgradableCardSize.Y + 20f), (row, name) => ShopWidgets.UpgradableCard(row, name, Vector2.Zero, Vector2.Zero), context.Pictures);
        screen.Sprites = [.. heroes.Select(hero => new SpriteHolder(hero.ID, hero.Data.InGamePortrait))];
        screen.Opponent = context.Opponent;
        return screen;
    }
}
