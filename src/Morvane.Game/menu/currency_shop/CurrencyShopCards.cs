using System.Numerics;
using Morvane.App;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Backend;

namespace Morvane.Menu.CurrencyShop;

/// <summary>Builds the pack cards of the currency shop in a row.</summary>
public static class CurrencyShopCards
{
    public static readonly Vector2 CardSize = new(250f, 340f);
    public const float GAP = 28f;

    public static readonly Color AmountColor = MenuWidgets.Gold;
    public static readonly Color NoteColor = new(0.94f, 0.55f, 0.45f);

    private const float COIN_STEP = 30f;

    private static readonly Vector2 TOP = new(0.5f, 0f);

    public static readonly Color NoteBand = new(0.30f, 0.10f, 0.09f, 0.94f);
    public static readonly Color Backing = new(0.07f, 0.08f, 0.11f);

    public static float RowWidth(int count) => count * CardSize.X + (count - 1) * GAP;

    /// <summary>A row of <paramref name="count"/> cards centred on <paramref name="position"/>; the coin comes from <paramref name="pictures"/>.</summary>
    public static CurrencyShopContentView Row(SceneObject parent, int count, Vector2 position, IPictureSource? pictures)
    {
        var row = parent.CreateChild("Packs");
        row.RectTransform!.Place(MenuWidgets.Centre, position, new Vector2(RowWidth(count), CardSize.Y));
        var cards = Enumerable.Range(0, count)
            .Select(i => (ShopCardElement)Card(row, "Pack" + i, new Vector2(i * (CardSize.X + GAP), 0f), pictures?.Get(MenuWidgets.CURRENCY_ICON), coins: i + 1))
            .ToList();
        return row.AddComponent<CurrencyShopContentView>(view => view.Cards = cards);
    }

    /// <summary>
    /// One card. The face is the button, so a disabled card fades as a whole; the note lies beside the face, not
    /// on it, so the reason stays readable.
    /// </summary>
    public static CurrencyShopCard Card(SceneObject parent, string name, Vector2 position, Picture? coinPicture, int coins = 1)
    {
        var size = CardSize;
        // An opaque backing, so a disabled (faded) face never lets the scene behind show through.
        var root = MenuWidgets.Box(parent, name, Vector2.Zero, position, size, Backing);
        root.GetComponent<Image>()!.BlocksPointer = false;
        var face = MenuWidgets.Box(root, "Face", MenuWidgets.Centre, Vector2.Zero, size, ShopWidgets.CardFace);
        var tap = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var title = MenuWidgets.Label(face, "Title", "", 24f, TOP, new Vector2(0f, 20f), new Vector2(size.X - 24f, 32f));
        // A bigger pack shows a bigger pile: one coin more per step, overlapping.
        for (var i = 0; i < coins; i++)
        {
            var x = (i - (coins - 1) / 2f) * COIN_STEP;
            var coin = MenuWidgets.Box(face, "Coin" + i, TOP, new Vector2(x, 66f), new Vector2(80f, 80f), coinPicture is null ? AmountColor : Color.White);
            coin.GetComponent<Image>()!.Picture = coinPicture;
            coin.GetComponent<Image>()!.BlocksPointer = false;
        }

        var amount = MenuWidgets.Label(face, "Amount", "", 44f, TOP, new Vector2(0f, 156f), new Vector2(size.X - 24f, 52f));
        amount.Color = AmountColor;
        var unit = MenuWidgets.Label(face, "Unit", "", 18f, TOP, new Vector2(0f, 206f), new Vector2(size.X - 24f, 24f));
        unit.Value = MenuTexts.CURRENCY_NAME;
        unit.Color = Theme.MutedText;
        var price = ShopWidgets.ActionButton(face, "Price", MenuWidgets.BottomCentre, new Vector2(0f, -18f), new Vector2(size.X - 48f, 52f));
        price.SelfText!.FontSize = 26f;
        price.SelfText.Color = Theme.MainButton.Label;
        var band = MenuWidgets.Box(root, "NoteBand", MenuWidgets.BottomCentre, new Vector2(0f, -74f), new Vector2(size.X, 34f), NoteBand);
        band.GetComponent<Image>()!.BlocksPointer = false;
        var note = MenuWidgets.Label(band, "Note", "", 17f, MenuWidgets.Centre, Vector2.Zero, new Vector2(size.X - 16f, 34f));
        note.Color = NoteColor;
        band.SetActive(false);
        return root.AddComponent<CurrencyShopCard>(card =>
        {
            card.CardInteractionButton = tap;
            card.PriceContainer = price;
            card.Title = title;
            card.Amount = amount;
            card.Note = note;
            card.NoteBand = band;
        });
    }
}
