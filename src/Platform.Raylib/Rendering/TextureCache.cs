using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Owns the GPU copies of generated textures: uploaded on first use, refreshed when the texture's
/// version changes, repeating (for tiling) and filtered as the texture asks, and freed once no
/// material has drawn with them for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const double KeepUnused = 5.0;

    private readonly Dictionary<GeneratedTexture, UploadedTexture> entries = [];
    private readonly List<GeneratedTexture> stale = [];

    public Texture2D Get(GeneratedTexture texture, double now)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new UploadedTexture(Upload(texture), texture.Version);
            entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // Repainted: uploaded anew, mipmaps and all.
            RL.UnloadTexture(entry.Native);
            entry = new UploadedTexture(Upload(texture), texture.Version);
            entries[texture] = entry;
        }
        entry.LastUsed = now;
        return entry.Native;
    }

    public void Sweep(double now)
    {
        stale.Clear();
        foreach (var (texture, entry) in entries)
        {
            if (now - entry.LastUsed > KeepUnused) { stale.Add(texture); }
        }
        foreach (var texture in stale)
        {
            RL.UnloadTexture(entries[texture].Native);
            entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) { RL.UnloadTexture(entry.Native); }
        entries.Clear();
    }

    /// <summary>
    /// Puts a texture on the GPU, repeating, with its mipmaps: they keep tiled floors from
    /// shimmering into noise in the distance, and the nearest level is enough and costs half of
    /// blending two. A pixel-art texture picks its nearest texel in that level, so up close it stays
    /// blocky, as the genre's textures are.
    /// </summary>
    private static unsafe Texture2D Upload(GeneratedTexture texture)
    {
        var data = MipChain.Of(texture.Pixels, texture.Width, texture.Height);
        Texture2D native;
        fixed (byte* pixels = data)
        {
            native = RL.LoadTextureFromImage(new Raylib_cs.Image
            {
                Data = pixels, Width = texture.Width, Height = texture.Height,
                Mipmaps = MipChain.Levels(texture.Width, texture.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        RL.SetTextureWrap(native, TextureWrap.Repeat);
        RL.SetTextureFilter(native, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        return native;
    }

    private sealed class UploadedTexture(Texture2D native, int version)
    {
        public Texture2D Native { get; } = native;

        public int Version { get; } = version;

        public double LastUsed { get; set; }
    }
}
