using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// What the chunks of one scene bake against: the lights that stood still when the scene was first
/// drawn, the occluders that stand still now (those of the first look, less what has moved since,
/// plus what has come to stand still), and the results already worked out, kept for the life of
/// the process by what went in, so a scene loaded again (the store after the credits) bakes
/// nothing. A change of the occluders gives a new <see cref="Occluders"/>, so a bake under way
/// keeps the set it started with.
/// </summary>
public sealed class BakeContext
{
    /// <summary>How far past an occluder its change can alter the light: the reach of the ambient occlusion's rays.</summary>
    private const float Influence = 0.75f;

    private static readonly ConcurrentDictionary<ulong, byte[]> Done = new();

    private readonly List<(Light Light, long Version)> lights = [];
    private int baking;
    private int firstLanded;
    private readonly Dictionary<MeshRenderer, (Vector3 Min, Vector3 Max, Matrix4x4 World)> standing = [];
    private Occluders? occluders;

    public BakeContext(IReadOnlyList<MeshRenderer> still, IReadOnlyList<Light> sceneLights)
    {
        foreach (var renderer in still)
        {
            if (Blocks(renderer)) { standing[renderer] = Box(renderer); }
        }
        foreach (var light in sceneLights) { lights.Add((light, light.Transform.Version)); }
    }

    /// <summary>What blocks the still light now; made again at most once for all the changes since it was last read.</summary>
    public Occluders Occluders => occluders ??= Occluders.Of(standing.Values);

    /// <summary>Whether a renderer blocks the still light while it stands still: what casts its own shadow moves, and never does.</summary>
    public static bool Blocks(MeshRenderer renderer) =>
        renderer.Occludes && !renderer.Material.Transparent && renderer.Owner.GetComponentInParent<ShadowCaster>() is null;

    /// <summary>
    /// A renderer that stood in the light's way has moved or gone: it blocks no more. Returns the
    /// world box around where it stood, grown by how far that reaches, or null when it did not block.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? Left(MeshRenderer renderer)
    {
        if (!standing.Remove(renderer, out var box)) { return null; }
        occluders = null;
        return Influenced(box);
    }

    /// <summary>A renderer has come to stand still: if it blocks light it does from now on. Returns the box it changes, as <see cref="Left"/>.</summary>
    public (Vector3 Min, Vector3 Max)? Stood(MeshRenderer renderer)
    {
        if (!Blocks(renderer)) { return null; }
        var box = Box(renderer);
        standing[renderer] = box;
        occluders = null;
        return Influenced(box);
    }

    /// <summary>Whether light baked for these lights onto a world box can have changed with a change in an occluder's box.</summary>
    public static bool Touches(Vector3 min, Vector3 max, Light[] baked, (Vector3 Min, Vector3 Max) change)
    {
        foreach (var light in baked)
        {
            // Every ray from the box to the light lies in the box stretched to take in the light.
            var position = light.Transform.Position;
            if (Overlap(Vector3.Min(min, position), Vector3.Max(max, position), change)) { return true; }
        }
        return Overlap(min, max, change);
    }

    private static bool Overlap(Vector3 min, Vector3 max, (Vector3 Min, Vector3 Max) other) =>
        min.X <= other.Max.X && max.X >= other.Min.X && min.Y <= other.Max.Y && max.Y >= other.Min.Y && min.Z <= other.Max.Z && max.Z >= other.Min.Z;

    private static (Vector3 Min, Vector3 Max, Matrix4x4 World) Box(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh.Bounds();
        return (min, max, renderer.Transform.LocalToWorld);
    }

    private static (Vector3 Min, Vector3 Max) Influenced((Vector3 Min, Vector3 Max, Matrix4x4 World) box)
    {
        var (min, max) = Occluders.WorldBox(box.Min, box.Max, box.World);
        return (min - new Vector3(Influence), max + new Vector3(Influence));
    }

    /// <summary>
    /// Works out every light's placement and the occluders on the calling thread, so threads that then only read them
    /// (<see cref="LightsFor"/>, <see cref="Bake"/>, while the scene stands still) find it ready.
    /// </summary>
    public void Freshen()
    {
        foreach (var (light, _) in lights) { _ = light.Transform.Version; }
        _ = Occluders;
    }

