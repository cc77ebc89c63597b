using LateReturn.App;
using LateReturn.Drivers.Autoplay;

namespace LateReturn.Tests.Autoplay;

/// <summary>
/// The real store played by input alone: the whole shift (the monitor, every customer served,
/// thieves stopped or let go) and the back room's microwaves, radio and television. A soft-lock anywhere on
/// those roads fails these.
/// </summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly ScratchPreferences prefs = new("late-return-autoplay-test-");

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData(1, "stopped")]
    [InlineData(2, "stopped")]
    [InlineData(3, "stopped")]
    // A thief gets away and the clerk comes back to the counter from the customers' side.
    [InlineData(25, "get away")]
    public void The_shift_reaches_its_end_of_shift_conversation(int seed, string thief)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var outcome = AutoplayRun.Play(engine, seed);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Contains(thief, outcome.Line, StringComparison.Ordinal);
        Assert.Contains("served ClienteN7", outcome.Line, StringComparison.Ordinal);
        // The end of the shift switches the back room's things on for what follows: the tape first.
        Assert.True(GameManagerScript.instance?.interactuableVHSFinal?.Enabled, "the final tape can be used once the shift is over");
    }

    [Fact]
    public void A_night_whose_first_thief_outruns_the_chase_still_keeps_one_to_forgive_and_says_who_got_away()
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var outcome = AutoplayRun.Play(engine, seed: 142, AutoplayRun.Goal.Unemployed);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Matches("ClienteL1 got away from the chase; .*stopped ClienteL2; .*FinalDesempleado written", outcome.Line);
    }

    [Fact]
    public void A_warning_the_game_logs_fails_the_run_with_what_was_said()
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var run = new AutoplayRun(engine, seed: 1);
        Assert.True(run.Advance());
        engine.Log.Warning("Animator on Puerta has no state \"Abrir\".");
        Assert.False(run.Advance());
        var outcome = run.Outcome();
        Assert.False(outcome.Reached);
        Assert.Contains("no state \"Abrir\"", outcome.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_blown_microwaves_free_the_radio_and_the_armchair_leads_to_the_television()
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var outcome = AutoplayRun.Play(engine, seed: 1, AutoplayRun.Goal.BackRoom);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Contains("blew up Microondas1", outcome.Line, StringComparison.Ordinal);
        Assert.Contains("watched the television", outcome.Line, StringComparison.Ordinal);
    }
}
