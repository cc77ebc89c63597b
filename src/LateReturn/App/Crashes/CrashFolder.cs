using System.Globalization;

namespace LateReturn.App.Crashes;

/// <summary>A new folder for one crash, named by its time (UTC, to the millisecond), so the names sort as the crashes came.</summary>
internal static class CrashFolder
{
    public static string Make(string parent, DateTime utc)
    {
        var name = "crash-" + utc.ToString("yyyy-MM-dd'T'HH-mm-ss.fff'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(parent, name);
        // Two crashes in one millisecond (two windows at once) each get their own.
        for (var n = 2; Directory.Exists(path); n++) { path = Path.Combine(parent, $"{name}-{n}"); }
        Directory.CreateDirectory(path);
        return path;
    }
}
