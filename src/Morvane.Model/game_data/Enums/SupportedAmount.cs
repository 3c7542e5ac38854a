namespace Morvane.Model;

public partial class Currency
{
    /// <summary>Names of the currency pack sizes.</summary>
    public enum SupportedAmount
    {
        Small_100 = 0,
        Medium_200 = 1,
        Big_1000 = 2,
        Huge_2000 = 3,
        Count = 4,
    }
}
