using System.Buffers.Binary;

namespace LateReturn.App.Icon;

/// <summary>
/// The icon containers the systems want, each a list of PNG pictures with a small directory in
/// front: Windows' .ico (up to 256 pixels) and macOS' .icns.
/// </summary>
public static class IconFiles
{
    /// <summary>The .icns entry type for each size macOS takes as PNG.</summary>
    public static readonly IReadOnlyDictionary<int, string> IcnsTypes = new Dictionary<int, string>
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public const int LargestIco = 256;

    /// <summary>An .ico of the given pictures, smallest first; a size over 256 is refused.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int Header = 6, Entry = 16;
        using var file = new MemoryStream();
        Span<byte> bytes = stackalloc byte[Entry];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], (ushort)pictures.Count);
        file.Write(bytes[..Header]);
        var offset = Header + Entry * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            if (size is < 1 or > LargestIco) { throw new ArgumentOutOfRangeException(nameof(pictures), size, "An .ico holds pictures of 1 to 256 pixels."); }
            bytes.Clear();
            // 256 is written as 0: the field is one byte.
            bytes[0] = (byte)(size % 256);
            bytes[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[12..], offset);
            file.Write(bytes);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) { file.Write(png); }
        return file.ToArray();
    }

    /// <summary>An .icns of the given pictures; each size must be one of <see cref="IcnsTypes"/>.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int Header = 8;
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[Header];
        "icns"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], Header + pictures.Sum(picture => Header + picture.Png.Length));
        file.Write(header);
        foreach (var (size, png) in pictures)
        {
            if (!IcnsTypes.TryGetValue(size, out var type)) { throw new ArgumentOutOfRangeException(nameof(pictures), size, "An .icns holds PNG pictures of 16, 32, 64, 128, 256, 512 or 1024 pixels."); }
            System.Text.Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], Header + png.Length);
            file.Write(header);
            file.Write(png);
        }
        return file.ToArray();
    }
}
