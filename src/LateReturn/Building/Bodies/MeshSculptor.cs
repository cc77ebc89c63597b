using System.Numerics;
using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>A cross-section of a loft at a height along its axis: half-width (x), half-depth (z), an offset, and the texture row.</summary>
public readonly record struct Ring(float Y, float HalfWidth, float HalfDepth, float V, float Forward = 0f, float Side = 0f)
{
    public Ring Scaled(float k, float grow = 0f) => this with { HalfWidth = HalfWidth * k + grow, HalfDepth = HalfDepth * k + grow };
}

/// <summary>
/// How a loft wraps its region: how many sides it has, how square the cross-section is (2 is an
/// ellipse, more is a rounded box), which part of the way around it covers in turns (0 is the back,
/// 0.5 the front and 0.25 the +x side; a span may pass 1 to run on round the back), whether both
/// faces show (as on an open coat), and whether its ends are closed. The span From..To always fills the region's width, so a
/// whole turn puts the front in the middle, and an open coat's two front edges at the sides.
/// </summary>
public readonly record struct Wrap(AtlasRegion Region, int Sides = 10, float Squareness = 2f, float From = 0f, float To = 1f, bool TwoSided = false, bool CloseTop = false, bool CloseBottom = false)
{
    /// <summary>What the inner face of a two-sided loft shows, when not the outer region: a lining.</summary>
    public AtlasRegion? Lining { get; init; }
}

