/*
 * Runs the game's executable and judges it from outside, by exit code, output and the picture it
 * saves. One test decodes the screenshot and measures colour variety and brightness; the other
 * takes the display away and expects a plain refusal. Both pass a scratch folder as the
 * preferences folder.
 */
namespace LateReturn.Tests.Window;

/// <summary>The real executable, in a real window: what it draws must be a lit scene, not a blank or flat picture.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class ScreenshotWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_start_screenshot_shows_a_lit_scene_with_many_colours()
    {
        var shot = Path.Combine(folder, "start.png");

        var (exitCode, _, error) = GameProcess.Run(_ => { }, "--prefs", folder, "--screenshot", shot);

        Assert.True(exitCode == 0, error);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        var lit = 0;
        var pixels = image.Width * image.Height;
        for (var i = 0; i < pixels; i++)
        {
            int r = image.Rgba[i * 4], g = image.Rgba[i * 4 + 1], b = image.Rgba[i * 4 + 2];
            // Keeps the top four bits per channel, so slight noise rarely makes a new colour:
            // (255, 128, 16) becomes 0xF81. That leaves 4096 possible values.
            colours.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            // Above what film grain alone puts on a black frame.
            if (r + g + b > 45) { lit++; }
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: a blank or flat picture");
        // A fifth of 1280 by 720 is 184320 pixels.
        Assert.True(lit > pixels / 5, $"only {lit} of {pixels} pixels are lit: the scene is mostly black");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence_and_fails()
    {
        // Both variables go, since either one could still lead the game to a desktop session.
        var (exitCode, output, error) = GameProcess.Run(start =>
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }, "--prefs", folder);

        Assert.NotEqual(0, exitCode);
        Assert.Equal("No display is available: the game needs a desktop session (DISPLAY or WAYLAND_DISPLAY) to open its window.", error.Trim());
        Assert.Empty(output);
    }
}
