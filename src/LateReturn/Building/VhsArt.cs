using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>
/// What a worn tape lays over its picture, one frame of a few that roll: white specks, a tracking
/// band creeping up the picture, the ragged strip at the bottom where the heads switch, and, on a
/// home recording, the recorder's words: PLAY and its arrow, the time and the date.
/// </summary>
public static class VhsArt
{
    public const int Width = 160, Height = 120, Frames = 6;
    public const string Time = "03:12", Date = "05.01.95";

    private const int StripRows = 5, Scale = 2, Margin = 6;
    private static readonly Color Letters = new(0.95f, 0.95f, 0.95f, 0.9f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    public static GeneratedTexture Overlay(int frame, bool recording)
    {
        var bandTop = Height - 1 - frame * Height / Frames;
        var texture = new GeneratedTexture($"Vhs{(recording ? "Cinta" : "Emision")}{frame}", Width, Height).Fill((x, y) =>
        {
            var speck = Noise(x, y, 90 + frame);
            if (y >= Height - StripRows) { return new Color(0.8f, 0.8f, 0.85f, 0.25f + 0.4f * speck); }
            var inBand = y >= bandTop - 3 && y <= bandTop;
            if (inBand) { return new Color(1f, 1f, 1f, 0.12f + 0.3f * speck); }
            return speck > 0.985f ? new Color(1f, 1f, 1f, 0.55f) : new Color(0f, 0f, 0f, 0f);
        });
        if (recording) { Stamp(texture); }
        texture.MarkChanged();
        return texture;
    }

    private static void Stamp(GeneratedTexture texture)
    {
        var glyph = PixelFont.GlyphHeight * Scale;
        Shadowed(texture, "PLAY", Margin, Margin);
        Arrow(texture, Margin + PixelFont.Measure("PLAY ", Scale), Margin, glyph);
        var bottom = Height - StripRows - Margin - glyph;
        Shadowed(texture, Time, Margin, bottom);
        Shadowed(texture, Date, Width - Margin - PixelFont.Measure(Date, Scale), bottom);
    }

    private static void Shadowed(GeneratedTexture texture, string text, int x, int y)
    {
        PixelFont.Paint(texture, text, x + 1, y + 1, Scale, Shade);
        PixelFont.Paint(texture, text, x, y, Scale, Letters);
    }

    /// <summary>The play arrow: a triangle pointing right, as tall as a letter.</summary>
    private static void Arrow(GeneratedTexture texture, int x, int y, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var reach = Math.Min(row, height - 1 - row) + 1;
            for (var col = 0; col < reach; col++) { texture.SetPixel(x + col, y + row, Letters); }
        }
    }
}
