using System.Diagnostics;

namespace LateReturn.Tests.Window;

/// <summary>Runs the built game executable, as a player's shell would, and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output, string Error) Run(Action<ProcessStartInfo> configure, params string[] arguments) =>
        RunIn(AppContext.BaseDirectory, configure, arguments);

    /// <summary>Runs the game executable of another folder (a copy of the build).</summary>
    public static (int ExitCode, string Output, string Error) RunIn(string folder, Action<ProcessStartInfo> configure, params string[] arguments)
    {
        var start = new ProcessStartInfo(Executable(folder))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) { start.ArgumentList.Add(argument); }
        // A played run logs into the user's logs folder: the tests' runs log into one of their own.
        var logs = Directory.CreateTempSubdirectory("late-return-test-logs-");
        start.Environment["XDG_STATE_HOME"] = logs.FullName;
        configure(start);
        try { return Wait(start); }
        finally { logs.Delete(recursive: true); }
    }

    public static string Executable(string folder) => Path.Combine(folder, OperatingSystem.IsWindows() ? "LateReturn.exe" : "LateReturn");

    private static (int ExitCode, string Output, string Error) Wait(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
