using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The three Xlib calls the display check needs. The window library loads the same libX11 at run
/// time, so the connection this opens is one the window's own goes beside.
/// </summary>
internal static class X11Library
{
    private const string Library = "libX11.so.6";

    [DllImport(Library)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern int XInitThreads();

    [DllImport(Library)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern int XCloseDisplay(nint display);
}
