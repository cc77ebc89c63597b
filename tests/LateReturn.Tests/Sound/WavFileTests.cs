/*
 * Writes a short clip to memory with WavFile.Write, checks header fields at their byte offsets,
 * then reads the clip back with WavFile.Read and compares it. A second test expects bytes that are
 * no such file to be refused with InvalidDataException.
 */
using System.Buffers.Binary;
using LateReturn.Sound;
using Platform;

namespace LateReturn.Tests.Sound;

public class WavFileTests
{
    [Theory]
    [InlineData(44100, 1)]
    [InlineData(22050, 2)]
    public void The_header_describes_the_clip_and_the_file_reads_back(int rate, int channels)
    {
        float[] samples = [0, 0.5f, -0.5f, 1, -1, 0.25f, 1.5f, -2, float.NaN];
        var clip = new AudioClip("test", [.. samples.Select(AudioClip.FromFloat)], rate, channels);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The size field leaves out the tag and itself, eight bytes together.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        // Bytes per second, two for each sample: both rows come to 88200.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Writing left the position at the end, so reading needs it set back.
        stream.Position = 0;
        var back = WavFile.Read(stream, "back");
        Assert.Equal((rate, channels), (back.SampleRate, back.Channels));
        // Out-of-range samples are kept clamped rather than wrapped around, and what is no number is silence.
        var expected = samples.Select(s => float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f).ToArray();
        // One step of a 16-bit sample is about 0.00003, so this tolerance allows for rounding
        // only.
        Assert.All(expected.Zip(back.Samples), pair => Assert.Equal(pair.First, AudioClip.ToFloat(pair.Second), 1e-4f));
    }

    [Fact]
    public void Data_that_is_not_such_a_file_is_refused()
    {
        // Long enough for a whole header, so the refusal must come from the content.
        using var stream = new MemoryStream(new byte[64]);
        Assert.Throws<InvalidDataException>(() => WavFile.Read(stream, "junk"));
    }
}
