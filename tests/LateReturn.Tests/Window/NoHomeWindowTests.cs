namespace LateReturn.Tests.Window;

/// <summary>A player whose home folder does not exist (the "nobody" user): the game plays, says it saves nothing, and writes nothing.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class NoHomeWindowTests : IDisposable
{
    private readonly string started = Directory.CreateTempSubdirectory("late-return-started-").FullName;
    private readonly string runtime = Directory.CreateTempSubdirectory("late-return-runtime-").FullName;
    private readonly string home = Path.Combine(Path.GetTempPath(), "late-return-no-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(started, recursive: true);
        Directory.Delete(runtime, recursive: true);
        if (Directory.Exists(home)) { Directory.Delete(home, recursive: true); }
    }

    [WindowFact]
    public void A_home_that_does_not_exist_gives_one_warning_and_nothing_is_written_anywhere()
    {
        var (exitCode, output, error) = GameProcess.Run(start =>
        {
            start.WorkingDirectory = started;
            start.Environment["HOME"] = home;
            // A desktop session's runtime folder, where the sound system keeps its own files.
            start.Environment["XDG_RUNTIME_DIR"] = runtime;
            foreach (var xdg in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) { start.Environment.Remove(xdg); }
        }, "--first-frame");

        Assert.True(exitCode == 0, output + error);
        Assert.Single(error.Split('\n'), l => l.Contains("nothing will be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
        Assert.False(Directory.Exists(home));
    }
}
