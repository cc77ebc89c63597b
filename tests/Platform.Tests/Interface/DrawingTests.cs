/*
 * Renders three widgets through DesktopHost in a real window and checks pixels of the saved
 * picture. The host runs with a SettledScreenshot hook that writes a PNG to a temporary path; once
 * Run has returned, the test loads that file and samples it with IsColor and CountBright. Sample
 * points are in window pixels with y growing downwards, while widgets are placed in canvas units,
 * so changing a size means working out its points again.
 */
using System.Numerics;
using Platform.Raylib;

namespace Platform.Tests.Interface;

/// <summary>Draws a canvas in a real window and reads the screenshot back.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawingTests
{
    [DisplayFact]
    public void Widgets_land_where_their_anchors_put_them_and_accented_text_draws_with_the_shipped_font()
    {
        var engine = new Engine();
        // The samples are compared with the widgets' own colours, which post-processing could
        // alter.
        engine.Rendering.PostProcessing = false;
        engine.Scenes.Open("drawing", scene =>
        {
            var canvas = scene.CreateCanvas("Canvas").Owner;
            // Reference 1920x1080 on a 1280x720 window: every length shrinks to two thirds.
            scene.CreateWidget("Corner", canvas).Place(Vector2.One, Vector2.Zero, new Vector2(192, 108)).With<Image>().Color = Color.Red;
            // 600x90 units become 400x60 pixels at the bottom-left, and half filled the green ends
            // at x 200: x 50 is green, x 300 is not.
            var bar = scene.CreateWidget("Bar", canvas).Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 90)).With<Image>();
            bar.Color = new Color(0, 1, 0, 1);
            bar.Fill = ImageFill.Horizontal;
            bar.FillAmount = 0.5f;
            // Centred, 600x200 units become about 400x133 pixels from (440, 293), the area counted
            // below.
            var label = scene.CreateWidget("Label", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 200)).With<TextLabel>();
            label.Text = "<b>¿Año?</b> ñ";
            label.FontSize = 120;
        });
        var path = Path.Combine(Path.GetTempPath(), $"interface-{Guid.NewGuid():N}.png");
        try
        {
            DesktopHost.Run(engine, new HostOptions { Title = "drawing", Width = 1280, Height = 720, Hooks = [new SettledScreenshot(path, 0.2)] });
            var shot = RL.LoadImage(path);
            try
            {
                Assert.Equal(1280, shot.Width);
                // 192x108 units become 128x72 pixels, so the red starts at x 1152.
                Assert.True(IsColor(shot, 1240, 30, 255, 0, 0), "the corner image fills the top-right corner");
                Assert.False(IsColor(shot, 1100, 30, 255, 0, 0), "and stops 128 pixels from the right edge");
                Assert.True(IsColor(shot, 50, 700, 0, 255, 0), "the bar's filled half shows at the bottom-left");
                Assert.False(IsColor(shot, 300, 700, 0, 255, 0), "and its empty half does not");
                Assert.True(CountBright(shot, 440, 293, 400, 133) > 500, "the label draws its glyphs");
            }
            finally
            {
                RL.UnloadImage(shot);
            }
            // Bright pixels cannot tell which font drew them, so the log is searched as well.
            Assert.DoesNotContain(engine.Log.Recent, line => line.Text.Contains("built-in font", StringComparison.Ordinal));
        }
        finally
        {
            // Does nothing if the file was never written, so an earlier failure is not hidden.
            File.Delete(path);
        }
    }

    private static bool IsColor(Raylib_cs.Image image, int x, int y, int r, int g, int b)
    {
        var c = RL.GetImageColor(image, x, y);
        // Each channel may be off by up to 39; alpha is ignored.
        return Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40;
    }

    private static int CountBright(Raylib_cs.Image image, int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (RL.GetImageColor(image, i, j).R > 200) { count++; }
            }
        }
        return count;
    }
}
