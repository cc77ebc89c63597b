using LateReturn.App;

namespace LateReturn.Tests.Commands;

/// <summary>
/// Every numeric option and every path on the command line, read in-process as the game reads
/// it: a value no run can use is refused with one sentence and exit 1, before anything runs, and
/// the values at the edges of each range are taken.
/// </summary>
public sealed class CommandLineValuesTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("late-return-values-test-");

    public CommandLineValuesTests() => File.WriteAllText(Path.Combine(scratch.FullName, "file"), "");

    public void Dispose() => scratch.Delete(recursive: true);

    [Theory]
    // Fractions: text, empty, NaN, the infinities (1e309 overflows to one), below and beyond the range.
    [InlineData("--minutes", "chaos --minutes abc")]
    [InlineData("--minutes", "chaos --minutes ")]
    [InlineData("--minutes", "chaos --minutes -inf")]
    [InlineData("--minutes", "chaos --minutes NaN")]
    [InlineData("--minutes", "chaos --minutes 1e309")]
    [InlineData("--minutes", "chaos --minutes -Infinity")]
    [InlineData("--minutes", "chaos --minutes 0")]
    [InlineData("--minutes", "chaos --minutes -1")]
    [InlineData("--minutes", "chaos --minutes 20000")]
    [InlineData("--screenshot-delay", "--screenshot-delay NaN")]
    [InlineData("--screenshot-delay", "--screenshot-delay 1e309")]
    [InlineData("--screenshot-delay", "--screenshot-delay 2147483648")]
    [InlineData("--screenshot-delay", "--screenshot-delay -1")]
    [InlineData("--settle", "talk Anything --settle NaN")]
    [InlineData("--settle", "talk Anything --settle -0.5")]
    [InlineData("--seconds", "measure --seconds NaN")]
    [InlineData("--seconds", "measure --seconds 0")]
    [InlineData("--seconds", "measure --seconds Infinity")]
    [InlineData("--shot-every", "autoplay --shot-every 0")]
    [InlineData("--shot-every", "autoplay --shot-every NaN")]
    [InlineData("--render-scale", "measure --render-scale 0")]
    [InlineData("--render-scale", "measure --render-scale 2")]
    [InlineData("--render-scale", "measure --render-scale NaN")]
    // Counts and seeds: text, negative, beyond an int, zero where meaningless.
    [InlineData("--seed", "chaos --seed -1")]
    [InlineData("--seed", "chaos --seed 2147483648")]
    [InlineData("--seed", "autoplay --seed x")]
    [InlineData("--seed", "autoplay --seed 1.5")]
    [InlineData("--laps", "measure --laps 0")]
    [InlineData("--frames", "measure --frames 5")]
    [InlineData("--frames", "measure --frames 99999999999")]
    // Window sizes on every command that opens one.
    [InlineData("--width", "--width -5")]
    [InlineData("--width", "--width 100000 --height 100000")]
    [InlineData("--height", "--height 1")]
    [InlineData("--height", "--height 99999999")]
    [InlineData("--width", "autoplay --window --width 319")]
    [InlineData("--height", "chaos --window --height 16385")]
    [InlineData("--height", "talk Anything --height 179")]
    [InlineData("--width", "measure --width 0")]
    // An option without its value never takes the next option as one.
    [InlineData("--only", "screenshots --out {dir}/tour --only --prefs P")]
    [InlineData("--minutes", "chaos --minutes --seed 3")]
    [InlineData("--prefs", "--prefs --width 400")]
    [InlineData("--minutes", "chaos --minutes")]
    // Output paths: a file where a folder is wanted, a folder where a file is, under a missing folder, not writable.
    [InlineData("--out", "sounds --out {file}")]
    [InlineData("--out", "sounds --out {dir}/missing/sounds")]
    [InlineData("--out", "sounds --out /proc/sounds")]
    [InlineData("--out", "graph Anything --out {dir}")]
    [InlineData("--out", "graph Anything --out {dir}/missing/graph.dot")]
    [InlineData("--out", "graph Anything --out /proc/graph.dot")]
    [InlineData("--shots", "autoplay --window --shots {file}")]
    [InlineData("--shots", "measure --store --shots {dir}/missing/shots")]
    [InlineData("--draw-list", "measure --store --draw-list {dir}")]
    [InlineData("--draw-list", "measure --store --draw-list /proc/list")]
    [InlineData("--out", "screenshots --out {file}")]
    [InlineData("--screenshot", "--screenshot {dir}")]
    [InlineData("--shot", "talk Anything --shot {dir}/missing/talk.png")]
    [InlineData("--log", "chaos --log {dir}")]
    [InlineData("--log", "--log {dir}/missing/run.log")]
    // Choices outside their list, the list joined into the sentence.
    [InlineData("100x100", "screenshots --out {dir}/tour --size 100x100")]
    [InlineData("nowhere", "screenshots --out {dir}/tour --only menu nowhere")]
    [InlineData("heroic", "autoplay --goal x")]
    // Content folders that are not there.
    [InlineData("--content", "graph Anything --out {dir}/graph.dot --content {dir}/missing")]
    [InlineData("DIR", "validate ''")]
    [InlineData("DIR", "validate {dir}/missing")]
    public void A_value_no_run_can_use_is_refused_in_one_sentence(string named, string line)
    {
        var error = new StringWriter();

        var code = CommandLine.Run(Arguments(line), error);

        var said = error.ToString().Trim();
        Assert.Equal(1, code);
        Assert.DoesNotContain('\n', said);
        Assert.Contains(named, said, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("chaos --minutes 0.01 --seed 0")]
    [InlineData("chaos --minutes 10080 --seed 2147483647")]
    [InlineData("--width 320 --height 180 --screenshot-delay 0")]
    [InlineData("--width 16384 --height 16384 --screenshot-delay 3600")]
    [InlineData("autoplay --window --shots {dir}/new --shot-every 0.5")]
    [InlineData("measure --store --laps 1 --frames 10 --render-scale 0.1 --draw-list {dir}/file --shots {dir}")]
    [InlineData("graph Anything --out {dir}/graph.dot --content {dir}")]
    [InlineData("--log {dir}/run.log talk Anything --settle 0 --shot {dir}/talk.png")]
    public void The_values_at_the_edges_are_taken(string line)
    {
        var parsed = CommandLine.Build().Parse(Arguments(line));

        Assert.Empty(parsed.Errors);
        Assert.Null(MissingValues.Find(parsed));
    }

    private string[] Arguments(string line) =>
        [.. line.Replace("{file}", Path.Combine(scratch.FullName, "file"), StringComparison.Ordinal)
            .Replace("{dir}", scratch.FullName, StringComparison.Ordinal)
            .Split(' ')
            .Select(word => word == "''" ? "" : word)];
}
