using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A font face rasterised in memory, not yet on the GPU: its glyphs, and their atlas with its
/// mipmaps already made (the software GL would make them by drawing, on the drawing thread, for
/// longer than the rest of the face takes). Made on any thread, since it touches no window, so the
/// faces are rasterised side by side while the window opens; <see cref="Upload"/> on the drawing
/// thread puts it on the GPU, and <see cref="Discard"/> frees one that is never uploaded.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    // What the window library pads each glyph with when it loads a face itself.
    private const int Padding = 4;
    private const int GrayAlphaChannels = 2;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int width;
    private readonly int height;

    // Native, and freed as soon as the GPU has it: a face's chain is megabytes.
    private byte* levels;

    private GlyphAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        width = atlas.Width;
        height = atlas.Height;
        var size = MipChain.Size(width, height, GrayAlphaChannels);
        levels = (byte*)RL.MemAlloc((uint)size);
        MipChain.Into(new ReadOnlySpan<byte>(atlas.Data, width * height * GrayAlphaChannels), width, height, GrayAlphaChannels, new Span<byte>(levels, size));
    }

    /// <summary>Rasterises a face from its file at <paramref name="size"/> pixels; null when it cannot be read.</summary>
    public static GlyphAtlas? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) { return null; }
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        try
        {
            return new GlyphAtlas(glyphs, recs, codepoints.Length, atlas);
        }
        finally
        {
            RL.UnloadImage(atlas);
        }
    }

    /// <summary>Puts the atlas on the GPU; call once, on the drawing thread, in place of <see cref="Discard"/>.</summary>
    public Font Upload(int size)
    {
        var texture = RL.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = levels, Width = width, Height = height,
            Mipmaps = MipChain.Levels(width, height),
            Format = PixelFormat.UncompressedGrayAlpha,
        });
        FreeLevels();
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>Frees a face that is not needed after all.</summary>
    public void Discard()
    {
        FreeLevels();
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
    }

    private void FreeLevels()
    {
        RL.MemFree(levels);
        levels = null;
    }
}