    /// <summary>The still lights that reach a world box, nearest first, at most <see cref="LightModel.BakedSlots"/>.</summary>
    public Light[] LightsFor(Vector3 min, Vector3 max)
    {
        var reaching = new List<(Light Light, float Distance)>();
        foreach (var (light, version) in lights)
        {
            if (light.Transform.Version != version || !LightSelection.Reaches(light, min, max)) { continue; }
            var position = light.Transform.Position;
            reaching.Add((light, Vector3.DistanceSquared(Vector3.Clamp(position, min, max), position)));
        }
        return [.. reaching.OrderBy(r => r.Distance).Take(LightModel.BakedSlots).Select(r => r.Light)];
    }

    /// <summary>
    /// Bakes the texels of a lightmap layout (in Raylib's space) for these lights on the thread
    /// pool, or hands back what an earlier bake of the same input gave: its compact form
    /// (<see cref="Lightmaps.Quantize"/>), which the lightmaps are filled from as they go to the
    /// GPU. Nothing of a bake but that outlives it: a scene of hundreds of chunks starts them all
    /// at once, and the results are kept for the life of the process.
    /// </summary>
    public Task<byte[]> Bake(LightmapLayout layout, Light[] forLights) => Plan(layout, forLights)();

    /// <summary>
    /// Works out a bake's input here (on any thread while the scene stands still) and gives what
    /// starts it, so chunks prepared side by side start their bakes only once all are prepared.
    /// </summary>
    public Func<Task<byte[]>> Plan(LightmapLayout layout, Light[] forLights)
    {
        var baked = forLights.Select(LightBaker.BakedLight.Of).ToArray();
        var occluders = Occluders;
        var key = Key(layout.Points, layout.Normals, baked, layout.Width, occluders);
        if (Done.TryGetValue(key, out var kept)) { return () => Task.FromResult(kept); }
        return () =>
        {
            Interlocked.Increment(ref baking);
            return Task.Run(() =>
            {
                try
                {
                    return Work(layout, baked, occluders, key);
                }
                finally
                {
                    if (Interlocked.Decrement(ref baking) == 0) { FirstLightLanded(); }
                }
            });
        };
    }

    /// <summary>Works a bake out on this thread, keeps its compact result and gives it.</summary>
    private static byte[] Work(LightmapLayout layout, LightBaker.BakedLight[] baked, Occluders occluders, ulong key)
    {
        // The layout is in Raylib's space, the bake in the world's: the mirror is its own inverse.
        var points = Array.ConvertAll(layout.Points, RaylibSpace.FromWorld);
        var normals = Array.ConvertAll(layout.Normals, RaylibSpace.FromWorld);
        var weights = new float[points.Length * baked.Length];
        var openness = new float[points.Length];
        var ways = new Vector3[points.Length];
        LightBaker.Bake(points, normals, points.Length, baked, occluders, weights, openness, ways);
        var light = Lightmaps.Quantize(baked.Length, weights, openness, ways);
        return Done.GetOrAdd(key, light);
    }

    /// <summary>
    /// The scene's first look is baked: its hundreds of bakes left tens of megabytes the collector
    /// would keep committed for the rest of the run, so they go back to the system now, once a
    /// scene (a door's rebake later is small).
    /// </summary>
    private void FirstLightLanded()
    {
        if (Interlocked.Exchange(ref firstLanded, 1) == 0) { GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true); }
    }

    private static ulong Key(Vector3[] points, Vector3[] normals, LightBaker.BakedLight[] baked, int width, Occluders occluders)
    {
        var hash = 14695981039346656037UL;
        hash = Mix(hash, MemoryMarshal.AsBytes(points.AsSpan()));
        hash = Mix(hash, MemoryMarshal.AsBytes(normals.AsSpan()));
        hash = Mix(hash, MemoryMarshal.AsBytes(baked.AsSpan()));
        hash = Mix(hash, BitConverter.GetBytes(width));
        return Mix(hash, BitConverter.GetBytes(occluders.Fingerprint));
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
