using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.World;

/// <summary>The store built into a fresh headless engine, with helpers to ask where its solid pieces are.</summary>
public sealed class BuiltStore
{
    public BuiltStore()
    {
        Engine = new Engine();
        Engine.Scenes.Open(StoreScene.Name, scene => Layout = StoreScene.Build(scene));
    }

    public Engine Engine { get; }

    public StoreLayout Layout { get; private set; } = null!;

    /// <summary>The world boxes of every solid piece: boxes on the default layer that draw.</summary>
    public IEnumerable<(SceneObject Piece, Vector3 Min, Vector3 Max)> SolidBoxes()
    {
        foreach (var obj in Layout.Scene.Objects)
        {
            if (obj.Layer != Layers.Default || !obj.ActiveInHierarchy) { continue; }
            if (obj.GetComponent<MeshRenderer>() is not { } renderer || !IsBox(renderer.Mesh) || renderer.Material.Transparent) { continue; }
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var corner in Corners())
            {
                var world = obj.Transform.TransformPoint(corner);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            yield return (obj, min, max);
        }
    }

    /// <summary>The solid pieces a standing person's body (a thin column from the floor up) would cut into.</summary>
    public List<string> SolidsAround(Vector3 floorPoint, float radius = 0.2f)
    {
        var body = (Min: floorPoint + new Vector3(-radius, 0.1f, -radius), Max: floorPoint + new Vector3(radius, 1.7f, radius));
        return [.. SolidBoxes()
            .Where(s => s.Min.X < body.Max.X && s.Max.X > body.Min.X && s.Min.Y < body.Max.Y && s.Max.Y > body.Min.Y && s.Min.Z < body.Max.Z && s.Max.Z > body.Min.Z)
            .Select(s => s.Piece.Name)];
    }

    /// <summary>The unit box, as a primitive or with its texture laid on in metres.</summary>
    private static bool IsBox(Mesh mesh) =>
        mesh.Shape == PrimitiveShape.Box || (mesh.Shape == PrimitiveShape.Custom && mesh.Vertices.Length == 24 && mesh.Bounds() == (new Vector3(-0.5f), new Vector3(0.5f)));

    public static bool Contains(SceneObject zone, Vector3 point)
    {
        var local = zone.Transform.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Y) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    private static IEnumerable<Vector3> Corners()
    {
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var y in new[] { -0.5f, 0.5f })
            {
                foreach (var z in new[] { -0.5f, 0.5f }) { yield return new Vector3(x, y, z); }
            }
        }
    }
}
