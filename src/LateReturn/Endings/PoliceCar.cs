/*
 * Builds a patrol car out of boxes, painted materials and point lights, all grouped under one
 * object that the caller places and receives back. Build leaves the shape of the body to CarBody
 * and supplies the materials, then adds tail lamps and hands the car to LightBar. Livery colours
 * the body texture texel by texel. The bar carries its own Animator with a looping clip, which
 * drives the two lights through the Intensity binding.
 */
using System.Numerics;
using LateReturn.Building;
using LateReturn.Shift.Cutscenes;
using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Endings;

/// <summary>
/// A patrol car in black and white, on its wheels, with dark windows, door seams, head and tail
/// lamps and a light bar whose red and blue lamps turn in turn.
/// </summary>
public static class PoliceCar
{
    private static readonly Color Black = new(0.05f, 0.05f, 0.06f);
    private static readonly Color White = new(0.86f, 0.87f, 0.89f);
    private static readonly Color Seam = new(0.02f, 0.02f, 0.02f);

    /// <summary>A light's intensity, for the turning lights.</summary>
    private static readonly AnimationBinding<float> Intensity = AnimationBinding<float>.Custom("lightIntensity", static (o, k) =>
    {
        // An object without a Light is left as it is.
        if (o.GetComponent<Light>() is { } light) { light.Intensity = k; }
    });

    public static SceneObject Build(PieceBuilder b, string name, Vector3 position, float yaw)
    {
        var car = b.Group(name, position, yaw);
        var body = new Material("PoliciaCarroceria") { Texture = Painted("PoliciaCarroceria", 64, 64, Livery) };
        var cabin = new Material("PoliciaCabina") { Texture = CarBody.Windows("PoliciaCabina", White) };
        var tyre = new Material("PoliciaRueda") { Color = new Color(0.04f, 0.04f, 0.04f) };
        CarBody.Build(b, car, body, cabin, tyre, Layers.Props);
        var head = StoreMaterials.Glowing("PoliciaFaro", new Color(0.9f, 0.9f, 0.8f), new Color(1.2f, 1.15f, 0.9f));
        var tail = StoreMaterials.Glowing("PoliciaPiloto", new Color(0.6f, 0.05f, 0.05f), new Color(0.8f, 0.05f, 0.05f));
        foreach (var lamp in CarBody.Headlamps(b, car, head, Layers.Props))
        {
            // Each tail lamp takes its X from a headlamp, so the two pairs stay in line; only
            // height and depth are set here.
            b.Box("Piloto", tail, new Vector3(lamp.X, 0.74f, -2.28f), new Vector3(0.34f, 0.1f, 0.05f), car, Layers.Props);
        }
        LightBar(b, car);
        return car;
    }

    private static void LightBar(PieceBuilder b, SceneObject car)
    {
        // Parented to the car at roof height, so every offset below is measured from the roof and
        // the bar follows the car.
        var bar = b.Group("Barra", new Vector3(0, CarBody.RoofHeight, -0.35f), 0f, car);
        b.Box("Base", new Material("PoliciaBarra") { Color = Black }, new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.06f, 0.28f), bar, Layers.Props);
        var red = StoreMaterials.Glowing("SirenaRoja", new Color(0.9f, 0.1f, 0.1f), new Color(1.4f, 0.1f, 0.1f));
        var blue = StoreMaterials.Glowing("SirenaAzul", new Color(0.1f, 0.2f, 0.9f), new Color(0.1f, 0.3f, 1.5f));
        b.Box("SirenaIzquierda", red, new Vector3(-0.32f, 0.12f, 0), new Vector3(0.5f, 0.12f, 0.24f), bar, Layers.Props);
        b.Box("SirenaDerecha", blue, new Vector3(0.32f, 0.12f, 0), new Vector3(0.5f, 0.12f, 0.24f), bar, Layers.Props);
        var left = b.Lamp("LuzRoja", LightKind.Point, new Vector3(-0.4f, 0.5f, 0), new Color(1f, 0.1f, 0.08f), 2.5f, 14f, bar);
        var right = b.Lamp("LuzAzul", LightKind.Point, new Vector3(0.4f, 0.5f, 0), new Color(0.15f, 0.3f, 1f), 2.5f, 14f, bar);
        // The two lights run in opposite phase: at 0 s red is at 7 and blue at 0, at 0.4 s they
        // have swapped. The keys at 0 and 0.8 s match, so the loop closes without a jump. While it
        // plays, the clip replaces the 2.5 the lamps were built with; the glowing boxes are not
        // animated.
        var turn = new AnimationClip(AttackEndingScene.Policia, 0.8f, loop: true)
            .Add(ClipPaths.From(bar, left.Owner), Intensity, new Keyframe<float>(0f, 7f), new Keyframe<float>(0.4f, 0f), new Keyframe<float>(0.8f, 7f))
            .Add(ClipPaths.From(bar, right.Owner), Intensity, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.4f, 7f), new Keyframe<float>(0.8f, 0f));
        // The Animator must sit on the bar, because the clip's paths start there.
        bar.AddComponent<Animator>().Controller = new AnimationController(AttackEndingScene.Policia).AddState(AttackEndingScene.Policia, turn);
    }

    /// <summary>The body: white doors on black, the door seams, a rubbing strip along the sides.</summary>
    private static Color Livery(int x, int y)
    {
        // Samples the texel's centre, so column 5 gives u = 5.5 / 64, about 0.086.
        var (u, v) = ((x + 0.5f) / 64f, (y + 0.5f) / 64f);
        var side = u is > 0.08f and < 0.42f or > 0.58f and < 0.92f;
        if (!side) { return Black; }
        // Tested before the white band, whose edge rows would otherwise hide two seams. Each
        // window is 0.02 high against a texel of about 0.016, so a seam cannot fall between rows:
        // 0.35 lands on row 22.
        if (MathF.Abs(v - 0.35f) < 0.01f || MathF.Abs(v - 0.54f) < 0.01f || MathF.Abs(v - 0.73f) < 0.01f) { return Seam; }
        var strip = u is > 0.19f and < 0.21f or > 0.79f and < 0.81f;
        if (strip) { return Seam; }
        return v is > 0.35f and < 0.73f ? Shade(White, 0.96f + 0.04f * Noise(x, y, 7)) : Black;
    }
}
