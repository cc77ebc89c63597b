using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// The sky round the whole world: a dome seen from inside, drawn unlit so the fog never greys it,
/// painted by a function of the compass bearing (0 to 1, from +x towards +z) and the height above
/// the horizon in degrees. Below the horizon it shows what the painting gives there, the colour
/// the far ground fades into, so the world's edge meets the sky as a silhouette. A dome built
/// just inside another (<see cref="Build"/> with <c>inner</c>) covers it: another sky, shown by
/// turning it on. Its material's colour tints the painting.
/// </summary>
public static class SkyDome
{
    /// <summary>Beyond the lot's far ground, yet near enough that a camera anywhere in the store or the lot sees all of it within its far plane.</summary>
    public const float Radius = 70f;

    private const int Sides = 32;
    private const float LowestDegrees = -20f;
    private static readonly float[] Heights = [LowestDegrees, -4f, 0f, 3f, 7f, 13f, 22f, 35f, 52f, 70f, 90f];

    /// <summary>A dome about a point; <paramref name="inner"/> builds it slightly inside the ordinary one.</summary>
    public static MeshRenderer Build(PieceBuilder b, string name, GeneratedTexture painting, Vector3 center, SceneObject? parent = null, bool inner = false)
    {
        var material = new Material(name) { Texture = painting, Unlit = true };
        var sky = b.Shape(name, Dome(inner ? Radius * 0.96f : Radius), material, center, Vector3.One, parent, Layers.Props);
        var renderer = sky.GetComponent<MeshRenderer>()!;
        renderer.Occludes = false;
        return renderer;
    }

    /// <summary>A painting of the sky, 64 bearings round and 48 steps from the zenith down to the lowest ring, smoothly filtered.</summary>
    public static GeneratedTexture Paint(string name, Func<float, float, Color> sky) =>
        new GeneratedTexture(name, 64, 48).Fill((x, y) => sky(x / 63f, 90f - (90f - LowestDegrees) * y / 47f));

    private static Mesh Dome(float radius)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        foreach (var height in Heights)
        {
            var up = height * Angles.Deg2Rad;
            for (var side = 0; side <= Sides; side++)
            {
                var bearing = (float)side / Sides;
                var round = bearing * MathF.Tau;
                vertices.Add(new Vector3(MathF.Cos(round) * MathF.Cos(up), MathF.Sin(up), MathF.Sin(round) * MathF.Cos(up)) * radius);
                uvs.Add(new Vector2(bearing, (90f - height) / (90f - LowestDegrees)));
            }
        }
        var indices = new List<int>();
        for (var ring = 0; ring < Heights.Length - 1; ring++)
        {
            for (var side = 0; side < Sides; side++)
            {
                var a = ring * (Sides + 1) + side;
                var c = a + Sides + 1;
                Inward(vertices, indices, a, a + 1, c);
                Inward(vertices, indices, a + 1, c + 1, c);
            }
        }
        return Mesh.Custom([.. vertices], [.. indices], [.. uvs]);
    }

    /// <summary>Adds a triangle wound to face the dome's centre.</summary>
    private static void Inward(List<Vector3> vertices, List<int> indices, int a, int b, int c)
    {
        var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var toCentre = -(vertices[a] + vertices[b] + vertices[c]);
        if (Vector3.Dot(normal, toCentre) < 0f) { (b, c) = (c, b); }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
