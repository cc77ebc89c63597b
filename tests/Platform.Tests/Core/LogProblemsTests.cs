/*
 * Checks that LogProblems keeps warnings and errors, including those logged before it was created,
 * after the log's own recent list has dropped them.
 */
namespace Platform.Tests.Core;

public sealed class LogProblemsTests
{
    [Fact]
    public void Every_warning_and_error_is_kept_even_when_the_log_tail_has_long_forgotten_it()
    {
        var log = new Log();
        log.Warning("before the watch");
        log.Info("a notice");
        var problems = new LogProblems(log);
        log.Error("lost in the noise");
        // Enough notices to push both problems out of Recent.
        for (var i = 0; i < 2000; i++) { log.Info($"line {i}"); }

        Assert.DoesNotContain(log.Recent, l => l.Level != LogLevel.Info);
        Assert.Equal(["before the watch", "lost in the noise"], problems.Lines.Select(l => l.Text));
        Assert.Equal("[warning] before the watch | [error] lost in the noise", problems.ToString());
    }
}
