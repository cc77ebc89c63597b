/*
 * Checks the painted icon by its pixels and the icon command by the bytes it writes. The pixel
 * test samples GameIcon.Paint at fixed fractions of the size, so that the same points serve from
 * 16 to 256. The file test walks the ICO directory and the ICNS chunks by their own lengths and
 * hands each embedded image to PngWidth, which proves it a square PNG and returns its width. The
 * last test reads the help text to see where the command is listed.
 */
using System.Buffers.Binary;
using System.Text;
using LateReturn.App;
using LateReturn.App.Icon;
using Platform;

namespace LateReturn.Tests.Commands;

/// <summary>The game's icon: readable at every size, and written in the containers each system reads.</summary>
public sealed class IconTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("late-return-icon-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// At the smallest size the few pixels must still show the tape's dark body on the purple, a
    /// white reel, and the red sticker; the corners stay transparent so the rounded square shows.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_tape_its_reels_and_the_red_sticker_show_at_every_size(int size)
    {
        var icon = GameIcon.Paint(size);
        // Fractions are cut down to whole pixels: at size 16, 0.99 gives pixel 15, the last one,
        // while 1 would fall outside the image.
        Color At(float x, float y) => icon.GetPixel((int)(x * size), (int)(y * size));
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(0.99f, 0.99f).A);
        var sky = At(0.5f, 0.08f);
        var body = At(0.15f, 0.55f);
        Assert.True(sky.B > 0.25f && sky.R > 0.2f && sky.G < sky.B, $"the background is the store's purple, not {sky}");
        Assert.True(Luma(sky) - Luma(body) > 0.15f, $"the tape's body {body} stands out dark from the background {sky}");
        var pixels = Enumerable.Range(0, size * size).Select(i => icon.GetPixel(i % size, i / size)).ToList();
        var red = pixels.Count(p => p.A > 0.9f && p.R > 0.6f && p.G < 0.3f && p.B < 0.3f);
        // The division is of integers: at size 16, 256 / 30 is 8, so at least 9 red pixels are
        // needed.
        Assert.True(red > size * size / 30, $"a thirtieth of the icon is the sticker's red, not {red} of {size * size} pixels");
        Assert.Contains(pixels, p => p.A > 0.9f && Luma(p) > 0.8f);
    }

    [Fact]
    public void The_command_writes_pngs_an_ico_and_an_icns_that_hold_each_size_they_say()
    {
        Assert.Equal(0, CommandLine.Build().Parse(["icon", "--out", folder.FullName]).Invoke());
        Assert.Equal(256, PngWidth(File.ReadAllBytes(Path.Combine(folder.FullName, "icon.png"))));
        Assert.Equal(16, PngWidth(File.ReadAllBytes(Path.Combine(folder.FullName, "icon-16.png"))));

        var ico = File.ReadAllBytes(Path.Combine(folder.FullName, "icon.ico"));
        // An ICO opens with two little-endian words, 0 and then 1 for an icon; the number of
        // images follows at byte 4.
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // Image data starts after the 6-byte header and 16 bytes per entry, so at 118 for seven
        // images. From there end moves on by each image's length, which lets the offset check
        // catch gaps and overlaps.
        var end = 6 + count * 16;
        var icoSizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + i * 16);
            // The width is a single byte, which cannot hold 256, so the format writes 0 for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            Assert.Equal(end, offset);
            Assert.Equal(size, PngWidth(ico.AsSpan(offset, length).ToArray()));
            icoSizes.Add(size);
            end += length;
        }
        // Nothing may follow the last image.
        Assert.Equal(ico.Length, end);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(folder.FullName, "icon.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var icnsTypes = new List<string>();
        // Chunks start after the 8-byte file header. A chunk's length includes its own 8 bytes of
        // type and length, so the image takes length - 8 and the next chunk begins at at + length.
        for (var at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // Looks up the pixel size that belongs to the type; Single also fails on a type that
            // the table lacks or holds twice.
            Assert.Equal(IconFiles.IcnsTypes.Single(pair => pair.Value == type).Key, PngWidth(icns.AsSpan(at + 8, length - 8).ToArray()));
            icnsTypes.Add(type);
            at += length;
        }
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], icnsTypes);
    }

    [Fact]
    public void The_command_is_left_out_of_the_players_help()
    {
        var help = new StringWriter();
        CommandLine.Build().Parse(["--help"]).Invoke(new System.CommandLine.InvocationConfiguration { Output = help });
        var text = help.ToString();
        var developers = text.IndexOf("Developer commands:", StringComparison.Ordinal);
        // IndexOf finds the first mention, so the word anywhere before the developers' heading
        // fails, and so does its absence, which gives -1.
        Assert.InRange(text.IndexOf("icon", StringComparison.Ordinal), developers + 1, int.MaxValue);
    }

    /// <summary>
    /// Weighted brightness, from 0 for black to 1 for white when the channels run from 0 to 1.
    /// </summary>
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static int PngWidth(byte[] png)
    {
        // After the 8-byte PNG signature and a 4-byte length comes the IHDR name at 12, then width
        // at 16 and height at 20, both big-endian.
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        return BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
    }
}
