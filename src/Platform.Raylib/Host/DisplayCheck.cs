using System.Globalization;
using System.Net.Sockets;

namespace Platform.Raylib;

/// <summary>
/// Finds out whether a display server answers before the window library is asked to open a
/// window: that library crashes the process, instead of failing, when the display is not there.
/// </summary>
public static class DisplayCheck
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Why no window can open with these environment values, or null when a display answers.</summary>
    public static string? Problem(string? x11Display, string? waylandDisplay, string? runtimeFolder)
    {
        if (!string.IsNullOrEmpty(x11Display))
        {
            return X11Answers(x11Display) ? null : $"The display {x11Display} does not answer, so the game's window cannot open.";
        }
        if (!string.IsNullOrEmpty(waylandDisplay))
        {
            var socket = Path.IsPathRooted(waylandDisplay) ? waylandDisplay : Path.Combine(runtimeFolder ?? "", waylandDisplay);
            return File.Exists(socket) ? null : $"The display {waylandDisplay} does not answer, so the game's window cannot open.";
        }
        return "No display is available: the game needs a desktop session (DISPLAY or WAYLAND_DISPLAY) to open its window.";
    }

    /// <summary>The problem for this process's own environment.</summary>
    public static string? Problem() => Problem(
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

    /// <summary>Splits an X display name "[host]:number[.screen]"; the host is null for a local socket.</summary>
    public static bool TryParseX11(string display, out string? host, out int number)
    {
        host = null;
        number = 0;
        var colon = display.LastIndexOf(':');
        if (colon < 0) { return false; }
        var name = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) { rest = rest[..dot]; }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number)) { return false; }
        host = name.Length == 0 || name == "unix" ? null : name;
        return true;
    }

    private static bool X11Answers(string display)
    {
        // A name this check does not understand (a launcher's socket path, say) is left to the library.
        if (!TryParseX11(display, out var host, out var number) || host?.StartsWith('/') == true) { return true; }
        try
        {
            if (host is not null)
            {
                using var tcp = new TcpClient();
                return tcp.ConnectAsync(host, 6000 + number).Wait(ConnectTimeout);
            }
            var path = $"/tmp/.X11-unix/X{number}";
            // Linux servers also listen on the same name in the abstract namespace.
            return Connects(path) || Connects("\0" + path);
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }

    private static bool Connects(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
