using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A chunk's baked light on the GPU, read with the second texture coordinates: the first texture
/// holds the light of the first three baked lights and the openness, each one after it the light
/// of four more, as many textures as the chunk has lights for. Light is stored as its square
/// root, so the dark end, where the eye sees steps, gets most of the levels.
/// </summary>
internal sealed class Lightmaps(Texture2D[] textures)
{
    /// <summary>The most textures a chunk has: room for <see cref="LightBaker.Slots"/> lights and the openness.</summary>
    public const int MaxTextures = (LightBaker.Slots + 1 + 3) / 4;

    public Texture2D[] Textures { get; } = textures;

    /// <summary>How many textures hold the light of so many lights and the openness.</summary>
    public static int TexturesFor(int lights) => (lights + 1 + 3) / 4;

    /// <summary>
    /// The textures' pixels (RGBA, row by row) from a bake of a layout's texels: each texel shows
    /// the light worked out at its source texel.
    /// </summary>
    public static byte[][] Pixels(LightmapLayout layout, int lights, float[] weights, float[] openness, int[] baked)
    {
        var texels = layout.Width * layout.Height;
        var pixels = new byte[TexturesFor(lights)][];
        for (var i = 0; i < pixels.Length; i++) { pixels[i] = new byte[texels * 4]; }
        // Where each texel's light sits in the bake's arrays, which hold only the texels inside faces.
        var row = new int[texels];
        Array.Fill(row, -1);
        for (var i = 0; i < baked.Length; i++) { row[baked[i]] = i; }
        for (var t = 0; t < texels; t++)
        {
            var from = layout.Source[t] >= 0 ? row[layout.Source[t]] : -1;
            // Channel c of texture 0 is slot c, the openness its last; texture i > 0 holds slots 4i-1 to 4i+2.
            for (var c = 0; c < pixels.Length * 4; c++)
            {
                var slot = c < 3 ? c : c == 3 ? -1 : c - 1;
                var value = slot < 0 ? (from < 0 ? 1f : openness[from]) : slot < lights && from >= 0 ? MathF.Sqrt(weights[from * lights + slot]) : 0f;
                pixels[c / 4][t * 4 + c % 4] = (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
            }
        }
        return pixels;
    }

    public static unsafe Lightmaps Upload(byte[][] pixels, int width, int height)
    {
        var textures = new Texture2D[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            fixed (byte* data = pixels[i])
            {
                textures[i] = RL.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
            RL.SetTextureWrap(textures[i], TextureWrap.Clamp);
            RL.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }
        return new Lightmaps(textures);
    }

    public void Release(GpuReleases releases)
    {
        foreach (var texture in Textures) { releases.Texture(texture); }
    }
}
