namespace Morvane.Menu;

/// <summary>Interface texts that more than one screen shows.</summary>
public static class MenuTexts
{
    /// <summary>The soft currency's one name, on every screen and after every battle.</summary>
    public const string CURRENCY_NAME = "gold";
    /// <summary>An amount of the currency as the menus write it: the number and the currency's name ("1,500 gold").</summary>
    public static string Gold(long amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " " + CURRENCY_NAME;

    public const string EMPTY_GROUP_TITLE = "No squad";
    public const string CONGRATULATIONS = "Congratulations!";
    public const string CURRENCY_FULL_TITLE = "Exchange refused";
    public const string CURRENCY_FULL_TEXT = $"Your {CURRENCY_NAME} is at its limit: the shards would be lost. Spend some {CURRENCY_NAME} first.";
    public const string EMPTY_GROUP_TEXT = "Your battle group is empty. Put at least one hero in it before you fight.";
}
