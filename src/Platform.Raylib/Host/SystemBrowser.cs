using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>Hands a checked web address to the desktop's browser through xdg-open, never through a shell.</summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
