namespace Morvane.Menu;

/// <summary>Interface texts that more than one screen shows.</summary>
public static class MenuTexts
{
    public const string EMPTY_GROUP_TITLE = "No squad";
    public const string CONGRATULATIONS = "Congratulations!";
    public const string EMPTY_GROUP_TEXT = "Your battle group is empty. Put at least one hero in it before you fight.";
}
