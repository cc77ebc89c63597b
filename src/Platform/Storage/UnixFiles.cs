using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform;

/// <summary>
/// The two file-system calls .NET does not offer: opening a file without blocking (so a FIFO under
/// a file's name can be told apart instead of hanging the reader) and flushing a folder (so a rename
/// survives a power cut). These are C library calls of the operating system, not of a backend:
/// they work headless and in tests. Elsewhere than Linux and macOS both fall back to plain .NET.
/// </summary>
internal static class UnixFiles
{
    private static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int ReadOnly => 0;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Opens a file for reading without waiting for a writer; a FIFO opens as a stream that cannot seek.</summary>
    public static FileStream OpenForReading(string path)
    {
        if (Supported)
        {
            var descriptor = NativeMethods.open(path, ReadOnly | NonBlocking | CloseOnExec);
            if (descriptor >= 0) { return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0); }
        }
        // Where the call failed (no such file, no permission), .NET's own open says why.
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
    }

    /// <summary>Writes a folder's entries to disk; a file system that cannot flush folders is left as it is.</summary>
    public static void FlushFolder(string folder)
    {
        if (!Supported) { return; }
        var descriptor = NativeMethods.open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0) { return; }
        _ = NativeMethods.fsync(descriptor);
        _ = NativeMethods.close(descriptor);
    }

    private static class NativeMethods
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int descriptor);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int descriptor);
    }
}
