/*
 * Counts presses and releases of the primary button through an X11 connection of its own, using
 * the XInput2 extension. TryOpen checks the platform and lets Open connect, look up the extension
 * and subscribe to raw button events. Xlib then queues those events until Drain, called once per
 * poll, empties the queue and returns the counts. Dispose closes the connection, after which Drain
 * returns zeros.
 */
using System.Runtime.InteropServices;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Raylib sees only the button's level at each poll, so a click whose press and release both arrive between
/// two frames leaves no trace in it. On X11 a second connection listens to the raw button events of the
/// pointer, which keep every press and release, and tells how many of each came since the last frame.
/// </summary>
internal sealed unsafe partial class X11RawClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XI = "libXi.so.6";
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    /// <summary>
    /// Master devices only: listening to all devices would report one physical click twice, for the
    /// mouse itself and for the master pointer it drives.
    /// </summary>
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int PRIMARY_BUTTON = 1;
    /// <summary>
    /// XNextEvent fills a whole XEvent, which Xlib pads to 24 longs: 24 × 8 = 192 bytes with 64-bit
    /// longs. A smaller buffer would be written past its end.
    /// </summary>
    private const int EVENT_SIZE = 192;

    /// <summary>
    /// Zero means closed; Drain and Dispose both test for it.
    /// </summary>
    private nint display;
    /// <summary>
    /// The X server assigns this number to the extension at run time, so it is queried in Open and
    /// compared with each event in Drain.
    /// </summary>
    private readonly int opcode;

    private X11RawClicks(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The listener, or none where there is no X display with the input extension (Wayland, Windows, macOS).</summary>
    public static X11RawClicks? TryOpen()
    {
        if (!X11DisplayProbe.IsNeeded || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        // The native libraries are bound at the first call into them, so a missing libX11 or libXi
        // surfaces here as an exception and becomes null.
        try
        {
            return Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses and releases of the primary button since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        var buffer = stackalloc byte[EVENT_SIZE];
        // XNextEvent blocks on an empty queue, so XPending must come first. Press, release, press
        // between two calls gives (2, 1).
        while (display != 0 && XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            var cookie = (XGenericEventCookie*)buffer;
            // XGetEventData fetches the payload behind Data. Only when it succeeds is there
            // something to free, so the continue may skip XFreeEventData.
            if (cookie->Type != GENERIC_EVENT || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            if (((XIRawEventStart*)cookie->Data)->Detail == PRIMARY_BUTTON)
            {
                presses += cookie->EvType == XI_RAW_BUTTON_PRESS ? 1 : 0;
                releases += cookie->EvType == XI_RAW_BUTTON_RELEASE ? 1 : 0;
            }

            // Reached for other buttons too, since every fetched payload has to be released.
            XFreeEventData(display, cookie);
        }

        return (presses, releases);
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    private static X11RawClicks? Open()
    {
        // A null name makes Xlib take the display from DISPLAY.
        var connection = XOpenDisplay(null);
        if (connection == 0)
        {
            return null;
        }

        int opcode, firstEvent, firstError;
        // The XInput version this client announces, 2.2; the call overwrites both numbers with the
        // server's answer, and a non-zero result means failure.
        int major = 2, minor = 2;
        if (XQueryExtension(connection, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(connection, &major, &minor) != 0)
        {
            _ = XCloseDisplay(connection);
            return null;
        }

        // One bit per event type: 15 is bit 7 of byte 1, 16 is bit 0 of byte 2, hence three bytes.
        var bits = stackalloc byte[3];
        bits[XI_RAW_BUTTON_PRESS / 8] |= 1 << (XI_RAW_BUTTON_PRESS % 8);
        bits[XI_RAW_BUTTON_RELEASE / 8] |= 1 << (XI_RAW_BUTTON_RELEASE % 8);
        var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 3, Mask = bits };
        // Raw events are delivered only through the root window, so clicks outside the game's
        // window are counted as well; RaylibInput discards those.
        _ = XISelectEvents(connection, XDefaultRootWindow(connection), &mask, 1);
        // Sends the buffered request now, so that listening does not wait for the first Drain.
        _ = XFlush(connection);
        return new X11RawClicks(connection, opcode);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Laid over the buffer XNextEvent fills, so field order and widths must match Xlib's struct;
    /// nuint stands for C's unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The leading fields of a raw event, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventStart
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// For raw button events this is the button number. The struct is only read through a
        /// pointer, so the fields after it can be left out.
        /// </summary>
        public int Detail;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* buffer);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(XI)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XI)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
