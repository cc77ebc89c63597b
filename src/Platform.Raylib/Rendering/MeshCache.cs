using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Owns the GPU copies of the engine's meshes: each is uploaded on first use and again when its
/// version changes, and a custom mesh no renderer has drawn for a while is unloaded.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>Real seconds a custom mesh may go undrawn before its GPU copy is freed.</summary>
    private const double KeepUnused = 5.0;

    private readonly Dictionary<Mesh, UploadedMesh> entries = [];
    private readonly List<Mesh> stale = [];

    /// <summary>The uploaded mesh, or null for a mesh without triangles.</summary>
    public NativeMesh? Get(Mesh mesh, double now)
    {
        if (entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = now;
            return entry.Native;
        }
        if (entry is not null)
        {
            Unload(entry);
            entries.Remove(mesh);
        }
        var geometry = Geometry.Of(mesh);
        if (geometry.Indices.Length == 0) { return null; }
        entry = new UploadedMesh(MeshUpload.Upload(geometry), mesh.Version) { LastUsed = now };
        entries[mesh] = entry;
        return entry.Native;
    }

    /// <summary>Frees custom meshes that have not been drawn lately.</summary>
    public void Sweep(double now)
    {
        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (mesh.Shape == PrimitiveShape.Custom && now - entry.LastUsed > KeepUnused) { stale.Add(mesh); }
        }
        foreach (var mesh in stale)
        {
            Unload(entries[mesh]);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) { Unload(entry); }
        entries.Clear();
    }

    private static void Unload(UploadedMesh entry) => RL.UnloadMesh(entry.Native);

    private sealed class UploadedMesh(NativeMesh native, int version)
    {
        public NativeMesh Native { get; } = native;

        public int Version { get; } = version;

        public double LastUsed { get; set; }
    }
}
