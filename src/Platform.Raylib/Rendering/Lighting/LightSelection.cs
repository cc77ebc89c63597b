using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Picks lights for the lit shader: for the frame, every directional light and then the point and
/// spot lights whose reach comes closest to the viewer, so the pools around the player are never
/// the ones dropped; for one draw, those of the frame's lights whose range reaches the draw's
/// bounds, since a light adds nothing beyond its range.
/// </summary>
public sealed class LightSelection
{
    private readonly ByReach byReach = new();
    private readonly List<Light> frame = [];
    private readonly Dictionary<Light, int> positions = new(ReferenceEqualityComparer.Instance);

    // Where each of the frame's lights is and how far it reaches, read once a frame: hundreds of
    // draws test them, and a light's place is a matrix product away.
    private Vector3[] places = new Vector3[LightModel.MaxLights];
    private float[] reachesSquared = new float[LightModel.MaxLights];

    /// <summary>The frame's lights, in the order the shader's arrays hold them.</summary>
    public IReadOnlyList<Light> Frame => frame;

    public void ChooseFrame(IReadOnlyList<Light> lights, Vector3 viewer, int max = LightModel.MaxLights)
    {
        frame.Clear();
        foreach (var light in lights)
        {
            if (light.Intensity > 0f && light.Color.R + light.Color.G + light.Color.B > 0f) { frame.Add(light); }
        }
        byReach.Viewer = viewer;
        frame.Sort(byReach);
        if (frame.Count > max) { frame.RemoveRange(max, frame.Count - max); }
        positions.Clear();
        if (frame.Count > places.Length)
        {
            Array.Resize(ref places, frame.Count);
            Array.Resize(ref reachesSquared, frame.Count);
        }
        for (var i = 0; i < frame.Count; i++)
        {
            var light = frame[i];
            positions[light] = i;
            places[i] = light.Transform.Position;
            reachesSquared[i] = ReachSquared(light);
        }
    }

    /// <summary>
    /// Writes the positions in <see cref="Frame"/> of the lights that reach a world box (all of
    /// them directional ones) and returns how many; past the bound, the nearest ones win.
    /// </summary>
    public int ForBounds(Vector3 min, Vector3 max, Span<int> indices)
    {
        var count = 0;
        for (var i = 0; i < frame.Count && count < indices.Length; i++)
        {
            if (Touches(places[i], reachesSquared[i], min, max)) { indices[count++] = i; }
        }
        return count;
    }

    /// <summary>A light's position in <see cref="Frame"/>, or -1 where it does not shine this frame.</summary>
    public int IndexOf(Light light) => positions.GetValueOrDefault(light, -1);

    /// <summary>Drops from a draw's indices those a bake already holds; returns how many are left.</summary>
    public static int Without(Span<int> indices, int count, ReadOnlySpan<int> baked)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!baked.Contains(indices[i])) { indices[kept++] = indices[i]; }
        }
        return kept;
    }

    /// <summary>Whether a light's sphere of reach touches a box; a directional light reaches everything.</summary>
    public static bool Reaches(Light light, Vector3 min, Vector3 max) =>
        light.Kind == LightKind.Directional || Touches(light.Transform.Position, ReachSquared(light), min, max);

    private static float ReachSquared(Light light) => light.Kind == LightKind.Directional ? float.PositiveInfinity : light.Range * light.Range;

    /// <summary>Whether a sphere about a place, given by its radius squared, touches a box.</summary>
    private static bool Touches(Vector3 place, float reachSquared, Vector3 min, Vector3 max) =>
        Vector3.DistanceSquared(Vector3.Clamp(place, min, max), place) < reachSquared;

    /// <summary>How far the viewer is from the edge of a light's reach; negative inside it.</summary>
    private static float Reach(Light light, Vector3 viewer) => light.Kind == LightKind.Directional
        ? float.NegativeInfinity
        : Vector3.Distance(light.Transform.Position, viewer) - light.Range;

    /// <summary>One comparer kept for the renderer's life, so sorting allocates nothing.</summary>
    private sealed class ByReach : IComparer<Light>
    {
        public Vector3 Viewer { get; set; }

        public int Compare(Light? a, Light? b) => Reach(a!, Viewer).CompareTo(Reach(b!, Viewer));
    }
}
