using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Plain 2D drawing on the window in pixels, with the window library's built-in pixel font: what
/// a screen drawn before the engine, or after it has failed, can count on.
/// </summary>
public interface IScreenPainter
{
    int Width { get; }

    int Height { get; }

    void Clear(Color color);

    void Rectangle(int x, int y, int width, int height, Color color);

    /// <summary>A solid triangle; its corners go counter-clockwise on screen.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>How wide a text is in the built-in font at a size in pixels.</summary>
    int TextWidth(string text, int size);

    void Text(string text, int x, int y, int size, Color color);
}
