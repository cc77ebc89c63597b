/*
 * Runs the game as a process of its own through GameProcess and checks its exit code and what it
 * prints. The last test calls FrameSize.Scaled directly.
 */
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The executable's command line, run as a shell would run it; none of these opens a window.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--version", 0, "0.1.0")]
    [InlineData("--help", 0, "--screenshot")]
    [InlineData("--help", 0, "--prefs")]
    [InlineData("--help", 0, "measure")]
    public void Help_and_version_answer_without_a_window(string argument, int exitCode, string expected)
    {
        // Without DISPLAY no X11 window can open, so the answer must not depend on one.
        var (code, output, _) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), argument);
        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output);
    }

    /// <summary>
    /// The help text names --screenshot, so here it fails for standing alone.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot")]
    public void A_wrong_command_line_fails_and_says_why(string argument)
    {
        var (code, _, error) = GameProcess.Run(start => start.Environment.Remove("DISPLAY"), argument);
        Assert.NotEqual(0, code);
        Assert.NotEmpty(error.Trim());
    }

    /// <summary>
    /// A scale of 3 is held to the window's size, 0 gives a tenth of it (80 by 60), and a side
    /// never falls below one pixel.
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
