// Checks a player's package before it ships: every binary in it is built for the package's own
// system and machine (native libraries, the executable, and the ahead-of-time code inside the .NET
// assemblies), the executable is what that system starts (a windowed exe with its icon on Windows,
// a signed executable in a bundle on macOS), and nothing is there that a player does not need.
// Usage: dotnet run --file build/PackageCheck.cs -- RUNTIME FOLDER   (FOLDER: the unpacked package, or the .app)
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

// Walks an unpacked package and gathers complaints in one shared list, so a run reports its
// findings together instead of stopping at the first. The first loop asks Binary what each file is
// built for, checks Mach-O signatures and remembers the newest macOS version a binary asks for;
// the property list check later compares against that value, so the loop must come first. After it
// come the checks of folders, the executable and the files particular to one system. Binary works
// on raw bytes and runs nothing from the package. The exit code is 2 for wrong usage, 1 when a
// fault was found and 0 otherwise.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: PackageCheck RUNTIME FOLDER");
    return 2;
}
var (runtime, root) = (args[0], Path.GetFullPath(args[1]));
// RUNTIME must hold a hyphen, because the split is made at the first one: "osx-arm64" gives system
// "osx" and machine "arm64".
var dash = runtime.IndexOf('-');
var (system, machine) = (runtime[..dash], runtime[(dash + 1)..]);
var faults = new List<string>();
var images = 0;
// Starts at 0.0 so that the first minimum found replaces it; if no binary states one, the plist
// comparison below accepts whatever version is declared.
var newestMacOS = new Version(0, 0);
// For macOS the root is the .app bundle itself, whose executable sits in Contents/MacOS; elsewhere
// it sits directly in the root.
var content = system == "osx" ? Path.Combine(root, "Contents", "MacOS") : root;
var executable = Path.Combine(content, system == "win" ? "LateReturn.exe" : "LateReturn");

foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
{
    var name = Path.GetRelativePath(root, path);
    if (path.EndsWith(".xml", StringComparison.OrdinalIgnoreCase)) { faults.Add($"{name}: documentation a player does not need"); }
    var file = File.ReadAllBytes(path);
    // One file can give several targets. A universal Mach-O is counted and judged slice by slice,
    // so an x64 slice in an osx-arm64 package is a fault even when an arm64 slice lies beside it.
    foreach (var (kind, builtFor) in Binary.Targets(file))
    {
        images++;
        // Plain IL ("any") fits each runtime, but it still adds to the image count.
        if (builtFor != "any" && builtFor != runtime) { faults.Add($"{name}: {kind} built for {builtFor}, not {runtime}"); }
    }
    // Apple silicon runs no unsigned code at all; an Intel Mac runs unsigned libraries, so there a signature need only be right.
    if (Binary.IsMachO(file) && Binary.MachOSignature(file, required: machine == "arm64") is { } problem) { faults.Add($"{name}: {problem}"); }
    if (Binary.IsMachO(file) && Binary.MachOMinimumSystem(file) is { } minimum && minimum > newestMacOS) { newestMacOS = minimum; }
}
// Satellite assemblies lie in folders named after their culture. A folder is judged only if it
// directly holds a *.resources.dll, so other folders pass whatever their name.
foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
{
    var language = Path.GetFileName(folder);
    if (language != "es" && Directory.EnumerateFiles(folder, "*.resources.dll").Any())
    {
        faults.Add($"{Path.GetRelativePath(root, folder)}: translations of a language the game does not speak");
    }
}

