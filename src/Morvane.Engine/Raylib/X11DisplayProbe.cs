using System.Runtime.InteropServices;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Raylib's window layer takes the whole process down when it cannot reach the X display, so on X11
/// systems the display is opened and closed once beforehand to learn whether a window can exist.
/// </summary>
internal static partial class X11DisplayProbe
{
    private const string LIBRARY = "libX11.so.6";

    public static bool IsNeeded => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>Why no window can be opened, or none when the display answers.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display (DISPLAY is not set; try xvfb-run -a)";
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return "the display " + display + " does not answer";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library is missing (" + e.Message + ")";
        }
    }

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);
}
