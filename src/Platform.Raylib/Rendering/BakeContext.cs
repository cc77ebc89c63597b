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
    private static readonly ConcurrentDictionary<ulong, BakeResult> Done = new();

    private readonly List<(Light Light, long Version)> lights = [];

    public BakeContext(IReadOnlyList<MeshRenderer> still, IReadOnlyList<Light> sceneLights)
    {
        foreach (var renderer in still)
        {
            if (!renderer.Occludes || renderer.Material.Transparent) { continue; }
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

    /// <summary>Bakes world vertices for these lights on the thread pool, or hands back what an earlier bake of the same input gave.</summary>
    public Task<BakeResult> Bake(Vector3[] positions, Vector3[] normals, int count, Light[] forLights)
    {
        var baked = forLights.Select(LightBaker.BakedLight.Of).ToArray();
        var key = Key(positions, normals, count, baked);
        if (Done.TryGetValue(key, out var result)) { return Task.FromResult(result); }
        return Task.Run(() =>
        {
            var weights = new float[count * LightBaker.Slots];
            var openness = new float[count];
            LightBaker.Bake(positions, normals, count, baked, Occluders, weights, openness);
            var made = new BakeResult(weights, openness);
            Done.TryAdd(key, made);
            return made;
        });
    }

    private ulong Key(Vector3[] positions, Vector3[] normals, int count, LightBaker.BakedLight[] baked)
    {
        var hash = 14695981039346656037UL;
        hash = Mix(hash, MemoryMarshal.AsBytes(positions.AsSpan(0, count)));
        hash = Mix(hash, MemoryMarshal.AsBytes(normals.AsSpan(0, count)));
        hash = Mix(hash, MemoryMarshal.AsBytes(baked.AsSpan()));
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

/// <summary>A chunk's baked light: <see cref="LightBaker.Slots"/> weights a vertex, and each vertex's openness.</summary>
internal sealed record BakeResult(float[] Weights, float[] Openness);
