/*
 * Runs the game's executable as a separate process with various arguments and checks its exit
 * code, output and error text. Most runs remove DISPLAY from the child's environment, so a command
 * that tried to open an X11 window would fail instead of answering. The last two tests call the
 * host and the frame size calculation directly, in this process.
 */
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The executable's command line, run as a shell would run it; none of these opens a window.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--version", 0, "0.1.0")]
    [InlineData("--help", 0, "--screenshot")]
    [InlineData("--help", 0, "--prefs")]
    [InlineData("--help", 0, "measure")]
    public void Help_and_version_answer_without_a_window(string argument, int exitCode, string expected)
    {
        var (code, output, _) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), argument);
        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot")]
    public void A_wrong_command_line_fails_and_says_why(string argument)
    {
        // Only a non-zero code and some error text are required, so the wording may change freely.
        // The second row gives --screenshot alone, with nothing after it.
        var (code, _, error) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), argument);
        Assert.NotEqual(0, code);
        Assert.NotEmpty(error.Trim());
    }

    [Fact]
    public void The_root_help_lists_the_players_options_first_and_the_developers_tools_apart()
    {
        var (code, output, _) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), "--help");

        Assert.Equal(0, code);
        var developers = output.IndexOf("Developer options:", StringComparison.Ordinal);
        var tools = output.IndexOf("Developer commands:", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing heading, so this also fails when either heading is
        // absent.
        Assert.True(developers > 0 && tools > developers, output);
        // The lower bound of 0 turns a missing option, reported as -1, into a failure. The first
        // mention in the whole text is what counts, so a player's option must be named before the
        // developers' part begins.
        foreach (var player in new[] { "--prefs", "--log", "--width", "--height", "talk" }) { Assert.InRange(output.IndexOf(player, StringComparison.Ordinal), 0, developers); }
        foreach (var developer in new[] { "--screenshot", "--first-frame" }) { Assert.InRange(output.IndexOf(developer, StringComparison.Ordinal), developers, tools); }
        foreach (var tool in new[] { "measure", "chaos", "autoplay", "screenshots", "sounds", "graph", "validate" })
        {
            // The spaces around the name make it match a listed command and not part of a longer
            // word: without them "screenshots" or "graph" could be found in a description.
            Assert.True(output.IndexOf("  " + tool + " ", StringComparison.Ordinal) > tools, tool);
        }
    }

    [Theory]
    [InlineData("chaos", "--minutes")]
    [InlineData("measure", "--render-scale")]
    [InlineData("talk", "--settle")]
    public void Each_command_keeps_its_own_help(string command, string option)
    {
        var (code, output, _) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), command, "--help");

        Assert.Equal(0, code);
        Assert.Contains(option, output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--width", "-5")]
    [InlineData("--height", "1")]
    [InlineData("--width", "100000", "--height", "100000")]
    [InlineData("--height", "99999999")]
    [InlineData("talk", "MonitorMostrador", "--width", "319")]
    [InlineData("chaos", "--window", "--height", "16385")]
    public void A_window_size_no_window_can_have_is_refused_in_one_sentence(params string[] arguments)
    {
        // DISPLAY is left alone here, so the refusal has to come from the size check itself and
        // not from a missing display.
        var (code, _, error) = GameProcess.Run(_ => { }, arguments);

        Assert.Equal(1, code);
        // The anchors allow one sentence and nothing else, even when width and height are both
        // wrong. The lower limit is left open as digits, while the upper one is fixed at 16384;
        // the row with 16385 is one past it.
        Assert.Matches(@"^--(width|height) takes a whole number from \d+ to 16384, not ""-?\d+""\.$", error.Trim());
    }

    /// <summary>
    /// Goes past the command line straight to DesktopHost.Run, so a caller in code meets the same
    /// kind of limit.
    /// </summary>
    [Fact]
    public void The_host_refuses_a_size_outside_the_limits_before_any_window_opens() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DesktopHost.Run(new Platform.Engine(), new HostOptions { Title = "too small", Width = 100, Height = 100 }));

    /// <summary>
    /// The scale is held between 0.1 and 1: 3 leaves 1280 by 720 as it is, and 0 gives 80 by 60
    /// from 800 by 600. Neither side falls below one pixel, so a 1 by 1 window stays 1 by 1 at half
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1280, 720, 3f, 1280, 720)]
    [InlineData(1, 1, 0.5f, 1, 1)]
    [InlineData(800, 600, 0f, 80, 60)]
    public void The_scene_is_drawn_at_the_render_scale_of_the_window(int width, int height, float scale, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), FrameSize.Scaled(width, height, scale));
}
