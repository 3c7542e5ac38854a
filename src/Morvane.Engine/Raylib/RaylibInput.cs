using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Reads the mouse and the shortcut keys from raylib, and puts back the quick clicks raylib misses (see
/// <see cref="X11RawClicks"/>) while the window has the focus and the pointer, and the quick key taps its key
/// levels miss (see <see cref="QuickTap"/>). The engine's key and pad codes are raylib's. The pad is the first
/// one raylib has, asked again every frame, so a pad plugged in or pulled out while the game runs is noticed.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const int MAX_PADS = 4;
    private static readonly Key[] KEYS = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly PadButton[] PAD_BUTTONS = [.. Enum.GetValues<PadButton>().Where(b => b != PadButton.None)];

    private X11RawClicks? rawClicks;
    private bool listening;

    /// <summary>Starts listening to the raw clicks; its own display connection is no part of the first picture, so it waits for it.</summary>
    public void ListenToRawClicks()
    {
        if (!listening)
        {
            listening = true;
            rawClicks = X11RawClicks.TryOpen();
        }
    }

    public void Poll(InputFrame input)
    {
        var wasDown = input.PointerIsDown;
        input.PointerPosition = GetMousePosition();
        input.PointerIsDown = IsMouseButtonDown(MouseButton.Left);
        var (presses, releases) = rawClicks?.Drain() ?? (0, 0);
        if (!IsWindowFocused() || !IsCursorOnScreen())
        {
            (presses, releases) = (0, 0);
        }

        (input.PointerWentDown, input.PointerWentUp) = QuickClick.Edges(
            IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left), input.PointerIsDown, wasDown, presses, releases);
        input.WheelDelta = GetMouseWheelMove();
        var tapped = QuickTap.Known(QueuedPresses());
        foreach (var key in KEYS)
        {
            input.SetKey(key, IsKeyDown((KeyboardKey)key), QuickTap.WentDown(key, IsKeyPressed((KeyboardKey)key), tapped));
        }

        PollPad(input);
    }

    private static void PollPad(InputFrame input)
    {
        var pad = Enumerable.Range(0, MAX_PADS).FirstOrDefault(index => IsGamepadAvailable(index), -1);
        input.PadConnected = pad >= 0;
        input.PadStick = pad >= 0 ? new System.Numerics.Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), GetGamepadAxisMovement(pad, GamepadAxis.LeftY)) : default;
        foreach (var button in PAD_BUTTONS)
        {
            var code = (GamepadButton)button;
            input.SetPadButton(button, pad >= 0 && IsGamepadButtonDown(pad, code), pad >= 0 && IsGamepadButtonPressed(pad, code));
        }
    }

    /// <summary>Raylib's queue of this frame's key presses, which keeps a press even when its release came in the same poll.</summary>
    private static IEnumerable<int> QueuedPresses()
    {
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            yield return code;
        }
    }

    public void Dispose() => rawClicks?.Dispose();
}
