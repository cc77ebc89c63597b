using System.Numerics;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// The animation controllers of the store's props, with the state names the shift code plays:
/// the counter monitor, the blank sheet, the car's alarm and the final tape. Every controller
/// rests in "New State" until code plays another state.
/// </summary>
public static class StoreAnimations
{
    public const string Rest = StoreNames.StateNewState;
    public const string AutoAlarma = "AutoAlarma";
    public const string VHSFinal = "VHSFinal";

    /// <summary>The car alarm calls this on the car every half period to flash its lights.</summary>
    public const string CambiarLuces = "CambiarLuces";

    public const float AlarmFlashSeconds = 0.4f;

    /// <summary>"Monitor" pulses the screen's glow to draw the clerk; "New State" holds it steady.</summary>
    public static AnimationController Monitor(string screenPath, Color steadyGlow)
    {
        var pulse = new AnimationClip(StoreNames.StateMonitor, 1.2f, loop: true)
            .AddPose(screenPath, (screen, t) => SetGlow(screen, steadyGlow * (0.35f + 1.1f * (0.5f + 0.5f * MathF.Cos(t / 1.2f * MathF.Tau)))));
        var steady = new AnimationClip(Rest, 0.1f).AddPose(screenPath, (screen, _) => SetGlow(screen, steadyGlow));
        return new AnimationController("MonitorCajero").AddState(Rest, steady).AddState(StoreNames.StateMonitor, pulse).SetDefaultState(Rest);
    }

    /// <summary>"HojaBlanca" wipes the writing off the sheet, leaving it blank.</summary>
    public static AnimationController Sheet(string writingPath)
    {
        var blank = new AnimationClip(StoreNames.StateHojaBlanca, 1.5f)
            .Add(writingPath, AnimationBindings.LocalScale, new Keyframe<Vector3>(0f, new Vector3(0.8f, 1f, 0.8f)), new Keyframe<Vector3>(1.5f, new Vector3(0.8f, 0f, 0.8f)));
        return new AnimationController("Hoja").AddState(Rest, null).AddState(StoreNames.StateHojaBlanca, blank).SetDefaultState(Rest);
    }

    /// <summary>"AutoAlarma" loops, asking the car to flip its lights twice a period.</summary>
    public static AnimationController Car()
    {
        var alarm = new AnimationClip(AutoAlarma, AlarmFlashSeconds * 2, loop: true)
            .AddCallback(0f, CambiarLuces)
            .AddCallback(AlarmFlashSeconds, CambiarLuces);
        return new AnimationController("Auto").AddState(Rest, null).AddState(AutoAlarma, alarm).SetDefaultState(Rest);
    }

    /// <summary>"VHSFinal" lifts the tape from the stand and pushes it into the recorder's slot.</summary>
    public static AnimationController FinalTape(Vector3 rest, Vector3 slotFront, Vector3 inside)
    {
        var clip = new AnimationClip(VHSFinal, 1.6f).Add(
            "", AnimationBindings.LocalPosition,
            new Keyframe<Vector3>(0f, rest), new Keyframe<Vector3>(0.9f, slotFront), new Keyframe<Vector3>(1.6f, inside));
        return new AnimationController("VHSFinal").AddState(Rest, null).AddState(VHSFinal, clip).SetDefaultState(Rest);
    }

    private static void SetGlow(SceneObject screen, Color glow)
    {
        if (screen.GetComponent<MeshRenderer>() is { } renderer) { renderer.Material.EmissionColor = glow; }
    }
}
