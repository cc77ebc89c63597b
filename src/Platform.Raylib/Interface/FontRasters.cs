namespace Platform.Raylib;

/// <summary>
/// The interface's four faces being found on this machine and rasterised, each on a thread of
/// its own. Started before the window opens, since none of it needs the window; the faces go on
/// the GPU only when <see cref="InterfaceFonts"/> first asks for them, on the drawing thread. A
/// face with no file, or one that cannot be read, ends as null.
/// </summary>
internal sealed class FontRasters
{
    private FontRasters(Task<FontFiles?> files)
    {
        Regular = Face(files, found => found.Regular);
        Bold = Face(files, found => found.Bold);
        Italic = Face(files, found => found.Italic);
        BoldItalic = Face(files, found => found.BoldItalic);
    }

    public Task<GlyphAtlas?> Regular { get; }

    public Task<GlyphAtlas?> Bold { get; }

    public Task<GlyphAtlas?> Italic { get; }

    public Task<GlyphAtlas?> BoldItalic { get; }

    public static FontRasters Start() => new(Task.Run(FontFiles.Find));

    private static Task<GlyphAtlas?> Face(Task<FontFiles?> files, Func<FontFiles, string?> path) =>
        files.ContinueWith(found => found.GetAwaiter().GetResult() is { } family && path(family) is { } file ? GlyphFont.Rasterise(file) : null,
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
