/*
 * Forwards each drawing call to Raylib at once, converting the colour to bytes through
 * NativeColor, and holds no state of its own, so OpeningScreen can pass the one shared instance to
 * every Paint.
 */
using System.Numerics;

namespace Platform.Raylib;

/// <summary>The window's plain 2D drawing through Raylib's shapes and built-in font; call between BeginDrawing and EndDrawing.</summary>
internal sealed class ScreenPainter : IScreenPainter
{
    public static readonly ScreenPainter Window = new();

    private ScreenPainter() { }

    public int Width => DesktopWindow.Width;

    public int Height => DesktopWindow.Height;

    public void Clear(Color color) => RL.ClearBackground(NativeColor.ToBytes(color));

    public void Rectangle(int x, int y, int width, int height, Color color) => RL.DrawRectangle(x, y, width, height, NativeColor.ToBytes(color));

    /// <summary>
    /// The corners go on in the order given; Raylib culls back faces, so a clockwise triangle would
    /// not appear.
    /// </summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => RL.DrawTriangle(a, b, c, NativeColor.ToBytes(color));

    /// <summary>
    /// Measures with the same built-in font and spacing that Text draws with, so the width fits for
    /// centring or wrapping.
    /// </summary>
    public int TextWidth(string text, int size) => RL.MeasureText(text, size);

    public void Text(string text, int x, int y, int size, Color color) => RL.DrawText(text, x, y, size, NativeColor.ToBytes(color));
}
