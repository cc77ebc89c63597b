/*
 * Checks how SystemFolders.For turns a system, a variable lookup and two application names into
 * settings, logs and cache folders, or into a problem text and no folders. The system is an
 * argument and Environment builds the lookup from a short string, so the cases for each system run
 * on one machine without touching its real variables. Under resolves the expected folders against
 * the same temporary home that "~" stands for. xUnit makes a new instance for each case, so each
 * has its own home, which Dispose removes.
 */
namespace Platform.Tests.Core;

public sealed class SystemFoldersTests : IDisposable
{
    /// <summary>A home that exists; "~" in a case stands for it.</summary>
    private readonly string home = Directory.CreateTempSubdirectory("late-return-home-").FullName;

    /// <summary>
    /// Recursive, because a plain delete fails once a test has made folders in the home.
    /// </summary>
    public void Dispose() => Directory.Delete(home, recursive: true);

    // Each environment is "NAME=value;NAME=value"; each expected folder is relative to the home, or absolute.
    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME=~", ".config/late-return", ".local/state/late-return/logs", ".cache/late-return")]
    [InlineData(DesktopSystem.Linux, "HOME=~;XDG_CONFIG_HOME=/x/config;XDG_STATE_HOME=/x/state;XDG_CACHE_HOME=/x/cache", "/x/config/late-return", "/x/state/late-return/logs", "/x/cache/late-return")]
    [InlineData(DesktopSystem.Linux, "HOME=~;XDG_CONFIG_HOME=relative/config;XDG_STATE_HOME=;XDG_CACHE_HOME=./cache", ".config/late-return", ".local/state/late-return/logs", ".cache/late-return")]
    [InlineData(DesktopSystem.Windows, "APPDATA=~/Roaming;LOCALAPPDATA=~/Local;HOME=/elsewhere", "Roaming/Late Return", "Local/Late Return/Logs", "Local/Late Return/Cache")]
    [InlineData(DesktopSystem.MacOS, "HOME=~;XDG_CONFIG_HOME=/x/config", "Library/Application Support/Late Return", "Library/Logs/Late Return", "Library/Caches/Late Return")]
    public void Each_system_gives_its_own_folders(DesktopSystem system, string environment, string settings, string logs, string cache)
    {
        // The Windows case uses these two as its base folders, and a missing base is reported as a
        // problem, so they must exist before For is called.
        Directory.CreateDirectory(Path.Combine(home, "Roaming"));
        Directory.CreateDirectory(Path.Combine(home, "Local"));
        // Linux uses the first name, Windows and macOS the second. An XDG value counts only when
        // it is absolute: "relative/config" falls back to .config under HOME, and so does an empty
        // value to its own default.
        var folders = SystemFolders.For(system, Environment(environment), "late-return", "Late Return");
        Assert.Equal(Under(settings), folders.Settings);
        Assert.Equal(Under(logs), folders.Logs);
        Assert.Equal(Under(cache), folders.Cache);
        Assert.Null(folders.Problem);
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME=/nonexistent", "HOME is \"/nonexistent\", which does not exist")]
    [InlineData(DesktopSystem.Linux, "XDG_CONFIG_HOME=/x/config", "HOME is not set")]
    [InlineData(DesktopSystem.Linux, "HOME=", "HOME is not set")]
    [InlineData(DesktopSystem.Linux, "HOME=somewhere", "HOME is \"somewhere\", not an absolute path")]
    [InlineData(DesktopSystem.MacOS, "HOME=/nonexistent", "HOME is \"/nonexistent\", which does not exist")]
    [InlineData(DesktopSystem.Windows, "LOCALAPPDATA=~", "APPDATA is not set")]
    [InlineData(DesktopSystem.Windows, "APPDATA=~;LOCALAPPDATA=/nonexistent", "LOCALAPPDATA is \"/nonexistent\", which does not exist")]
    public void Without_a_home_there_is_no_folder_at_all_and_the_problem_says_why(DesktopSystem system, string environment, string why)
    {
        var folders = SystemFolders.For(system, Environment(environment), "late-return", "Late Return");
        // One bad base drops all three folders: in the last case APPDATA is good, yet Settings is
        // null too.
        Assert.Null(folders.Settings);
        Assert.Null(folders.Logs);
        Assert.Null(folders.Cache);
        Assert.Contains(why, folders.Problem, StringComparison.Ordinal);
        Assert.EndsWith("nothing will be saved.", folders.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Folder_names_must_be_plain_names()
    {
        Assert.All(["", "..", "a/b", "/etc"], name =>
        {
            Assert.ThrowsAny<ArgumentException>(() => SystemFolders.For(DesktopSystem.Linux, Environment("HOME=~"), name, "Late Return"));
            // No APPDATA is set here, so the bad name has to be refused before the missing
            // variable becomes a Problem.
            Assert.ThrowsAny<ArgumentException>(() => SystemFolders.For(DesktopSystem.Windows, Environment("HOME=~"), "late-return", name));
        });
    }

    private Func<string, string?> Environment(string variables)
    {
        // Splits at the first "=" only, so "HOME=" gives an empty value and not a missing name. An
        // entry without "=" or a repeated name throws.
        var values = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2))
            .ToDictionary(v => v[0], v => v[1].Replace("~", home, StringComparison.Ordinal), StringComparer.Ordinal);
        // A name that is not listed gives null, as an unset variable does.
        return name => values.GetValueOrDefault(name);
    }

    private string Under(string folder) => Path.IsPathRooted(folder) ? folder : Path.Combine(home, folder);
}
