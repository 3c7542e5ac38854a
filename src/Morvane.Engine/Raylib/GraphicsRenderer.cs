using System.Runtime.InteropServices;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The name the OpenGL driver gives its renderer, read from the current context. A software rasteriser pays
/// for every sample of every pixel, so multisampling there costs more than the whole scene.
/// </summary>
internal static unsafe class GraphicsRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    private static readonly string[] SOFTWARE_NAMES = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer", "Basic Render Driver", "GDI Generic", "Apple Software Renderer"];

    /// <summary>The renderer of the current context, or none when the driver's library or entry point cannot be found.</summary>
    public static string? CurrentName()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var entry))
        {
            return null;
        }

        var glGetString = (delegate* unmanaged<uint, byte*>)entry;
        return Marshal.PtrToStringUTF8((IntPtr)glGetString(GL_RENDERER));
    }

    public static bool IsSoftware(string? name) =>
        name is not null && SOFTWARE_NAMES.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));

    internal static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
