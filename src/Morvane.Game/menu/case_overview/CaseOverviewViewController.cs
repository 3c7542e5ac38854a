/*
 * Shows the case screen and passes its input on; the decisions are left to the presenter. OnWake
 * wires the parts once, and OnEnable then displays the case in ChosenCaseID each time the screen
 * is enabled. Button clicks go to the presenter, which answers through the ICaseOverviewView
 * methods here, and these pass the work to the model view, the content grid or a popup. Parts and
 * popups that are absent are skipped, so a screen without one of them still works but shows
 * nothing in its place.
 */
using System.Numerics;
using Morvane.Advertisements;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>The case screen: the case in 3D under its lock until bought, its content, its opening and its rewards.</summary>
public sealed class CaseOverviewViewController : MenuViewController<CaseOverviewPresenter>, ICaseOverviewView, ILongScrollElementPressHint
{
    public const string OPENING_FAILED_TITLE = "The case stays shut";
    public const string OPENING_FAILED_TEXT = "Something in this case is missing from the catalogue, so nothing was taken. Try again later.";
    public const string TAP_TO_OPEN = "Tap the case to open it";

    /// <summary>The unlock button's caption: what unlocking costs.</summary>
    public static string UnlockText(CaseData data) =>
        data.Price > 0 ? $"{CaseOverviewScreen.UNLOCK_TEXT} for {MenuTexts.Gold(data.Price)}" : CaseOverviewScreen.UNLOCK_TEXT;

    /// <summary>
    /// The popup fields stay null until Configure has run, and each use allows for that.
    /// </summary>
    private RewardPopup? rewardPopup;
    private InfoPopup? infoPopup;
    private ConfirmationPopup? confirmationPopup;
    private NotificationPopup? notificationPopup;
    private DropRatesPopup? dropRatesPopup;

    public CaseOverviewContent? ContentView { get; set; }

    public ObjectView? ObjectView { get; set; }

    /// <summary>Set in the scene: the cover over the case while it is not bought.</summary>
    public SceneObject? Locker { get; set; }

    public Button? UnlockButton { get; set; }

    /// <summary>Set in the scene: the unlock button's caption, which names the price.</summary>
    public Text? UnlockCaption { get; set; }

    public Button? DropRatesButton { get; set; }

    /// <summary>Set in the scene: the line that asks for the tap once the case can be opened.</summary>
    public Text? OpenHint { get; set; }

    /// <summary>The videos the screen offers, over the scene's advertising services.</summary>
    public ICaseVideos? Videos { get; set; }

    /// <summary>Set by <see cref="Open"/> before the screen is activated.</summary>
    public Case.CaseID ChosenCaseID { get; set; }

    public RewardPopup? RewardPopup => rewardPopup;

    /// <summary>Opens the screen of case <paramref name="caseID"/> over <paramref name="from"/>.</summary>
    public static CaseOverviewViewController? Open(MenuViewController from, Case.CaseID caseID) =>
        from.Open(ScreenID.CaseOverview, next =>
        {
            // The ID has to be written inside this callback, because OnEnable reads it as soon as
            // the screen is activated. If the opened screen is of another type, nothing is set and
            // the method returns null.
            if (next is CaseOverviewViewController overview)
            {
                overview.ChosenCaseID = caseID;
            }
        }) as CaseOverviewViewController;

    /// <summary>
    /// Reached from OnWake by way of Presenter.Configure. Without a popup manager the fields stay
    /// null and the Show methods do nothing.
    /// </summary>
    public void Configure()
    {
        rewardPopup = PopupManager?.GetPopup<RewardPopup>();
        infoPopup = PopupManager?.GetPopup<InfoPopup>();
        confirmationPopup = PopupManager?.GetPopup<ConfirmationPopup>();
        notificationPopup = PopupManager?.GetPopup<NotificationPopup>();
        dropRatesPopup = PopupManager?.GetPopup<DropRatesPopup>();
    }

    public void SetCaseContent(CaseData data)
    {
        ObjectView?.SetContent(data);
        ContentView?.SetCaseContent(data);
        if (UnlockCaption is not null)
        {
            UnlockCaption.Value = UnlockText(data);
        }
    }

