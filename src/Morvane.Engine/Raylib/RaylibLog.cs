using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Keeps raylib's own log quiet and routes its warnings and errors into the game's log. Raylib has one
/// process-wide log callback, so this is one process-wide route.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string PREFIX = "raylib: ";

    private static ILog? target;
    private static int muted;

    /// <summary>Holds raylib's warnings back until disposed: a probe whose failure the caller reports itself.</summary>
    public static IDisposable Muted()
    {
        muted++;
        return new Unmute();
    }

    public static void RouteTo(ILog log)
    {
        target = log;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (muted > 0 && level < (int)TraceLogLevel.Error)
            {
                return;
            }

            var message = PREFIX + Raylib_cs.Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            if (level >= (int)TraceLogLevel.Error)
            {
                target?.Error(message);
            }
            else if (level == (int)TraceLogLevel.Warning)
            {
                target?.Warning(message);
            }
        }
        catch (Exception e)
        {
            // An exception must never cross back into native code.
            target?.Warning(PREFIX + "unreadable log line (" + e.Message + ")");
        }
    }

    private sealed class Unmute : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (!done)
            {
                done = true;
                muted--;
            }
        }
    }
}
