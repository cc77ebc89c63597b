namespace Platform;

/// <summary>
/// Reads files that must be ordinary files on disk. Something else under a file's name (a FIFO, a
/// device) or a file over the size limit is refused with <see cref="InvalidDataException"/>
/// instead of blocking the reader or filling memory; the file system's own failures stay
/// <see cref="IOException"/>.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file, when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var stream = UnixFiles.OpenForReading(path);
        // Pipes and terminals cannot seek; a regular file (and harmless /dev/null) can.
        if (!stream.CanSeek) { throw new InvalidDataException("not a regular file"); }
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
            // Read past the limit by one chunk at most: a file that grows, or a device without end, stops here.
            if (buffer.Length > maxBytes) { throw new InvalidDataException($"larger than {maxBytes / 1024} KB"); }
        }
        return buffer.ToArray();
    }

    /// <summary>Flushes a folder's entries, so a file just renamed into it is there after a power cut.</summary>
    public static void FlushFolder(string folder) => UnixFiles.FlushFolder(folder);
}
