using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// What the chunks of one scene bake against: the occluders and the lights that stood still when
/// the scene was first drawn, and the results already worked out, kept for the life of the
/// process by what went in, so a scene loaded again (the store after the credits) bakes nothing.
/// </summary>
internal sealed class BakeContext
{
    private static readonly ConcurrentDictionary<ulong, byte[][]> Done = new();

    private readonly List<(Light Light, long Version)> lights = [];

    public BakeContext(IReadOnlyList<MeshRenderer> still, IReadOnlyList<Light> sceneLights)
    {
        foreach (var renderer in still)
        {
            // What casts its own shadow moves: it never stands in the still light's way.
            if (!renderer.Occludes || renderer.Material.Transparent || renderer.Owner.GetComponentInParent<ShadowCaster>() is not null) { continue; }
            var (min, max) = renderer.Mesh.Bounds();
            Occluders.Add(min, max, renderer.Transform.LocalToWorld);
        }
        foreach (var light in sceneLights) { lights.Add((light, light.Transform.Version)); }
    }

    public Occluders Occluders { get; } = new();

    /// <summary>The still lights that reach a world box, nearest first, at most <see cref="LightBaker.Slots"/>.</summary>
    public Light[] LightsFor(Vector3 min, Vector3 max)
    {
        var reaching = new List<(Light Light, float Distance)>();
        foreach (var (light, version) in lights)
        {
            if (light.Transform.Version != version || !LightSelection.Reaches(light, min, max)) { continue; }
            var position = light.Transform.Position;
            reaching.Add((light, Vector3.DistanceSquared(Vector3.Clamp(position, min, max), position)));
        }
        return [.. reaching.OrderBy(r => r.Distance).Take(LightBaker.Slots).Select(r => r.Light)];
    }

    /// <summary>
    /// Bakes the texels of a lightmap layout (in Raylib's space) for these lights on the thread
    /// pool, or hands back what an earlier bake of the same input gave: the lightmaps' pixels.
    /// </summary>
    public Task<byte[][]> Bake(LightmapLayout layout, Light[] forLights)
    {
        var baked = forLights.Select(LightBaker.BakedLight.Of).ToArray();
        // Only texels inside faces are worked out; the rings round them repeat their edges.
        var inside = Enumerable.Range(0, layout.Source.Length).Where(t => layout.Source[t] == t).ToArray();
        // The layout is in Raylib's space, the bake in the world's: the mirror is its own inverse.
        var points = Array.ConvertAll(inside, t => RaylibSpace.FromWorld(layout.Points[t]));
        var normals = Array.ConvertAll(inside, t => RaylibSpace.FromWorld(layout.Normals[t]));
        var key = Key(points, normals, baked, layout.Width);
        if (Done.TryGetValue(key, out var result)) { return Task.FromResult(result); }
        return Task.Run(() =>
        {
            var weights = new float[points.Length * baked.Length];
            var openness = new float[points.Length];
            LightBaker.Bake(points, normals, points.Length, baked, Occluders, weights, openness);
            var made = Lightmaps.Pixels(layout, baked.Length, weights, openness, inside);
            Done.TryAdd(key, made);
            return made;
        });
    }

    private ulong Key(Vector3[] points, Vector3[] normals, LightBaker.BakedLight[] baked, int width)
    {
        var hash = 14695981039346656037UL;
        hash = Mix(hash, MemoryMarshal.AsBytes(points.AsSpan()));
        hash = Mix(hash, MemoryMarshal.AsBytes(normals.AsSpan()));
        hash = Mix(hash, MemoryMarshal.AsBytes(baked.AsSpan()));
        hash = Mix(hash, BitConverter.GetBytes(width));
        return Mix(hash, BitConverter.GetBytes(Occluders.Count));
    }

    /// <summary>FNV-1a over bytes, eight at a time.</summary>
    private static ulong Mix(ulong hash, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words) { hash = (hash ^ word) * 1099511628211UL; }
        for (var i = words.Length * 8; i < bytes.Length; i++) { hash = (hash ^ bytes[i]) * 1099511628211UL; }
        return hash;
    }
}
