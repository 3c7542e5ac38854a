namespace Morvane.Menu.Popups;

/// <summary>A case's drop rates: a notice with room for a table of them.</summary>
public sealed class DropRatesPopup : NotificationPopup
{
    public override PopupType Type => PopupType.Specific;
}
