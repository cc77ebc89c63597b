using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// What the chunks of one scene bake against: the lights that stood still when the scene was first
/// drawn, the occluders that stand still now (<see cref="StandingOccluders"/>), and the light
/// already baked, kept by the context's owner (<see cref="BakeCache"/>); the collector is told
/// when the first look's bakes have all landed (<see cref="FirstLookCollection"/>).
/// </summary>
public sealed class BakeContext
{
    private readonly List<(Light Light, long Version)> lights = [];
    private readonly StandingOccluders standing;
    private readonly BakeCache? cache;
    private readonly FirstLookCollection collection = new();

    /// <param name="cache">Where light baked before is found and new light is kept; none, and every bake is worked out.</param>
    public BakeContext(IReadOnlyList<MeshRenderer> still, IReadOnlyList<Light> sceneLights, BakeCache? cache = null)
    {
        standing = new StandingOccluders(still);
        this.cache = cache;
        foreach (var light in sceneLights) { lights.Add((light, light.Transform.Version)); }
    }

    /// <inheritdoc cref="StandingOccluders.Occluders"/>
    public Occluders Occluders => standing.Occluders;

    /// <inheritdoc cref="StandingOccluders.Left"/>
    public (Vector3 Min, Vector3 Max)? Left(MeshRenderer renderer) => standing.Left(renderer);

    /// <inheritdoc cref="StandingOccluders.Stood"/>
    public (Vector3 Min, Vector3 Max)? Stood(MeshRenderer renderer) => standing.Stood(renderer);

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
    /// pool, or hands back what the cache kept of a bake of the same input: its compact form
    /// (<see cref="Lightmaps.Quantize"/>), which the lightmaps are filled from as they go to the
    /// GPU. Nothing of a bake but that outlives it: a scene of hundreds of chunks starts them all
    /// at once.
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
        var input = new BakeInput(layout, baked, occluders);
        if (cache is not null && cache.TryGet(input, out var kept)) { return () => Task.FromResult(kept); }
        return () =>
        {
            collection.Started();
            return Task.Run(() =>
            {
                try
                {
                    var light = Work(layout, baked, occluders);
                    return cache is null ? light : cache.Keep(input, light);
                }
                finally
                {
                    collection.Finished();
                }
            });
        };
    }

    /// <summary>Works a bake out on this thread and gives its compact result.</summary>
    private static byte[] Work(LightmapLayout layout, LightBaker.BakedLight[] baked, Occluders occluders)
    {
        // The layout is in Raylib's space, the bake in the world's: the mirror is its own inverse.
        var points = Array.ConvertAll(layout.Points, RaylibSpace.FromWorld);
        var normals = Array.ConvertAll(layout.Normals, RaylibSpace.FromWorld);
        var weights = new float[points.Length * baked.Length];
        var openness = new float[points.Length];
        var ways = new Vector3[points.Length];
        LightBaker.Bake(points, normals, points.Length, baked, occluders, weights, openness, ways);
        return Lightmaps.Quantize(baked.Length, weights, openness, ways);
    }
}
