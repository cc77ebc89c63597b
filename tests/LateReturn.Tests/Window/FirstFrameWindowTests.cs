/*
 * Starts the built game with a throwaway preferences folder and reads the two timing lines it
 * prints before exiting.
 */
using System.Globalization;
using LateReturn.App;

namespace LateReturn.Tests.Window;

/// <summary>The real executable's start-up figures: what the benchmark reads from its output.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class FirstFrameWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-first-frame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void First_frame_prints_the_opening_then_the_store_in_order_and_exits()
    {
        var (exitCode, output, error) = GameProcess.Run(_ => { }, "--prefs", folder, "--first-frame");

        // The exit code comes first, with the error stream as the message, so a failed start shows
        // its own cause.
        Assert.True(exitCode == 0, error);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(2, lines.Length);
        var opening = Seconds(lines[0], FirstFrame.Mark);
        var store = Seconds(lines[1], FirstFrame.StoreMark);
        // The store's time is the upper bound, which proves the order of the two moments.
        Assert.InRange(opening, 0.0, store);
    }

    private static double Seconds(string line, string mark)
    {
        Assert.StartsWith(mark + " ", line);
        Assert.EndsWith(" s", line);
        // Cuts the mark and its space from the front and " s" from the end, so a mark followed by
        // " 1.25 s" gives 1.25.
        return double.Parse(line[(mark.Length + 1)..^2], CultureInfo.InvariantCulture);
    }
}
