using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Picks the lights the lit shader takes this frame: every directional light first, then the point
/// and spot lights whose reach comes closest to the viewer, so the pools around the player are
/// never the ones dropped.
/// </summary>
public static class LightSelection
{
    /// <summary>The most lights one frame shades with; the shader's arrays have this size.</summary>
    public const int MaxLights = 16;

    public static void Choose(IReadOnlyList<Light> lights, Vector3 viewer, List<Light> into, int max = MaxLights)
    {
        into.Clear();
        foreach (var light in lights)
        {
            if (light.Intensity > 0f && light.Color.R + light.Color.G + light.Color.B > 0f) { into.Add(light); }
        }
        into.Sort((a, b) => Reach(a, viewer).CompareTo(Reach(b, viewer)));
        if (into.Count > max) { into.RemoveRange(max, into.Count - max); }
    }

    /// <summary>How far the viewer is from the edge of a light's reach; negative inside it.</summary>
    private static float Reach(Light light, Vector3 viewer) => light.Kind == LightKind.Directional
        ? float.NegativeInfinity
        : Vector3.Distance(light.Transform.Position, viewer) - light.Range;
}
