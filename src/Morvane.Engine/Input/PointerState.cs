using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>The one pointer as of the current frame, in window pixels.</summary>
public sealed class PointerState
{
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool WentDown { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentUp { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>An interface element that takes the pointer lies under it (then world press areas get nothing).</summary>
    public bool IsOverInterface { get; internal set; }

    internal void Update(InputFrame frame)
    {
        Delta = frame.PointerPosition - Position;
        Position = frame.PointerPosition;
        WentDown = frame.PointerWentDown;
        WentUp = frame.PointerWentUp;
        IsDown = frame.PointerIsDown;
        Wheel = frame.WheelDelta;
    }
}
