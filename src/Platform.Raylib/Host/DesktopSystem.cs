using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>The system this process runs on, as the parts that differ by system take it (and their tests pass another).</summary>
internal static class DesktopSystem
{
    public static OSPlatform Current { get; } =
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OperatingSystem.IsFreeBSD() ? OSPlatform.FreeBSD
        : OSPlatform.Linux;
}
