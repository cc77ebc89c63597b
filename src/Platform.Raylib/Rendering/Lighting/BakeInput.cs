using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// All that a bake's light follows from: the triangles the lightmap was laid out from (which give
/// the layout), the lights as the bake sees them and the occluders. Two inputs are equal when all
/// of it is the same to the bit; the hash only sorts them.
/// </summary>
internal sealed class BakeInput : IEquatable<BakeInput>
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly LightBaker.BakedLight[] lights;
    private readonly Occluders occluders;
    private readonly int hash;

    public BakeInput(LightmapLayout layout, LightBaker.BakedLight[] lights, Occluders occluders)
        : this(layout.TrianglePositions, layout.TriangleNormals, lights, occluders)
    {
    }

    public BakeInput(Vector3[] trianglePositions, Vector3[] triangleNormals, LightBaker.BakedLight[] lights, Occluders occluders)
    {
        positions = trianglePositions;
        normals = triangleNormals;
        this.lights = lights;
        this.occluders = occluders;
        var mixed = 14695981039346656037UL;
        mixed = Mix(mixed, MemoryMarshal.AsBytes(positions.AsSpan()));
        mixed = Mix(mixed, MemoryMarshal.AsBytes(normals.AsSpan()));
        mixed = Mix(mixed, MemoryMarshal.AsBytes(lights.AsSpan()));
        mixed = Mix(mixed, BitConverter.GetBytes(occluders.Fingerprint));
        hash = (int)(mixed ^ (mixed >> 32));
    }

    public bool Equals(BakeInput? other) =>
        other is not null && hash == other.hash
        && Same(positions, other.positions) && Same(normals, other.normals) && Same(lights, other.lights)
        && occluders.SameAs(other.occluders);

    public override bool Equals(object? obj) => Equals(obj as BakeInput);

    public override int GetHashCode() => hash;

    private static bool Same<T>(T[] a, T[] b) where T : unmanaged =>
        MemoryMarshal.AsBytes(a.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(b.AsSpan()));

    /// <summary>FNV-1a over bytes, eight at a time.</summary>
    private static ulong Mix(ulong hash, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words) { hash = (hash ^ word) * 1099511628211UL; }
        for (var i = words.Length * 8; i < bytes.Length; i++) { hash = (hash ^ bytes[i]) * 1099511628211UL; }
        return hash;
    }
}
