using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Input;

/// <summary>
/// Puts a <see cref="PressHoldGesture"/> on an interface element or a world object with a collider:
/// <see cref="OnClick"/> for a short press, <see cref="OnHold"/> for a long one. The pointer leaving the
/// element or object cancels the press, so neither comes from a place the pointer has left.
/// </summary>
public sealed class PressHoldArea : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerLeaveHandler,
    IWorldPressHandler, IWorldReleaseHandler, IWorldHoverHandler
{
    private PressHoldGesture? gesture;

    public float HoldSeconds { get; set; } = PressHoldGesture.DEFAULT_HOLD_SECONDS;

    /// <summary>The clock the hold is measured on; set before the component wakes.</summary>
    public TimeKind HoldClock { get; set; } = TimeKind.Real;

    public ActionEvent OnClick { get; } = new();

    public ActionEvent OnHold { get; } = new();

    public void OnPointerPress(PointerEvent pointer) => gesture?.Press();

    public void OnPointerRelease(PointerEvent pointer) => gesture?.Release();

    public void OnPointerLeave(PointerEvent pointer) => gesture?.Cancel();

    public void OnWorldPress() => gesture?.Press();

    public void OnWorldRelease() => gesture?.Release();

    public void OnWorldEnter()
    {
    }

    public void OnWorldLeave() => gesture?.Cancel();

    protected override void OnWake()
    {
        gesture = new PressHoldGesture(Host.Time, HoldSeconds, HoldClock);
        gesture.Clicked += OnClick.Invoke;
        gesture.Held += OnHold.Invoke;
    }

    protected override void OnUpdate()
    {
        if (gesture is not null)
        {
            gesture.HoldSeconds = HoldSeconds;
            gesture.Update();
        }
    }

    protected override void OnDisable() => gesture?.Cancel();
}
