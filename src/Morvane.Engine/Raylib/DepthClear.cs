using System.Runtime.InteropServices;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Clears the depth buffer alone (inside the scissor rectangle, when one is set): raylib only clears colour and
/// depth together, and a model view must keep the interface drawn under it.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint GL_DEPTH_BUFFER_BIT = 0x100;

    private static readonly IntPtr GL_CLEAR = Find();

    public static void Run()
    {
        if (GL_CLEAR != IntPtr.Zero)
        {
            ((delegate* unmanaged<uint, void>)GL_CLEAR)(GL_DEPTH_BUFFER_BIT);
        }
    }

    private static IntPtr Find() =>
        NativeLibrary.TryLoad(GraphicsRenderer.LibraryName(), out var library) && NativeLibrary.TryGetExport(library, "glClear", out var entry) ? entry : IntPtr.Zero;
}