if (!File.Exists(executable))
{
    faults.Add($"{Path.GetRelativePath(root, executable)} is missing");
}
else
{
    var exe = File.ReadAllBytes(executable);
    // The execute bit is looked at only when the check itself runs on a Unix system, since .NET
    // cannot read Unix file modes on Windows.
    if (system == "win")
    {
        // PeSubsystem gives 0 for a file without a usable PE header, so such a file is reported
        // here too.
        if (Binary.PeSubsystem(exe) != 2) { faults.Add("LateReturn.exe is not a windowed program (a console would open beside it)"); }
        if (!Binary.PeHasIcon(exe)) { faults.Add("LateReturn.exe carries no icon"); }
    }
    else if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(executable) & UnixFileMode.UserExecute) == 0)
    {
        faults.Add($"{Path.GetRelativePath(root, executable)} may not be executed");
    }
    // Stricter than the loop above, which lets an unsigned x64 file pass: the main executable must
    // be signed on both machines.
    if (system == "osx" && !Binary.MachOAdHocOrBetter(exe)) { faults.Add("the executable's signature is missing or broken"); }
}
if (system == "osx")
{
    var plistPath = Path.Combine(root, "Contents", "Info.plist");
    // A missing plist is read as empty text, so the checks below report it as faults instead of
    // the read throwing.
    var plist = File.Exists(plistPath) ? File.ReadAllText(plistPath) : "";
    // Compared as literal text, so key and value must stand together with no whitespace or line
    // break between the tags.
    if (!plist.Contains("<key>CFBundleExecutable</key><string>LateReturn</string>", StringComparison.Ordinal))
    {
        faults.Add("Contents/Info.plist is missing or names another executable");
    }
    // The bundle must not promise a macOS older than one of its binaries asks for.
    var declared = Regex.Match(plist, "<key>LSMinimumSystemVersion</key><string>([0-9.]+)</string>");
    // Versions compare number by number, not as text: 10.9 is older than 10.15, and 10.15 is older
    // than 11.0.
    if (!declared.Success || Version.Parse(declared.Groups[1].Value) < newestMacOS)
    {
        faults.Add($"Contents/Info.plist must ask for macOS {newestMacOS} at least, as its binaries do");
    }
    var icns = Path.Combine(root, "Contents", "Resources", "LateReturn.icns");
    if (!File.Exists(icns) || !File.ReadAllBytes(icns).AsSpan().StartsWith("icns"u8)) { faults.Add("Contents/Resources/LateReturn.icns is missing"); }
}
if (system == "linux")
{
    foreach (var part in new[] { "late-return.desktop", "icon.png" })
    {
        if (!File.Exists(Path.Combine(root, part))) { faults.Add($"{part} is missing"); }
    }
}

foreach (var fault in faults) { Console.Error.WriteLine($"{runtime}: {fault}"); }
if (faults.Count > 0) { return 1; }
Console.WriteLine($"{runtime}: {images} native and ahead-of-time compiled images, all for {system} {machine}; the executable is right for {system}");
return 0;

/// <summary>Reads the headers of ELF, Mach-O and PE files: which system and machine each is for.</summary>
internal static class Binary
{
    /// <summary>
    /// This magic is read little-endian, as 64-bit Intel and ARM images store it, while the
    /// universal header is big-endian. Each constant must be compared with a read in its own byte
    /// order.
    /// </summary>
    private const uint MachO64 = 0xFEEDFACF;
    private const uint Fat = 0xCAFEBABE;
    private const int CodeSignatureCommand = 0x1D;

