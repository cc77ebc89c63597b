using System.Numerics;
using Platform;

/// <summary>
/// The animation controllers of the store's props, each resting in "New State" until the shift code
/// plays another: the counter monitor's blinking highlight, the sheet that lifts and turns over
/// blank, and the car alarm that flashes the lights through the car's own operation.
/// </summary>
public static class PropClips
{
    public const string Rest = "New State";
    public const string Monitor = "Monitor";
    public const string HojaBlanca = "HojaBlanca";
    public const string AutoAlarma = "AutoAlarma";

    /// <summary>The car's operation that flips its lights, called by the alarm clip.</summary>
    public const string CambiarLuces = "CambiarLuces";

    /// <summary>Seconds between two flips of the car's lights.</summary>
    public const float FlashSeconds = 0.4f;

    public const float BlinkSeconds = 1f;

    public const float SheetSeconds = 1.4f;

    private const float SheetLift = 0.12f;

    /// <summary>
    /// "Monitor" blinks the screen's glow between the highlight and its glow at rest, half a second
    /// each; "New State" puts the rest glow back. The screen needs a <see cref="MeshRenderer"/>.
    /// </summary>
    public static AnimationController MonitorController(SceneObject monitor, SceneObject screen, Color highlight)
    {
        var path = ClipPaths.From(monitor, screen);
        var material = screen.GetComponent<MeshRenderer>()?.Material
            ?? throw new ArgumentException($"{screen.Name} has no renderer to light.", nameof(screen));
        var restGlow = material.EffectiveEmission;
        var glow = AnimationBinding<Color>.Custom("emission", static (o, c) => Glow(o, c));
        var half = BlinkSeconds * 0.5f;
        var blink = new AnimationClip(Monitor, BlinkSeconds, loop: true).Add(path, glow,
            new Keyframe<Color>(0f, highlight), new Keyframe<Color>(half - 0.05f, highlight),
            new Keyframe<Color>(half, restGlow), new Keyframe<Color>(BlinkSeconds - 0.05f, restGlow),
            new Keyframe<Color>(BlinkSeconds, highlight));
        var steady = new AnimationClip(Rest, 0f).Add(path, glow, new Keyframe<Color>(0f, restGlow));
        return new AnimationController(monitor.Name).AddState(Rest, steady).AddState(Monitor, blink).SetDefaultState(Rest);
    }

    /// <summary>
    /// "HojaBlanca" lifts the sheet, turns it over about its own z axis and lays it down again, blank
    /// side up, where it stays; "New State" leaves it as it lies.
    /// </summary>
    public static AnimationController SheetController(SceneObject animatorObject, SceneObject sheet)
    {
        var path = ClipPaths.From(animatorObject, sheet);
        var position = sheet.Transform.LocalPosition;
        var rotation = sheet.Transform.LocalRotation;
        var raised = position + new Vector3(0f, SheetLift, 0f);
        var quarter = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var over = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var turn = new AnimationClip(HojaBlanca, SheetSeconds)
            .Add(path, AnimationBindings.LocalPosition,
                new Keyframe<Vector3>(0f, position), new Keyframe<Vector3>(0.4f, raised),
                new Keyframe<Vector3>(1f, raised), new Keyframe<Vector3>(SheetSeconds, position))
            // Two quarter turns: a half turn in one step has no shortest way round.
            .Add(path, AnimationBindings.LocalRotation,
                new Keyframe<Quaternion>(0.4f, rotation), new Keyframe<Quaternion>(0.7f, quarter), new Keyframe<Quaternion>(1f, over));
        return new AnimationController(sheet.Name).AddState(Rest, null).AddState(HojaBlanca, turn).SetDefaultState(Rest);
    }

    /// <summary>"AutoAlarma" loops, calling <see cref="CambiarLuces"/> on the car at once and every <see cref="FlashSeconds"/>.</summary>
    public static AnimationController CarController()
    {
        var alarm = new AnimationClip(AutoAlarma, FlashSeconds, loop: true).AddCallback(0f, CambiarLuces);
        return new AnimationController("Auto").AddState(Rest, null).AddState(AutoAlarma, alarm).SetDefaultState(Rest);
    }

    private static void Glow(SceneObject screen, Color color)
    {
        if (screen.GetComponent<MeshRenderer>() is not { } renderer) { return; }
        renderer.Material.EmissionColor = color;
        renderer.Material.EnableKeyword(Material.EmissionKeyword);
    }
}
