using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Keeps the scene's still geometry on the GPU. Every opaque renderer present when the scene is
/// first drawn, and every one that has stood still for a while since, joins the chunk of its
/// material and its cell of the world; a chunk's mesh is built once and drawn from then on. A
/// renderer that moves, changes mesh or material, or leaves the scene leaves its chunk, which is
/// rebuilt without it, and is drawn as moving. Per frame only a stamp comparison a member is spent
/// on what stands still. Owns the chunks.
/// </summary>
internal sealed class StaticScene : IDisposable
{
    /// <summary>The side of a cell: about a room, so a chunk is shaded only with the lights near it.</summary>
    private const float CellSize = 6f;

    /// <summary>The most still lights a renderer wider than a cell may be in and still make one chunk.</summary>
    private const int LightsKeptWhole = 4;

    /// <summary>
    /// The side, in cells, of a block whose pieces of a cut renderer share a chunk when few lights
    /// reach it: the land round the store was otherwise about a hundred small draws a frame, and
    /// the driver spends as long on a small draw as on a shelf's.
    /// </summary>
    private const int BlockCells = 4;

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
    private int renderersVersion = -1;
    private BakeContext? bakeContext;

    /// <summary>Where replaced GPU meshes and textures go: freed, or kept by a recording that still draws them.</summary>
    public GpuReleases Releases { get; } = new();

    public Dictionary<ChunkKey, StaticChunk>.ValueCollection Chunks => chunks.Values;

    /// <summary>Brings the chunks in step with the scene; call once a frame before drawing.</summary>
    public void Sync(RenderSettings rendering, double now)
    {
        changes.Clear();
        if (rendering.RenderersVersion != renderersVersion) { Rejoin(rendering, now); }
        // The lights are taken from the scene as first drawn, and what blocks light from then on.
        if (bakeContext is null && Bake) { bakeContext = new BakeContext(rendering.ActiveRenderers, rendering.ActiveLights); }
        foreach (var (renderer, member) in members)
        {
            if (member.Changed(renderer))
            {
                if (member.Chunks.Count > 0) { Note(bakeContext?.Left(renderer)); }
                member.Leave(renderer);
                member.Take(renderer, now);
            }
            else if (member.Chunks.Count == 0 && now - member.StillSince >= StillBeforeStatic && !member.UnderCaster && Batchable(renderer))
            {
                Join(renderer, member);
                if (!double.IsNegativeInfinity(member.StillSince)) { Note(bakeContext?.Stood(renderer)); }
            }
        }
        Rebuild();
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
    private void Rebuild()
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
            chunk.Poll(Releases);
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

    /// <summary>
    /// Puts a renderer into the chunk of its material and cell; one wider than a cell in many
    /// lights (the store's floor and ceiling, long walls) is cut along the cells' edges into the
    /// chunk of each cell it covers. One in few lights (the lot, the street) stays whole: cutting
    /// it would only add draws. Likewise the pieces of a cut renderer over a block of cells that
    /// few lights reach (the land round the store) share one chunk.
    /// </summary>
    private void Join(MeshRenderer renderer, Member member)
    {
        var (min, max) = renderer.Mesh.Bounds();
        var world = renderer.Transform.LocalToWorld;
        var (worldMin, worldMax) = Occluders.WorldBox(min, max, world);
        var centre = Vector3.Transform(Centre(renderer.Mesh), world);
        var y = Cell(centre.Y);
        var wide = worldMax.X - worldMin.X > CellSize || worldMax.Z - worldMin.Z > CellSize;
        if (!wide || bakeContext is null || renderer.Material.Unlit || FewLights(worldMin, worldMax))
        {
            member.Enter(renderer, ChunkFor(new ChunkKey(renderer.Material, Cell(centre.X), y, Cell(centre.Z))), null);
            return;
        }
        for (var x = Block(Cell(worldMin.X)); x <= Block(Cell(worldMax.X)); x++)
        {
            for (var z = Block(Cell(worldMin.Z)); z <= Block(Cell(worldMax.Z)); z++) { JoinBlock(renderer, member, worldMin, worldMax, y, (x, z)); }
        }
    }

    /// <summary>
    /// Cuts the part of a wide renderer over one block along the cells' edges; the pieces go to
    /// their cells' chunks, or all to the block's when few lights reach the part. Either way the
    /// cuts are the same, so neighbouring pieces meet at the same vertices.
    /// </summary>
    private void JoinBlock(MeshRenderer renderer, Member member, Vector3 worldMin, Vector3 worldMax, int y, (int X, int Z) block)
    {
        int fromX = Math.Max(Cell(worldMin.X), block.X * BlockCells), toX = Math.Min(Cell(worldMax.X), (block.X + 1) * BlockCells - 1);
        int fromZ = Math.Max(Cell(worldMin.Z), block.Z * BlockCells), toZ = Math.Min(Cell(worldMax.Z), (block.Z + 1) * BlockCells - 1);
        var partMin = new Vector3(MathF.Max(worldMin.X, fromX * CellSize), worldMin.Y, MathF.Max(worldMin.Z, fromZ * CellSize));
        var partMax = new Vector3(MathF.Min(worldMax.X, (toX + 1) * CellSize), worldMax.Y, MathF.Min(worldMax.Z, (toZ + 1) * CellSize));
        var shared = FewLights(partMin, partMax) ? ChunkFor(new ChunkKey(renderer.Material, block.X, y, block.Z, BlockCells)) : null;
        for (var x = fromX; x <= toX; x++)
        {
            for (var z = fromZ; z <= toZ; z++)
            {
                var cell = (new Vector2(x, z) * CellSize, new Vector2(x + 1, z + 1) * CellSize);
                member.Enter(renderer, shared ?? ChunkFor(new ChunkKey(renderer.Material, x, y, z)), cell);
            }
        }
    }

    /// <summary>Whether so few still lights reach a world box that one chunk may light all of it.</summary>
    private bool FewLights(Vector3 min, Vector3 max) => bakeContext!.LightsFor(min, max).Length <= LightsKeptWhole;

    private static int Block(int cell) => (int)MathF.Floor(cell / (float)BlockCells);

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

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

    private static bool Batchable(MeshRenderer renderer) => !renderer.Material.Transparent && Geometry.Of(renderer.Mesh).Indices.Length > 0;

    /// <summary>A chunk's material and square of the floor plan: X and Z count squares of <paramref name="Cells"/> cells a side.</summary>
    internal readonly record struct ChunkKey(Platform.Material Material, int X, int Y, int Z, int Cells = 1);

    /// <summary>What a renderer was when last looked at, and the chunk it is drawn from, if any.</summary>
    private sealed class Member
    {
        private long stamp;
        private Mesh? mesh;
        private int meshVersion;
        private Platform.Material? material;
        private bool transparent;

        /// <summary>The chunks drawing the renderer: one, or one a cell for a renderer cut by cells; none while it is drawn as moving.</summary>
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
