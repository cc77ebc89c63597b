using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The plain screen a fault leaves in the window: its sentence in the built-in font on a dark
/// ground, and how to close it, until the window is closed, Esc or Enter is pressed, or a hook
/// stops the run. Keys pressed before it showed do not close it.
/// </summary>
internal static class FaultScreen
{
    private const int FramesPerSecond = 30;
    private const string Closing = "Esc or Enter closes the window.";
    private static readonly Color Ground = Color.FromBytes(12, 12, 16);
    private static readonly Color Ink = Color.FromBytes(226, 236, 240);
    private static readonly Color Hint = Color.FromBytes(140, 146, 152);

    public static void Show(string sentence, FrameHooks hooks, HostFrame? frame)
    {
        Recover();
        RL.SetTargetFPS(FramesPerSecond);
        while (RL.GetKeyPressed() != 0) { }
        while (!Dismissed)
        {
            RL.BeginDrawing();
            Paint(ScreenPainter.Window, sentence);
            if (frame is not null) { hooks.AfterDraw(frame); }
            RL.EndDrawing();
            if (frame is null) { continue; }
            hooks.AfterShown(frame);
            frame.Next();
            if (frame.Stopped) { return; }
        }
    }

    /// <summary>
    /// The sentence in a window of its own, for a game that cannot start: shown until the window is
    /// closed or Esc or Enter is pressed, or, with <paramref name="screenshot"/>, saved there once
    /// drawn and closed at once.
    /// </summary>
    public static void ShowAlone(string sentence, string? screenshot)
    {
        RL.SetTargetFPS(FramesPerSecond);
        for (var frame = 0; !Dismissed; frame++)
        {
            RL.BeginDrawing();
            Paint(ScreenPainter.Window, sentence);
            // The second frame: the first may show before the window is laid out on some desktops.
            var done = screenshot is not null && frame == 1;
            if (done) { Screenshot.Write(screenshot!); }
            RL.EndDrawing();
            if (done) { return; }
        }
    }

    /// <summary>Whether the player has closed the window or pressed Esc or Enter.</summary>
    private static bool Dismissed =>
        DesktopWindow.CloseRequested || RL.IsKeyPressed(KeyboardKey.Escape) || RL.IsKeyPressed(KeyboardKey.Enter);

    /// <summary>
    /// Leaves whatever the faulted frame was in the middle of (the scene's render texture, its 3D
    /// mode, a program, culling of the mirrored world, depth writes off), so plain 2D drawing
    /// reaches the window again. Each call is harmless where its mode was not on.
    /// </summary>
    private static void Recover()
    {
        RL.EndShaderMode();
        RL.EndMode3D();
        RL.EndTextureMode();
        Rlgl.SetClipPlanes(0.01, 1000.0);
        Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    public static void Paint(IScreenPainter screen, string sentence)
    {
        var scale = Math.Max(1f, screen.Height / 720f);
        var size = (int)(20 * scale);
        var margin = (int)(48 * scale);
        screen.Clear(Ground);
        var y = margin;
        foreach (var line in TextLines.Wrap(sentence, screen.Width - 2 * margin, text => screen.TextWidth(text, size)))
        {
            screen.Text(line, margin, y, size, Ink);
            y += size * 3 / 2;
        }
        screen.Text(Closing, margin, y + size, size, Hint);
    }
}
