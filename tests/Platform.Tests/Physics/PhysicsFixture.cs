using System.Numerics;

namespace Platform.Tests;

/// <summary>Builders for the small worlds of the physics and navigation tests.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A square floor whose top face is at y = 0, centred on the origin.</summary>
    public static BoxCollider Floor(Scene scene, float size = 20f) => Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A player-sized controller whose object's position is its feet.</summary>
    public static CharacterController Player(Scene scene, Vector3 feet)
    {
        var obj = scene.CreateObject("Player");
        obj.Transform.Position = feet;
        var controller = obj.AddComponent<CharacterController>();
        controller.Height = 1.8f;
        controller.Radius = 0.3f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        controller.StepOffset = 0.3f;
        return controller;
    }
}
