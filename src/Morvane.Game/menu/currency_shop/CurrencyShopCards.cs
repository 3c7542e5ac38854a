using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.CurrencyShop;

/// <summary>Builds the pack cards of the currency shop in a row.</summary>
public static class CurrencyShopCards
{
    public static readonly Vector2 CardSize = new(250f, 340f);
    public const float GAP = 28f;

    public static readonly Color AmountColor = new(0.95f, 0.77f, 0.43f);
    public static readonly Color NoteColor = new(0.94f, 0.55f, 0.45f);

    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Vector2 top = new(0.5f, 0f);
    private static readonly Vector2 bottom = new(0.5f, 1f);

    /// <summary>A row of <paramref name="count"/> cards centred on <paramref name="position"/>.</summary>
    public static CurrencyShopContentView Row(SceneObject parent, int count, Vector2 position)
    {
        var width = count * CardSize.X + (count - 1) * GAP;
        var row = parent.CreateChild("Packs");
        row.RectTransform!.Place(centre, position, new Vector2(width, CardSize.Y));
        var cards = Enumerable.Range(0, count)
            .Select(i => (ShopCardElement)Card(row, "Pack" + i, new Vector2(i * (CardSize.X + GAP), 0f)))
            .ToList();
        return row.AddComponent<CurrencyShopContentView>(view => view.Cards = cards);
    }

    public static CurrencyShopCard Card(SceneObject parent, string name, Vector2 position)
    {
        var size = CardSize;
        var face = InterfaceKit.Box(parent, name, Vector2.Zero, position, size, ShopWidgets.CardFace);
        var tap = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var title = ShopWidgets.Label(face, "Title", 24f, top, new Vector2(0f, 20f), new Vector2(size.X - 24f, 32f));
        var coin = InterfaceKit.Box(face, "Coin", top, new Vector2(0f, 70f), new Vector2(72f, 72f), AmountColor);
        coin.GetComponent<Image>()!.BlocksPointer = false;
        var amount = ShopWidgets.Label(face, "Amount", 44f, top, new Vector2(0f, 156f), new Vector2(size.X - 24f, 52f));
        amount.Color = AmountColor;
        var unit = ShopWidgets.Label(face, "Unit", 18f, top, new Vector2(0f, 206f), new Vector2(size.X - 24f, 24f));
        unit.Value = "credits";
        unit.Color = ShopWidgets.Muted;
        var note = ShopWidgets.Label(face, "Note", 17f, bottom, new Vector2(0f, -76f), new Vector2(size.X - 24f, 44f));
        note.Color = NoteColor;
        note.SceneObject.SetActive(false);
        var price = ShopWidgets.ActionButton(face, "Price", bottom, new Vector2(0f, -18f), new Vector2(size.X - 48f, 52f));
        price.SelfText!.FontSize = 26f;
        return face.AddComponent<CurrencyShopCard>(card =>
        {
            card.CardInteractionButton = tap;
            card.PriceContainer = price;
            card.Title = title;
            card.Amount = amount;
            card.Note = note;
        });
    }
}
