/*
 * Assembles the screen from shared widgets and hands the tab row and card strip to the controller,
 * which fills them later. Cards are made up front through Card, so their number has to cover
 * whichever type the user selects.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Inventory;

/// <summary>Builds the inventory: the six type tabs over a strip of item cards, one card per item of the largest type.</summary>
public static class InventoryScreen
{
    private static readonly Vector2 WEARER_SIZE = new(52f, 52f);

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<InventoryViewController>(parent, context, ScreenID.Inventory, MenuScreens.Titles[ScreenID.Inventory], hasBack: true);
        var root = screen.SceneObject;
        // Requires the type values to run from 0 to Count - 1 without gaps; Count itself gets no
        // tab.
        var labels = Enumerable.Range(0, (int)Equipment.Type.Count).Select(i => ((Equipment.Type)i).ToString()).ToList();
        screen.ButtonsView = ShopWidgets.TabRow<InventoryButtonView>(root, "Tabs", labels, new Vector2(0.5f, 0f), new Vector2(0f, 96f));
        screen.ContentView = ShopWidgets.CardStrip<InventoryContentView>(root, "Items", LargestType(context), new Vector2(0f, 60f),
            new Vector2(1200f, ShopWidgets.UpgradableCardSize.Y + 20f), Card, context.Pictures);
        return screen;
    }

    private static InventoryCard Card(SceneObject parent, string name)
    {
        var card = ShopWidgets.UpgradableCard<InventoryCard>(parent, name, Vector2.Zero, Vector2.Zero);
        var face = card.SceneObject.FindChild("Face")!;
        var container = Box(face, "Wearer", TopRight, new Vector2(-8f, 8f), WEARER_SIZE, Frame);
        // The wearer badge lies over the card's face, so neither of its images may take the
        // presses meant for the card.
        container.GetComponent<Image>()!.BlocksPointer = false;
        var picture = Box(container, "Picture", Centre, Vector2.Zero, WEARER_SIZE - new Vector2(6f, 6f), Color.White).GetComponent<Image>()!;
        picture.BlocksPointer = false;
        container.SetActive(false);
        card.RelatedHeroContainer = container;
        card.RelatedHeroPicture = picture;
        return card;
    }

    /// <summary>
    /// Counts items per type across the three catalogues and takes the highest: counts of 4, 9 and
    /// 7 give 9. DefaultIfEmpty keeps Max from throwing on empty catalogues, which give 0, as does
    /// a context without data.
    /// </summary>
    private static int LargestType(MenuSceneContext context) =>
        context.Data is { } data
            ? data.AllChips.Concat(data.AllGuns).Concat(data.AllImplants).GroupBy(item => item.Data.EquipmentType).Select(type => type.Count()).DefaultIfEmpty(0).Max()
            : 0;
}
