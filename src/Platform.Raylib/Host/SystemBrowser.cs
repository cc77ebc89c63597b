using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Hands a web address to the desktop's browser the way each system does it: xdg-open on Linux
/// and FreeBSD and open on macOS, both started directly and never through a shell, and the
/// Windows shell's own file association there. Only http and https addresses are handed over, so
/// nothing else can reach a shell's or a launcher's handlers.
/// </summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        using var process = Process.Start(Launch(DesktopSystem.Current, address));
    }

    /// <summary>How the address is started on <paramref name="system"/>.</summary>
    public static ProcessStartInfo Launch(OSPlatform system, Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"Only http and https addresses are opened, not \"{address}\".", nameof(address));
        }
        if (system == OSPlatform.Windows) { return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }; }
        var start = new ProcessStartInfo(system == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
