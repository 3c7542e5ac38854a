using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>
/// The game pad as of the current frame. The d-pad and the left stick are one set of four directions: the
/// stick counts past <see cref="DeadZone"/>, along its stronger axis only, so a diagonal never steps twice.
/// A direction held goes down once, again after <see cref="RepeatDelay"/>, then every
/// <see cref="RepeatInterval"/> seconds of real time, as a held key repeats.
/// </summary>
public sealed class PadState
{
    public const float DEFAULT_DEAD_ZONE = 0.35f;
    public const double DEFAULT_REPEAT_DELAY = 0.4;
    public const double DEFAULT_REPEAT_INTERVAL = 0.12;
    private static readonly PadButton[] DIRECTIONS = [PadButton.DPadUp, PadButton.DPadRight, PadButton.DPadDown, PadButton.DPadLeft];

    private readonly HashSet<PadButton> down = [];
    private readonly HashSet<PadButton> wentDown = [];
    private readonly HashSet<PadButton> wentUp = [];
    private readonly HashSet<PadButton> previous = [];
    private readonly Dictionary<PadButton, double> nextRepeat = [];

    public float DeadZone { get; set; } = DEFAULT_DEAD_ZONE;

    public double RepeatDelay { get; set; } = DEFAULT_REPEAT_DELAY;

    public double RepeatInterval { get; set; } = DEFAULT_REPEAT_INTERVAL;

    public bool IsConnected { get; private set; }

    /// <summary>Heard with the new state when a pad is plugged in or pulled out.</summary>
    public event Action<bool>? ConnectionChanged;

    /// <summary>Held now; a direction also while the stick points that way.</summary>
    public bool IsDown(PadButton button) => down.Contains(button);

    /// <summary>Pressed in this frame; a held direction also on each of its repeats.</summary>
    public bool WentDown(PadButton button) => wentDown.Contains(button);

    public bool WentUp(PadButton button) => wentUp.Contains(button);

    public IReadOnlySet<PadButton> ButtonsWentDown => wentDown;

    /// <summary>Something on the pad went down in this frame: a button, the stick leaving its dead zone, or a direction's repeat.</summary>
    public bool WasUsed { get; private set; }

    /// <summary>The direction the stick points along its stronger axis, or none inside the dead zone.</summary>
    public static PadButton StickDirection(Vector2 stick, float deadZone)
    {
        var across = MathF.Abs(stick.X);
        var along = MathF.Abs(stick.Y);
        if (MathF.Max(across, along) <= deadZone)
        {
            return PadButton.None;
        }

        return across >= along
            ? stick.X > 0f ? PadButton.DPadRight : PadButton.DPadLeft
            : stick.Y > 0f ? PadButton.DPadDown : PadButton.DPadUp;
    }

    internal void Update(InputFrame frame, double realTime)
    {
        if (frame.PadConnected != IsConnected)
        {
            IsConnected = frame.PadConnected;
            ConnectionChanged?.Invoke(IsConnected);
        }

        previous.Clear();
        previous.UnionWith(down);
        down.Clear();
        wentDown.Clear();
        wentUp.Clear();
        if (IsConnected)
        {
            down.UnionWith(frame.PadButtonsDown);
            wentDown.UnionWith(frame.PadButtonsWentDown);
            if (StickDirection(frame.PadStick, DeadZone) is var stick and not PadButton.None)
            {
                down.Add(stick);
            }
        }

        foreach (var button in previous)
        {
            if (!down.Contains(button))
            {
                wentUp.Add(button);
            }
        }

        foreach (var button in down)
        {
            if (!previous.Contains(button))
            {
                wentDown.Add(button);
            }
        }

        Repeat(realTime);
        WasUsed = wentDown.Count > 0;
    }

    private void Repeat(double now)
    {
        foreach (var direction in DIRECTIONS)
        {
            if (!down.Contains(direction))
            {
                nextRepeat.Remove(direction);
            }
            else if (wentDown.Contains(direction) || !nextRepeat.ContainsKey(direction))
            {
                nextRepeat[direction] = now + RepeatDelay;
            }
            else if (now >= nextRepeat[direction] - 1e-9)
            {
                wentDown.Add(direction);
                nextRepeat[direction] += RepeatInterval;
            }
        }
    }
}
