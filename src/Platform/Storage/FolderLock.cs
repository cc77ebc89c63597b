using System.Diagnostics;

namespace Platform;

/// <summary>
/// A lock that every process saving into a folder takes first: a lock file opened without
/// sharing, which the system turns into a real file lock (flock on Linux and macOS, a share mode
/// on Windows), held until disposed and let go by the system if the process dies. The file itself
/// stays: removing it would let two processes hold locks on two different files of one name.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    /// <summary>Far longer than any save holds the lock; past it the save fails and is tried again at the next one.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock of a lock file, waiting while another holder has it, at most <paramref name="patience"/>.</summary>
    public static FolderLock Take(string path, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
            }
            catch (IOException e) when (HeldElsewhere(e))
            {
                if (waited.Elapsed >= patience) { throw new IOException($"another process has held {path} for more than {patience.TotalSeconds:0} s", e); }
                Thread.Sleep(5);
            }
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>The failure of an open that met another holder's lock: a sharing violation on Windows, EWOULDBLOCK elsewhere.</summary>
    private static bool HeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) { return (e.HResult & 0xFFFF) is 32 or 33; }
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
