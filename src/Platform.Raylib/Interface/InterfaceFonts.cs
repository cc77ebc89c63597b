namespace Platform.Raylib;

/// <summary>
/// The interface's faces: regular, bold, italic and bold italic from one family found on the system,
/// or Raylib's built-in font when none is (said once in the log). A face that is missing falls back
/// to the regular one, and the painter makes up bold by drawing twice and italic by slanting.
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    private InterfaceFonts(GlyphFont regular, GlyphFont? bold, GlyphFont? italic, GlyphFont? boldItalic)
    {
        Regular = regular;
        Bold = bold;
        Italic = italic;
        BoldItalic = boldItalic;
    }

    public GlyphFont Regular { get; }

    public GlyphFont? Bold { get; }

    public GlyphFont? Italic { get; }

    public GlyphFont? BoldItalic { get; }

    public static InterfaceFonts Load(Log log)
    {
        var files = FontFiles.Find();
        var regular = files is null ? null : GlyphFont.Load(files.Regular);
        if (files is null || regular is null)
        {
            log.Warning("No DejaVu Sans, Liberation Sans or Noto Sans font was found; the interface uses Raylib's built-in font, without accents.");
            return new InterfaceFonts(GlyphFont.BuiltIn(), null, null, null);
        }
        return new InterfaceFonts(regular, LoadFace(files.Bold), LoadFace(files.Italic), LoadFace(files.BoldItalic));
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
        Bold?.Unload();
        Italic?.Unload();
        BoldItalic?.Unload();
    }

    private static GlyphFont? LoadFace(string? path) => path is null ? null : GlyphFont.Load(path);
}
