namespace Morvane.Model;

/// <summary>The soft currency; subscribers hear of every write, also one that changes nothing.</summary>
public partial class Currency(int amount = 0, int maxAmount = Currency.MAX_AMOUNT_LIMIT)
    : BoundedAmount(amount, maxAmount, MAX_AMOUNT_LIMIT)
{
    public const int MAX_AMOUNT_LIMIT = 1_000_000;

    public event Action<int>? OnCurrencyChange;

    public int Amount
    {
        get => Current;
        set
        {
            // Stored first: with no subscriber a conditional call would skip the store as well.
            var stored = Store(value);
            OnCurrencyChange?.Invoke(stored);
        }
    }

    public int MaxAmount => Maximum;

    /// <summary>Adds <paramref name="gain"/> (or takes it, when negative); the sum saturates at 0 and the cap instead of wrapping.</summary>
    public void Add(int gain) => Amount = (int)Math.Clamp((long)Amount + gain, 0, MaxAmount);
}
