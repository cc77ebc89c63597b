using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Keeps the scene's still geometry on the GPU. Every opaque renderer present when the scene is
/// first drawn, and every one that has stood still for a while since, joins the chunks of its
/// material and its place in the world (<see cref="ChunkPlacement"/>); a chunk's mesh is built
/// once and drawn from then on. A renderer that moves, changes mesh or material, or leaves the
/// scene leaves its chunks, which are rebuilt without it, and is drawn as moving. Per frame only a stamp comparison a member is spent
/// on what stands still. Owns the chunks, and the light baked in its window (<see cref="BakeCache"/>).
/// </summary>
internal sealed class StaticScene : IDisposable
{
    /// <summary>The most still lights a wide renderer, or its part over a block of cells, may be in and still make one chunk.</summary>
    private const int LightsKeptWhole = 4;

    /// <summary>Real seconds a renderer must stand still before it joins a chunk again.</summary>
    private const double StillBeforeStatic = 2.0;

    private readonly Dictionary<MeshRenderer, Member> members = [];
    private readonly Dictionary<ChunkKey, StaticChunk> chunks = [];
    private readonly HashSet<MeshRenderer> present = [];
    private readonly List<MeshRenderer> gone = [];
    private readonly List<ChunkKey> empty = [];
    private readonly List<StaticChunk> building = [];
    private readonly TriangleBuffer scratch = new();
    private readonly List<(Vector3 Min, Vector3 Max)> changes = [];
    /// <summary>The light baked in this window, kept across its scenes: the store loaded again after the credits bakes nothing.</summary>
    private readonly BakeCache baked = new();
    private int renderersVersion = -1;
    private BakeContext? bakeContext;

    /// <summary>Where replaced GPU meshes and textures go: freed, or kept by a recording that still draws them.</summary>
    public GpuReleases Releases { get; } = new();

    public Dictionary<ChunkKey, StaticChunk>.ValueCollection Chunks => chunks.Values;

    /// <summary>Brings the chunks in step with the scene; call once a frame before drawing. A bake that fails is told to <paramref name="log"/>.</summary>
    public void Sync(RenderSettings rendering, double now, Log log)
    {
        changes.Clear();
        if (rendering.RenderersVersion != renderersVersion) { Rejoin(rendering, now); }
        // The lights are taken from the scene as first drawn, and what blocks light from then on.
        if (bakeContext is null && Bake) { bakeContext = new BakeContext(rendering.ActiveRenderers, rendering.ActiveLights, baked); }
        var everyView = rendering.LayersEveryCameraDraws;
        foreach (var (renderer, member) in members)
        {
            if (member.Changed(renderer))
            {
                if (member.Chunks.Count > 0) { Note(bakeContext?.Left(renderer)); }
                member.Leave(renderer);
                member.Take(renderer, now);
            }
            else if (member.Chunks.Count == 0 && now - member.StillSince >= StillBeforeStatic && !member.UnderCaster && Batchable(renderer, everyView))
            {
                Join(renderer, member);
                if (!double.IsNegativeInfinity(member.StillSince)) { Note(bakeContext?.Stood(renderer)); }
            }
        }
        Rebuild(log);
    }

    /// <summary>Whether still light is baked into the chunks; off, every light is shaded per pixel.</summary>
    public bool Bake { get; set; } = true;

    /// <summary>What blocks the still light, once the scene's first look has been taken with baking on.</summary>
    public Occluders? Occluders => bakeContext?.Occluders;

    /// <summary>Whether every chunk is built and baked: nothing left to land from the background.</summary>
    public bool Settled => chunks.Values.All(c => !c.Dirty && !c.Baking);

    /// <summary>Whether a renderer is drawn from a chunk this frame.</summary>
    public bool IsStatic(MeshRenderer renderer) => members.TryGetValue(renderer, out var member) && member.Chunks.Count > 0;

    /// <summary>Forgets everything, for a new scene: its first look is taken again.</summary>
    public void Reset()
    {
        foreach (var chunk in chunks.Values) { chunk.Release(Releases); }
        chunks.Clear();
        members.Clear();
        renderersVersion = -1;
        bakeContext = null;
    }

    public void Dispose()
    {
        foreach (var chunk in chunks.Values) { chunk.Dispose(); }
        chunks.Clear();
        members.Clear();
    }

    /// <summary>Takes in renderers new to the scene and lets go of those that left it.</summary>
    private void Rejoin(RenderSettings rendering, double now)
    {
        // What is there when the scene is first drawn is taken as built to stay.
        var firstLook = renderersVersion == -1 || members.Count == 0;
        renderersVersion = rendering.RenderersVersion;
        present.Clear();
        foreach (var renderer in rendering.ActiveRenderers)
        {
            present.Add(renderer);
            if (members.ContainsKey(renderer)) { continue; }
            var member = new Member();
            member.Take(renderer, firstLook ? double.NegativeInfinity : now);
            members.Add(renderer, member);
        }
        gone.Clear();
        foreach (var (renderer, member) in members)
        {
            if (present.Contains(renderer)) { continue; }
            if (member.Chunks.Count > 0) { Note(bakeContext?.Left(renderer)); }
            member.Leave(renderer);
            gone.Add(renderer);
        }
        foreach (var renderer in gone) { members.Remove(renderer); }
    }

