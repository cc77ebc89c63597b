using LateReturn.App;
using LateReturn.Autoplay;
using Platform;

namespace LateReturn.Tests.Autoplay;

/// <summary>
/// The real store played by input alone: the whole shift (the monitor, every customer served,
/// thieves stopped or let go) and the back room's microwaves, radio and television. A soft-lock anywhere on
/// those roads fails these.
/// </summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly DirectoryInfo prefs = Directory.CreateTempSubdirectory("late-return-autoplay-test-");

    public void Dispose()
    {
        Preferences.WaitForWrites();
        prefs.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shift_reaches_its_end_of_shift_conversation(int seed)
    {
        var engine = GameSetup.CreateEngine(prefs.FullName);
        var outcome = AutoplayRun.Play(engine, seed);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Contains("stopped", outcome.Line, StringComparison.Ordinal);
        Assert.Contains("served ClienteN7", outcome.Line, StringComparison.Ordinal);
        // The end of the shift switches the back room's things on for what follows: the tape first.
        Assert.True(GameManagerScript.instance?.interactuableVHSFinal?.Enabled, "the final tape can be used once the shift is over");
    }

    [Fact]
    public void Two_blown_microwaves_free_the_radio_and_the_armchair_leads_to_the_television()
    {
        var engine = GameSetup.CreateEngine(prefs.FullName);
        var outcome = AutoplayRun.Play(engine, seed: 1, AutoplayRun.Goal.BackRoom);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Contains("blew up Microondas1", outcome.Line, StringComparison.Ordinal);
        Assert.Contains("watched the television", outcome.Line, StringComparison.Ordinal);
    }
}
