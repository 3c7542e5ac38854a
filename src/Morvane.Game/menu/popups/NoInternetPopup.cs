namespace Morvane.Menu.Popups;

/// <summary>Says that the network cannot be reached; it keeps the texts it was built with.</summary>
public sealed class NoInternetPopup : InfoPopup
{
    public override void DefaultTextSetup()
    {
    }
}
