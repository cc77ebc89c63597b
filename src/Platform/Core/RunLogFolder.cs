using System.Globalization;

namespace Platform;

/// <summary>
/// A folder that keeps the logs of a program's last few runs, one file a run named by the time it
/// started; the oldest go as a new run begins.
/// </summary>
public static class RunLogFolder
{
    public const string Extension = ".log";

    /// <summary>
    /// The path of a new run's log in <paramref name="folder"/> (made if missing), once the older
    /// logs beyond the newest <paramref name="keep"/> - 1 are deleted, so the folder holds
    /// <paramref name="keep"/> with the new one. Null, said on standard error, where the folder
    /// cannot be made or read.
    /// </summary>
    public static string? NewRun(string folder, int keep, DateTime started)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        try
        {
            var logs = new DirectoryInfo(folder);
            logs.Create();
            foreach (var old in logs.EnumerateFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal).Skip(keep - 1))
            {
                old.Delete();
            }
            var name = started.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, name + Extension);
            for (var n = 2; File.Exists(path); n++) { path = Path.Combine(folder, $"{name}-{n}{Extension}"); }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The logs folder {folder} cannot be used ({e.Message.TrimEnd('.')}); this run keeps no log.");
            return null;
        }
    }
}
