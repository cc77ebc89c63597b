using Platform;

namespace LateReturn.Tests;

/// <summary>
/// A fresh preference folder for a test's engines, removed at the end once the writes still under
/// way off the frame have landed (removing it under them fails).
/// </summary>
internal sealed class ScratchPreferences(string prefix) : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        Preferences.WaitForWrites();
        Directory.Delete(Folder, recursive: true);
    }
}
