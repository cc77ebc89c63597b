using NativeRectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>The cap under a key's name, on a control or in a prompt: a dark rounded key with a faint rim, or a gamepad's round button with a brighter one.</summary>
internal static class KeyCapPainter
{
    private static readonly Color Cap = new(0.05f, 0.05f, 0.06f, 0.85f);
    private static readonly Color Rim = Color.White;

    /// <summary>Draws a cap in a rectangle of window pixels, at a strength, for words of a letter size.</summary>
    public static void Draw(UiRect box, KeyCapShape shape, float alpha, float letterSize)
    {
        var native = new NativeRectangle(box.X, box.Y, box.Width, box.Height);
        var (roundness, segments, rim) = shape == KeyCapShape.PadButton ? (1f, 12, 0.7f) : (0.45f, 6, 0.4f);
        RL.DrawRectangleRounded(native, roundness, segments, NativeColor.ToBytes(Cap with { A = Cap.A * alpha }));
        var edge = new NativeRectangle(box.X + 1f, box.Y + 1f, box.Width - 2f, box.Height - 2f);
        RL.DrawRectangleRoundedLinesEx(edge, roundness, segments, MathF.Max(1f, letterSize * 0.08f), NativeColor.ToBytes(Rim with { A = rim * alpha }));
    }
}
