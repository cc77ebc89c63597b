using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// One loaded font face: Latin-1 and Latin Extended-A and B plus typographic punctuation, rasterised
/// once at a large size and scaled down with mipmaps, and a table from code point to glyph so that
/// drawing never searches. Owned and unloaded by <see cref="InterfaceFonts"/>.
/// </summary>
internal sealed unsafe class GlyphFont
{
    public const int BaseSize = 64;
    private const int TableSize = 0x2200;
    private readonly int[] glyphOf = new int[TableSize];
    private readonly int fallback;

    private GlyphFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        Array.Fill(glyphOf, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var value = font.Glyphs[i].Value;
            if (value >= 0 && value < TableSize) { glyphOf[value] = i; }
        }
        fallback = Index('?') is var q and >= 0 ? q : 0;
    }

    public Font Font { get; }

    /// <summary>Loaded from a file (and so unloaded by us), not Raylib's built-in font.</summary>
    public bool Owned { get; }

    /// <summary>Rasterises a face from a file, on any thread; null when Raylib cannot read it.</summary>
    public static GlyphAtlas? Rasterise(string path) => GlyphAtlas.Rasterise(path, BaseSize, CodePoints());

    /// <summary>A rasterised face put on the GPU; on the drawing thread.</summary>
    public static GlyphFont Upload(GlyphAtlas atlas) => new(atlas.Upload(BaseSize), owned: true);

    public static GlyphFont BuiltIn() => new(RL.GetFontDefault(), owned: false);

    /// <summary>The glyph for a code point, or the question mark's when the font lacks it.</summary>
    public int Glyph(int codepoint) => Index(codepoint) is var i and >= 0 ? i : fallback;

    /// <summary>How far the pen moves after a glyph, in pixels at a given size.</summary>
    public float Advance(int glyph, float size)
    {
        var info = Font.Glyphs[glyph];
        var advance = info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
        // Raylib's built-in font leaves glyphs touching; a pixel of spacing keeps it readable.
        return (advance + (Owned ? 0 : 1)) * size / Font.BaseSize;
    }

    public GlyphInfo Info(int glyph) => Font.Glyphs[glyph];

    public Rectangle Rec(int glyph) => Font.Recs[glyph];

    public void Unload()
    {
        if (Owned) { RL.UnloadFont(Font); }
    }

    private int Index(int codepoint) => codepoint >= 0 && codepoint < TableSize ? glyphOf[codepoint] : -1;

    internal static int[] CodePoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) { list.Add(c); }
        for (var c = 0xA0; c <= 0x24F; c++) { list.Add(c); }
        // Dashes, quotes, the ellipsis and the euro, which written dialogue uses.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25BC]);
        return [.. list];
    }
}