    /// <summary>Builds the chunks whose members changed, bakes again those whose light a moved occluder changes, and takes in finished bakes.</summary>
    private void Rebuild(Log log)
    {
        empty.Clear();
        building.Clear();
        foreach (var (key, chunk) in chunks)
        {
            if (chunk.Dirty)
            {
                if (chunk.Count == 0) { empty.Add(key); }
                else { building.Add(chunk); }
                continue;
            }
            if (bakeContext is not null && changes.Exists(chunk.Bakes)) { chunk.Rebake(scratch, bakeContext); }
            chunk.Poll(Releases, log);
        }
        if (building.Count > 0) { Build(); }
        foreach (var key in empty)
        {
            chunks[key].Release(Releases);
            chunks.Remove(key);
        }
    }

    /// <summary>
    /// Prepares the changed chunks side by side (the first look has hundreds, and their layouts
    /// and bake inputs were most of the first frame), then uploads them here, on the drawing thread.
    /// </summary>
    private void Build()
    {
        bakeContext?.Freshen();
        var rebuilt = new StaticChunk.Rebuilt[building.Count];
        Parallel.For(0, building.Count, i => rebuilt[i] = building[i].Prepare(bakeContext));
        for (var i = 0; i < building.Count; i++) { building[i].Apply(rebuilt[i], Releases); }
    }

    private void Note((Vector3 Min, Vector3 Max)? change)
    {
        if (change is { } box) { changes.Add(box); }
    }

    /// <summary>Puts a renderer into the chunks <see cref="ChunkPlacement"/> gives it.</summary>
    private void Join(MeshRenderer renderer, Member member)
    {
        var (min, max) = renderer.Mesh.Bounds();
        var world = renderer.Transform.LocalToWorld;
        var (worldMin, worldMax) = Occluders.WorldBox(min, max, world);
        var centre = Vector3.Transform(Centre(renderer.Mesh), world);
        Func<Vector3, Vector3, bool>? fewLights = bakeContext is null || renderer.Material.Unlit ? null : FewLights;
        foreach (var (key, cell) in ChunkPlacement.For(renderer.Material, worldMin, worldMax, centre, fewLights)) { member.Enter(renderer, ChunkFor(key), cell); }
    }

    private bool FewLights(Vector3 min, Vector3 max) => bakeContext!.LightsFor(min, max).Length <= LightsKeptWhole;

    private StaticChunk ChunkFor(ChunkKey key)
    {
        if (!chunks.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key.Material);
            chunks.Add(key, chunk);
        }
        return chunk;
    }

    private static Vector3 Centre(Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        return (min + max) * 0.5f;
    }

    /// <summary>Whether a renderer may join the still geometry, which every view draws: opaque, with triangles, on a layer every camera draws.</summary>
    private static bool Batchable(MeshRenderer renderer, int everyView) =>
        !renderer.Material.Transparent && Geometry.Of(renderer.Mesh).Indices.Length > 0 && (everyView & (1 << renderer.Owner.Layer)) != 0;

    /// <summary>What a renderer was when last looked at, and the chunk it is drawn from, if any.</summary>
    private sealed class Member
    {
        private long stamp;
        private Mesh? mesh;
        private int meshVersion;
        private Platform.Material? material;
        private bool transparent;

        /// <summary>The chunk of each of the renderer's pieces (those over one block name the same chunk); none while it is drawn as moving.</summary>
        public List<StaticChunk> Chunks { get; } = [];

        public void Enter(MeshRenderer renderer, StaticChunk chunk, (Vector2 Min, Vector2 Max)? cell)
        {
            chunk.Add(renderer, cell);
            Chunks.Add(chunk);
        }

        public void Leave(MeshRenderer renderer)
        {
            foreach (var chunk in Chunks) { chunk.Remove(renderer); }
            Chunks.Clear();
        }

        public double StillSince { get; private set; }

        /// <summary>Whether the renderer is part of a shadow caster: never still, however long it stands, so it keeps its shadow.</summary>
        public bool UnderCaster { get; private set; }

        public bool Changed(MeshRenderer renderer) =>
            renderer.Transform.Version != stamp || renderer.Mesh != mesh || renderer.Mesh.Version != meshVersion
            || renderer.Material != material || renderer.Material.Transparent != transparent;

        public void Take(MeshRenderer renderer, double now)
        {
            stamp = renderer.Transform.Version;
            mesh = renderer.Mesh;
            meshVersion = renderer.Mesh.Version;
            material = renderer.Material;
            transparent = renderer.Material.Transparent;
            UnderCaster = renderer.Owner.GetComponentInParent<ShadowCaster>() is not null;
            StillSince = now;
        }
    }
}
