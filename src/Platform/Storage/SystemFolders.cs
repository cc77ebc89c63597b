namespace Platform;

/// <summary>The desktop systems whose folder conventions differ; Linux stands for every XDG system (the BSDs too).</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where a program keeps its files on the running system: settings and progress, logs and crash
/// reports, and a cache. Linux follows XDG (an XDG value that is not an absolute path is ignored,
/// as the convention says), Windows the roaming and local application data, macOS the Library.
/// Without a usable home (none set, not absolute, or not an existing folder) there is no folder at
/// all, never one relative to the working directory: every path is null, <see cref="Problem"/>
/// says why, and callers write nothing.
/// </summary>
public sealed class SystemFolders
{
    private SystemFolders(string? settings, string? logs, string? cache, string? problem)
    {
        Settings = settings;
        Logs = logs;
        Cache = cache;
        Problem = problem;
    }

    /// <summary>Settings and saved progress: the preference store's folder.</summary>
    public string? Settings { get; }

    /// <summary>Logs and crash reports.</summary>
    public string? Logs { get; }

    /// <summary>Files that can be made again, kept light.</summary>
    public string? Cache { get; }

    /// <summary>Why there are no folders, as a sentence for the player; null when there are.</summary>
    public string? Problem { get; }

    public static DesktopSystem Running =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>The folders of a program on the running system, from its environment.</summary>
    /// <param name="unixName">The folder name on Linux, lower case without spaces ("late-return").</param>
    /// <param name="title">The folder name on Windows and macOS, as the program is called ("Late Return").</param>
    public static SystemFolders ForThisSystem(string unixName, string title) => For(Running, Lookup, unixName, title);

    /// <summary>The folders of a program on a given system, with its environment variables read through <paramref name="environment"/>.</summary>
    public static SystemFolders For(DesktopSystem system, Func<string, string?> environment, string unixName, string title)
    {
        ArgumentNullException.ThrowIfNull(environment);
        CheckFolderName(unixName);
        CheckFolderName(title);
        return system switch
        {
            DesktopSystem.Windows => ForWindows(environment, title),
            DesktopSystem.MacOS => ForMacOS(environment, title),
            _ => ForLinux(environment, unixName),
        };
    }

    private static SystemFolders ForLinux(Func<string, string?> environment, string name)
    {
        if (Home(environment, "HOME") is not { } home) { return NoHome(environment, "HOME"); }
        string Xdg(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        return new SystemFolders(
            Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), name),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")), name, "logs"),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), name),
            null);
    }

    private static SystemFolders ForWindows(Func<string, string?> environment, string title)
    {
        if (Home(environment, "APPDATA") is not { } roaming) { return NoHome(environment, "APPDATA"); }
        if (Home(environment, "LOCALAPPDATA") is not { } local) { return NoHome(environment, "LOCALAPPDATA"); }
        return new SystemFolders(
            Path.Combine(roaming, title),
            Path.Combine(local, title, "Logs"),
            Path.Combine(local, title, "Cache"),
            null);
    }

    private static SystemFolders ForMacOS(Func<string, string?> environment, string title)
    {
        if (Home(environment, "HOME") is not { } home) { return NoHome(environment, "HOME"); }
        var library = Path.Combine(home, "Library");
        return new SystemFolders(
            Path.Combine(library, "Application Support", title),
            Path.Combine(library, "Logs", title),
            Path.Combine(library, "Caches", title),
            null);
    }

    /// <summary>The folder a variable names, when it is an absolute path to a folder that exists.</summary>
    private static string? Home(Func<string, string?> environment, string variable) =>
        environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) && Directory.Exists(value) ? value : null;

    private static SystemFolders NoHome(Func<string, string?> environment, string variable)
    {
        var value = environment(variable);
        var why = string.IsNullOrEmpty(value) ? $"{variable} is not set"
            : !Path.IsPathRooted(value) ? $"{variable} is \"{value}\", not an absolute path"
            : $"{variable} is \"{value}\", which does not exist";
        return new SystemFolders(null, null, null, $"There is no home folder ({why}): nothing will be saved.");
    }

    /// <summary>The process's environment; where a home variable is unset, the system's own answer (the user database on Unix).</summary>
    private static string? Lookup(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) { return value; }
        var known = variable switch
        {
            "HOME" => Environment.SpecialFolder.UserProfile,
            "APPDATA" => Environment.SpecialFolder.ApplicationData,
            "LOCALAPPDATA" => Environment.SpecialFolder.LocalApplicationData,
            _ => (Environment.SpecialFolder?)null,
        };
        return known is { } folder ? Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify) : null;
    }

    private static void CheckFolderName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Path.GetFileName(name) != name || name is "." or "..") { throw new ArgumentException($"\"{name}\" is not a plain folder name.", nameof(name)); }
    }
}
