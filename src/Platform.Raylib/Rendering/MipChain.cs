namespace Platform.Raylib;

/// <summary>
/// The mipmap levels of a picture (RGBA, or fewer channels a pixel), made on the CPU: each level averages the 2x2 pixels
/// under it, down to one pixel, all levels one after the other as the GPU takes them. The software
/// GL makes mipmaps by drawing, which compiles a shader the first time each picture format and
/// size kind meets it (a large part of the first frame); a few small pictures cost far less here.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture of a size has, itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>The picture followed by each smaller level.</summary>
    public static byte[] Of(ReadOnlySpan<byte> pixels, int width, int height, int channels = 4)
    {
        var chain = new byte[Size(width, height, channels)];
        Into(pixels, width, height, channels, chain);
        return chain;
    }

    /// <summary>The bytes of a picture's whole chain.</summary>
    public static int Size(int width, int height, int channels)
    {
        var levels = Levels(width, height);
        var size = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) { size += w * h * channels; }
        return size;
    }

    /// <summary>Writes the picture and each smaller level into <paramref name="chain"/>, of <see cref="Size"/> bytes.</summary>
    public static void Into(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> chain)
    {
        pixels[..(width * height * channels)].CopyTo(chain);
        var levels = Levels(width, height);
        var from = 0;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var to = from + w * h * channels;
            Halve(chain.Slice(from, w * h * channels), w, h, chain.Slice(to, nw * nh * channels), nw, nh, channels);
            (from, w, h) = (to, nw, nh);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int channels)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < targetWidth; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                for (var c = 0; c < channels; c++)
                {
                    var sum = source[(y0 * width + x0) * channels + c] + source[(y0 * width + x1) * channels + c]
                        + source[(y1 * width + x0) * channels + c] + source[(y1 * width + x1) * channels + c];
                    target[(y * targetWidth + x) * channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
