using LateReturn.App;
using Platform;

namespace LateReturn.Tests.Commands;

/// <summary>The preference folder of an autoplay or chaos run: a scratch one goes at the end, after the writes still under way off the frame; one asked for stays.</summary>
public sealed class RunPreferencesTests
{
    [Fact]
    public void A_scratch_folder_goes_once_the_writes_under_way_have_landed()
    {
        var parsed = CommandLine.Build().Parse(["chaos"]);
        Engine engine;
        using (var preferences = new RunPreferences(parsed, "late-return-run-prefs-test-"))
        {
            engine = new Engine(preferences.Folder);
            // A save hands the file to a worker: the run ends while it writes.
            engine.Preferences.SetString("big", new string('x', 400_000));
            engine.Preferences.Save();
        }
        var problems = new LogProblems(engine.Log);
        engine.Preferences.Flush();

        Assert.False(Directory.Exists(engine.Preferences.Folder));
        Assert.False(problems.Any, problems.ToString());
    }

    [Fact]
    public void A_folder_asked_for_stays()
    {
        var asked = Directory.CreateTempSubdirectory("late-return-run-prefs-test-");
        try
        {
            using (var preferences = new RunPreferences(CommandLine.Build().Parse(["--prefs", asked.FullName, "chaos"]), "unused-"))
            {
                Assert.Equal(asked.FullName, preferences.Folder);
            }
            Assert.True(asked.Exists);
        }
        finally
        {
            asked.Delete(recursive: true);
        }
    }
}
