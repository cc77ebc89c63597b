namespace Platform;

/// <summary>
/// One update of a preference file under its folder's lock: the file is read as it is now (what
/// another process saved included), a damaged one is kept aside, a store's changes are applied
/// over it, and the result is written atomically. Without changes it only repairs: a file with bad
/// entries is written back without them, one damaged as a whole is moved aside.
/// </summary>
internal static class PreferenceMerge
{
    /// <summary>Updates the file a path stands for; gives the entries the file holds after it, and what to warn about.</summary>
    public static (PreferenceEntries Entries, List<string> Warnings) Run(string path, PreferenceChanges? changes)
    {
        var target = PreferenceFile.Target(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var held = FolderLock.Take(target + ".lock", FolderLock.Patience);
        PreferenceFile.RemoveStrayTemporaries(target);
        var warnings = new List<string>();
        var entries = new PreferenceEntries();
        var rewrite = changes is not null;
        if (File.Exists(target))
        {
            try
            {
                entries = PreferenceFile.Read(target);
                if (entries.Dropped.Count > 0)
                {
                    var aside = DamagedCopies.KeepAside(target, move: false);
                    warnings.Add($"The settings file {path} holds entries that cannot be used: {string.Join(", ", entries.Dropped)}; "
                        + $"they were left out, every other setting is kept, and {aside}.");
                    rewrite = true;
                }
            }
            catch (InvalidDataException e)
            {
                var aside = DamagedCopies.KeepAside(target, move: true);
                var then = changes is null ? "the defaults are used" : "this run's changes were written in its place";
                warnings.Add($"The settings file {path} is damaged ({e.Message}); {aside}, and {then}.");
            }
        }
        if (rewrite)
        {
            changes?.ApplyTo(entries);
            PreferenceFile.Write(target, PreferenceFile.Contents(entries));
        }
        return (entries, warnings);
    }
}
