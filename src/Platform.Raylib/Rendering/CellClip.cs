using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Cuts a world triangle down to the part inside a rectangle of the floor plan (x and z), as a
/// fan of triangles, with normals and texture coordinates carried along the cut edges: a big
/// floor or ceiling is split by cell, so each part is lit only by the lights near it.
/// </summary>
public static class CellClip
{
    /// <summary>A vertex of a cut polygon.</summary>
    public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 UV)
    {
        public static Corner Lerp(Corner a, Corner b, float t) =>
            new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t), Vector2.Lerp(a.UV, b.UV, t));
    }

    /// <summary>
    /// The polygon of a triangle inside x in [min.X, max.X] and z in [min.Y, max.Y], its corners in
    /// order, into <paramref name="polygon"/> (using <paramref name="scratch"/>); empty when the triangle lies outside.
    /// </summary>
    public static void Clip(Corner a, Corner b, Corner c, Vector2 min, Vector2 max, List<Corner> polygon, List<Corner> scratch)
    {
        polygon.Clear();
        polygon.Add(a);
        polygon.Add(b);
        polygon.Add(c);
        Against(polygon, scratch, p => p.X - min.X);
        Against(polygon, scratch, p => max.X - p.X);
        Against(polygon, scratch, p => p.Z - min.Y);
        Against(polygon, scratch, p => max.Y - p.Z);
    }

    /// <summary>Keeps the part of the polygon where the side is not negative (one step of Sutherland and Hodgman's clip).</summary>
    private static void Against(List<Corner> polygon, List<Corner> scratch, Func<Vector3, float> side)
    {
        if (polygon.Count == 0) { return; }
        scratch.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Count];
            var sideFrom = side(from.Position);
            var sideTo = side(to.Position);
            if (sideFrom >= 0f) { scratch.Add(from); }
            if ((sideFrom >= 0f) != (sideTo >= 0f)) { scratch.Add(Corner.Lerp(from, to, sideFrom / (sideFrom - sideTo))); }
        }
        polygon.Clear();
        polygon.AddRange(scratch);
    }
}
