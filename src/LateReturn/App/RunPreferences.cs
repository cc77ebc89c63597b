using System.CommandLine;
using Platform;

namespace LateReturn.App;

/// <summary>
/// The preference folder of a driven run (autoplay, chaos, the screenshot tour): the one asked for
/// with --prefs, or a fresh one, so that a run starts from a clean slate, deleted when the run is
/// disposed, once the writes still under way off the frame have landed (deleting under them fails).
/// </summary>
public sealed class RunPreferences : IDisposable
{
    private readonly bool scratch;

    public RunPreferences(ParseResult result, string scratchPrefix)
    {
        ArgumentNullException.ThrowIfNull(result);
        var chosen = result.GetValue(CommandLine.Prefs);
        scratch = chosen is null;
        Folder = chosen?.FullName ?? Directory.CreateTempSubdirectory(scratchPrefix).FullName;
    }

    public string Folder { get; }

    public void Dispose()
    {
        if (!scratch) { return; }
        Preferences.WaitForWrites();
        Directory.Delete(Folder, recursive: true);
    }
}
