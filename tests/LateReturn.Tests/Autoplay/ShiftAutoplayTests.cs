using LateReturn.App;
using LateReturn.Autoplay;

namespace LateReturn.Tests.Autoplay;

/// <summary>
/// The whole shift in the real store, played by input alone: the monitor, every customer served,
/// thieves stopped or let go. A soft-lock anywhere on that road fails these.
/// </summary>
public sealed class ShiftAutoplayTests : IDisposable
{
    private readonly DirectoryInfo prefs = Directory.CreateTempSubdirectory("late-return-autoplay-test-");

    public void Dispose() => prefs.Delete(recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shift_reaches_its_end_of_shift_conversation(int seed)
    {
        var engine = GameSetup.CreateEngine(prefs.FullName);
        var outcome = AutoplayRun.ShiftEnd(engine, seed);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.Contains("stopped", outcome.Line, StringComparison.Ordinal);
        Assert.Contains("served ClienteN7", outcome.Line, StringComparison.Ordinal);
    }
}
