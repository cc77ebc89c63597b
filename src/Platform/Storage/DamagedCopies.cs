namespace Platform;

/// <summary>
/// Keeps a damaged file beside itself, under the first free name of ".bad", ".bad.1", ".bad.2"…:
/// a copy kept earlier is never overwritten. Run under the folder's lock, so two processes never
/// pick one name.
/// </summary>
internal static class DamagedCopies
{
    /// <summary>
    /// Keeps the file aside and says so, as a clause. A file that is damaged as a whole is moved
    /// (it may be huge, or not a file at all); one that still gave good entries is copied, so
    /// nothing is lost before the clean file is written.
    /// </summary>
    public static string KeepAside(string path, bool move)
    {
        try
        {
            var aside = FreeName(path);
            if (move) { File.Move(path, aside); }
            else { File.Copy(path, aside); }
            return $"the file was kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be kept aside ({e.Message})";
        }
    }

    private static string FreeName(string path)
    {
        var aside = path + ".bad";
        for (var n = 1; Taken(aside); n++) { aside = $"{path}.bad.{n}"; }
        return aside;
    }

    /// <summary>Anything under the name counts, a link to nowhere too.</summary>
    private static bool Taken(string name) => new FileInfo(name) is var info && (info.Exists || info.LinkTarget is not null || Directory.Exists(name));
}
