namespace Platform.Raylib;

/// <summary>
/// The interface's four faces, read from the game's font folder and rasterised on other threads.
/// Regular and bold, which nearly every screen draws from its first frame, start at once, each on a
/// thread of its own, before the window opens, since none of it needs the window; italic and bold
/// italic start when first asked for, as most screens never need them. The faces go on the GPU only when
/// <see cref="InterfaceFonts"/> takes them, on the drawing thread. A face with no file, or one that
/// cannot be read, ends as null.
/// </summary>
internal sealed class FontRasters
{
    private FontRasters(string folder, Task<FontFiles?> files)
    {
        Folder = folder;
        Regular = Face(files, found => found.Regular);
        Bold = Face(files, found => found.Bold);
        Italic = Face(files, found => found.Italic);
        BoldItalic = Face(files, found => found.BoldItalic);
        _ = Regular.Value;
        _ = Bold.Value;
    }

    public string Folder { get; }

    public Lazy<Task<GlyphAtlas?>> Regular { get; }

    public Lazy<Task<GlyphAtlas?>> Bold { get; }

    public Lazy<Task<GlyphAtlas?>> Italic { get; }

    public Lazy<Task<GlyphAtlas?>> BoldItalic { get; }

    public static FontRasters Start() => new(FontFiles.Shipped, Task.Run(() => FontFiles.In(FontFiles.Shipped)));

    private static Lazy<Task<GlyphAtlas?>> Face(Task<FontFiles?> files, Func<FontFiles, string?> path) =>
        new(() => files.ContinueWith(found => found.GetAwaiter().GetResult() is { } family && path(family) is { } file ? GlyphFont.Rasterise(file) : null,
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
}
