/*
 * Builds the object tree of the cases shop in code: an intro line, a row of fixed-size cards and
 * the content view that holds them. Cards start with empty texts and only know their case ID; the
 * data arrives later, when the screen is enabled and the presenter has the view display the
 * offers.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.CasesShop;

/// <summary>Builds the cases shop: a line on what cases are, then a card per case in a row, the free case first.</summary>
public static class CasesShopScreen
{
    public const string INTRO_TEXT = "Cases hold shards of heroes and gear. Look inside before you buy.";

    public static readonly Vector2 CardSize = new(206f, 450f);
    public const float GAP = 12f;

    /// <summary>
    /// The order here is the order on screen, from left to right, and its length sets the width of
    /// the row.
    /// </summary>
    private static readonly Case.CaseID[] CARDS = [Case.CaseID.Free, Case.CaseID.Common, Case.CaseID.Rare, Case.CaseID.Epic, Case.CaseID.Legendary];

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<CasesShopViewController>(parent, context, ScreenID.CasesShop, MenuScreens.Titles[ScreenID.CasesShop], hasBack: true);
        var root = screen.SceneObject;
        // Gaps lie only between cards: five cards of 206 and four gaps of 12 make 1030 + 48 =
        // 1078.
        var width = CARDS.Length * CardSize.X + (CARDS.Length - 1) * GAP;
        var row = IntroColumn(root, INTRO_TEXT, width).CreateChild("Cases");
        row.RectTransform!.Place(TopLeft, Vector2.Zero, new Vector2(width, CardSize.Y));
        // Each card starts 218 after the one before, so the fifth is at 872 and ends at 1078,
        // exactly the row's width.
        var cards = CARDS.Select((id, i) => (ShopCardElement)Card(row, id, new Vector2(i * (CardSize.X + GAP), 0f), context.Pictures)).ToList();
        screen.Content = row.AddComponent<CasesShopContentView>(view => view.Cards = cards);
        return screen;
    }

    /// <summary>
    /// Builds one card from top to bottom, then hands its parts to the view that fills them.
    /// </summary>
    private static CasesShopCaseCardView Card(SceneObject row, Case.CaseID id, Vector2 position, IPictureSource? pictures)
    {
        var rarity = Case.RarityOf(id);
        var card = Box(row, "Case" + id, TopLeft, position, CardSize, Inset);
        card.RectTransform!.Pivot = Vector2.Zero;
        // The whole card is the button, so the pictures laid over it must let the pointer through.
        var tap = card.AddComponent<Button>(b => b.TargetGraphic = card.GetComponent<Image>());
        Box(card, "Band", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CardSize.X, 6f), Palette.Of(rarity));
        var top = new Vector2(0.5f, 0f);
        var name = Label(card, "Name", "", 24f, top, new Vector2(0f, 18f), new Vector2(CardSize.X - 20f, 60f));
        name.Color = Gold;
        var picture = Box(card, "Picture", top, new Vector2(0f, 84f), new Vector2(160f, 160f), Color.White).GetComponent<Image>()!;
        // Otherwise a tap on the picture would stop there and not reach the card's button.
        picture.BlocksPointer = false;
        var description = Label(card, "Description", "", 18f, top, new Vector2(0f, 256f), new Vector2(CardSize.X - 24f, 84f));
        description.Color = Theme.MutedText;
        // The price is part of the card's action, the one thing the card does when tapped.
        var action = Box(card, "Action", BottomCentre, new Vector2(0f, -16f), new Vector2(CardSize.X - 32f, 76f), InterfaceKit.ButtonFace);
        action.GetComponent<Image>()!.BlocksPointer = false;
        var costBox = Box(action, "Cost", top, new Vector2(0f, 4f), new Vector2(110f, 32f));
        var coin = Box(costBox, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28f, 28f), Color.White).GetComponent<Image>()!;
        // Without a picture source the coin gets no picture, but the card is still built.
        coin.Picture = pictures?.Get(CURRENCY_ICON);
        coin.BlocksPointer = false;
        var cost = Label(costBox, "Amount", "", 22f, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(76f, 32f), TextAlignment.Left);
        var actionText = Label(action, "Text", "", 22f, BottomCentre, new Vector2(0f, -4f), new Vector2(CardSize.X - 40f, 36f));
        return card.AddComponent<CasesShopCaseCardView>(view =>
        {
            view.ID = id;
            view.CardInteractionButton = tap;
            view.Picture = picture;
            view.Name = name;
            view.Description = description;
            view.Cost = cost;
            view.ButtonText = actionText;
            view.ActionFace = action.GetComponent<Image>();
            // The same colour the face was built with, so a card that is for sale looks unchanged
            // once shown; a sealed one takes the secondary colour.
            view.ActionColor = InterfaceKit.ButtonFace;
            view.SealedColor = Secondary;
        });
    }
}
