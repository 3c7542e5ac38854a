namespace Morvane.Model;

/// <summary>What surplus shards of an entity at the level cap are worth in soft currency, by its rarity.</summary>
public sealed class ShardsExchangeStrategy
{
    private readonly Dictionary<Rarity, Func<int, int>> hashedStrategies = new(4)
    {
        [Rarity.Common] = CommonExchange,
        [Rarity.Rare] = RareExchange,
        [Rarity.Mythical] = MythicalExchange,
        [Rarity.Legendary] = LegendaryExchange,
    };

    /// <exception cref="ArgumentOutOfRangeException">The rarity is <see cref="Rarity.Count"/>.</exception>
    /// <exception cref="KeyNotFoundException">The rarity has no rate (<see cref="Rarity.None"/>).</exception>
    public int Exchange(int amount, Rarity rarity)
    {
        if (rarity == Rarity.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "Count is no rarity.");
        }

        return hashedStrategies[rarity](amount);
    }

    private static int CommonExchange(int amount) => amount;

    private static int RareExchange(int amount) => amount * 5;

    private static int MythicalExchange(int amount) => amount * 15;

    private static int LegendaryExchange(int amount) => amount * 40;
}
