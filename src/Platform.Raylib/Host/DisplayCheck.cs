using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Finds out whether a display server answers before the window library is asked to open a
/// window: that library crashes the process, instead of failing, when it cannot connect.
/// <para>
/// An X display is asked the way the window library asks it, with a whole Xlib connection, and
/// that connection is held until the window has opened its own (<see cref="Release"/>). A virtual
/// X server resets itself whenever its last client leaves, and drops the connections that arrive
/// while it does; a check that connected and left again just before the window connected could
/// set off exactly such a reset, so the window's connection was dropped and the library crashed.
/// Held open, the check keeps the server from resetting until the window is connected. A server
/// still busy with a reset when the check asks is asked again for a little while.
/// </para>
/// <para>
/// Only Linux and FreeBSD open windows through a display server that the session names; Windows
/// and macOS have their own window system, there in every desktop session, so nothing is asked.
/// </para>
/// </summary>
public static class DisplayCheck
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RetryFor = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan RetryEvery = TimeSpan.FromMilliseconds(100);
    private static readonly Lock Gate = new();
    private static nint held;
    private static string? heldName;
    private static bool threadsReady;

    /// <summary>Why no window can open on <paramref name="system"/> with these environment values, or null when one can (an X display that answers is now held).</summary>
    public static string? Problem(OSPlatform system, string? x11Display, string? waylandDisplay, string? runtimeFolder)
    {
        if (!UsesDisplayServer(system)) { return null; }
        if (!string.IsNullOrEmpty(x11Display))
        {
            return X11Problem(x11Display);
        }
        if (!string.IsNullOrEmpty(waylandDisplay))
        {
            var socket = Path.IsPathRooted(waylandDisplay) ? waylandDisplay : Path.Combine(runtimeFolder ?? "", waylandDisplay);
            return File.Exists(socket) ? null : DoesNotAnswer(waylandDisplay);
        }
        return "No display is available: the game needs a desktop session (DISPLAY or WAYLAND_DISPLAY) to open its window.";
    }

    /// <summary>The problem for this process's own system and environment.</summary>
    public static string? Problem() => Problem(
        DesktopSystem.Current,
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

    /// <summary>Lets go of the held connection; called once the window is connected (or failed to be).</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (held == 0) { return; }
            _ = X11Library.XCloseDisplay(held);
            held = 0;
            heldName = null;
        }
    }

    /// <summary>Whether windows on this system go through an X11 or Wayland server named by the environment.</summary>
    private static bool UsesDisplayServer(OSPlatform system) => system == OSPlatform.Linux || system == OSPlatform.FreeBSD;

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

    private static string DoesNotAnswer(string display) => $"The display {display} does not answer, so the game's window cannot open.";

    private static string? X11Problem(string display)
    {
        lock (Gate)
        {
            if (held != 0 && heldName == display) { return null; }
            Release();
            var presence = Look(display);
            if (presence == Presence.Absent) { return DoesNotAnswer(display); }
            try
            {
                if (!threadsReady)
                {
                    // The window library makes Xlib thread-safe before it connects; that must be Xlib's first call.
                    _ = X11Library.XInitThreads();
                    threadsReady = true;
                }
                // A server that is there but busy resetting is asked again; one that may not be there, once.
                var until = DateTime.UtcNow + (presence == Presence.Present ? RetryFor : TimeSpan.Zero);
                while ((held = X11Library.XOpenDisplay(display)) == 0 && DateTime.UtcNow < until)
                {
                    Thread.Sleep(RetryEvery);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return $"The X11 library could not be loaded ({e.Message}), so the game's window cannot open.";
            }
            if (held == 0) { return DoesNotAnswer(display); }
            heldName = display;
            return null;
        }
    }

    private enum Presence { Absent, Unknown, Present }

    /// <summary>
    /// A quick look before Xlib is asked, which can wait for minutes on an unreachable host: the
    /// local socket file, or a remote host that accepts a connection on the display's port.
    /// </summary>
    private static Presence Look(string display)
    {
        // A name this check does not understand (a launcher's socket path, say) is left to Xlib.
        if (!TryParseX11(display, out var host, out var number) || host?.StartsWith('/') == true) { return Presence.Unknown; }
        if (host is null)
        {
            // Linux servers listen in the abstract namespace too, so a missing file is not the last word there.
            return File.Exists($"/tmp/.X11-unix/X{number}") ? Presence.Present
                : OperatingSystem.IsLinux() ? Presence.Unknown : Presence.Absent;
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(ConnectTimeout) ? Presence.Present : Presence.Absent;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return Presence.Absent;
        }
    }
}
