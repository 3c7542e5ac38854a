/*
 * Checks the two capped numbers of the player, Currency and Ranking. A write is clamped between 0
 * and the cap, stored, and then announced through an event that carries the stored value, not the
 * written one. The tests subscribe a list to the event and compare what it heard with what can be
 * read back.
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
    public void Every_write_is_clamped_and_announced_with_the_stored_value(int written, int stored)
    {
        var currency = new Currency(amount: 10, maxAmount: 1000);
        var ranking = new Ranking(score: 10, maxScore: 1000);
        var heard = new List<int>();
        currency.OnCurrencyChange += heard.Add;
        ranking.OnRankChange += heard.Add;

        // Both events feed one list, so the currency's value comes first and the ranking's second.
        currency.Amount = written;
        ranking.Score = written;

        Assert.Equal((stored, stored), (currency.Amount, ranking.Score));
        Assert.Equal([stored, stored], heard);
    }

    [Theory]
    [InlineData(12_345, 25, 12_370)]
    [InlineData(999_990, 25, 1_000_000)]
    [InlineData(12_345, int.MaxValue, 1_000_000)]
    [InlineData(1_000_000, int.MaxValue, 1_000_000)]
    [InlineData(40, -100, 0)]
    [InlineData(40, int.MinValue, 0)]
    public void A_sum_saturates_at_the_cap_and_at_0_instead_of_wrapping(int amount, int gain, int expected)
    {
        var currency = new Currency(amount);
        var heard = new List<int>();
        currency.OnCurrencyChange += heard.Add;

        // 12,345 plus int.MaxValue does not fit an int. A plain sum would wrap to a negative
        // number and be clamped to 0 instead of the cap of 1,000,000.
        currency.Add(gain);

        Assert.Equal(expected, currency.Amount);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_write_that_changes_nothing_is_still_announced_until_unsubscribed()
    {
        var currency = new Currency(amount: 5);
        var heard = new List<int>();
        currency.OnCurrencyChange += heard.Add;

        currency.Amount = 5;
        // Unsubscribing works with a fresh method group because delegates with the same target and
        // method compare equal.
        currency.OnCurrencyChange -= heard.Add;
        currency.Amount = 6;

        Assert.Equal([5], heard);
    }

    [Fact]
    public void A_write_with_nobody_listening_is_stored()
    {
        var currency = new Currency(amount: 5);
        var ranking = new Ranking(score: 5);

        currency.Amount += 50;
        ranking.Score -= 2;

        Assert.Equal((55, 3), (currency.Amount, ranking.Score));
    }

    [Fact]
    public void Limits_stay_within_their_ranges()
    {
        Assert.Equal(1_000_000, new Currency().MaxAmount);
        Assert.Equal(1_000_000, new Currency(maxAmount: 5_000_000).MaxAmount);
        // A negative cap leaves no room, so the 9 is stored as 0 and the amount does not go below
        // zero.
        Assert.Equal(0, new Currency(amount: 9, maxAmount: -3).Amount);
        Assert.Equal(20_000, new Ranking(score: 30_000).Score);
    }
}
