using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;

namespace Morvane.Menu.Main;

/// <summary>
/// The free case button: pressable once the case is free; until then it counts the wait down once a real
/// second as hh:mm:ss with a bar of the part still to wait.
/// </summary>
public sealed class FreeCaseView : Component
{
    public const string FREE_TEXT = "Free now!";
    public const float TICK_SECONDS = 1f;

    private DelayedCall? tick;
    private TimeSpan maxTimerValue = TimeSpan.FromHours(4);

    /// <summary>Set in the scene.</summary>
    public Button? BonusButton { get; set; }

    public SceneObject? TimerImage { get; set; }

    public Image? ProgressBar { get; set; }

    public Text? TimerText { get; set; }

    /// <summary>Set in the scene: shown while the case is free.</summary>
    public Text? FreeText { get; set; }

    /// <summary>Set in the scene: the case's icon, with its green dot only while the case is free.</summary>
    public Image? Icon { get; set; }

    public const string ICON = "icon/free-case";
    public const string READY_ICON = ICON + "/ready";

    public bool IsFree { get; private set; }

    public int CountdownSeconds { get; private set; }

    public bool IsCounting => tick?.IsPending ?? false;

    public void TryShowTimer(TimeSpan? availableDelta, TimeSpan maxTimerValue)
    {
        tick?.Cancel();
        this.maxTimerValue = maxTimerValue;
        if (availableDelta is not { } delta)
        {
            ShowAvailable();
            return;
        }

        if (BonusButton is not null)
        {
            BonusButton.Interactable = false;
        }

        TimerImage?.SetActive(true);
        FreeText?.SceneObject.SetActive(false);
        ShowIcon(free: false);
        CountdownSeconds = (int)Math.Ceiling(delta.TotalSeconds);
        Countdown();
    }

    protected override void OnDisable() => tick?.Cancel();

    private void Countdown()
    {
        if (CountdownSeconds <= 0)
        {
            ShowAvailable();
            return;
        }

        CountdownSeconds--;
        if (TimerText is not null)
        {
            TimerText.Value = TimeSpan.FromSeconds(CountdownSeconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        }

        if (ProgressBar is not null)
        {
            ProgressBar.FillAmount = maxTimerValue.TotalSeconds > 0 ? (float)(CountdownSeconds / maxTimerValue.TotalSeconds) : 0f;
        }

        tick = CallAfter(TICK_SECONDS, Countdown, TimeKind.Real);
    }

    private void ShowAvailable()
    {
        CountdownSeconds = 0;
        if (BonusButton is not null)
        {
            BonusButton.Interactable = true;
        }

        TimerImage?.SetActive(false);
        FreeText?.SceneObject.SetActive(true);
        ShowIcon(free: true);
    }

    private void ShowIcon(bool free)
    {
        IsFree = free;
        if (Icon is not null && Resolve<Art.Pictures.IPictureSource>() is { } pictures)
        {
            Icon.Picture = pictures.Get(free ? READY_ICON : ICON);
        }
    }
}
