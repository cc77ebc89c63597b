using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// OpenGL's glFlush, which Raylib does not offer: hands the draws sent so far to the GPU without
/// waiting for them. Where the system's GL library or the call cannot be found it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Call = Find();

    public static void Send()
    {
        if (Call != null) { Call(); }
    }

    private static delegate* unmanaged<void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var address)
            ? (delegate* unmanaged<void>)address
            : null;
    }
}
