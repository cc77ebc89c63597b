using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Splits triangles until no edge is longer than a length, by halving the longest edge: baked
/// light lives at the vertices, so a floor needs vertices every half metre or so to show the pool
/// under a tube and the shadow of a shelf. Two triangles that share their longest edge split it at
/// the same point, so a quad's diagonal leaves no crack. Triangles out of every light's reach stay
/// whole: nothing there to show.
/// </summary>
internal static class Subdivision
{
    /// <summary>Splits the triangles of <paramref name="source"/> that touch a sphere (centre, radius; Raylib's space).</summary>
    public static TriangleBuffer Split(TriangleBuffer source, float maxEdge, IReadOnlyList<(Vector3 Centre, float Radius)> reach, TriangleBuffer into)
    {
        into.Clear();
        var stack = new Stack<(Vertex A, Vertex B, Vertex C)>();
        for (var i = 0; i + 2 < source.VertexCount; i += 3)
        {
            stack.Push((At(source, i), At(source, i + 1), At(source, i + 2)));
            while (stack.TryPop(out var t))
            {
                var ab = Vector3.DistanceSquared(t.A.Position, t.B.Position);
                var bc = Vector3.DistanceSquared(t.B.Position, t.C.Position);
                var ca = Vector3.DistanceSquared(t.C.Position, t.A.Position);
                var longest = MathF.Max(ab, MathF.Max(bc, ca));
                if (longest <= maxEdge * maxEdge || !Touches(t.A.Position, t.B.Position, t.C.Position, reach))
                {
                    into.AddVertex(t.A.Position, t.A.Normal, t.A.UV);
                    into.AddVertex(t.B.Position, t.B.Normal, t.B.UV);
                    into.AddVertex(t.C.Position, t.C.Normal, t.C.UV);
                    continue;
                }
                // Rotate so that a-b is the longest edge, keeping the winding.
                if (bc == longest) { t = (t.B, t.C, t.A); }
                else if (ca == longest) { t = (t.C, t.A, t.B); }
                var middle = Vertex.Middle(t.A, t.B);
                stack.Push((t.A, middle, t.C));
                stack.Push((middle, t.B, t.C));
            }
        }
        return into;
    }

    private static bool Touches(Vector3 a, Vector3 b, Vector3 c, IReadOnlyList<(Vector3 Centre, float Radius)> reach)
    {
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        foreach (var (centre, radius) in reach)
        {
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) < radius * radius) { return true; }
        }
        return false;
    }

    private static Vertex At(TriangleBuffer buffer, int i) => new(buffer.Positions[i], buffer.Normals[i], buffer.UVs[i]);

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 UV)
    {
        public static Vertex Middle(Vertex a, Vertex b)
        {
            var normal = a.Normal + b.Normal;
            return new((a.Position + b.Position) * 0.5f, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : a.Normal, (a.UV + b.UV) * 0.5f);
        }
    }
}
