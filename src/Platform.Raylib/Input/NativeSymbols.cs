using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Raylib;

/// <summary>
/// Finds functions that the native Raylib library carries but does not export (the windowing
/// library built into it): it asks the system where the library holding one of Raylib's own
/// exports is loaded and from which file, reads that file's ELF symbol table, and checks the
/// export's address against the table before it trusts any other address taken from it. Anything
/// else (another system, a stripped library, a table that does not match) finds nothing.
/// </summary>
internal static class NativeSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>The loaded addresses of the named functions, or null when they cannot be found for certain.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(string knownExport, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) { return null; }
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            var export = NativeLibrary.GetExport(library, knownExport);
            if (dladdr(export, out var info) == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { } path) { return null; }
            var offsets = Offsets(File.ReadAllBytes(path), [knownExport, .. names]);
            if (!offsets.TryGetValue(knownExport, out var known) || info.Base + (nint)known != export) { return null; }
            var found = new Dictionary<string, nint>();
            foreach (var name in names)
            {
                if (!offsets.TryGetValue(name, out var offset) || offset == 0) { return null; }
                found[name] = info.Base + (nint)offset;
            }
            return found;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The values of named symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    private static Dictionary<string, ulong> Offsets(byte[] elf, string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) { return found; }
        var sections = (int)BitConverter.ToUInt64(elf, 0x28);
        var entry = BitConverter.ToUInt16(elf, 0x3A);
        var count = BitConverter.ToUInt16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + i * entry;
            if (BitConverter.ToUInt32(elf, header + 4) != SymbolTable) { continue; }
            var start = (int)BitConverter.ToUInt64(elf, header + 0x18);
            var size = (int)BitConverter.ToUInt64(elf, header + 0x20);
            var strings = (int)BitConverter.ToUInt64(elf, sections + (int)BitConverter.ToUInt32(elf, header + 0x28) * entry + 0x18);
            var stride = (int)BitConverter.ToUInt64(elf, header + 0x38);
            for (var s = start; s + stride <= start + size; s += stride)
            {
                var nameAt = strings + (int)BitConverter.ToUInt32(elf, s);
                var end = Array.IndexOf(elf, (byte)0, nameAt);
                if (end < 0) { continue; }
                var name = Encoding.ASCII.GetString(elf, nameAt, end - nameAt);
                if (Array.IndexOf(names, name) >= 0) { found[name] = BitConverter.ToUInt64(elf, s + 8); }
            }
        }
        return found;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out LoadedAt info);

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public nint FileName;
        public nint Base;
        public nint Symbol;
        public nint SymbolAddress;
    }
}
