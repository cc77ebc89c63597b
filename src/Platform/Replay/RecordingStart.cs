namespace Platform;

/// <summary>
/// Where a recorded run began: the game's version and a digest of its content (a replay on other
/// content says so), the preference file's bytes as the run read them (none when it had none),
/// and what the game needs to set the same start up again (the command, its seeds, a
/// conversation's name), as names and values of the game's choosing.
/// </summary>
public sealed record RecordingStart(string GameVersion, string ContentDigest, byte[]? Preferences, IReadOnlyDictionary<string, string> Setup)
{
    /// <summary>A value of the setup, or null when the run had none.</summary>
    public string? this[string name] => Setup.TryGetValue(name, out var value) ? value : null;

    /// <summary>The preference file's bytes in a folder, as a run is about to read them; null when there is none.</summary>
    public static byte[]? ReadPreferences(string? folder)
    {
        if (folder is null) { return null; }
        var path = Path.Combine(folder, Platform.Preferences.FileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
