using Morvane.Engine.Timing;

namespace Morvane.Engine.Input;

/// <summary>
/// Tells a click from a hold: a press held for at least <see cref="HoldSeconds"/> is a hold (reported as
/// soon as the time is reached, while still pressed) and its release is no click; a shorter press released
/// is a click. Real time by default, so a fast battle speed does not shorten the hold.
/// </summary>
public sealed class PressHoldGesture(GameTime time, float holdSeconds = PressHoldGesture.DEFAULT_HOLD_SECONDS, TimeKind clock = TimeKind.Real)
{
    public const float DEFAULT_HOLD_SECONDS = 0.5f;

    private double pressedAt;
    private bool holdReported;

    public float HoldSeconds { get; set; } = holdSeconds;

    public bool IsPressed { get; private set; }

    /// <summary>A short press was released.</summary>
    public event Action? Clicked;

    /// <summary>A press lasted the hold time.</summary>
    public event Action? Held;

    /// <summary>Seconds on the gesture's clock since the press began; 0 when not pressed.</summary>
    public double PressedSeconds => IsPressed ? time.Now(clock) - pressedAt : 0;

    public void Press()
    {
        IsPressed = true;
        holdReported = false;
        pressedAt = time.Now(clock);
    }

    /// <summary>Call once per frame while pressed: reports the hold when its time has come.</summary>
    public void Update()
    {
        if (IsPressed && !holdReported && PressedSeconds >= HoldSeconds - 1e-6)
        {
            holdReported = true;
            Held?.Invoke();
        }
    }

    /// <summary>Ends the press: a click when it was short, a (late) hold when the frame that reached the hold time was missed.</summary>
    public void Release()
    {
        if (!IsPressed)
        {
            return;
        }

        Update();
        IsPressed = false;
        if (!holdReported)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Forgets the press without a click or a hold (the pointer left, the element was hidden).</summary>
    public void Cancel() => IsPressed = false;
}
