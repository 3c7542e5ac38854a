/*
 * Pins the behaviour that Currency and Ranking share: a write is clamped to the range from 0 to
 * the limit, stored, and announced to listeners with the stored value. The limits themselves are
 * checked through the constructors.
 */
namespace Morvane.Model.Tests.GameData;

public class CurrencyAndRankingTests
{
    [Theory]
    [InlineData(-50, 0)]
    [InlineData(0, 0)]
    [InlineData(700, 700)]
    [InlineData(1000, 1000)]
    [InlineData(1001, 1000)]
    public void EveryWriteIsClampedAndAnnouncedWithTheStoredValue(int written, int stored)
    {
        var currency = new Currency(amount: 10, maxAmount: 1000);
        var ranking = new Ranking(score: 10, maxScore: 1000);
        // One list hears both events, so it holds the currency's value first, then the ranking's.
        var heard = new List<int>();
        currency.OnCurrencyChange += heard.Add;
        ranking.OnRankChange += heard.Add;

        currency.Amount = written;
        ranking.Score = written;

        Assert.Equal((stored, stored), (currency.Amount, ranking.Score));
        Assert.Equal([stored, stored], heard);
    }

    [Fact]
    public void AWriteThatChangesNothingIsStillAnnouncedUntilUnsubscribed()
    {
        var currency = new Currency(amount: 5);
        var heard = new List<int>();
        currency.OnCurrencyChange += heard.Add;

        currency.Amount = 5;
        // Unsubscribing works though heard.Add makes a new delegate here, since delegates with the
        // same target and method are equal.
        currency.OnCurrencyChange -= heard.Add;
        currency.Amount = 6;

        Assert.Equal([5], heard);
    }

    [Fact]
    public void AWriteWithNobodyListeningIsStored()
    {
        var currency = new Currency(amount: 5);
        var ranking = new Ranking(score: 5);

        currency.Amount += 50;
        ranking.Score -= 2;

        Assert.Equal((55, 3), (currency.Amount, ranking.Score));
    }

    [Fact]
    public void LimitsStayWithinTheirRanges()
    {
        Assert.Equal(1_000_000, new Currency().MaxAmount);
        Assert.Equal(1_000_000, new Currency(maxAmount: 5_000_000).MaxAmount);
        // A negative limit leaves room for nothing, so 9 is stored as 0.
        Assert.Equal(0, new Currency(amount: 9, maxAmount: -3).Amount);
        Assert.Equal(20_000, new Ranking(score: 30_000).Score);
    }
}
