using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class LightBakerTests
{
    private static readonly LightBaker.BakedLight Lamp = new(LightKind.Point, new Vector3(0, 3, 0), -Vector3.UnitY, 8f, 0f, 0f);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.4f, -0.4f, true)]
    [InlineData(3f, 0f, false)]
    [InlineData(-2f, 2f, false)]
    public void A_box_between_the_lamp_and_the_floor_shades_the_floor_under_it_only(float x, float z, bool shaded)
    {
        var occluders = new Occluders();
        // A one-metre shelf top at 1.5 m, centred under the lamp.
        occluders.Add(new Vector3(-0.5f), new Vector3(0.5f), Matrix4x4.CreateScale(1f, 0.1f, 1f) * Matrix4x4.CreateTranslation(0, 1.5f, 0));
        var weights = new float[LightModel.BakedSlots];
        var open = new float[LightModel.BakedSlots];

        LightBaker.Bake([new Vector3(x, 0, z)], [Vector3.UnitY], 1, [Lamp], occluders, weights, new float[1]);
        LightBaker.Bake([new Vector3(x, 0, z)], [Vector3.UnitY], 1, [Lamp], new Occluders(), open, new float[1]);

        // In the shadow the room's fill is left, not black; in the open, the shader's own falloff.
        Assert.True(open[0] > 0f);
        Assert.Equal(shaded ? open[0] * LightBaker.ShadowFill : open[0], weights[0], 5);
        Assert.All(weights[1..], w => Assert.Equal(0f, w));
    }

    [Fact]
    public void A_corner_between_two_walls_is_less_open_than_the_middle_of_the_floor()
    {
        var occluders = new Occluders();
        occluders.Add(new Vector3(-0.5f), new Vector3(0.5f), Matrix4x4.CreateScale(0.2f, 3f, 10f) * Matrix4x4.CreateTranslation(-0.1f, 1.5f, 0));
        occluders.Add(new Vector3(-0.5f), new Vector3(0.5f), Matrix4x4.CreateScale(10f, 3f, 0.2f) * Matrix4x4.CreateTranslation(0, 1.5f, -0.1f));
        var openness = new float[2];

        LightBaker.Bake([new Vector3(0.05f, 0, 0.05f), new Vector3(3f, 0, 3f)], [Vector3.UnitY, Vector3.UnitY], 2, [Lamp], occluders, new float[2 * LightModel.BakedSlots], openness);

        Assert.True(openness[0] < 0.8f, $"corner openness {openness[0]}");
        Assert.Equal(1f, openness[1]);
    }

    // Lamps about a floor point at the origin: straight above, and at 45 degrees on either side.
    private static readonly LightBaker.BakedLight Above = Lamp;
    private static readonly LightBaker.BakedLight East = new(LightKind.Point, new Vector3(2, 2, 0), -Vector3.UnitY, 8f, 0f, 0f);
    private static readonly LightBaker.BakedLight West = new(LightKind.Point, new Vector3(-2, 2, 0), -Vector3.UnitY, 8f, 0f, 0f);

    public static TheoryData<string, float, float> Shared => new()
    {
        // case, the way's x, its length: one shared lamp gives its own way, whole; two opposite ones a way between, shorter.
        { "east", 0.7071f, 1f },
        { "east and west", 0f, 0.7071f },
    };

    [Theory]
    [MemberData(nameof(Shared))]
    public void Lights_past_the_nearest_bake_their_facing_and_the_way_their_light_comes(string name, float wayX, float length)
    {
        LightBaker.BakedLight[] lights = name == "east" ? [Above, Above, East] : [Above, Above, East, West];
        var weights = new float[lights.Length];
        var ways = new Vector3[1];
        var alone = new float[1];

        LightBaker.Bake([Vector3.Zero], [Vector3.UnitY], 1, lights, new Occluders(), weights, new float[1], ways);
        LightBaker.Bake([Vector3.Zero], [Vector3.UnitY], 1, [East], new Occluders(), alone, new float[1]);

        // The nearest keep the light alone, for the shader's own facing; the rest carry theirs, cos 45 here.
        Assert.Equal(weights[0], weights[1]);
        Assert.True(weights[0] > 0f);
        Assert.All(weights[LightModel.FullSlots..], w => Assert.Equal(alone[0] * 0.7071f, w, 4));
        Assert.Equal(wayX, ways[0].X / ways[0].Length(), 3);
        Assert.Equal(length, ways[0].Length(), 3);
    }
}
