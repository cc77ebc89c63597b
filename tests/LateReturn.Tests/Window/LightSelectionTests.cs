using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class LightSelectionTests
{
    [Fact]
    public void Directional_lights_come_first_then_the_lights_whose_reach_is_nearest()
    {
        var engine = new Engine();
        var lights = new List<Light>();
        engine.Scenes.Open("Lights", scene =>
        {
            lights.Add(Lamp(scene, "Far", LightKind.Point, new Vector3(0, 0, 30), 5f, 1f));
            lights.Add(Lamp(scene, "Big", LightKind.Point, new Vector3(0, 0, 20), 25f, 1f));
            lights.Add(Lamp(scene, "Near", LightKind.Spot, new Vector3(0, 0, 2), 4f, 1f));
            lights.Add(Lamp(scene, "Moon", LightKind.Directional, new Vector3(0, 0, 99), 1f, 0.5f));
            lights.Add(Lamp(scene, "Off", LightKind.Point, Vector3.Zero, 8f, 0f));
        });
        var chosen = new List<Light>();

        LightSelection.Choose(engine.Rendering.ActiveLights, Vector3.Zero, chosen, max: 3);

        Assert.Equal(["Moon", "Big", "Near"], chosen.Select(l => l.Name));
    }

    private static Light Lamp(Scene scene, string name, LightKind kind, Vector3 position, float range, float intensity)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var light = obj.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }
}
