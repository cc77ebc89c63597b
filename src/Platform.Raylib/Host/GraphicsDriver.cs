using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Which graphics driver draws the window, as the driver names itself (vendor, renderer and
/// version): for a crash report, where it is often the first thing to know. Read from the
/// system's GL library, which the window library has already loaded; only on the window's thread,
/// while its context is current.
/// </summary>
internal static class GraphicsDriver
{
    private const uint Vendor = 0x1F00, Renderer = 0x1F01, Version = 0x1F02;

    public static string Describe()
    {
        try
        {
            if (!NativeLibrary.TryLoad(LibraryName, typeof(GraphicsDriver).Assembly, DllImportSearchPath.SafeDirectories, out var library)
                || !NativeLibrary.TryGetExport(library, "glGetString", out var getString))
            {
                return "unknown (the GL library could not be read)";
            }
            unsafe
            {
                var get = (delegate* unmanaged<uint, nint>)getString;
                return $"{Text(get(Vendor))}; {Text(get(Renderer))}; OpenGL {Text(get(Version))}";
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"unknown ({e.Message})";
        }
    }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    private static string Text(nint text) => text == 0 ? "?" : Marshal.PtrToStringUTF8(text) ?? "?";
}
