using NativeRectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>The cap under a key's name, on a control or in a prompt: a dark rounded key, or a gamepad's round button with a rim.</summary>
internal static class KeyCapPainter
{
    private static readonly Color Cap = new(0.05f, 0.05f, 0.06f, 0.85f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.7f);

    /// <summary>Draws a cap in a rectangle of window pixels, at a strength, for words of a letter size.</summary>
    public static void Draw(UiRect box, KeyCapShape shape, float alpha, float letterSize)
    {
        var native = new NativeRectangle(box.X, box.Y, box.Width, box.Height);
        if (shape != KeyCapShape.PadButton)
        {
            RL.DrawRectangleRounded(native, 0.45f, 6, NativeColor.ToBytes(Cap with { A = Cap.A * alpha }));
            return;
        }
        RL.DrawRectangleRounded(native, 1f, 12, NativeColor.ToBytes(Cap with { A = Cap.A * alpha }));
        var rim = new NativeRectangle(box.X + 1f, box.Y + 1f, box.Width - 2f, box.Height - 2f);
        RL.DrawRectangleRoundedLinesEx(rim, 1f, 12, MathF.Max(1f, letterSize * 0.08f), NativeColor.ToBytes(Rim with { A = Rim.A * alpha }));
    }
}