    /// <summary>Each image in the file and the runtime it runs on ("any" for plain IL); nothing for a file that is no binary.</summary>
    public static IEnumerable<(string Kind, string Runtime)> Targets(byte[] file)
    {
        // The fixed-offset header reads need this length; the furthest, the PE header's position
        // at 0x3C, ends exactly at byte 64.
        if (file.Length < 64) { yield break; }
        if (file.AsSpan().StartsWith("\x7FELF"u8))
        {
            yield return ("ELF image", "linux-" + (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)) switch { 0x3E => "x64", 0xB7 => "arm64", var m => $"machine {m:x}" }));
        }
        else if (BinaryPrimitives.ReadUInt32LittleEndian(file) == MachO64)
        {
            yield return ("Mach-O image", "osx-" + MachOCpu(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4))));
        }
        else if (BinaryPrimitives.ReadUInt32BigEndian(file) == Fat)
        {
            // The universal header is big-endian, but each slice is a little-endian Mach-O of its
            // own, with its CPU type 4 bytes after the slice's start.
            foreach (var (offset, _) in FatSlices(file))
            {
                yield return ("Mach-O image", "osx-" + MachOCpu(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 4))));
            }
        }
        else if (file[0] == 'M' && file[1] == 'Z' && PeHeader(file) is { } pe)
        {
            // Ahead-of-time code in a .NET assembly marks its system by turning the machine's number.
            var number = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4));
            // Data directory 14 is the CLR header; a size other than zero means the file is a .NET
            // assembly.
            var managed = DataDirectory(file, pe, 14).Size != 0;
            // The number is XORed with a value for the system: x64 code for Linux carries 0x8664 ^
            // 0x7B79 = 0xFD1D, and arm64 code for macOS 0xAA64 ^ 0x4644 = 0xEC20. An unlisted
            // number, or 0x14C without a CLR header, becomes "machine ...", which equals no
            // runtime name and so is reported as a fault.
            yield return number switch
            {
                0x14C when managed => (".NET assembly", "any"),
                0x8664 => (managed ? "compiled .NET assembly" : "PE image", "win-x64"),
                0xAA64 => (managed ? "compiled .NET assembly" : "PE image", "win-arm64"),
                0x8664 ^ 0x7B79 => ("compiled .NET assembly", "linux-x64"),
                0xAA64 ^ 0x7B79 => ("compiled .NET assembly", "linux-arm64"),
                0x8664 ^ 0x4644 => ("compiled .NET assembly", "osx-x64"),
                0xAA64 ^ 0x4644 => ("compiled .NET assembly", "osx-arm64"),
                _ => ("PE image", $"machine {number:x}"),
            };
        }
    }

    /// <summary>
    /// Guards the methods that walk slices: they read the magic without checking the length. The 32
    /// bytes are the size of a 64-bit Mach-O header.
    /// </summary>
    public static bool IsMachO(byte[] file) =>
        file.Length >= 32 && (BinaryPrimitives.ReadUInt32LittleEndian(file) == MachO64 || BinaryPrimitives.ReadUInt32BigEndian(file) == Fat);

    /// <summary>Null when every slice's code signature matches its pages (and, when <paramref name="required"/>, is there); else what is wrong.</summary>
    public static string? MachOSignature(byte[] file, bool required)
    {
        foreach (var (offset, size) in Slices(file))
        {
            var slice = file.AsSpan(offset, size);
            // A missing signature is tolerated when not required, but the remaining slices are
            // still checked; a signature that is present must match in either case.
            if (CodeDirectory(slice) is not { } directory)
            {
                if (required) { return "not signed (macOS on Apple silicon refuses unsigned code)"; }
                continue;
            }
            if (!PagesMatch(slice, directory)) { return "its signature does not match its contents"; }
        }
        return null;
    }

    /// <summary>The newest macOS any slice asks for, from its build-version load command; null when none says.</summary>
    public static Version? MachOMinimumSystem(byte[] file)
    {
        const int BuildVersion = 0x32, VersionMin = 0x24;
        Version? newest = null;
        foreach (var (offset, _) in Slices(file))
        {
            var slice = file.AsSpan(offset);
            // The number of load commands is at byte 16 of the header, and the commands themselves
            // begin right after its 32 bytes.
            var (commands, at) = (BinaryPrimitives.ReadInt32LittleEndian(slice[16..]), 32);
            for (var i = 0; i < commands; i++)
            {
                var command = BinaryPrimitives.ReadInt32LittleEndian(slice[at..]);
                if (command is BuildVersion or VersionMin)
                {
                    // The two commands keep the minimum at different places: the build version has
                    // a platform field before it, hence 12 instead of 8. The value packs major,
                    // minor and patch as 16, 8 and 8 bits, so 0x000B0300 gives 11.3; the patch is
                    // dropped.
                    var packed = BinaryPrimitives.ReadUInt32LittleEndian(slice[(at + (command == BuildVersion ? 12 : 8))..]);
                    var version = new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
                    if (newest is null || version > newest) { newest = version; }
                }
                // Commands vary in length, and each states its own size in its second field.
                at += BinaryPrimitives.ReadInt32LittleEndian(slice[(at + 4)..]);
            }
        }
        return newest;
    }

    /// <summary>Whether every slice is signed and its pages match; ad hoc is enough.</summary>
    public static bool MachOAdHocOrBetter(byte[] file) => IsMachO(file) && MachOSignature(file, required: true) is null;

    /// <summary>The PE subsystem: 2 a windowed program, 3 a console one.</summary>
    public static int PeSubsystem(byte[] file) => PeHeader(file) is { } pe ? BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 24 + 68)) : 0;

    /// <summary>Whether the PE's resources hold an icon group.</summary>
    public static bool PeHasIcon(byte[] file)
    {
        if (PeHeader(file) is not { } pe) { return false; }
        // Directory 2 is the resource table. It gives an address in the loaded image, which
        // FileOffset must turn into a position in the file before anything can be read there.
        var (rva, size) = DataDirectory(file, pe, 2);
        if (size == 0 || FileOffset(file, pe, rva) is not { } resources) { return false; }
        // The top level of the resource tree lists resource types, named entries first and then
        // numbered ones. One loop covers both: entries are 8 bytes from offset 16, and a named
        // entry has its high bit set, so it cannot equal 14.
        var named = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(resources + 12));
        var numbered = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(resources + 14));
        for (var i = 0; i < named + numbered; i++)
        {
            const int GroupIcon = 14;
            if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(resources + 16 + i * 8)) == GroupIcon) { return true; }
        }
        return false;
    }

    /// <summary>
    /// An unknown CPU gets a label that matches no runtime, so the image is reported and not
    /// skipped.
    /// </summary>
    private static string MachOCpu(uint cpu) => cpu switch { 0x01000007 => "x64", 0x0100000C => "arm64", _ => $"cpu {cpu:x}" };

    /// <summary>
    /// Entries are 20 bytes and start at byte 8, with offset and size at 8 and 12 inside each. For
    /// the second slice the entry is at 28, its offset at 36 and its size at 40.
    /// </summary>
    private static IEnumerable<(int Offset, int Size)> FatSlices(byte[] file)
    {
        var count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(8 + i * 20);
            yield return ((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
        }
    }

    /// <summary>
    /// A thin file is treated as a single slice that spans it, so callers need no separate case.
    /// </summary>
    private static IEnumerable<(int Offset, int Size)> Slices(byte[] file) =>
        BinaryPrimitives.ReadUInt32BigEndian(file) == Fat ? FatSlices(file) : [(0, file.Length)];

    /// <summary>The code directory blob of a thin 64-bit Mach-O's signature, or null when it has none.</summary>
    private static byte[]? CodeDirectory(ReadOnlySpan<byte> slice)
    {
        var commands = BinaryPrimitives.ReadInt32LittleEndian(slice[16..]);
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadInt32LittleEndian(slice[at..]);
            if (command == CodeSignatureCommand)
            {
                // The command gives the signature's offset and size relative to the slice's start,
                // not the file's, so the slice passed in must begin at its own header.
                var blob = slice.Slice(BinaryPrimitives.ReadInt32LittleEndian(slice[(at + 8)..]), BinaryPrimitives.ReadInt32LittleEndian(slice[(at + 12)..]));
                // From here on numbers are big-endian, unlike the load commands. The blob holds a
                // count at 8 and then 8-byte entries of type and offset; the first one that points
                // to a code directory's magic is used.
                var entries = BinaryPrimitives.ReadInt32BigEndian(blob[8..]);
                for (var e = 0; e < entries; e++)
                {
                    var offset = BinaryPrimitives.ReadInt32BigEndian(blob[(12 + e * 8 + 4)..]);
                    if (BinaryPrimitives.ReadUInt32BigEndian(blob[offset..]) == 0xFADE0C02)
                    {
                        return blob.Slice(offset, BinaryPrimitives.ReadInt32BigEndian(blob[(offset + 4)..])).ToArray();
                    }
                }
                return null;
            }
            at += BinaryPrimitives.ReadInt32LittleEndian(slice[(at + 4)..]);
        }
        return null;
    }

    /// <summary>
    /// Hashes each page of the slice again and compares it with the stored hash. With a page shift
    /// of 12 and a limit of 10000, the three slots cover 0 to 4096, 4096 to 8192 and 8192 to 10000.
    /// No certificate is consulted, which is why an ad hoc signature is enough.
    /// </summary>
    private static bool PagesMatch(ReadOnlySpan<byte> slice, byte[] directory)
    {
        var hashes = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(16));
        var slots = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(28));
        var limit = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(32));
        var (hashSize, hashType, pageShift) = (directory[36], directory[37], directory[39]);
        var page = 1 << pageShift;
        for (var i = 0; i < slots; i++)
        {
            var start = i * page;
            // The last page is cut at the limit, where the signed content ends; the signature lies
            // after it and cannot be part of its own hashes.
            var data = slice[start..Math.Min(start + page, limit)];
            var hash = hashType == 1 ? SHA1.HashData(data) : SHA256.HashData(data);
            // Only the first hashSize bytes are compared, because a directory may store shortened
            // hashes.
            if (!hash.AsSpan(0, hashSize).SequenceEqual(directory.AsSpan(hashes + i * hashSize, hashSize))) { return false; }
        }
        return true;
    }

    /// <summary>
    /// Gives the position of the "PE" signature, or null. The length test leaves room for the 24
    /// bytes of signature and file header plus 112 of the optional header, so fixed fields can be
    /// read there.
    /// </summary>
    private static int? PeHeader(byte[] file)
    {
        var pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        return pe > 0 && pe + 24 + 112 < file.Length && file.AsSpan(pe).StartsWith("PE\0\0"u8) ? pe : null;
    }

    /// <summary>
    /// The directories follow the optional header's fixed part, which is 112 bytes in the 64-bit
    /// format (0x20B) and 96 in the 32-bit one. In a 64-bit file, entry 14 is therefore at pe + 24
    /// + 112 + 112.
    /// </summary>
    private static (int Rva, int Size) DataDirectory(byte[] file, int pe, int index)
    {
        var optional = pe + 24;
        var directories = optional + (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional)) == 0x20B ? 112 : 96);
        return (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(directories + index * 8)), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(directories + index * 8 + 4)));
    }

    /// <summary>
    /// Finds the section whose address range holds the address and moves it by the section's place
    /// in the file: with address 0x3000 and raw offset 0x1A00, 0x3010 becomes 0x1A10. Null means no
    /// section covers it.
    /// </summary>
    private static int? FileOffset(byte[] file, int pe, int rva)
    {
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 6));
        // The section table starts after the optional header, whose size varies and is therefore
        // read from the file header.
        var table = pe + 24 + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 20));
        for (var i = 0; i < sections; i++)
        {
            var section = file.AsSpan(table + i * 40);
            var (size, address, raw) = (BinaryPrimitives.ReadInt32LittleEndian(section[8..]), BinaryPrimitives.ReadInt32LittleEndian(section[12..]), BinaryPrimitives.ReadInt32LittleEndian(section[20..]));
            if (rva >= address && rva < address + size) { return raw + rva - address; }
        }
        return null;
    }
}
