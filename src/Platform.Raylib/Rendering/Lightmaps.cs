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
    /// A bake in its compact form, as it is kept for a scene loaded again: for each inside texel of
    /// the layout, in turn, its light from each baked light (as its square root) and its openness,
    /// a byte each.
    /// </summary>
    public static byte[] Quantize(int lights, float[] weights, float[] openness)
    {
        var stride = lights + 1;
        var light = new byte[openness.Length * stride];
        for (var i = 0; i < openness.Length; i++)
        {
            for (var s = 0; s < lights; s++) { light[i * stride + s] = Level(MathF.Sqrt(weights[i * lights + s])); }
            light[i * stride + lights] = Level(openness[i]);
        }
        return light;
    }

    /// <summary>
    /// The textures' pixels (RGBA, row by row) from a bake in its compact form: each texel shows the
    /// light of the inside texel it repeats; a texel between patches is open and unlit.
    /// </summary>
    public static byte[][] Pixels(LightmapLayout layout, int lights, byte[] light)
    {
        var stride = lights + 1;
        var pixels = new byte[TexturesFor(lights)][];
        for (var i = 0; i < pixels.Length; i++) { pixels[i] = new byte[layout.Width * layout.Height * 4]; }
        for (var t = 0; t < layout.Source.Length; t++)
        {
            var from = layout.Source[t];
            // Channel c of texture 0 is slot c, the openness its last; texture i > 0 holds slots 4i-1 to 4i+2.
            for (var c = 0; c < pixels.Length * 4; c++)
            {
                var slot = c < 3 ? c : c == 3 ? -1 : c - 1;
                var value = slot < 0 ? (from < 0 ? byte.MaxValue : light[from * stride + lights]) : slot < lights && from >= 0 ? light[from * stride + slot] : (byte)0;
                pixels[c / 4][t * 4 + c % 4] = value;
            }
        }
        return pixels;
    }

    private static byte Level(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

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
