/*
 * Decodes a PNG file into RGBA bytes without an imaging library. Read walks the chunks, takes size
 * and channel count from the header chunk, gathers the compressed data and inflates it in one go.
 * Unfilter then undoes the per-row prediction and widens RGB to RGBA, so callers can index four
 * bytes per pixel in either case.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LateReturn.Tests.Window;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the window's screenshot writes) into pixels, for checking pictures.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, row by row from the top.</summary>
    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[8];
        file.ReadExactly(header);
        // The fixed eight bytes that open a PNG file.
        if (!header.SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })) { throw new InvalidDataException($"{path} is not a PNG."); }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        Span<byte> lengthAndType = stackalloc byte[8];
        Span<byte> checksum = stackalloc byte[4];
        while (true)
        {
            file.ReadExactly(lengthAndType);
            // A chunk is a big-endian length, a four-letter type, the data, then a checksum. The
            // length covers the data alone.
            var length = BinaryPrimitives.ReadInt32BigEndian(lengthAndType);
            var type = System.Text.Encoding.ASCII.GetString(lengthAndType[4..]);
            var data = new byte[length];
            file.ReadExactly(data);
            // Read only to move on to the next chunk; its value is not compared.
            file.ReadExactly(checksum);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                // Byte 8 is the bit depth and byte 9 the colour type, where 6 is RGBA and 2 is
                // RGB.
                channels = (data[8], data[9]) switch
                {
                    (8, 6) => 4,
                    (8, 2) => 3,
                    _ => throw new InvalidDataException($"{path}: only 8-bit RGB and RGBA are read."),
                };
            }
            else if (type == "IDAT") { compressed.Write(data); }
            else if (type == "IEND") { break; }
        }
        // The image data may be split over several chunks that form a single zlib stream, so it is
        // inflated only once they are joined.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) { zlib.CopyTo(inflated); }
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Raw rows are one byte longer than the stride, for the filter number in front. At
            // width 2 in RGB the stride is 6, so row 1 has its filter at index 7.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are taken from the rows already restored, not from the raw bytes, and
                // count as 0 outside the picture. Left means the same channel one pixel back.
                int left = x >= channels ? rows[y * stride + x - channels] : 0;
                int up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                var value = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low eight bits, as PNG sums wrap: 250 + 10 gives 4.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + left,
                    2 => value + up,
                    3 => value + (left + up) / 2,
                    4 => value + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
        }
        if (channels == 4) { return rows; }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * 3];
            rgba[i * 4 + 1] = rows[i * 3 + 1];
            rgba[i * 4 + 2] = rows[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
