using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// Ends a player's turn when its time runs out. A turn's countdown is queued when the turn starts, so it
/// begins only once everything before the turn has been shown; it runs on real time and stands still while
/// the pause menu is open or a scenario step keeps the player reading.
/// </summary>
public sealed class TurnTimer : Visualisation
{
    public const float DEFAULT_TIME_FOR_TURN = 30f;

    /// <summary>The last seconds of a turn tick aloud.</summary>
    public const int COUNTDOWN_TICKS = 5;

    private TurnCountdown countdown = new(DEFAULT_TIME_FOR_TURN);
    private int shownSeconds = -1;

    public float TimeForTurn
    {
        get => countdown.TimeForTurn;
        set => countdown = new TurnCountdown(value);
    }

    public InputTranslator? InputTranslatorRef { get; set; }

    public Text? TimerLabel { get; set; }

    public List<ICountdownHold> Holds { get; } = [];

    public bool IsCounting => countdown.IsRunning;

    public int SecondsLeft => countdown.SecondsLeft;

    /// <summary>A player's turn is shown and its countdown begins.</summary>
    public event Action? Started;

    /// <summary>The turn's last seconds begin: they tick aloud.</summary>
    public event Action? Warned;

    public void OnTurnStart(int id)
    {
        ShowLabel(false);
        AddToQueue();
    }

    public override void Visualise()
    {
        Host.Log.Info("StartCountdown");
        countdown.Start();
        ShowLabel(true);
        this.PlaySound(BattleTones.TURN_START);
        Started?.Invoke();
    }

    public void StopCountdown()
    {
        Host.Log.Info("EndCountdown");
        ShowLabel(false);
        countdown.Stop();
        InputTranslatorRef?.TimeOut();
    }

    public void OnTurnEnd()
    {
        if (!countdown.IsRunning)
        {
            return;
        }

        Host.Log.Info("EndCountdown");
        countdown.Stop();
        ShowLabel(false);
    }

    protected override void OnEnable()
    {
        Unit.OnTurnStart += OnTurnStart;
        Unit.OnTurnEnd += OnTurnEnd;
        ShowLabel(false);
    }

    protected override void OnDisable()
    {
        Unit.OnTurnStart -= OnTurnStart;
        Unit.OnTurnEnd -= OnTurnEnd;
    }

    protected override void OnUpdate()
    {
        if (countdown.Advance(Host.Time.UnscaledDeltaTime, Holds.Exists(h => h.HoldsCountdown)))
        {
            StopCountdown();
            return;
        }

        if (countdown.IsRunning && TimerLabel is not null && countdown.SecondsLeft != shownSeconds)
        {
            shownSeconds = countdown.SecondsLeft;
            TimerLabel.Value = shownSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (shownSeconds is > 0 and <= COUNTDOWN_TICKS)
            {
                this.PlaySound(BattleTones.COUNTDOWN);
                if (shownSeconds == COUNTDOWN_TICKS)
                {
                    Warned?.Invoke();
                }
            }
        }
    }

    private void ShowLabel(bool shown)
    {
        shownSeconds = -1;
        TimerLabel?.SceneObject.SetActive(shown);
    }
}
