namespace Platform.Raylib;

/// <summary>
/// The interface's font files, shipped in the content folder beside the executable (the build
/// copies them there for every program that draws with this backend), so that every system draws
/// the same letters: regular always, the other faces when their files are there.
/// </summary>
internal sealed record FontFiles(string Regular, string? Bold, string? Italic, string? BoldItalic)
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string ItalicFile = "DejaVuSans-Oblique.ttf";
    public const string BoldItalicFile = "DejaVuSans-BoldOblique.ttf";

    /// <summary>Where the build puts the font files.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The faces in <paramref name="folder"/>; null when its regular face is missing.</summary>
    public static FontFiles? In(string folder) =>
        Present(folder, RegularFile) is { } regular
            ? new FontFiles(regular, Present(folder, BoldFile), Present(folder, ItalicFile), Present(folder, BoldItalicFile))
            : null;

    private static string? Present(string folder, string file) => Path.Combine(folder, file) is var path && File.Exists(path) ? path : null;
}
