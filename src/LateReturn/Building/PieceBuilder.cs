using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// Places the scene's pieces: primitives with a material, groups, lights, spots and trigger zones.
/// Positions are local to the parent when one is given, so a piece of furniture is built in its
/// own space and then turned and moved as a whole.
/// </summary>
public sealed class PieceBuilder(Scene scene)
{
    public Scene Scene { get; } = scene;

    /// <summary>An empty object that holds other pieces.</summary>
    public SceneObject Group(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Angles.Yaw(yaw);
        return obj;
    }

    /// <summary>A box of the given size centred on a point.</summary>
    public SceneObject Box(string name, Material material, Vector3 center, Vector3 size, SceneObject? parent = null, int layer = Layers.Default) =>
        Shape(name, Mesh.Box, material, center, size, parent, layer);

    /// <summary>A box standing on a floor point: the point is the middle of its bottom face.</summary>
    public SceneObject Block(string name, Material material, Vector3 bottom, Vector3 size, SceneObject? parent = null, int layer = Layers.Default) =>
        Shape(name, Mesh.Box, material, bottom + new Vector3(0, size.Y / 2f, 0), size, parent, layer);

    /// <summary>
    /// An axis-aligned wall between two floor points (x, z), from a bottom to a top height.
    /// Its length runs the full distance; the thickness straddles the line.
    /// </summary>
    public SceneObject Wall(string name, Material material, Vector2 from, Vector2 to, float bottom, float top, float thickness = 0.2f, SceneObject? parent = null)
    {
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var size = new Vector3(MathF.Max(max.X - min.X, thickness), top - bottom, MathF.Max(max.Y - min.Y, thickness));
        var center = new Vector3((min.X + max.X) / 2, (bottom + top) / 2, (min.Y + max.Y) / 2);
        return Box(name, material, center, size, parent);
    }

    /// <summary>A slab whose top face lies at a height, spanning a floor rectangle (x, z) to (x, z).</summary>
    public SceneObject Slab(string name, Material material, Vector2 from, Vector2 to, float top, float thickness = 0.1f, SceneObject? parent = null)
    {
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        return Box(name, material, new Vector3((min.X + max.X) / 2, top - thickness / 2, (min.Y + max.Y) / 2), new Vector3(max.X - min.X, thickness, max.Y - min.Y), parent);
    }

    /// <summary>A flat plane facing up, of the given width (x) and depth (z).</summary>
    public SceneObject Plane(string name, Material material, Vector3 center, Vector2 size, SceneObject? parent = null, int layer = Layers.Default) =>
        Shape(name, Mesh.Plane, material, center, new Vector3(size.X, 1f, size.Y), parent, layer);

    /// <summary>An upright cylinder of a diameter and height centred on a point.</summary>
    public SceneObject Cylinder(string name, Material material, Vector3 center, float diameter, float height, SceneObject? parent = null, int layer = Layers.Default) =>
        Shape(name, Mesh.Cylinder, material, center, new Vector3(diameter, height, diameter), parent, layer);

    public SceneObject Sphere(string name, Material material, Vector3 center, Vector3 size, SceneObject? parent = null, int layer = Layers.Default) =>
        Shape(name, Mesh.Sphere, material, center, size, parent, layer);

    public SceneObject Shape(string name, Mesh mesh, Material material, Vector3 center, Vector3 size, SceneObject? parent, int layer)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.LocalPosition = center;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        // Walls, floors and furniture keep their texture's size in metres however big the piece.
        renderer.Mesh = mesh == Mesh.Box && MetricSurface.Is(material) ? MetricSurface.Box(obj.Transform.LocalToWorld) : mesh;
        renderer.Material = material;
        // Only walls and solid furniture hide what lies behind them and stop the player. Usable
        // things get one collider on their root instead (see UsableCollider), so that switching it
        // off makes the whole thing unreachable by the ray.
        renderer.Occludes = layer == Layers.Default;
        if (layer == Layers.Default) { obj.AddComponent<BoxCollider>(); }
        return obj;
    }

    /// <summary>The one collider of a usable thing, on its root: what the ray hits and what code switches off.</summary>
    public static BoxCollider UsableCollider(SceneObject root, Vector3 center, Vector3 size)
    {
        root.Layer = Layers.Interactable;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        return collider;
    }

    public Light Lamp(string name, LightKind kind, Vector3 position, Color color, float intensity, float range, SceneObject? parent = null)
    {
        var light = Prop(name, position, parent).AddComponent<Light>();
        light.Kind = kind;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// A trigger zone: a tagged object on a layer the ray ignores, whose scale is the zone's box.
    /// It draws nothing; its trigger collider is the box of its scale.
    /// </summary>
    public SceneObject Zone(string name, string tag, Vector3 center, Vector3 size, SceneObject? parent = null)
    {
        var zone = Scene.CreateObject(name, parent);
        zone.Tag = tag;
        zone.Layer = Layers.IgnoreRay;
        zone.Transform.LocalPosition = center;
        zone.Transform.LocalScale = size;
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>Text in the world facing along the yaw.</summary>
    public WorldText Text(string name, string text, Vector3 position, float yaw, float size, Color color, bool glow, SceneObject? parent = null)
    {
        var obj = Prop(name, position, parent);
        obj.Transform.LocalRotation = Angles.Yaw(yaw);
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.Glow = glow;
        return label;
    }

    /// <summary>An empty object on the props' layer at a point, for a light or a text to sit on.</summary>
    private SceneObject Prop(string name, Vector3 position, SceneObject? parent)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = Layers.Props;
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
