/*
 * Checks how DisplayCheck splits an X display name into host and number, and when it reports that
 * no window can be opened. System, display names and folder go in as arguments, so one machine can
 * run the cases of all the systems.
 */
using System.Runtime.InteropServices;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// An empty host and "unix" both come back as a null host, and a screen suffix is dropped:
    /// ":99.0" gives 99, not 99.0 or 0.
    /// </summary>
    [Theory]
    [InlineData(":0", null, 0)]
    [InlineData(":99.0", null, 99)]
    [InlineData("unix:1", null, 1)]
    [InlineData("localhost:10.0", "localhost", 10)]
    public void X_display_names_give_their_host_and_number(string display, string? host, int number)
    {
        Assert.True(DisplayCheck.TryParseX11(display, out var parsedHost, out var parsedNumber));
        Assert.Equal(host, parsedHost);
        Assert.Equal(number, parsedNumber);
    }

    [Theory]
    [InlineData("")]
    [InlineData("nocolon")]
    [InlineData(":x")]
    public void Malformed_display_names_are_not_parsed(string display) =>
        Assert.False(DisplayCheck.TryParseX11(display, out _, out _));

    /// <summary>
    /// The ":917" rows need a machine where nothing answers on display 917; a server there would
    /// make the problem null.
    /// </summary>
    [Theory]
    [InlineData("LINUX", null, null, "No display is available")]
    [InlineData("LINUX", ":917", null, "does not answer")]
    [InlineData("LINUX", null, "no-such-wayland-socket", "does not answer")]
    [InlineData("FREEBSD", null, null, "No display is available")]
    [InlineData("FREEBSD", ":917", null, "does not answer")]
    public void A_missing_or_silent_display_is_explained_in_one_sentence(string system, string? x11, string? wayland, string expected)
    {
        // The temp folder must hold no socket with the name given in the Wayland row.
        var problem = DisplayCheck.Problem(OSPlatform.Create(system), x11, wayland, Path.GetTempPath());
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>Windows and macOS have one window system, there in every desktop session: nothing in the environment is asked for.</summary>
    [Theory]
    [InlineData("WINDOWS", null, null)]
    [InlineData("WINDOWS", ":917", "no-such-wayland-socket")]
    [InlineData("OSX", null, null)]
    [InlineData("OSX", ":917", null)]
    public void Windows_and_macos_open_the_window_without_a_display_server(string system, string? x11, string? wayland) =>
        Assert.Null(DisplayCheck.Problem(OSPlatform.Create(system), x11, wayland, Path.GetTempPath()));
}
