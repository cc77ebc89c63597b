/*
 * Locates the TrueType files of one sans-serif family, in up to four styles. Find first looks for
 * known file names in an index of the font folders, and only when no family's regular file is
 * there does it run fc-match, one process per face. Both passes try the families in table order
 * and settle on the first whose regular face turns up; the other faces come from that same family
 * or stay null. Nothing is kept between calls, so each Find walks the folders again.
 */
using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>The font files of one family on this machine: regular always, the other faces when found.</summary>
internal sealed record FontFiles(string Regular, string? Bold, string? Italic, string? BoldItalic)
{
    /// <summary>
    /// Order is preference. The file names are keys into the folder index, while the family name
    /// goes to fc-match and, with its spaces removed, must occur in the file name that comes back.
    /// </summary>
    private static readonly (string Family, string Regular, string Bold, string Italic, string BoldItalic)[] Families =
    [
        ("DejaVu Sans", "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSans-Oblique.ttf", "DejaVuSans-BoldOblique.ttf"),
        ("Liberation Sans", "LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf", "LiberationSans-Italic.ttf", "LiberationSans-BoldItalic.ttf"),
        ("Noto Sans", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSans-Italic.ttf", "NotoSans-BoldItalic.ttf"),
    ];

    /// <summary>The first family found in the usual font folders, else what fc-match names; null when none.</summary>
    public static FontFiles? Find()
    {
        var byName = IndexFolders();
        foreach (var family in Families)
        {
            // With only DejaVuSans-Bold.ttf installed, DejaVu is passed over and Liberation is
            // tried next, so Regular is never null.
            if (!byName.TryGetValue(family.Regular, out var regular)) { continue; }
            return new FontFiles(regular, byName.GetValueOrDefault(family.Bold), byName.GetValueOrDefault(family.Italic),
                byName.GetValueOrDefault(family.BoldItalic));
        }
        foreach (var family in Families)
        {
            var regular = Match(family.Family, "Regular");
            if (regular is null) { continue; }
            return new FontFiles(regular, Match(family.Family, "Bold"), Match(family.Family, "Italic"), Match(family.Family, "Bold Italic"));
        }
        return null;
    }

    private static Dictionary<string, string> IndexFolders()
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder)) { continue; }
            try
            {
                // The walk is lazy and can fail midway; files added before the failure stay, and
                // the next folder is still searched.
                foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
                {
                    // The first path seen for a name wins, so the order of Folders decides between
                    // duplicates: a copy in the user's folders beats one in /usr/share/fonts.
                    found.TryAdd(Path.GetFileName(file), file);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder only narrows the search.
            }
        }
        return found;
    }

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    /// <summary>Asks fontconfig for a face's file; the file must exist and carry the family's name to count.</summary>
    private static string? Match(string family, string style)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add($"{family}:style={style}");
            using var process = Process.Start(start);
            if (process is null) { return null; }
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) { process.Kill(); }
            // fc-match always answers with something; only a file of the asked family will do.
            var compact = family.Replace(" ", "", StringComparison.Ordinal);
            // For "DejaVu Sans" the name must contain "DejaVuSans": DejaVuSans-Bold.ttf passes, a
            // substitute such as LiberationSans-Regular.ttf gives null.
            return File.Exists(path) && Path.GetFileName(path).Contains(compact, StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed, which thus
            // counts as no match.
            return null;
        }
    }
}
