using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Works out, at points of still geometry, how much of each still light reaches it: the falloff
/// and cone of the <see cref="LightModel"/>, which the lit shader shades with too, less where an
/// occluder stands in the way to the light, for a light of unit intensity; and how open the point
/// is to the room around it (ambient occlusion) from a fixed set of short rays. The shader adds
/// the facing and the highlight of a chunk's <see cref="LightModel.FullSlots"/> nearest lights
/// per pixel, as for any light, so such a light is exactly as bright as one shaded per pixel
/// where nothing blocks it. The farther lights' facing is baked
/// in with them, and they share one highlight, from the way their light mostly comes
/// (<see cref="Bake"/>'s ways): working each one's out at every pixel was most of a frame. The
/// shader multiplies the weights by each light's colour and intensity of the frame, so a
/// flickering tube still flickers its baked light.
/// Pure and deterministic: the same input gives the same output on any number of threads.
/// </summary>
public static class LightBaker
{
    /// <summary>
    /// The share of a light that still reaches a point in its shadow, standing for the light the
    /// room throws back: a shadow reads as a shadow, not as a hole.
    /// </summary>
    public const float ShadowFill = 0.3f;

    private const float Lift = 0.02f;
    private const float OcclusionReach = 0.7f;
    private const float OcclusionStrength = 0.85f;
    private static readonly Vector3[] Hemisphere = HemisphereDirections(14);

    /// <summary>A light as the bake sees it: where it is, where it points, its kind, range and cone, and how bright it is (for the shared highlight's way).</summary>
    public readonly record struct BakedLight(LightKind Kind, Vector3 Position, Vector3 Direction, float Range, float ConeEdge, float ConeFull, float Brightness = 1f)
    {
        public static BakedLight Of(Light light)
        {
            var (edge, full) = LightModel.ConeCosines(light);
            var brightness = light.Intensity * (0.299f * light.Color.R + 0.587f * light.Color.G + 0.114f * light.Color.B);
            return new BakedLight(light.Kind, light.Transform.Position, light.Transform.Forward, LightModel.Range(light), edge, full, brightness);
        }
    }

    /// <summary>
    /// Fills <paramref name="weights"/> (a point's light from each light, in a row; from slot
    /// <see cref="LightModel.FullSlots"/> on, times its facing) and <paramref name="openness"/> for world
    /// points, and, if given, <paramref name="ways"/>: where the light of those later slots comes
    /// from, as their mean direction weighted by brightness, a unit long where it all comes one
    /// way and shorter the more it comes from about.
    /// </summary>
    public static void Bake(Vector3[] positions, Vector3[] normals, int count, IReadOnlyList<BakedLight> lights, Occluders occluders, float[] weights, float[] openness, Vector3[]? ways = null)
    {
        Parallel.For(0, (count + 255) / 256, () => new HashSet<int>(), (block, _, seen) =>
        {
            var end = Math.Min(count, (block + 1) * 256);
            for (var v = block * 256; v < end; v++)
            {
                var normal = normals[v];
                var origin = positions[v] + normal * Lift;
                var way = Vector3.Zero;
                var total = 0f;
                for (var s = 0; s < lights.Count; s++)
                {
                    var (strength, toLight) = Weight(lights[s], positions[v], normal, origin, occluders, seen);
                    if (s < LightModel.FullSlots)
                    {
                        weights[v * lights.Count + s] = strength;
                        continue;
                    }
                    weights[v * lights.Count + s] = strength * Vector3.Dot(normal, toLight);
                    way += toLight * (strength * lights[s].Brightness);
                    total += strength * lights[s].Brightness;
                }
                if (ways is not null) { ways[v] = total > 0f ? way / total : Vector3.Zero; }
                openness[v] = Openness(origin, normal, occluders, seen);
            }
            return seen;
        }, _ => { });
    }

    /// <summary>
    /// The light model's falloff and cone at a point for unit intensity, <see cref="ShadowFill"/>
    /// of it where an occluder stands between, zero where the light is behind the surface; and the
    /// way to the light (zero with no light).
    /// </summary>
    private static (float Strength, Vector3 ToLight) Weight(BakedLight light, Vector3 position, Vector3 normal, Vector3 origin, Occluders occluders, HashSet<int> seen)
    {
        Vector3 toLight;
        var strength = 1f;
        if (light.Kind == LightKind.Directional)
        {
            toLight = -light.Direction;
        }
        else
        {
            var offset = light.Position - position;
            var r2 = offset.LengthSquared() / (light.Range * light.Range);
            if (r2 >= 1f) { return (0f, Vector3.Zero); }
            toLight = Vector3.Normalize(offset);
            strength = LightModel.Falloff(r2);
            if (light.Kind == LightKind.Spot) { strength *= LightModel.Cone(light.ConeEdge, light.ConeFull, Vector3.Dot(-toLight, light.Direction)); }
        }
        if (Vector3.Dot(normal, toLight) <= 0f || strength <= 0f) { return (0f, Vector3.Zero); }
        var target = light.Kind == LightKind.Directional ? origin + toLight * 50f : light.Position;
        return (occluders.Blocked(origin, target, seen) ? strength * ShadowFill : strength, toLight);
    }

    private static float Openness(Vector3 origin, Vector3 normal, Occluders occluders, HashSet<int> seen)
    {
        // The fixed directions turned about the normal: the same rays for every point facing the same way.
        var tangent = Vector3.Normalize(MathF.Abs(normal.Y) < 0.9f ? Vector3.Cross(normal, Vector3.UnitY) : Vector3.Cross(normal, Vector3.UnitX));
        var bitangent = Vector3.Cross(normal, tangent);
        var blocked = 0;
        foreach (var d in Hemisphere)
        {
            var direction = tangent * d.X + bitangent * d.Z + normal * d.Y;
            if (occluders.Blocked(origin, origin + direction * OcclusionReach, seen)) { blocked++; }
        }
        return 1f - OcclusionStrength * blocked / Hemisphere.Length;
    }

    /// <summary>Directions over the upper hemisphere (y up), spread by the golden angle, weighted towards the pole.</summary>
    private static Vector3[] HemisphereDirections(int count)
    {
        var directions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var y = 1f - (i + 0.5f) / count;
            var radius = MathF.Sqrt(1f - y * y);
            var angle = i * 2.39996323f;
            directions[i] = new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
        }
        return directions;
    }
}
