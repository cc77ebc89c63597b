using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.App.Opening;

/// <summary>
/// The game's opening: a tape starting in the store's player, on a dark screen, with the
/// machine's on-screen display in the top-right corner (<paramref name="caption"/> beside a play
/// mark, the same in every language). Snow that is thick as the tape starts and thins as it spins
/// up, two noise bands rolling down the picture, tracking lines jittering near the bottom; over
/// the engine's first frames the same without the dark ground, ever fainter. Each run gets one
/// of its own: its noise starts from the same seed.
/// </summary>
public sealed class TapeStart(string caption, double fadeSeconds = 0.5) : IOpening
{
    private const int FontBaseSize = 10;
    private const int PlayMarkWidth = 6;
    private static readonly ScreenColor Ground = new(7, 7, 10, 255);
    private static readonly ScreenColor Display = new(226, 236, 240, 255);
    private static readonly ScreenColor DisplayShadow = new(0, 0, 0, 255);

    private readonly Random noise = new(1987);
    private IScreenPainter screen = null!;

    public double FadeSeconds => fadeSeconds;

    public void Paint(IScreenPainter screen, double seconds, bool over, float strength)
    {
        this.screen = screen;
        int width = screen.Width, height = screen.Height;
        var scale = height / 720f;
        if (!over) { screen.Clear(Ground.ToColor()); }
        // The tape spins up: thick snow at first, settling to a dim hiss.
        var spin = 0.3f + 0.7f * MathF.Exp(-(float)seconds / 0.35f);
        Snow(width, height, scale, (int)(900 * spin * strength * (over ? 0.5f : 1f)), strength);
        for (var band = 0; band < 2; band++) { RollingBand(seconds, band, width, height, scale, strength); }
        TrackingLines(width, height, scale, strength);
        OnScreenDisplay(seconds, width, height, scale, Math.Clamp(strength * 2f, 0f, 1f));
    }

    private void Snow(int width, int height, float scale, int specks, float strength)
    {
        var row = Math.Max(1, (int)(2 * scale));
        for (var i = 0; i < specks; i++)
        {
            var y = noise.Next(height / row) * row;
            var length = (int)((4 + noise.Next(36)) * scale);
            var tone = (byte)(70 + noise.Next(140));
            Rectangle(noise.Next(width), y, length, row, Faded(new ScreenColor(tone, tone, tone, (byte)(90 + noise.Next(120))), strength));
        }
    }

    /// <summary>A band of torn picture rolling down the screen, as a tape does before it locks on.</summary>
    private void RollingBand(double seconds, int band, int width, int height, float scale, float strength)
    {
        var speed = band == 0 ? 0.55 : 0.31;
        var phase = band == 0 ? 0.1 : 0.62;
        var travel = (seconds * speed + phase) % 1.4 - 0.2;
        var bandHeight = (int)(height * (band == 0 ? 0.11f : 0.07f));
        var top = (int)(travel * height);
        Rectangle(0, top, width, bandHeight, Faded(new ScreenColor(38, 38, 44, 120), strength));
        var row = Math.Max(1, (int)(2 * scale));
        for (var y = top; y < top + bandHeight; y += row)
        {
            if (noise.Next(3) == 0) { continue; }
            // Each torn line is pushed sideways and broken in a few places.
            var x = noise.Next(-width / 8, width / 8);
            while (x < width)
            {
                var length = (int)((20 + noise.Next(220)) * scale);
                var tone = (byte)(90 + noise.Next(130));
                Rectangle(x, y, length, row, Faded(new ScreenColor(tone, tone, (byte)Math.Min(255, tone + 12), (byte)(60 + noise.Next(110))), strength));
                x += length + (int)(noise.Next(10, 160) * scale);
            }
        }
    }

    /// <summary>The jittering white lines a mistracked tape leaves near the bottom of the picture.</summary>
    private void TrackingLines(int width, int height, float scale, float strength)
    {
        var thickness = Math.Max(1, (int)(2 * scale));
        for (var line = 0; line < 4; line++)
        {
            var y = (int)(height * (0.86f + 0.03f * line)) + noise.Next(-3, 4) * thickness;
            var x = noise.Next(-width / 4, width / 3);
            while (x < width)
            {
                var length = (int)((40 + noise.Next(400)) * scale);
                var tone = (byte)(190 + noise.Next(65));
                Rectangle(x, y, length, thickness, Faded(new ScreenColor(tone, tone, tone, (byte)(120 + noise.Next(120))), strength));
                x += length + (int)(noise.Next(30, 300) * scale);
            }
        }
    }

    /// <summary>The caption and a play mark in the top-right corner, in the font's pixels blown up whole.</summary>
    private void OnScreenDisplay(double seconds, int width, int height, float scale, float alpha)
    {
        var pixel = Math.Max(2, (int)MathF.Round(4 * scale));
        var size = FontBaseSize * pixel;
        var textWidth = screen.TextWidth(caption, size);
        var markX = width - (int)(width * 0.06f) - PlayMarkWidth * pixel;
        var x = markX - 3 * pixel - textWidth;
        var y = (int)(height * 0.08f);
        // While the tape is still finding its speed the display wavers by a pixel.
        if (seconds < 0.4 && noise.Next(4) == 0) { x += pixel; markX += pixel; }
        for (var pass = 0; pass < 2; pass++)
        {
            var offset = pass == 0 ? pixel : 0;
            var colour = Faded(pass == 0 ? DisplayShadow : Display, alpha);
            screen.Text(caption, x + offset, y + offset, size, colour.ToColor());
            PlayMark(markX + offset, y + offset, pixel, colour);
        }
    }

    /// <summary>A solid triangle pointing right, as tall as the font's capitals.</summary>
    private void PlayMark(int x, int y, int pixel, ScreenColor colour)
    {
        var top = new Vector2(x, y);
        var bottom = new Vector2(x, y + 7 * pixel);
        var tip = new Vector2(x + PlayMarkWidth * pixel, y + 3.5f * pixel);
        screen.Triangle(top, bottom, tip, colour.ToColor());
    }

    private void Rectangle(int x, int y, int width, int height, ScreenColor colour) => screen.Rectangle(x, y, width, height, colour.ToColor());

    private static ScreenColor Faded(ScreenColor colour, float strength) => colour with { A = (byte)(colour.A * Math.Clamp(strength, 0f, 1f)) };

    /// <summary>A colour in the screen's 8-bit channels, where the fades are worked out, so they land on the same bytes every time.</summary>
    private readonly record struct ScreenColor(byte R, byte G, byte B, byte A)
    {
        public Color ToColor() => Color.FromBytes(R, G, B, A);
    }
}
