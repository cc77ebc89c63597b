namespace Platform;

/// <summary>A picture made by code: RGBA bytes, row by row from the top. Bump Version after changing pixels.</summary>
public sealed class GeneratedTexture
{
    public GeneratedTexture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) { throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size."); }
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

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

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
