/*
 * Starts two game processes at once on one temporary preference folder, each autoplaying to a
 * different ending, and then reads the saved JSON to check that both endings are marked reached.
 * Both processes must have exited with code 0 before the file is read.
 */
using System.Text.Json;
using LateReturn.Endings;
using LateReturn.Tests.Window;

namespace LateReturn.Tests.Autoplay;

/// <summary>Two copies of the game saving into one preference folder at once, as two windows of a player would.</summary>
public sealed class SharedPreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-shared-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Two_processes_played_to_different_endings_at_once_keep_both_endings()
    {
        // Select is lazy, so ToArray is what starts both tasks before the first is waited for;
        // without it the second game would start only after the first had ended.
        var runs = new[] { ("final1", "1"), ("final3", "2") }
            .Select(run => Task.Run(() => GameProcess.Run(_ => { }, "autoplay", "--goal", run.Item1, "--seed", run.Item2, "--prefs", folder)))
            .ToArray();
        foreach (var (exitCode, output, error) in runs.Select(r => r.GetAwaiter().GetResult())) { Assert.True(exitCode == 0, output + error); }

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Platform.Preferences.FileName)));
        var ints = file.RootElement.GetProperty("int");
        Assert.Equal(EndingKeys.Reached, ints.GetProperty(EndingKeys.Final1).GetInt32());
        Assert.Equal(EndingKeys.Reached, ints.GetProperty(EndingKeys.Final3).GetInt32());
    }
}
