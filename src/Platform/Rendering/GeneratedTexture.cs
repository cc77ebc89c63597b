namespace Platform;

/// <summary>
/// A picture made by code: RGBA bytes, row by row from the top. Bump Version after changing pixels.
/// A picture may be painted on demand (<see cref="Deferred"/>): its size is known at once and it is
/// painted the first time its pixels are asked for, so pictures nobody looks at cost nothing.
/// </summary>
public sealed class GeneratedTexture
{
    private readonly Lazy<byte[]> pixels;

    public GeneratedTexture(string name, int width, int height)
        : this(name, width, height, null)
    {
    }

    private GeneratedTexture(string name, int width, int height, Func<GeneratedTexture>? paint)
    {
        if (width <= 0 || height <= 0) { throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size."); }
        Name = name;
        Width = width;
        Height = height;
        pixels = paint is null ? new Lazy<byte[]>(new byte[width * height * 4]) : new Lazy<byte[]>(() => Adopt(paint()));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted now if they were not yet.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether the pixels exist yet.</summary>
    public bool IsPainted => pixels.IsValueCreated;

    public int Version { get; private set; }

    /// <summary>Nearest-neighbour sampling (pixel art) instead of smooth filtering.</summary>
    public bool PointFilter { get; set; }

    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Fills every pixel from a function of (x, y).</summary>
    public GeneratedTexture Fill(Func<int, int, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) { SetPixel(x, y, paint(x, y)); }
        }
        Version++;
        return this;
    }

    public void MarkChanged() => Version++;

    /// <summary>A picture of a known size that <paramref name="paint"/> makes the first time its pixels are asked for.</summary>
    public static GeneratedTexture Deferred(string name, int width, int height, Func<GeneratedTexture> paint) =>
        new(name, width, height, paint ?? throw new ArgumentNullException(nameof(paint)));

    private byte[] Adopt(GeneratedTexture painted) =>
        painted.Width == Width && painted.Height == Height
            ? painted.Pixels
            : throw new InvalidOperationException($"Picture {Name} was to be {Width}x{Height} and was painted {painted.Width}x{painted.Height}.");

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
