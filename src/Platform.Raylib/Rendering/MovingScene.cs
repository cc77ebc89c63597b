using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Sorts, each frame, what is not drawn from the static chunks: small opaque meshes go into one
/// batch a material and shadow caster (a figure's parts are lit as one), big ones and transparent
/// ones are drawn alone, transparent ones far to near. What is under a shadow caster is measured
/// for its shadow on the way. Owns the batches, and frees those nothing has drawn with for a while.
/// </summary>
internal sealed class MovingScene : IDisposable
{
    private const double KeepUnusedBatch = 5.0;
    private const int MaxBatchedIndices = 3072;

    private readonly Dictionary<BatchKey, SurfaceBatch> batches = [];
    private readonly List<BatchKey> staleBatches = [];
    private int gathering;

    public CasterLighting Casters { get; } = new();

    /// <summary>This frame's batches, in the order they were first met.</summary>
    public List<(BatchKey Key, SurfaceBatch Batch)> Batches { get; } = [];

    /// <summary>This frame's opaque meshes too big to copy into a batch every frame.</summary>
    public List<MeshRenderer> Large { get; } = [];

    /// <summary>This frame's transparent renderers, far to near.</summary>
    public List<(MeshRenderer Renderer, float Distance)> Transparent { get; } = [];

    public void Gather(RenderSettings rendering, StaticScene still, SceneView view, double now)
    {
        // A frame may gather more than once (a camera drawing into a texture first): each gathering starts its batches empty.
        gathering++;
        Transparent.Clear();
        Large.Clear();
        Batches.Clear();
        foreach (var renderer in rendering.ActiveRenderers)
        {
            if (still.IsStatic(renderer) || !view.Draws(renderer.Owner.Layer)) { continue; }
            if (renderer.Material.Transparent)
            {
                Transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, view.Position)));
                continue;
            }
            var world = renderer.Transform.LocalToWorld;
            var (min, max) = renderer.Mesh.Bounds();
            var caster = Casters.CasterOf(renderer, rendering.RenderersVersion);
            if (caster is not null)
            {
                var (worldMin, worldMax) = Occluders.WorldBox(min, max, world);
                Casters.Grow(caster, worldMin, worldMax, now);
            }
            if (!view.MayShow(min, max, world)) { continue; }
            var geometry = Geometry.Of(renderer.Mesh);
            if (geometry.Indices.Length > MaxBatchedIndices)
            {
                // Big meshes stay on the GPU as uploaded; copying them every frame would cost more than a draw call.
                Large.Add(renderer);
                continue;
            }
            var key = new BatchKey(renderer.Material, caster);
            if (!batches.TryGetValue(key, out var batch))
            {
                batch = new SurfaceBatch();
                batches[key] = batch;
            }
            if (batch.Gathering != gathering)
            {
                batch.Triangles.Clear();
                batch.Gathering = gathering;
                batch.LastUsed = now;
                Batches.Add((key, batch));
            }
            batch.Triangles.Add(geometry, world);
        }
        Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>Frees the batches nothing has drawn with for a while.</summary>
    public void Sweep(double now)
    {
        staleBatches.Clear();
        foreach (var (key, batch) in batches)
        {
            if (now - batch.LastUsed > KeepUnusedBatch) { staleBatches.Add(key); }
        }
        foreach (var key in staleBatches)
        {
            batches[key].Dispose();
            batches.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) { batch.Dispose(); }
        batches.Clear();
    }

    internal readonly record struct BatchKey(Platform.Material Material, ShadowCaster? Caster);
}
