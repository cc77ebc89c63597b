/*
 * Tests how still light is baked around things that block it, in a small scene with a lamp, a door
 * leaf and a figure. The constructor builds the scene anew for each test and keeps the renderers
 * and the lamp in fields. A test then makes a BakeContext from the engine's active renderers and
 * lights, and asks whether the line from a floor point to the lamp is blocked. The last test bakes
 * a small floor twice through one cache and checks the lightmap filled from the result.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>A door that swings open must stop blocking the still light, and block it again where it comes to rest.</summary>
public sealed class BakeContextTests
{
    /// <summary>
    /// The line from here to the floor point falls 2.45 m over 3 m. It is about 1.28 m high at the
    /// door's first place (x 1.5), 0.70 m at the figure (x 2.2) and 0.46 m where the door comes to
    /// rest (x 2.5), so a 2 m high box at any of them lies across it.
    /// </summary>
    private static readonly Vector3 Lamp = new(0, 2.5f, 0);
    private static readonly Vector3 Beyond = new(3f, 0.05f, 0f);

    private readonly Engine engine = new();
    private MeshRenderer door = null!;
    private MeshRenderer body = null!;
    private Light lamp = null!;

    public BakeContextTests() => engine.Scenes.Open("Doorway", scene =>
    {
        var light = scene.CreateObject("Lamp");
        light.Transform.Position = Lamp;
        lamp = light.AddComponent<Light>();
        // A leaf 2 m high across the way from the lamp to the floor beyond it.
        var leaf = scene.CreateObject("Leaf");
        leaf.Transform.Position = new Vector3(1.5f, 1f, 0f);
        leaf.Transform.LocalScale = new Vector3(0.05f, 2f, 1f);
        door = leaf.AddComponent<MeshRenderer>();
        var figure = scene.CreateObject("Figure");
        // The shadow caster sits on the parent while the renderer is on the child, so the context
        // has to look up the hierarchy to leave the body out.
        figure.AddComponent<ShadowCaster>();
        var torso = scene.CreateObject("Body", figure);
        torso.Transform.Position = new Vector3(2.2f, 1f, 0f);
        torso.Transform.LocalScale = new Vector3(0.4f, 2f, 0.4f);
        body = torso.AddComponent<MeshRenderer>();
    });

    [Fact]
    public void A_door_blocks_the_light_until_it_moves_and_again_where_it_comes_to_rest()
    {
        var context = new BakeContext(engine.Rendering.ActiveRenderers, engine.Rendering.ActiveLights);
        Assert.True(Shaded(context.Occluders));

        // Left takes the door out of the occluders, and Stood puts it back from its transform at
        // that moment, so the move has to come between the two calls.
        var left = context.Left(door);
        Assert.False(Shaded(context.Occluders));
        door.Transform.Position = new Vector3(2.5f, 1f, 0f);
        var stood = context.Stood(door);

        Assert.True(Shaded(context.Occluders));
        Assert.NotNull(left);
        Assert.NotNull(stood);
        // The body never counted as an occluder, so its leaving changes nothing and gives null.
        Assert.Null(context.Left(body));
    }

    [Fact]
    public void Only_light_whose_way_passes_the_door_is_baked_again()
    {
        var context = new BakeContext(engine.Rendering.ActiveRenderers, engine.Rendering.ActiveLights);
        var change = context.Left(door)!.Value;

        // The first box surrounds the floor point behind the door. The second lies on the lamp's
        // other side, at x -4 to -3, where no light arrives by way of the door.
        Assert.True(BakeContext.Touches(Beyond - new Vector3(0.5f), Beyond + new Vector3(0.5f), [lamp], change));
        Assert.False(BakeContext.Touches(new Vector3(-4f, 0f, -1f), new Vector3(-3f, 0.1f, 1f), [lamp], change));
    }

    [Fact]
    public void A_figure_that_casts_its_own_shadow_never_blocks_the_still_light()
    {
        // The door is switched off before the context is made from the active renderers, so only
        // the figure could still block the line.
        door.Owner.SetActive(false);

        var context = new BakeContext(engine.Rendering.ActiveRenderers, engine.Rendering.ActiveLights);

        Assert.False(Shaded(context.Occluders));
    }

    [Fact]
    public async Task A_scene_loaded_again_shows_the_light_baked_before_at_once()
    {
        // The floor beyond the door, two triangles, in Raylib's space (the mirror leaves it as it is).
        Vector3[] floor = [new(2f, 0f, -1f), new(2f, 0f, 1f), new(4f, 0f, 1f), new(2f, 0f, -1f), new(4f, 0f, 1f), new(4f, 0f, -1f)];
        var layout = LightmapLayout.For(floor, Enumerable.Repeat(Vector3.UnitY, floor.Length).ToArray());

        var cache = new BakeCache();
        // The first bake is awaited so that its result is in the cache before the second context
        // asks for it.
        var first = await new BakeContext(engine.Rendering.ActiveRenderers, engine.Rendering.ActiveLights, cache).Bake(layout, [lamp]);
        // Deliberately not awaited yet: the next check wants the task finished at the moment it is
        // returned, which shows that the light came from the cache.
        var again = new BakeContext(engine.Rendering.ActiveRenderers, engine.Rendering.ActiveLights, cache).Bake(layout, [lamp]);

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(first, await again);
        // Every texel of the map shows the light of the face texel it stands for; a texel of no face is open and unlit.
        var map = new byte[layout.Width * layout.Height * 4];
        Lightmaps.Fill(layout, 1, first, 0, map);
        for (var t = 0; t < layout.Source.Length; t++)
        {
            // A negative source marks a texel of no face, expected black with full alpha. Any
            // other names a face texel, whose place in the map comes from Inside; times 4 gives
            // its byte offset. The map is compared with itself here, so this checks the copying
            // and not the brightness.
            var from = layout.Source[t];
            byte[] expected = from < 0 ? [0, 0, 0, 255] : map.AsSpan(layout.Inside[from] * 4, 4).ToArray();
            Assert.Equal(expected, map.AsSpan(t * 4, 4).ToArray());
        }
        // Looks at the red bytes only. Without it a wholly black map would pass the loop above.
        Assert.Contains(map.Where((_, i) => i % 4 == 0), level => level > 0);
    }

    private static bool Shaded(Occluders occluders) => occluders.Blocked(Beyond, Lamp, []);
}
