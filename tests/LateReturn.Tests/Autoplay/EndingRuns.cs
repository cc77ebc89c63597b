using System.Diagnostics;

namespace LateReturn.Tests.Autoplay;

/// <summary>
/// The five ending goals of `autoplay`, each played by the built game in its own process with a
/// preference folder of its own, all at once so that the whole night is played five times in the
/// time of about one.
/// </summary>
public sealed class EndingRuns : IDisposable
{
    public const int Seed = 1;

    public static readonly string[] Goals = ["final1", "final2", "final3", "unemployed", "heroic"];

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);
    private readonly Dictionary<string, Task<(int ExitCode, string Output, string Error)>> runs = [];
    private readonly List<DirectoryInfo> folders = [];

    public EndingRuns()
    {
        foreach (var goal in Goals)
        {
            var prefs = Directory.CreateTempSubdirectory($"late-return-{goal}-");
            folders.Add(prefs);
            runs[goal] = Task.Run(() => Play(goal, prefs.FullName));
        }
    }

    /// <summary>How the run of a goal ended, and what it printed.</summary>
    public (int ExitCode, string Output, string Error) Result(string goal) => runs[goal].GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.WaitAll([.. runs.Values]);
        foreach (var folder in folders) { folder.Delete(recursive: true); }
    }

    private static (int, string, string) Play(string goal, string prefs)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "LateReturn.exe" : "LateReturn"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "autoplay", "--goal", goal, "--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", prefs }) { start.ArgumentList.Add(argument); }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, output.Result, "the run did not finish: " + error.Result);
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
