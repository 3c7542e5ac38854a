namespace Morvane.Menu.CurrencyShop;

/// <summary>The currency packs on sale, in the order of the shop's cards: product id and the currency it grants.</summary>
public static class CurrencyPacks
{
    public static readonly IReadOnlyList<(string ProductId, int Amount)> All =
    [
        ("small", 1000),
        ("medium", 8000),
        ("big", 40000),
        ("huge", 300000),
    ];
}
