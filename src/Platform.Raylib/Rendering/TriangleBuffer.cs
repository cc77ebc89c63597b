using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Triangles gathered from renderers into one list of vertices, already moved into the world and
/// mirrored into Raylib's space, with their world bounds: what a batch or a static chunk sends to
/// the GPU. The arrays grow as needed and are kept between fills.
/// </summary>
/// <param name="capacity">The vertices to make room for at first.</param>
internal sealed class TriangleBuffer(int capacity = TriangleBuffer.StartCapacity)
{
    private const int StartCapacity = 1024;

    private readonly List<CellClip.Corner> polygon = [];
    private readonly List<CellClip.Corner> clipScratch = [];

    public Vector3[] Positions { get; private set; } = new Vector3[Math.Max(capacity, 1)];

    public Vector3[] Normals { get; private set; } = new Vector3[Math.Max(capacity, 1)];

    public Vector2[] UVs { get; private set; } = new Vector2[Math.Max(capacity, 1)];

    public int VertexCount { get; private set; }

    /// <summary>The world box around everything added since the last clear.</summary>
    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        Min = new Vector3(float.PositiveInfinity);
        Max = new Vector3(float.NegativeInfinity);
    }

    /// <summary>Adds a renderer's triangles at its world matrix.</summary>
    public void Add(Geometry geometry, Matrix4x4 localToWorld)
    {
        EnsureCapacity(VertexCount + geometry.Indices.Length);
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        var v = VertexCount;
        Vector3 min = Min, max = Max;
        foreach (var index in geometry.Indices)
        {
            var world = Vector3.Transform(geometry.Positions[index], localToWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
            Positions[v] = RaylibSpace.FromWorld(world);
            var normal = index < geometry.Normals.Length ? Vector3.TransformNormal(geometry.Normals[index], normalMatrix) : Vector3.UnitY;
            Normals[v] = RaylibSpace.FromWorld(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
            UVs[v] = index < geometry.UVs.Length ? geometry.UVs[index] : default;
            v++;
        }
        VertexCount = v;
        Min = min;
        Max = max;
    }

    /// <summary>Adds the part of a renderer's triangles at its world matrix that lies over a rectangle of the floor plan (world x and z).</summary>
    public void Add(Geometry geometry, Matrix4x4 localToWorld, Vector2 cellMin, Vector2 cellMax)
    {
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        for (var t = 0; t + 2 < geometry.Indices.Length; t += 3)
        {
            CellClip.Clip(Corner(geometry, geometry.Indices[t], localToWorld, normalMatrix), Corner(geometry, geometry.Indices[t + 1], localToWorld, normalMatrix),
                Corner(geometry, geometry.Indices[t + 2], localToWorld, normalMatrix), cellMin, cellMax, polygon, clipScratch);
            for (var i = 1; i + 1 < polygon.Count; i++)
            {
                foreach (var corner in (ReadOnlySpan<CellClip.Corner>)[polygon[0], polygon[i], polygon[i + 1]])
                {
                    var normal = corner.Normal.LengthSquared() > 0f ? Vector3.Normalize(corner.Normal) : Vector3.UnitY;
                    AddVertex(RaylibSpace.FromWorld(corner.Position), RaylibSpace.FromWorld(normal), corner.UV);
                }
            }
        }
    }

    /// <summary>Adds one vertex already in Raylib's space.</summary>
    public void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        EnsureCapacity(VertexCount + 1);
        Positions[VertexCount] = position;
        Normals[VertexCount] = normal;
        UVs[VertexCount] = uv;
        VertexCount++;
        var world = RaylibSpace.FromWorld(position);
        Min = Vector3.Min(Min, world);
        Max = Vector3.Max(Max, world);
    }

    private static CellClip.Corner Corner(Geometry geometry, int index, Matrix4x4 localToWorld, Matrix4x4 normalMatrix) => new(
        Vector3.Transform(geometry.Positions[index], localToWorld),
        index < geometry.Normals.Length ? Vector3.TransformNormal(geometry.Normals[index], normalMatrix) : Vector3.UnitY,
        index < geometry.UVs.Length ? geometry.UVs[index] : default);

    /// <summary>A copy of what the buffer holds, as geometry of its own.</summary>
    public Geometry Snapshot() => new(Positions[..VertexCount], Normals[..VertexCount], UVs[..VertexCount], [.. Enumerable.Range(0, VertexCount)]);

    private void EnsureCapacity(int needed)
    {
        if (needed <= Positions.Length) { return; }
        var size = Positions.Length;
        while (size < needed) { size *= 2; }
        var positions = Positions;
        var normals = Normals;
        var uvs = UVs;
        Array.Resize(ref positions, size);
        Array.Resize(ref normals, size);
        Array.Resize(ref uvs, size);
        Positions = positions;
        Normals = normals;
        UVs = uvs;
    }
}
