using System.Globalization;

namespace Morvane.Store;

/// <summary>
/// Writes a price the way the player's culture writes money (digit groups, decimal mark, where the symbol
/// goes), with the symbol of the price's own currency: 19.99 USD is "$19.99" in en-US and "19,99 $" in de-DE.
/// </summary>
public sealed class PriceFormatter(CultureInfo culture)
{
    private static readonly Lazy<IReadOnlyDictionary<string, string>> SYMBOLS = new(SymbolsByCode);

    public CultureInfo Culture { get; } = culture;

    public string Format(decimal price, string currencyCode)
    {
        var format = (NumberFormatInfo)Culture.NumberFormat.Clone();
        format.CurrencySymbol = SymbolOf(currencyCode);
        return price.ToString("C", format);
    }

    /// <summary>
    /// Builds the table of currency symbols, which reads every region of the culture data: tens of milliseconds,
    /// so it is made ahead off the main thread rather than when the store first writes a price.
    /// </summary>
    public static void PrepareSymbols() => _ = SYMBOLS.Value;

    /// <summary>Whether the table of currency symbols is made.</summary>
    public static bool HasSymbols => SYMBOLS.IsValueCreated;

    /// <summary>Whether .NET knows a region paying in this ISO 4217 code.</summary>
    public static bool IsKnownCurrency(string currencyCode) => SYMBOLS.Value.ContainsKey(currencyCode);

    private string SymbolOf(string currencyCode)
    {
        if (!Culture.IsNeutralCulture && Culture.Name.Length > 0 && TryRegion(Culture.Name) is { } own && own.ISOCurrencySymbol == currencyCode)
        {
            return own.CurrencySymbol;
        }

        return SYMBOLS.Value.TryGetValue(currencyCode, out var symbol) ? symbol : currencyCode;
    }

    /// <summary>One symbol per code: the shortest any region writes, so "$" wins over "US$".</summary>
    private static IReadOnlyDictionary<string, string> SymbolsByCode()
    {
        var byCode = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var specific in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (TryRegion(specific.Name) is not { } region || region.ISOCurrencySymbol.Length != 3)
            {
                continue;
            }

            if (!byCode.TryGetValue(region.ISOCurrencySymbol, out var known) || region.CurrencySymbol.Length < known.Length)
            {
                byCode[region.ISOCurrencySymbol] = region.CurrencySymbol;
            }
        }

        return byCode;
    }

    private static RegionInfo? TryRegion(string cultureName)
    {
        try
        {
            return new RegionInfo(cultureName);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
