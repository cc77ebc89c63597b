using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// The unit primitives as triangles, centred on the origin as the engine defines them (box 1x1x1,
/// plane 1x1 facing up, cylinder and sphere of diameter 1). Every triangle (a, b, c) faces out
/// along (b - a) x (c - a), the rule custom meshes follow too, so one cull setting fits all.
/// Texture coordinates put the top row of a picture at the top of a wall, unmirrored to a viewer.
/// </summary>
public static class PrimitiveGeometry
{
    private const int Segments = 24;
    private const int Rings = 12;

    private static readonly Geometry Box = BuildBox();
    private static readonly Geometry Plane = BuildPlane();
    private static readonly Geometry Cylinder = BuildCylinder();
    private static readonly Geometry Sphere = BuildSphere();

    public static Geometry For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Sphere => Sphere,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Custom meshes carry their own geometry."),
    };

    private static Geometry BuildBox()
    {
        var builder = new Builder();
        builder.Face(Vector3.UnitZ, Vector3.UnitY);
        builder.Face(-Vector3.UnitZ, Vector3.UnitY);
        builder.Face(Vector3.UnitX, Vector3.UnitY);
        builder.Face(-Vector3.UnitX, Vector3.UnitY);
        builder.Face(Vector3.UnitY, Vector3.UnitZ);
        builder.Face(-Vector3.UnitY, -Vector3.UnitZ);
        return builder.Build();
    }

    private static Geometry BuildPlane()
    {
        var builder = new Builder();
        builder.Face(Vector3.UnitY, Vector3.UnitZ, offset: 0f);
        return builder.Build();
    }

    private static Geometry BuildCylinder()
    {
        var builder = new Builder();
        for (var i = 0; i <= Segments; i++)
        {
            var radial = Radial(i);
            var u = 1f - (float)i / Segments;
            builder.Vertex(radial * 0.5f - Vector3.UnitY * 0.5f, radial, new Vector2(u, 1f));
            builder.Vertex(radial * 0.5f + Vector3.UnitY * 0.5f, radial, new Vector2(u, 0f));
        }
        for (var i = 0; i < Segments; i++)
        {
            var b = i * 2;
            builder.Quad(b, b + 2, b + 3, b + 1);
        }
        foreach (var side in new[] { 1f, -1f })
        {
            var normal = Vector3.UnitY * side;
            var centre = builder.Vertex(normal * 0.5f, normal, new Vector2(0.5f, 0.5f));
            var first = builder.Count;
            for (var i = 0; i <= Segments; i++)
            {
                var radial = Radial(i);
                builder.Vertex(radial * 0.5f + normal * 0.5f, normal, new Vector2(0.5f + radial.X * 0.5f, 0.5f - radial.Z * 0.5f * side));
            }
            for (var i = 0; i < Segments; i++) { builder.Triangle(centre, first + i, first + i + 1); }
        }
        return builder.Build();
    }

    private static Geometry BuildSphere()
    {
        var builder = new Builder();
        for (var ring = 0; ring <= Rings; ring++)
        {
            var polar = MathF.PI * ring / Rings;
            for (var i = 0; i <= Segments; i++)
            {
                var normal = Radial(i) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                builder.Vertex(normal * 0.5f, normal, new Vector2(1f - (float)i / Segments, (float)ring / Rings));
            }
        }
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var i = 0; i < Segments; i++)
            {
                var top = ring * (Segments + 1) + i;
                var bottom = top + Segments + 1;
                builder.Quad(top, top + 1, bottom + 1, bottom);
            }
        }
        return builder.Build();
    }

    private static Vector3 Radial(int segment)
    {
        var angle = MathF.Tau * (segment % Segments) / Segments;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    /// <summary>Collects vertices and puts every triangle's winding the outward way round.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> indices = [];

        public int Count => positions.Count;

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        /// <summary>A square face of the unit box: up is the picture's up; right is a viewer's right.</summary>
        public void Face(Vector3 normal, Vector3 up, float offset = 0.5f)
        {
            // A viewer looking at the face looks along -normal; in this left-handed world their
            // right is up x forward, which is normal x up.
            var right = Vector3.Cross(normal, up);
            var centre = normal * offset;
            var first = Count;
            Vertex(centre + (-right - up) * 0.5f, normal, new Vector2(0f, 1f));
            Vertex(centre + (right - up) * 0.5f, normal, new Vector2(1f, 1f));
            Vertex(centre + (right + up) * 0.5f, normal, new Vector2(1f, 0f));
            Vertex(centre + (-right + up) * 0.5f, normal, new Vector2(0f, 0f));
            Quad(first, first + 1, first + 2, first + 3);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var outward = normals[a] + normals[b] + normals[c];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // The sphere's poles make triangles of no area: they would draw nothing.
            if (face.LengthSquared() < 1e-12f) { return; }
            if (Vector3.Dot(face, outward) < 0f) { (b, c) = (c, b); }
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public Geometry Build() => new([.. positions], [.. normals], [.. uvs], [.. indices]);
    }
}
