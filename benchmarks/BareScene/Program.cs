using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace BareScene;

/// <summary>
/// The reference for the game's memory: a program with nothing but Raylib-cs that draws the
/// store's own draw list (written by the game's <c>measure --store --draw-list FILE</c>) into an
/// off-screen target of the window's size, as the game does, frame after frame, round the recorded
/// path. Arguments: the draw list, then as the game takes them <c>--screenshot FILE</c> and
/// <c>--screenshot-delay SECONDS</c> (it draws that long, saves the window and exits).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: BareScene DRAW_LIST [--screenshot FILE] [--screenshot-delay SECONDS]");
            return 2;
        }
        var screenshot = Value(args, "--screenshot");
        var seconds = double.Parse(Value(args, "--screenshot-delay") ?? "1", CultureInfo.InvariantCulture);
        using var list = new DrawList(args[0]);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(list.Width, list.Height, "Bare scene");
        var scene = new UploadedScene(list);
        var target = Raylib.LoadRenderTexture(list.Width, list.Height);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed.TotalSeconds < seconds || frame < 2; frame++)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            scene.Draw(frame);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            // A render texture is stored upside down.
            Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), System.Numerics.Vector2.Zero, Color.White);
            Raylib.EndDrawing();
            if (frame == 0) { FirstFrame(); }
        }
        if (screenshot is not null)
        {
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The line the game prints at its first frame, so the benchmarks read both alike.</summary>
    private static void FirstFrame()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {since.TotalSeconds:0.000} s"));
        Console.Out.Flush();
    }

    private static string? Value(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
