/*
 * Drives ChaosRun over an engine from GameSetup, with preferences kept in a scratch folder. The
 * plain seeds go through ChaosRun.Play in a single call. The other tests hold the run themselves
 * and use the local Play helper, which alternates Advance and Step, so that trouble can be put in
 * midway or a looping conversation can be left to run. Advance returning false marks the end of a
 * run, and Outcome then gives the report that the assertions read.
 */
using LateReturn.App;
using LateReturn.Drivers.Chaos;
using LateReturn.Tests.Content;
using Platform;

namespace LateReturn.Tests.Chaos;

/// <summary>
/// The random player over the real game: short seeds play clean (the ones CI runs), and a
/// warning, an error or a handler's exception ends a run with the seed, what was said and the
/// last moves, while a notice about the machine does not.
/// </summary>
public sealed class ChaosRunTests : IDisposable
{
    private readonly ScratchPreferences prefs = new("late-return-chaos-test-");

    public enum Trouble { Warning, Error, HandlerThrows }

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_seed_plays_clean(int seed)
    {
        var outcome = ChaosRun.Play(GameSetup.CreateEngine(prefs.Folder), seed, minutes: 2);

        Assert.True(outcome.Clean, outcome.Report);
        Assert.StartsWith($"chaos seed {seed}: 120 s clean (still for ", outcome.Report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Trouble.Warning, "the game logged [warning] Animator on Puerta has no state")]
    [InlineData(Trouble.Error, "the game logged [error] Delayed call MandarCliente failed")]
    [InlineData(Trouble.HandlerThrows, "the game logged [error] BrokenHandler on \"Roto\" failed in OnUpdate")]
    public void Trouble_the_game_logs_ends_the_run_with_the_seed_what_was_said_and_the_last_moves(Trouble trouble, string said)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var run = new ChaosRun(engine, seed: 4, minutes: 10);
        // A minute of clean play comes first, so that the report has a history of moves to show
        // and a time of failure to state.
        Play(engine, run, seconds: 60);
        engine.Log.Info("No sound device opened; the game plays silent.");
        Assert.True(run.Advance(), "information is no trouble");
        switch (trouble)
        {
            case Trouble.Warning: engine.Log.Warning("Animator on Puerta has no state \"Abrir\"."); break;
            case Trouble.Error: engine.Log.Error("Delayed call MandarCliente failed: boom"); break;
            default: engine.Scenes.Active!.CreateObject("Roto").AddComponent<BrokenHandler>(); break;
        }
        // BrokenHandler throws only when OnUpdate runs, so its case needs this step before the
        // next Advance can see the trouble; the other two are logged already.
        engine.Step(ChaosRun.FrameSeconds);

        Assert.False(run.Advance());
        var report = run.Outcome();
        Assert.False(report.Clean);
        var lines = report.Report.Split(Environment.NewLine);
        // Only the leading 6 is fixed: trouble after 60 s of play is reported at sixty-odd
        // seconds.
        Assert.StartsWith("chaos seed 4: failed after 6", lines[0], StringComparison.Ordinal);
        Assert.Contains(said, lines[0], StringComparison.Ordinal);
        var actions = lines.SkipWhile(l => !l.StartsWith("the last ", StringComparison.Ordinal)).ToList();
        // The list still holds its heading here, so the number announced must be one less than its
        // count. The heading is then removed, leaving only moves for the range and pattern checks.
        Assert.Equal($"the last {actions.Count - 1} actions:", actions[0]);
        actions.RemoveAt(0);
        Assert.InRange(actions.Count, 5, 20);
        Assert.All(actions, a => Assert.Matches(@"^ *\d+\.\d\d s  \w", a));
    }

    [Fact]
    public void A_conversation_that_only_opens_itself_again_is_a_soft_lock()
    {
        // The car's conversation, near the end of the night: nothing else is left to take the player out of it.
        const string graph = "DialogoAuto";
        using var content = new RestartingContent($"{graph}>{graph}");
        var engine = GameSetup.CreateEngine(prefs.Folder, contentFolder: content.Folder);
        var run = new ChaosRun(engine, seed: 1, minutes: 30);
        // Thirty minutes is an upper bound, as Play returns as soon as the run refuses to advance.
        Play(engine, run, seconds: 30 * 60);

        var outcome = run.Outcome();
        Assert.False(outcome.Clean, outcome.Report);
        Assert.Contains($"the conversation {graph} on screen: the player held, the conversation going round with no new line", outcome.Report, StringComparison.Ordinal);
    }

    private static void Play(Engine engine, ChaosRun run, float seconds)
    {
        // Advance is asked before each step, so no frame is run after it returns false. Time is
        // counted in frames of game time, not by the clock on the wall.
        for (var t = 0f; t < seconds && run.Advance(); t += ChaosRun.FrameSeconds) { engine.Step(ChaosRun.FrameSeconds); }
    }

    private sealed class BrokenHandler : Component
    {
        public override void OnUpdate() => throw new InvalidOperationException("a broken handler");
    }
}