    public void SetLockedState(bool state)
    {
        // The cover and the model must change together; otherwise an uncovered case could still
        // count as locked, or the reverse.
        Locker?.SetActive(state);
        ObjectView?.SetLocked(state);
    }

    /// <summary>
    /// Switches only the line of text. Whether a tap really starts an opening is decided by the
    /// presenter's BeginOpening.
    /// </summary>
    public void SetOpeningEnabled(bool state) => OpenHint?.SceneObject.SetActive(state);

    public void ChangeGoldBy(int multiplier) => rewardPopup?.MiltiplyTextBy(multiplier);

    public void SetGoldVideoOffered(bool state)
    {
        // Only the video button is disabled; the popup stays open and can still be closed.
        if (rewardPopup?.Advertisement is { } button)
        {
            button.Interactable = state;
        }
    }

    public void ShowRewardsPopup(CaseData data) =>
        rewardPopup?.Show(data, () => Presenter.OnBack(), () => Presenter.OnMultiplyGoldClick());

    public void ShowConfirmationPopup(CaseData data)
    {
        if (confirmationPopup is not { } popup)
        {
            return;
        }

        // The defaults go in before the case's own text, so they cannot overwrite it. Confirming
        // calls PurchaseCase, which checks sale and gold once more, as either may have changed
        // while the popup was open.
        popup.DefaultTextSetup();
        popup.SetupText(data);
        popup.AssignDelegates(() => Presenter.PurchaseCase(), null);
        popup.Show();
    }

    public void ShowNetworkPopup()
    {
        notificationPopup?.SetupFrame(null);
        notificationPopup?.Show(string.Empty, SETTINGS_CONSTANTS.NO_INTERNET_CONNECTION_MESSAGE);
    }

    public void ShowOpeningFailed()
    {
        notificationPopup?.SetupFrame(null);
        notificationPopup?.Show(OPENING_FAILED_TITLE, OPENING_FAILED_TEXT);
    }

    public void ShowDropRates(CaseData data, CaseDropRates rates)
    {
        dropRatesPopup?.SetupFrame(null);
        dropRatesPopup?.Show(DropRatesText.Title(data), DropRatesText.For(rates));
    }

    /// <summary><paramref name="pos"/> is the pressed element's centre in window pixels.</summary>
    public void ShowHintFor(Vector2 pos, int ID, Shard.ShardKind kind)
    {
        if (infoPopup is not { } popup)
        {
            return;
        }

        var shard = Presenter.GetDataForElement(ID, kind);
        var window = popup.SceneObject.RectTransform!;
        // Turns window pixels into the popup's own units, measured from its centre: a press at x
        // 1160 with the centre at 960 and a scale of 2 gives 100. The lower bound keeps a scale of
        // 0 from causing a division by zero.
        var fromCentre = (pos - window.ScreenRect.Center) / MathF.Max(window.ScreenScale, 0.0001f);
        popup.SetContentPositionAndData(fromCentre, shard);
        popup.Show();
    }

    public override void Subscribe()
    {
        base.Subscribe();
        UnlockButton?.OnClick.AddListener(() => Presenter.OnLockerImageClick());
        DropRatesButton?.OnClick.AddListener(() => Presenter.OnDropRatesClick());
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        // The listeners were added as lambdas and no reference to them is kept, so they can only
        // be removed all together. This also drops any listener that other code has put on these
        // two buttons.
        UnlockButton?.OnClick.RemoveAllListeners();
        DropRatesButton?.OnClick.RemoveAllListeners();
    }

    public override void OnBackButtonClick() => Presenter.OnBack();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyButtonClick();

    protected override void OnWake()
    {
        // Videos assigned before waking are kept; the advertising controllers are resolved only
        // when there are none.
        Videos ??= new CaseAdverts(Resolve<AdMobController>(), Resolve<VideoAdsController>());
        base.OnWake();
        // Must precede the next line, since it creates the presenter which that line calls.
        new CaseOverviewConfigurator().Configure(this);
        Presenter.Configure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Runs on each enabling, so returning to the screen refreshes lock and hint, and also ends
        // an open offer to double gold, through ObserveCaseWith.
        Presenter.DisplayDataFor(ChosenCaseID);
    }
}
