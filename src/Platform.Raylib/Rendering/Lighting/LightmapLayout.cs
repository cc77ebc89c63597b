using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Lays a triangle list out on a small lightmap. Each flat face (a triangle, or two that make a
/// quad, as boxes are built) gets its own patch of texels, about one every
/// <see cref="TexelSize"/> along the face, with a ring of one texel around it that repeats its edge,
/// so filtering never reads a neighbour's light. The corners of a face fall on texel centres, so
/// the light at an edge is what was worked out at that edge. Gives each vertex its lightmap
/// coordinates and each texel the point and normal to work its light out at; a texel of a
/// triangle's patch that lies off the triangle takes the nearest point on it.
/// </summary>
public sealed class LightmapLayout
{
    /// <summary>The spacing of the baked light on a surface, in metres.</summary>
    public const float TexelSize = 0.25f;

    /// <summary>The most texels a face gets along one side; a longer face gets coarser texels.</summary>
    public const int MaxFaceTexels = 96;

    /// <summary>How far inside its face a texel's point is kept, so it is not worked out inside the wall that meets the face.</summary>
    private const float Inset = 0.02f;

    private const float SameNormal = 0.999f;
    private const float SamePlane = 0.002f;

    private LightmapLayout(Vector3[] trianglePositions, Vector3[] triangleNormals, int width, int height, Vector2[] coordinates, int[] inside, Vector3[] points, Vector3[] normals, int[] source)
    {
        TrianglePositions = trianglePositions;
        TriangleNormals = triangleNormals;
        Width = width;
        Height = height;
        Coordinates = coordinates;
        Inside = inside;
        Points = points;
        Normals = normals;
        Source = source;
    }

    /// <summary>
    /// The positions of the triangles it was laid out from, a copy: the layout follows from them
    /// and <see cref="TriangleNormals"/> alone, and they are a few times smaller than its texels.
    /// </summary>
    public Vector3[] TrianglePositions { get; }

    public Vector3[] TriangleNormals { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Each vertex's lightmap coordinates, 0 to 1 over the map.</summary>
    public Vector2[] Coordinates { get; }

    /// <summary>The texels inside faces (row by row, <see cref="Width"/> a row), the only ones whose light is worked out.</summary>
    public int[] Inside { get; }

    /// <summary>Where the light of each texel of <see cref="Inside"/> is worked out, in the space the triangles are in.</summary>
    public Vector3[] Points { get; }

    public Vector3[] Normals { get; }

    /// <summary>
    /// For each texel of the map, the one of <see cref="Inside"/> whose light it shows (itself inside
    /// a face, an edge texel in the ring round it), or -1 between patches. Only the inside texels
    /// carry a point and a normal: the rings and the gaps are most of a map.
    /// </summary>
    public int[] Source { get; }

    /// <summary>Lays out the triangles of a vertex list (three vertices a triangle, no index list).</summary>
    public static LightmapLayout For(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        var faces = new List<FacePatch>();
        for (var t = 0; t + 2 < positions.Length; t += 3)
        {
            var paired = t + 5 < positions.Length && Quad(positions, normals, t, t + 3);
            faces.Add(FacePatch.Of(positions, t, paired ? t + 3 : -1));
            if (paired) { t += 3; }
        }
        var (width, height) = Pack(faces);
        var count = faces.Sum(face => face.InsideCount);
        var coordinates = new Vector2[positions.Length];
        var inside = new int[count];
        var points = new Vector3[count];
        var texelNormals = new Vector3[count];
        var source = new int[width * height];
        Array.Fill(source, -1);
        var first = 0;
        foreach (var face in faces)
        {
            face.Fill(positions, normals, width, height, coordinates, new TexelArrays(first, inside, points, texelNormals, source));
            first += face.InsideCount;
        }
        return new LightmapLayout(positions.ToArray(), normals.ToArray(), width, height, coordinates, inside, points, texelNormals, source);
    }

    /// <summary>Whether the triangle at <paramref name="b"/> lies in the plane of the one at <paramref name="a"/> and shares an edge with it.</summary>
    private static bool Quad(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, int a, int b)
    {
        var normal = Normal(positions, a);
        if (Vector3.Dot(normal, Normal(positions, b)) < SameNormal || Vector3.Dot(normals[a], normals[b]) < SameNormal) { return false; }
        var shared = 0;
        for (var i = b; i < b + 3; i++)
        {
            if (MathF.Abs(Vector3.Dot(positions[i] - positions[a], normal)) > SamePlane) { return false; }
            for (var j = a; j < a + 3; j++)
            {
                if (Vector3.DistanceSquared(positions[i], positions[j]) < 1e-10f) { shared++; }
            }
        }
        return shared == 2;
    }

    private static Vector3 Normal(ReadOnlySpan<Vector3> positions, int t)
    {
        var n = Vector3.Cross(positions[t + 1] - positions[t], positions[t + 2] - positions[t]);
        return n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>Places the faces' patches in rows, tallest first; returns the map's size.</summary>
    private static (int Width, int Height) Pack(List<FacePatch> faces)
    {
        var area = 0;
        var widest = 0;
        foreach (var face in faces)
        {
            area += face.PaddedWidth * face.PaddedHeight;
            widest = Math.Max(widest, face.PaddedWidth);
        }
        var width = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.1f)));
        var order = Enumerable.Range(0, faces.Count).OrderByDescending(i => faces[i].PaddedHeight).ThenByDescending(i => faces[i].PaddedWidth).ToArray();
        int x = 0, y = 0, row = 0;
        foreach (var i in order)
        {
            var face = faces[i];
            if (x + face.PaddedWidth > width)
            {
                x = 0;
                y += row;
                row = 0;
            }
            face.X = x;
            face.Y = y;
            x += face.PaddedWidth;
            row = Math.Max(row, face.PaddedHeight);
        }
        return (width, Math.Max(1, y + row));
    }

    /// <summary>The arrays a face fills in, and where its inside texels begin in them.</summary>
    private readonly record struct TexelArrays(int First, int[] Inside, Vector3[] Points, Vector3[] Normals, int[] Source);

    /// <summary>One flat face and its patch: texel counts along its two axes and where the patch sits on the map.</summary>
    private sealed class FacePatch
    {
        private readonly int first;
        private readonly int second;
        private readonly Vector3 origin;
        private readonly Vector3 axisU;
        private readonly Vector3 axisV;
        private readonly Vector2 min;
        private readonly Vector2 size;
        private readonly int columns;
        private readonly int rows;

        private FacePatch(int first, int second, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector2 min, Vector2 size)
        {
            this.first = first;
            this.second = second;
            this.origin = origin;
            this.axisU = axisU;
            this.axisV = axisV;
            this.min = min;
            this.size = size;
            columns = Texels(size.X);
            rows = Texels(size.Y);
        }

        public int X { get; set; }

        public int Y { get; set; }

        public int PaddedWidth => columns + 2;

        public int PaddedHeight => rows + 2;

        /// <summary>How many texels lie inside the face, without its ring.</summary>
        public int InsideCount => columns * rows;

        /// <summary>A face from a triangle and, for a quad, its partner: its axes follow an outer edge, so a quad's patch has no wasted half.</summary>
        public static FacePatch Of(ReadOnlySpan<Vector3> positions, int first, int second)
        {
            var a = positions[first];
            var normal = Normal(positions, first);
            var edge = LongestOuterEdge(positions, first, second);
            var axisU = edge.LengthSquared() > 0f ? Vector3.Normalize(edge) : Vector3.UnitX;
            var axisV = Vector3.Normalize(Vector3.Cross(normal, axisU));
            Vector2 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
            foreach (var t in second < 0 ? [first] : new[] { first, second })
            {
                for (var i = t; i < t + 3; i++)
                {
                    var p = new Vector2(Vector3.Dot(positions[i] - a, axisU), Vector3.Dot(positions[i] - a, axisV));
                    lo = Vector2.Min(lo, p);
                    hi = Vector2.Max(hi, p);
                }
            }
            return new FacePatch(first, second, a, axisU, axisV, lo, hi - lo);
        }

        /// <summary>The face's vertices' map coordinates, and its texels' points, normals and sources (the ring repeats the edge).</summary>
        public void Fill(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, int width, int height, Vector2[] coordinates, TexelArrays texels)
        {
            foreach (var t in second < 0 ? [first] : new[] { first, second })
            {
                for (var i = t; i < t + 3; i++)
                {
                    var local = new Vector2(Vector3.Dot(positions[i] - origin, axisU), Vector3.Dot(positions[i] - origin, axisV)) - min;
                    var u = X + 1.5f + (columns > 1 ? local.X / size.X * (columns - 1) : 0f);
                    var v = Y + 1.5f + (rows > 1 ? local.Y / size.Y * (rows - 1) : 0f);
                    coordinates[i] = new Vector2(u / width, v / height);
                }
            }
            for (var r = -1; r <= rows; r++)
            {
                for (var c = -1; c <= columns; c++)
                {
                    var texel = (Y + 1 + r) * width + X + 1 + c;
                    var (row, column) = (Math.Clamp(r, 0, rows - 1), Math.Clamp(c, 0, columns - 1));
                    var inside = texels.First + row * columns + column;
                    texels.Source[texel] = inside;
                    if (row != r || column != c) { continue; }
                    texels.Inside[inside] = texel;
                    var u = min.X + Along(c, columns, size.X);
                    var v = min.Y + Along(r, rows, size.Y);
                    (texels.Points[inside], texels.Normals[inside]) = Nearest(positions, normals, origin + axisU * u + axisV * v);
                }
            }
        }

        /// <summary>A texel's place along a side: centres from edge to edge, kept a little inside.</summary>
        private static float Along(int index, int count, float length)
        {
            var inset = MathF.Min(Inset, length * 0.25f);
            var at = count > 1 ? index * length / (count - 1) : length * 0.5f;
            return Math.Clamp(at, inset, length - inset);
        }

        /// <summary>The point of the face nearest a point, with the vertices' normal there.</summary>
        private (Vector3 Point, Vector3 Normal) Nearest(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, Vector3 point)
        {
            var triangle = first;
            var best = ClosestOnTriangle(point, positions[first], positions[first + 1], positions[first + 2]);
            if (second >= 0)
            {
                var other = ClosestOnTriangle(point, positions[second], positions[second + 1], positions[second + 2]);
                if (Vector3.DistanceSquared(other, point) < Vector3.DistanceSquared(best, point)) { (best, triangle) = (other, second); }
            }
            var (wa, wb, wc) = Barycentric(best, positions[triangle], positions[triangle + 1], positions[triangle + 2]);
            var normal = normals[triangle] * wa + normals[triangle + 1] * wb + normals[triangle + 2] * wc;
            return (best, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normals[triangle]);
        }

        private static (float A, float B, float C) Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
        {
            var ab = b - a;
            var ac = c - a;
            var ap = p - a;
            float d00 = Vector3.Dot(ab, ab), d01 = Vector3.Dot(ab, ac), d11 = Vector3.Dot(ac, ac);
            float d20 = Vector3.Dot(ap, ab), d21 = Vector3.Dot(ap, ac);
            var denominator = d00 * d11 - d01 * d01;
            if (MathF.Abs(denominator) < 1e-12f) { return (1f, 0f, 0f); }
            var wb = (d11 * d20 - d01 * d21) / denominator;
            var wc = (d00 * d21 - d01 * d20) / denominator;
            return (1f - wb - wc, wb, wc);
        }

        private static int Texels(float length)
        {
            if (length <= TexelSize * 0.5f) { return 1; }
            return Math.Min(MaxFaceTexels, (int)MathF.Ceiling(length / TexelSize) + 1);
        }

        /// <summary>The longest edge of the face that is not the diagonal a quad's two triangles share.</summary>
        private static Vector3 LongestOuterEdge(ReadOnlySpan<Vector3> positions, int first, int second)
        {
            var best = Vector3.Zero;
            for (var i = 0; i < 3; i++)
            {
                var a = positions[first + i];
                var b = positions[first + (i + 1) % 3];
                if (second >= 0 && Shared(positions, second, a) && Shared(positions, second, b)) { continue; }
                if (Vector3.DistanceSquared(a, b) > best.LengthSquared()) { best = b - a; }
            }
            return best;
        }

        private static bool Shared(ReadOnlySpan<Vector3> positions, int triangle, Vector3 point)
        {
            for (var i = triangle; i < triangle + 3; i++)
            {
                if (Vector3.DistanceSquared(positions[i], point) < 1e-10f) { return true; }
            }
            return false;
        }

        /// <summary>The point of a triangle nearest a point (by regions of the triangle's plane).</summary>
        private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
        {
            var ab = b - a;
            var ac = c - a;
            var ap = p - a;
            float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
            if (d1 <= 0f && d2 <= 0f) { return a; }
            var bp = p - b;
            float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
            if (d3 >= 0f && d4 <= d3) { return b; }
            var vc = d1 * d4 - d3 * d2;
            if (vc <= 0f && d1 >= 0f && d3 <= 0f) { return a + ab * (d1 / (d1 - d3)); }
            var cp = p - c;
            float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
            if (d6 >= 0f && d5 <= d6) { return c; }
            var vb = d5 * d2 - d1 * d6;
            if (vb <= 0f && d2 >= 0f && d6 <= 0f) { return a + ac * (d2 / (d2 - d6)); }
            var va = d3 * d6 - d5 * d4;
            if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) { return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6))); }
            var denominator = 1f / (va + vb + vc);
            return a + ab * (vb * denominator) + ac * (vc * denominator);
        }
    }
}
