namespace Morvane.Model;

/// <summary>A number kept between 0 and a maximum; every write is clamped.</summary>
public abstract class BoundedAmount
{
    private int amount;
    private readonly int maxAmount;

    protected BoundedAmount(int amount, int maxAmount, int limit)
    {
        this.maxAmount = Math.Clamp(maxAmount, 0, limit);
        this.amount = Math.Clamp(amount, 0, this.maxAmount);
    }

    protected int Current => amount;
    protected int Maximum => maxAmount;

    /// <summary>Stores the value clamped to 0..maximum and answers what was stored.</summary>
    protected int Store(int value)
    {
        amount = Math.Clamp(value, 0, maxAmount);
        return amount;
    }
}
