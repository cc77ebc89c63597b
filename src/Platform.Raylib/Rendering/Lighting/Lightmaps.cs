using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A chunk's baked light on the GPU, read with the second texture coordinates: the first texture
/// holds the light of the first three baked lights and the openness, each one after it the light
/// of four more, as many textures as the chunk has lights for; with more than
/// <see cref="LightModel.FullSlots"/> lights, one more holds the way their shared highlight comes
/// from (a unit vector, 0.5 + 0.5 of it) and how much of their light comes that way. Light is
/// stored as its square root, so the dark end, where the eye sees steps, gets most of the levels.
/// </summary>
internal sealed class Lightmaps(Texture2D[] textures, int lights)
{
    /// <summary>The most textures of light a chunk has: room for <see cref="LightModel.BakedSlots"/> lights and the openness.</summary>
    public const int MaxLightTextures = (LightModel.BakedSlots + 1 + 3) / 4;

    /// <summary>The most textures a chunk has: those of light and the way.</summary>
    public const int MaxTextures = MaxLightTextures + 1;

    // The buffer textures are filled in before they go to the GPU: one for the drawing thread.
    [ThreadStatic]
    private static byte[]? scratchBuffer;

    /// <summary>The textures of light, then the way's, if any.</summary>
    public Texture2D[] Textures { get; } = textures;

    /// <summary>How many of <see cref="Textures"/>, the first, hold light and the openness.</summary>
    public int LightTextureCount { get; } = LightTexturesFor(lights);

    /// <summary>The way's texture, where the chunk's lights share a highlight.</summary>
    public Texture2D? Way => HasWay(lights) ? Textures[LightTextureCount] : null;

    /// <summary>How many textures hold the light of so many lights and the openness.</summary>
    private static int LightTexturesFor(int lights) => (lights + 1 + 3) / 4;

    /// <summary>Whether so many lights share a highlight, and so have a way kept.</summary>
    private static bool HasWay(int lights) => lights > LightModel.FullSlots;

    /// <summary>
    /// A bake in its compact form, as it is kept for a scene loaded again: for each texel of the
    /// layout's inside, in turn, its light from each baked light (as its square root) and its
    /// openness, a byte each, then, where lights share a highlight, the way's three bytes and its
    /// length.
    /// </summary>
    public static byte[] Quantize(int lights, float[] weights, float[] openness, Vector3[] ways)
    {
        var stride = Stride(lights);
        var hasWay = HasWay(lights);
        var light = new byte[openness.Length * stride];
        for (var i = 0; i < openness.Length; i++)
        {
            for (var s = 0; s < lights; s++) { light[i * stride + s] = Level(MathF.Sqrt(weights[i * lights + s])); }
            light[i * stride + lights] = Level(openness[i]);
            if (!hasWay) { continue; }
            var length = ways[i].Length();
            // In Raylib's space, where the shader works: the mirror is its own inverse.
            var way = length > 0f ? RaylibSpace.FromWorld(ways[i] / length) : Vector3.Zero;
            light[i * stride + lights + 1] = Level(way.X * 0.5f + 0.5f);
            light[i * stride + lights + 2] = Level(way.Y * 0.5f + 0.5f);
            light[i * stride + lights + 3] = Level(way.Z * 0.5f + 0.5f);
            light[i * stride + lights + 4] = Level(length);
        }
        return light;
    }

    /// <summary>How many textures a chunk with so many lights has: those of light and the way's, if any.</summary>
    private static int TexturesFor(int lights) => LightTexturesFor(lights) + (HasWay(lights) ? 1 : 0);

    /// <summary>
    /// One texture's pixels (RGBA, row by row) from a bake in its compact form: each texel shows
    /// the light of the inside texel it repeats; a texel between patches is open and unlit.
    /// </summary>
    public static void Fill(LightmapLayout layout, int lights, byte[] light, int texture, Span<byte> pixels)
    {
        var stride = Stride(lights);
        var way = texture == LightTexturesFor(lights);
        for (var t = 0; t < layout.Source.Length; t++)
        {
            var from = layout.Source[t];
            for (var c = 0; c < 4; c++) { pixels[t * 4 + c] = way ? WayChannel(light, stride, lights, from, c) : LightChannel(light, stride, lights, from, texture * 4 + c); }
        }
    }

    /// <summary>
    /// Channel c of texture 0 is slot c, the openness its last; texture i > 0 holds slots 4i-1 to
    /// 4i+2. A texel of no face is open and unlit.
    /// </summary>
    private static byte LightChannel(byte[] light, int stride, int lights, int from, int channel)
    {
        var slot = channel < 3 ? channel : channel == 3 ? -1 : channel - 1;
        if (slot < 0) { return from < 0 ? byte.MaxValue : light[from * stride + lights]; }
        return slot < lights && from >= 0 ? light[from * stride + slot] : (byte)0;
    }

    private static byte WayChannel(byte[] light, int stride, int lights, int from, int channel) =>
        from < 0 ? (byte)0 : light[from * stride + lights + 1 + channel];

    private static int Stride(int lights) => lights + 1 + (HasWay(lights) ? 4 : 0);

    private static byte Level(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// Fills and uploads a bake's textures one at a time through one buffer kept by the drawing
    /// thread: filled on the workers, every chunk's maps were tens of megabytes alive at once as
    /// the first look's bakes landed, the run's peak memory.
    /// </summary>
    public static unsafe Lightmaps Upload(LightmapLayout layout, int lights, byte[] light)
    {
        var size = layout.Width * layout.Height * 4;
        var buffer = scratchBuffer;
        if (buffer is null || buffer.Length < size) { scratchBuffer = buffer = new byte[size]; }
        var textures = new Texture2D[TexturesFor(lights)];
        for (var i = 0; i < textures.Length; i++)
        {
            Fill(layout, lights, light, i, buffer.AsSpan(0, size));
            fixed (byte* data = buffer)
            {
                textures[i] = RL.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
            RL.SetTextureWrap(textures[i], TextureWrap.Clamp);
            RL.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }
        return new Lightmaps(textures, lights);
    }

    public void Release(GpuReleases releases)
    {
        foreach (var texture in Textures) { releases.Texture(texture); }
    }
}
