namespace Platform.Raylib;

/// <summary>
/// The interface's faces: regular, bold, italic and bold italic from one family found on the system,
/// or Raylib's built-in font when none is (said once in the log). A face that is missing falls back
/// to the regular one, and the painter makes up bold by drawing twice and italic by slanting.
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    private readonly FontFace bold;
    private readonly FontFace italic;
    private readonly FontFace boldItalic;

    private InterfaceFonts(GlyphFont regular, FontFiles? files)
    {
        Regular = regular;
        // The other faces are rasterised the first time a text asks for them, not while the game starts.
        bold = new FontFace(files?.Bold);
        italic = new FontFace(files?.Italic);
        boldItalic = new FontFace(files?.BoldItalic);
    }

    public GlyphFont Regular { get; }

    public GlyphFont? Bold => bold.Font;

    public GlyphFont? Italic => italic.Font;

    public GlyphFont? BoldItalic => boldItalic.Font;

    public static InterfaceFonts Load(Log log)
    {
        var files = FontFiles.Find();
        var regular = files is null ? null : GlyphFont.Load(files.Regular);
        if (files is null || regular is null)
        {
            log.Warning("No DejaVu Sans, Liberation Sans or Noto Sans font was found; the interface uses Raylib's built-in font, without accents.");
            return new InterfaceFonts(GlyphFont.BuiltIn(), null);
        }
        return new InterfaceFonts(regular, files);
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

    /// <summary>A face loaded from its file when first asked for; null when there is no file or it cannot be read.</summary>
    private sealed class FontFace(string? path)
    {
        private bool tried;
        private GlyphFont? font;

        public GlyphFont? Font
        {
            get
            {
                if (!tried && path is not null) { font = GlyphFont.Load(path); }
                tried = true;
                return font;
            }
        }

        public void Unload() => font?.Unload();
    }
}
