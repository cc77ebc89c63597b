namespace Platform.Raylib;

/// <summary>
/// The interface's faces: regular, bold, italic and bold italic from the game's font folder, or
/// Raylib's built-in font when the regular face is missing (said once in the log). Another face
/// that is missing falls back to the regular one, and the painter makes up bold by drawing twice
/// and italic by slanting.
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    private readonly FontFace bold;
    private readonly FontFace italic;
    private readonly FontFace boldItalic;

    private InterfaceFonts(GlyphFont regular, FontRasters? rasters)
    {
        Regular = regular;
        // The other faces go on the GPU the first time a text asks for them, not while the game starts.
        bold = new FontFace(rasters?.Bold);
        italic = new FontFace(rasters?.Italic);
        boldItalic = new FontFace(rasters?.BoldItalic);
    }

    public GlyphFont Regular { get; }

    public GlyphFont? Bold => bold.Font;

    public GlyphFont? Italic => italic.Font;

    public GlyphFont? BoldItalic => boldItalic.Font;

    /// <summary>Takes the faces <paramref name="rasters"/> is making, waiting for the regular one, which goes on the GPU now.</summary>
    public static InterfaceFonts Load(Log log, FontRasters rasters)
    {
        if (rasters.Regular.Value.GetAwaiter().GetResult() is not { } regular)
        {
            log.Warning($"The interface's font {FontFiles.RegularFile} is missing from {rasters.Folder}; the interface uses Raylib's built-in font, a small pixel font.");
            rasters.Bold.Value.ContinueWith(done => done.Result?.Discard(), TaskContinuationOptions.OnlyOnRanToCompletion);
            return new InterfaceFonts(GlyphFont.BuiltIn(), null);
        }
        return new InterfaceFonts(GlyphFont.Upload(regular), rasters);
    }

    /// <summary>The face for a style, and what the painter must fake because the face is missing.</summary>
    public (GlyphFont Font, bool FakeBold, bool FakeItalic) For(bool bold, bool italic)
    {
        if (bold && italic)
        {
            if (BoldItalic is not null) { return (BoldItalic, false, false); }
            if (Bold is not null) { return (Bold, false, true); }
            if (Italic is not null) { return (Italic, true, false); }
            return (Regular, true, true);
        }
        if (bold) { return Bold is not null ? (Bold, false, false) : (Regular, true, false); }
        if (italic) { return Italic is not null ? (Italic, false, false) : (Regular, false, true); }
        return (Regular, false, false);
    }

    public void Dispose()
    {
        Regular.Unload();
        bold.Unload();
        italic.Unload();
        boldItalic.Unload();
    }

    /// <summary>A face put on the GPU when first asked for; null when there is no file or it cannot be read.</summary>
    private sealed class FontFace(Lazy<Task<GlyphAtlas?>>? raster)
    {
        private bool tried;
        private GlyphFont? font;

        public GlyphFont? Font
        {
            get
            {
                if (!tried && raster?.Value.GetAwaiter().GetResult() is { } atlas) { font = GlyphFont.Upload(atlas); }
                tried = true;
                return font;
            }
        }

        public void Unload()
        {
            if (font is not null) { font.Unload(); }
            else if (!tried && raster is { IsValueCreated: true }) { raster.Value.GetAwaiter().GetResult()?.Discard(); }
        }
    }
}
