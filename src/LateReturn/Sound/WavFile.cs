/*
 * Turns an AudioClip into the bytes of a WAV file and back, as a fixed header followed by
 * little-endian 16-bit samples. Both directions hold the whole file in memory and rely on the same
 * byte offsets, so a layout change in Write must be matched in Read. Neither closes the caller's
 * stream.
 */
using System.Buffers.Binary;
using Platform;

namespace LateReturn.Sound;

/// <summary>16-bit PCM WAV files: written so the clips can be heard and measured outside the game, and read back.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, hence 44 - 8 = 36 plus the data:
        // 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: stereo at 44100 Hz gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++) { BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], samples[i]); }
        stream.Write(bytes);
    }

    /// <summary>Reads a file this writer made (16-bit PCM, the plain 44-byte header) back into a clip.</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        // GetBuffer returns the whole backing array, which can be longer than what was copied, so
        // the span is cut to Length.
        var span = memory.GetBuffer().AsSpan(0, (int)memory.Length);
        // The length test comes first so that the slices after it stay inside a short file.
        if (span.Length < HeaderBytes || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8)
            || !span[36..40].SequenceEqual("data"u8) || BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
        {
            throw new InvalidDataException("Not a 16-bit PCM WAV file with a plain header.");
        }
        var channels = BinaryPrimitives.ReadInt16LittleEndian(span[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // A declared size beyond the bytes present is cut to what is there: with 7 bytes after the
        // header, 7 / 2 gives 3 samples and the odd byte is dropped.
        var dataBytes = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(span[40..]), span.Length - HeaderBytes);
        var samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++) { samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + i * 2)..]); }
        return new AudioClip(name, samples, rate, channels);
    }
}
