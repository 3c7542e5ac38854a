/*
 * Checks how an amount and a currency code become price text, and which codes count as known. The
 * culture given to the formatter sets separators and symbol position, while the code sets the
 * symbol, so USD under de-DE gives "19,99 $". Expected texts use plain spaces, so results are
 * normalised before they are compared.
 */
using System.Globalization;
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

public class PriceFormatterTests
{
    [Theory]
    [InlineData("en-US", "USD", "$19.99")]
    [InlineData("de-DE", "USD", "19,99 $")]
    [InlineData("de-DE", "EUR", "19,99 €")]
    [InlineData("en-US", "EUR", "€19.99")]
    [InlineData("en-GB", "GBP", "£19.99")]
    [InlineData("fr-FR", "EUR", "19,99 €")]
    public void A_price_is_written_in_the_players_culture_with_its_own_currency(string culture, string code, string expected)
    {
        var text = new PriceFormatter(CultureInfo.GetCultureInfo(culture)).Format(19.99m, code);

        // Cultures separate the symbol with a no-break space of one kind or another.
        Assert.Equal(expected, text.Replace('\u00a0', ' ').Replace('\u202f', ' '));
    }

    [Fact]
    public void Digit_groups_follow_the_culture()
    {
        Assert.Equal("1.234,50 €", new PriceFormatter(CultureInfo.GetCultureInfo("de-DE")).Format(1234.5m, "EUR").Replace('\u00a0', ' '));
    }

    [Theory]
    [InlineData("USD", true)]
    [InlineData("EUR", true)]
    [InlineData("XYZ", false)]
    [InlineData("usd", false)]
    [InlineData("", false)]
    public void Only_codes_some_region_pays_in_are_known(string code, bool known)
    {
        // Case matters, so "usd" is unknown although "USD" is known, and an empty code gives false
        // instead of throwing.
        Assert.Equal(known, PriceFormatter.IsKnownCurrency(code));
    }
}