/// <summary>
/// Gathers the triangles of one joint's parts into one mesh: lofts (tubes through cross-sections:
/// torsos, limbs, heads, hair) and blocks, each placed by a matrix in the joint's space. Every
/// triangle faces outward ((b - a) x (c - a) points away from its part), smooth lofts share their
/// normals across the seam, and blocks keep hard edges.
/// </summary>
public sealed class MeshSculptor
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>
    /// A tube through the rings, in order along its axis (y), wrapped around the region. With a
    /// floor, each column stops at the height the floor gives for its u: the edge of hair or a hood.
    /// </summary>
    public MeshSculptor Loft(ReadOnlySpan<Ring> rings, Wrap wrap, Matrix4x4 place, Func<float, float>? floor = null)
    {
        var sides = Math.Max(3, wrap.Sides);
        var columns = sides + 1;
        var local = new List<Vector3>();
        var texture = new List<Vector2>();
        var faces = new List<int>();
        var centres = new List<Vector3>();
        for (var r = 0; r < rings.Length; r++)
        {
            var ring = rings[r];
            centres.Add(new Vector3(ring.Side, ring.Y, ring.Forward));
            for (var c = 0; c < columns; c++)
            {
                var share = (float)c / sides;
                var u = wrap.From + (wrap.To - wrap.From) * share;
                var at = floor is null ? ring : Above(rings, r, floor(u));
                local.Add(Around(at, u, wrap.Squareness));
                texture.Add(wrap.Region.Uv(share, at.V));
            }
        }
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var c = 0; c < sides; c++)
            {
                var a = r * columns + c;
                var b = a + 1;
                var d = a + columns;
                var e = d + 1;
                Outward(local, faces, a, d, e, (centres[r] + centres[r + 1]) / 2, radial: true);
                Outward(local, faces, a, e, b, (centres[r] + centres[r + 1]) / 2, radial: true);
            }
        }
        if (wrap.CloseTop) { Cap(local, texture, faces, rings[0], 0, columns, wrap, -Math.Sign(rings[^1].Y - rings[0].Y)); }
        if (wrap.CloseBottom) { Cap(local, texture, faces, rings[^1], (rings.Length - 1) * columns, columns, wrap, Math.Sign(rings[^1].Y - rings[0].Y)); }
        var smooth = SmoothNormals(local, faces, rings.Length, columns, MathF.Abs(wrap.To - wrap.From - 1f) < 1e-4f);
        Add(local, smooth, texture, faces, place, flip: false);
        if (wrap.TwoSided)
        {
            List<Vector2> inner = wrap.Lining is { } lining ? [.. texture.Select(uv => Reframe(uv, wrap.Region, lining))] : texture;
            Add(local, smooth, inner, faces, place, flip: true);
        }
        return this;
    }

    /// <summary>A box of a size about a centre, every face showing the whole region.</summary>
    public MeshSculptor Block(Vector3 center, Vector3 size, AtlasRegion region, Matrix4x4 place)
    {
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        ];
        foreach (var (normal, up) in faces)
        {
            var right = Vector3.Cross(up, normal);
            var corners = new Vector3[4];
            var square = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) };
            var first = positions.Count;
            for (var k = 0; k < 4; k++)
            {
                var (sx, sy) = square[k];
                corners[k] = center + (normal + right * sx + up * sy) * size / 2;
                positions.Add(Vector3.Transform(corners[k], place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, place)));
                uvs.Add(region.Uv((sx + 1) / 2, (1 - sy) / 2));
            }
            var n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            if (Vector3.Dot(n, normal) >= 0) { indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]); }
            else { indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]); }
        }
        return this;
    }

    public Mesh ToMesh() => Mesh.Custom([.. positions], [.. indices], [.. uvs], [.. normals]);

    /// <summary>A point of a ring at a position u around it: u 0.5 is the front (+z), u 0.25 the right side (+x).</summary>
    private static Vector3 Around(Ring ring, float u, float squareness)
    {
        var theta = (u - 0.5f) * MathF.Tau;
        var (sin, cos) = MathF.SinCos(theta);
        var exponent = 2f / squareness;
        var x = -MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), exponent) * ring.HalfWidth;
        var z = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), exponent) * ring.HalfDepth;
        return new Vector3(ring.Side + x, ring.Y, ring.Forward + z);
    }

    /// <summary>A texture coordinate of one region moved to the same place in another.</summary>
    private static Vector2 Reframe(Vector2 uv, AtlasRegion from, AtlasRegion to)
    {
        var u = (uv.X * BodyAtlas.Width - from.X) / from.Width;
        var v = (uv.Y * BodyAtlas.Height - from.Y) / from.Height;
        return to.Uv(u, v);
    }

    /// <summary>The ring itself, or where it lies below a floor, the cross-section at the floor's height.</summary>
    private static Ring Above(ReadOnlySpan<Ring> rings, int index, float floorY)
    {
        if (rings[index].Y >= floorY) { return rings[index]; }
        for (var k = 0; k + 1 < rings.Length; k++)
        {
            var (a, b) = (rings[k], rings[k + 1]);
            if ((a.Y - floorY) * (b.Y - floorY) > 0) { continue; }
            var t = MathF.Abs(a.Y - b.Y) < 1e-6f ? 0f : (floorY - a.Y) / (b.Y - a.Y);
            return new Ring(floorY, Lerp(a.HalfWidth, b.HalfWidth, t), Lerp(a.HalfDepth, b.HalfDepth, t), Lerp(a.V, b.V, t), Lerp(a.Forward, b.Forward, t), Lerp(a.Side, b.Side, t));
        }
        return rings[0].Y > rings[^1].Y ? rings[0] : rings[^1];
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Closes a loft's end with a fan about its centre, domed a little outward.</summary>
    private static void Cap(List<Vector3> local, List<Vector2> texture, List<int> faces, Ring ring, int start, int columns, Wrap wrap, int outward)
    {
        var bulge = MathF.Min(ring.HalfWidth, ring.HalfDepth) * 0.35f * outward;
        var centre = local.Count;
        var axis = new Vector3(ring.Side, ring.Y, ring.Forward);
        local.Add(axis + new Vector3(0, bulge, 0));
        texture.Add(wrap.Region.Uv(0.5f, ring.V));
        for (var c = 0; c + 1 < columns; c++)
        {
            var n = Vector3.Cross(local[start + c] - local[centre], local[start + c + 1] - local[centre]);
            if (n.Y * outward >= 0) { faces.AddRange([centre, start + c, start + c + 1]); }
            else { faces.AddRange([centre, start + c + 1, start + c]); }
        }
    }

    /// <summary>Adds a triangle wound so that it faces away from a point on the axis.</summary>
    private static void Outward(List<Vector3> local, List<int> faces, int a, int b, int c, Vector3 axisPoint, bool radial)
    {
        var (pa, pb, pc) = (local[a], local[b], local[c]);
        var n = Vector3.Cross(pb - pa, pc - pa);
        if (n.LengthSquared() < 1e-14f) { return; }
        var away = (pa + pb + pc) / 3 - axisPoint;
        if (radial) { away.Y = 0; }
        if (Vector3.Dot(n, away) >= 0) { faces.AddRange([a, b, c]); }
        else { faces.AddRange([a, c, b]); }
    }

    /// <summary>
    /// Vertex normals from the triangles; where a whole turn closes, the first and last columns
    /// share theirs, and a ring drawn to a point shares one, so neither the seam nor a pole shows.
    /// </summary>
    private static Vector3[] SmoothNormals(List<Vector3> local, List<int> faces, int ringCount, int columns, bool wholeTurn)
    {
        var sums = new Vector3[local.Count];
        for (var i = 0; i < faces.Count; i += 3)
        {
            var (a, b, c) = (faces[i], faces[i + 1], faces[i + 2]);
            var n = Vector3.Cross(local[b] - local[a], local[c] - local[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (var r = 0; r < ringCount; r++)
        {
            var first = r * columns;
            var point = Vector3.DistanceSquared(local[first], local[first + columns / 2]) < 1e-12f;
            if (point)
            {
                var total = Vector3.Zero;
                for (var c = 0; c < columns; c++) { total += sums[first + c]; }
                for (var c = 0; c < columns; c++) { sums[first + c] = total; }
            }
            else if (wholeTurn)
            {
                var shared = sums[first] + sums[first + columns - 1];
                sums[first] = shared;
                sums[first + columns - 1] = shared;
            }
        }
        for (var i = 0; i < sums.Length; i++) { sums[i] = sums[i].LengthSquared() > 0 ? Vector3.Normalize(sums[i]) : Vector3.UnitY; }
        return sums;
    }

    private void Add(List<Vector3> local, Vector3[] smooth, List<Vector2> texture, List<int> faces, Matrix4x4 place, bool flip)
    {
        var first = positions.Count;
        for (var i = 0; i < local.Count; i++)
        {
            positions.Add(Vector3.Transform(local[i], place));
            var n = Vector3.TransformNormal(smooth[i], place);
            normals.Add((flip ? -1 : 1) * (n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY));
            uvs.Add(texture[i]);
        }
        for (var i = 0; i < faces.Count; i += 3)
        {
            if (flip) { indices.AddRange([first + faces[i], first + faces[i + 2], first + faces[i + 1]]); }
            else { indices.AddRange([first + faces[i], first + faces[i + 1], first + faces[i + 2]]); }
        }
    }
}
