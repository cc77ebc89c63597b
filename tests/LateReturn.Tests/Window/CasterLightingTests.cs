/*
 * Checks how CasterLighting works out how much of a lamp reaches a figure, how large its ground
 * shadow is and which caster a renderer belongs to. The constructor puts a lamp between two
 * figures and a wall before one of them. Frame plays one frame in the order needed, Grow for each
 * figure and then Update, after which Reach and Shadows are read. The time is passed in as a
 * number, so nothing waits.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>A figure must get the light the still light's occluders let through to it, and a shadow its own size.</summary>
public sealed class CasterLightingTests
{
    private readonly Engine engine = new();
    private readonly Occluders occluders = new();
    private Light lamp = null!;
    private ShadowCaster hidden = null!;
    private ShadowCaster open = null!;
    private MeshRenderer hand = null!;
    private MeshRenderer shelf = null!;

    public CasterLightingTests()
    {
        engine.Scenes.Open("Casters", scene =>
        {
            var light = scene.CreateObject("Lamp");
            light.Transform.Position = new Vector3(0, 3, 0);
            lamp = light.AddComponent<Light>();
            hidden = Figure(scene, "Hidden", new Vector3(2, 0, 0));
            open = Figure(scene, "Open", new Vector3(-2, 0, 0));
            var arm = scene.CreateObject("Arm", open.Owner);
            // The hand hangs two levels below the figure, so finding its caster takes more than a
            // look at the direct parent.
            hand = scene.CreateObject("Hand", arm).AddComponent<MeshRenderer>();
            shelf = scene.CreateObject("Shelf").AddComponent<MeshRenderer>();
        });
        // A wall 2.5 m high between the lamp and the figure at x = 2.
        occluders.Add(new Vector3(-0.5f), new Vector3(0.5f), Matrix4x4.CreateScale(0.2f, 2.5f, 4f) * Matrix4x4.CreateTranslation(1f, 1.25f, 0f));
    }

    [Fact]
    public void A_figure_behind_a_wall_gets_none_of_the_lamp_and_one_in_the_open_all_of_it()
    {
        var lighting = new CasterLighting();

        Frame(lighting, 0.0);

        // Even the way to the top of the head, 1.7 m up at x = 2, passes the middle of the wall at
        // 2.35, below its 2.5, so no part of the figure is lit.
        Assert.Equal(0f, lighting.Reach(hidden, lamp));
        Assert.Equal(1f, lighting.Reach(open, lamp));
        Assert.Equal(2, lighting.Shadows.Count);
        // Half the width of the box given by Frame is 0.25, and the expected radius is 0.45; the
        // box's smaller depth does not shrink it.
        Assert.All(lighting.Shadows, s => Assert.Equal(0.25f * 1.8f, s.Radius, 3));
        Assert.Contains(lighting.Shadows, s => s.Ground == new Vector3(2, 0, 0));
    }

    [Fact]
    public void Stepping_out_of_the_shadow_brightens_over_a_fraction_of_a_second()
    {
        var lighting = new CasterLighting();
        Frame(lighting, 0.0);

        // From here the way to the lamp stays on the near side of the wall, so the light is fully
        // open at once and only the fade keeps Reach below 1.
        hidden.Transform.Position = new Vector3(-1, 0, 2);
        Frame(lighting, 0.05);
        var soon = lighting.Reach(hidden, lamp);
        Frame(lighting, 1.0);

        Assert.InRange(soon, 0.1f, 0.9f);
        Assert.Equal(1f, lighting.Reach(hidden, lamp), 3);
    }

    [Fact]
    public void A_renderer_belongs_to_the_caster_above_it_while_that_caster_is_enabled()
    {
        var lighting = new CasterLighting();

        Assert.Same(open, lighting.CasterOf(hand, engine.Rendering.RenderersVersion));
        Assert.Null(lighting.CasterOf(shelf, engine.Rendering.RenderersVersion));
        // Nothing else changes between the two questions about the hand, so an answer remembered
        // from the first must not outlive the caster's being enabled.
        open.Enabled = false;
        Assert.Null(lighting.CasterOf(hand, engine.Rendering.RenderersVersion));
    }

    /// <summary>A frame in which each figure draws a body 1.7 m tall and half a metre wide about its feet.</summary>
    private void Frame(CasterLighting lighting, double now)
    {
        foreach (var caster in new[] { hidden, open })
        {
            // The box is built from the current position, so a test moves a figure by its
            // transform alone.
            var feet = caster.Transform.Position;
            lighting.Grow(caster, feet + new Vector3(-0.25f, 0f, -0.1f), feet + new Vector3(0.25f, 1.7f, 0.1f), now);
        }
        lighting.Update([lamp], occluders, now);
    }

    private static ShadowCaster Figure(Scene scene, string name, Vector3 feet)
    {
        var figure = scene.CreateObject(name);
        figure.Transform.Position = feet;
        return figure.AddComponent<ShadowCaster>();
    }
}
