using Morvane.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>Reads the mouse and the shortcut keys from raylib. The engine's key codes are raylib's.</summary>
internal static class RaylibInput
{
    private static readonly Key[] keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    public static void Poll(InputFrame input)
    {
        input.PointerPosition = GetMousePosition();
        input.PointerIsDown = IsMouseButtonDown(MouseButton.Left);
        input.PointerWentDown = IsMouseButtonPressed(MouseButton.Left);
        input.PointerWentUp = IsMouseButtonReleased(MouseButton.Left);
        input.WheelDelta = GetMouseWheelMove();
        foreach (var key in keys)
        {
            input.SetKey(key, IsKeyDown((KeyboardKey)key), IsKeyPressed((KeyboardKey)key));
        }
    }
}
