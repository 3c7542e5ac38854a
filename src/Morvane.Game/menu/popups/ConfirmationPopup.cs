using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>Asks the player to confirm: OK, an optional Cancel, and a tap beside the window that cancels.</summary>
public class ConfirmationPopup : Popup
{
    public const string DEFAULT_OK = "OK";
    public const string DEFAULT_CANCEL = "Cancel";
    public const string DEFAULT_TITLE = "CONFIRM";
    public const string DEFAULT_TEXT = "Are you sure about this?";

    public Button? OK { get; set; }

    public Button? Cancel { get; set; }

    public Button? OverlayCancel { get; set; }

    public Text? Title { get; set; }

    public Text? MainText { get; set; }

    public Image? Image { get; set; }

    public override PopupType Type => PopupType.Confirmation;

    protected override Button? WayOut => OverlayCancel;

    public override void DefaultTextSetup() => SetupText(DEFAULT_OK, DEFAULT_CANCEL, DEFAULT_TITLE, DEFAULT_TEXT);

    /// <summary>Sets the title and the text; the button captions stay as they were built.</summary>
    public void SetupText(string okText, string cancelText, string title, string text)
    {
        SetText(Title, title);
        SetText(MainText, text);
    }

    public void Setup(string title, string mainText, ISprite? sprite)
    {
        SetText(MainText, mainText);
        SetText(Title, title);
        ShowPicture(Image, sprite);
    }

    /// <summary>
    /// Virtual, as is the hero overload, so that a derived popup can show something other than the
    /// name.
    /// </summary>
    public virtual void SetupText(InventoryEntityData data) => SetText(MainText, data.Name);

    public virtual void SetupText(HeroData data) => SetText(MainText, data.Name);

    /// <summary>The purchase of a case, named with its price, and the case's picture.</summary>
    public void SetupText(CaseData data)
    {
        SetText(MainText, PurchaseQuestion(data));
        ShowPicture(Image, data.Sprite);
    }

    /// <summary>"Open Street Crate for 200 gold?"</summary>
    public static string PurchaseQuestion(CaseData data) =>
        $"Open {data.Name} for {MenuTexts.Gold(data.Price)}?";

    /// <summary>
    /// The area beside the window gets the same action as Cancel, so both ways of declining behave
    /// alike.
    /// </summary>
    public void AssignDelegates(Action? okClick, Action? cancelClick)
    {
        BindClosing(Cancel, cancelClick);
        BindClosing(OK, okClick);
        BindClosing(OverlayCancel, cancelClick);
    }

    /// <summary>
    /// Calls the base version because Hide is overridden below and itself calls Close; a plain
    /// Hide() here would recurse endlessly.
    /// </summary>
    public void Close() => base.Hide();

    public override void Hide()
    {
        Close();
        Unbind(Cancel, OK, OverlayCancel);
    }
}
