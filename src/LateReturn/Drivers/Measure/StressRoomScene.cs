using System.Numerics;
using Platform;

namespace LateReturn.Drivers.Measure;

/// <summary>
/// A measuring scene: a grid of 400 lit boxes under eight coloured point lights in fog, seen by a
/// slowly turning camera, so the frame rate of the renderer can be compared between machines.
/// </summary>
public static class StressRoomScene
{
    public const string Name = "StressRoom";

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        engine.Rendering.FogEnabled = true;
        engine.Rendering.FogDensity = 0.05f;

        var material = new Material("StressBox") { Color = new Color(0.7f, 0.7f, 0.68f) };
        for (var i = 0; i < 400; i++)
        {
            var obj = scene.CreateObject("Box");
            obj.Transform.Position = new Vector3((i % 20 - 9.5f) * 1.5f, 0.5f + (i * 7 % 3) * 0.4f, (i / 20 - 9.5f) * 1.5f);
            obj.Transform.EulerAngles = new Vector3(0f, i * 17 % 90, 0f);
            obj.AddComponent<MeshRenderer>().Material = material;
        }
        var floor = scene.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<MeshRenderer>().Mesh = Mesh.Plane;

        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8;
            var lamp = scene.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(MathF.Sin(angle) * 8f, 2.5f, MathF.Cos(angle) * 8f);
            var light = lamp.AddComponent<Light>();
            light.Color = new Color(0.5f + 0.5f * MathF.Sin(angle), 0.6f, 0.5f + 0.5f * MathF.Cos(angle));
            light.Intensity = 2f;
            light.Range = 10f;
        }

        var eye = scene.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 6f, -18f);
        eye.AddComponent<Camera>().FieldOfView = 60f;
        eye.AddComponent<Turntable>();
    }

    /// <summary>Turns its object slowly about the room's centre, always looking at it.</summary>
    private sealed class Turntable : Component
    {
        public override void OnUpdate()
        {
            var angle = (float)Engine.Time.Time * 0.3f;
            Transform.Position = new Vector3(MathF.Sin(angle) * 18f, 6f, -MathF.Cos(angle) * 18f);
            Transform.LookAt(Vector3.Zero);
        }
    }
}
