using System.Numerics;

namespace Morvane.Engine.Backend;

/// <summary>
/// The raw input of one frame as the back end saw it. The back end reports the edges itself, so a press
/// and release that both fall between two frames are not lost.
/// </summary>
public sealed class InputFrame
{
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysWentDown = [];
    private readonly HashSet<PadButton> padDown = [];
    private readonly HashSet<PadButton> padWentDown = [];

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer button is held at the end of this frame.</summary>
    public bool PointerIsDown { get; set; }

    /// <summary>The primary pointer button went down during this frame.</summary>
    public bool PointerWentDown { get; set; }

    /// <summary>The primary pointer button went up during this frame.</summary>
    public bool PointerWentUp { get; set; }

    /// <summary>Wheel movement of this frame; positive scrolls toward the start of the content.</summary>
    public float WheelDelta { get; set; }

    public IReadOnlySet<Key> KeysDown => keysDown;

    /// <summary>A game pad is plugged in; without one no pad button is down and the stick rests.</summary>
    public bool PadConnected { get; set; }

    /// <summary>The pad's left stick, each axis in [-1, 1], y positive downward.</summary>
    public Vector2 PadStick { get; set; }

    public IReadOnlySet<PadButton> PadButtonsDown => padDown;

    public IReadOnlySet<PadButton> PadButtonsWentDown => padWentDown;

    public IReadOnlySet<Key> KeysWentDown => keysWentDown;

    /// <summary>Records a key state; a key that went down is also down.</summary>
    public void SetKey(Key key, bool isDown, bool wentDown)
    {
        if (isDown || wentDown)
        {
            keysDown.Add(key);
        }
        else
        {
            keysDown.Remove(key);
        }

        if (wentDown)
        {
            keysWentDown.Add(key);
        }
    }

    /// <summary>Records a pad button's state; a button that went down is also down.</summary>
    public void SetPadButton(PadButton button, bool isDown, bool wentDown)
    {
        if (isDown || wentDown)
        {
            padDown.Add(button);
        }
        else
        {
            padDown.Remove(button);
        }

        if (wentDown)
        {
            padWentDown.Add(button);
        }
    }

    /// <summary>Forgets this frame's edges and wheel; levels (position, held button, held keys) stay.</summary>
    public void ClearEdges()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        WheelDelta = 0f;
        keysWentDown.Clear();
        padWentDown.Clear();
    }
}
