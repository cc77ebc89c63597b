using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>Ceiling fixtures: a fluorescent tube in its housing, and a hanging bulb.</summary>
public static class LightFixture
{
    /// <summary>
    /// A tube along x hung under a ceiling point, with its point light and a flicker. A severity
    /// above 0.5 gives the tube its own material so its glow drops out with its light.
    /// </summary>
    public static Light Tube(PieceBuilder b, StoreMaterials m, string name, Vector3 ceilingPoint, float severity, float phase, SceneObject? parent = null, float intensity = 2.2f, float range = 9f)
    {
        var root = b.Group(name, ceilingPoint, 0f, parent);
        root.Layer = Layers.Props;
        b.Box("Housing", m.ShelfMetal, new Vector3(0, -0.04f, 0), new Vector3(1.3f, 0.06f, 0.22f), root, Layers.Props);
        var glowMaterial = severity > 0.5f ? m.Tube.Copy($"{name}Tube") : m.Tube;
        b.Box("Tube", glowMaterial, new Vector3(0, -0.1f, 0), new Vector3(1.2f, 0.05f, 0.06f), root, Layers.Props);
        var light = b.Lamp("Light", LightKind.Point, new Vector3(0, -0.25f, 0), new Color(0.85f, 0.95f, 1f), intensity, range, root);
        var flicker = light.Owner.AddComponent<Flicker>();
        flicker.Severity = severity;
        flicker.Phase = phase;
        flicker.TubeMaterial = severity > 0.5f ? glowMaterial : null;
        return light;
    }

    /// <summary>A bare bulb on a cord, warm and dim.</summary>
    public static Light Bulb(PieceBuilder b, StoreMaterials m, string name, Vector3 ceilingPoint, Color color, float intensity, float range, SceneObject? parent = null)
    {
        var root = b.Group(name, ceilingPoint, 0f, parent);
        root.Layer = Layers.Props;
        b.Box("Cord", m.Plastic, new Vector3(0, -0.2f, 0), new Vector3(0.01f, 0.4f, 0.01f), root, Layers.Props);
        var bulbGlow = StoreMaterials.Glowing($"{name}Glow", color, color * 1.4f);
        b.Sphere("Bulb", bulbGlow, new Vector3(0, -0.45f, 0), new Vector3(0.09f, 0.12f, 0.09f), root, Layers.Props);
        return b.Lamp("Light", LightKind.Point, new Vector3(0, -0.5f, 0), color, intensity, range, root);
    }
}
