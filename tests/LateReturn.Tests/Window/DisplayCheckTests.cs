/*
 * Checks how DisplayCheck reads X display names and how it words the problem when no display can
 * be reached. The names and the directory are passed in, so the results do not hang on the
 * machine's own display settings.
 */
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// What follows the dot is not part of the number, and "unix" counts as no host, just like an
    /// empty one.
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
    /// The rows cover no display named at all, an X11 number nothing is expected to serve, and a
    /// Wayland socket that does not exist.
    /// </summary>
    [Theory]
    [InlineData(null, null, "No display is available")]
    [InlineData(":917", null, "does not answer")]
    [InlineData(null, "no-such-wayland-socket", "does not answer")]
    public void A_missing_or_silent_display_is_explained_in_one_sentence(string? x11, string? wayland, string expected)
    {
        var problem = DisplayCheck.Problem(x11, wayland, Path.GetTempPath());
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }
}
