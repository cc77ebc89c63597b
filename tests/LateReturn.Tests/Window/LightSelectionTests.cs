/*
 * Checks how LightSelection picks lights, first for a whole frame and then for a single box. Both
 * tests build a scene through Lamp, pass the engine's active lights to ChooseFrame with the origin
 * as viewpoint, and read names back from Frame. ForBounds works on the list that ChooseFrame left
 * behind, so ChooseFrame has to run first.
 */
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
        var selection = new LightSelection();

        // Distance less range gives Big 20 - 25 = -5, Near 2 - 4 = -2 and Far 30 - 5 = 25, so Far
        // is the one cut by the limit of 3. Off would lead the point lights at 0 - 8 = -8, but its
        // intensity is 0.
        selection.ChooseFrame(engine.Rendering.ActiveLights, Vector3.Zero, max: 3);

        Assert.Equal(["Moon", "Big", "Near"], selection.Frame.Select(l => l.Name));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, new[] { "Moon", "Near" })]
    [InlineData(10f, 10f, 11f, 11f, new[] { "Moon" })]
    [InlineData(3f, 0f, 8f, 1f, new[] { "Moon", "Near", "Edge" })]
    public void A_draw_gets_the_directional_lights_and_those_whose_range_reaches_its_box(float minX, float minZ, float maxX, float maxZ, string[] expected)
    {
        var engine = new Engine();
        engine.Scenes.Open("Lights", scene =>
        {
            Lamp(scene, "Near", LightKind.Point, new Vector3(0, 0, 2), 4f, 1f);
            Lamp(scene, "Moon", LightKind.Directional, new Vector3(0, 0, 99), 1f, 0.5f);
            // Its range ends 0.1 short of x = 8 and reaches x = 7.9 inside the third box.
            Lamp(scene, "Edge", LightKind.Point, new Vector3(9.9f, 0, 0.5f), 2f, 1f);
        });
        var selection = new LightSelection();
        selection.ChooseFrame(engine.Rendering.ActiveLights, Vector3.Zero);
        var indices = new int[LightModel.MaxDrawLights];

        // In the third box the nearest point to Near is 3 away in x and 1 in z, about 3.16, within
        // its range of 4.
        var count = selection.ForBounds(new Vector3(minX, -1, minZ), new Vector3(maxX, 1, maxZ), indices);

        // The indices point into Frame, and only the first count entries are filled. Sorting both
        // sides leaves the order of the lights untested.
        Assert.Equal(expected.Order(), indices[..count].Select(i => selection.Frame[i].Name).Order());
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
