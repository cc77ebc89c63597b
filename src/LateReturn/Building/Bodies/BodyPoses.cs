namespace LateReturn.Building.Bodies;

/// <summary>
/// Procedural poses of a <see cref="BodyRig"/>: standing, walking, running, reading the spines on
/// a shelf, reaching for and taking a tape, the killer's stalk and stillness, and its lunge. Each
/// sets every joint it uses from a time in seconds, so a pose can be sampled at any moment of its
/// clip, and each keeps the lower foot on the ground (<see cref="BodyRig.Ground"/>).
/// </summary>
public static class BodyPoses
{
    /// <summary>One whole walking stride, both feet, in seconds; <see cref="Gait"/> matches it to the ground covered.</summary>
    public const float StepSeconds = 1.0f;

    public const float RunStepSeconds = 0.6f;

    /// <summary>How far the thighs swing either way, walking, running and stalking.</summary>
    public const float WalkSwing = 24f;

    public const float RunSwing = 40f;

    public const float StalkSwing = 19f;

    /// <summary>Weight on one leg then the other, breathing, a look round now and then.</summary>
    public static void Idle(BodyRig rig, float time)
    {
        rig.Rest();
        var breath = MathF.Sin(time * 1.7f);
        var shift = MathF.Sin(time * 0.9f);
        var kneeLeft = -6f * MathF.Max(0f, shift);
        var kneeRight = -6f * MathF.Max(0f, -shift);
        BodyRig.Swing(rig.KneeLeft, kneeLeft);
        BodyRig.Swing(rig.KneeRight, kneeRight);
        BodyRig.Swing(rig.HipLeft, -kneeLeft * 0.5f, -1.5f);
        BodyRig.Swing(rig.HipRight, -kneeRight * 0.5f, 1.5f);
        BodyRig.Swing(rig.FootLeft, kneeLeft * 0.5f);
        BodyRig.Swing(rig.FootRight, kneeRight * 0.5f);
        BodyRig.Swing(rig.Hips, 0f, 2f * shift);
        BodyRig.Lean(rig.Spine, 1.2f * breath, 2f * shift);
        BodyRig.Swing(rig.ShoulderLeft, 2f * breath, -5f);
        BodyRig.Swing(rig.ShoulderRight, 2f * breath, 5f);
        BodyRig.Swing(rig.ElbowLeft, 10f + breath);
        BodyRig.Swing(rig.ElbowRight, 10f + breath);
        var glance = 14f * MathF.Sin(time * 0.37f) * MathF.Max(0f, MathF.Sin(time * 0.23f + 1f));
        BodyRig.Lean(rig.Head, -2f * breath, 0f, glance);
        rig.Ground(-kneeLeft * 0.5f, kneeLeft, -kneeRight * 0.5f, kneeRight, 0.012f * shift);
    }

    public static void Walk(BodyRig rig, float time) => Stride(rig, time / StepSeconds, new(WalkSwing, 48f, 18f, 14f, 2f, 5f));

    /// <summary>A thief's sprint: leaning in, knees high, arms pumping bent.</summary>
    public static void Run(BodyRig rig, float time) => Stride(rig, time / RunStepSeconds, new(RunSwing, 100f, 50f, 70f, 16f, 8f));

    /// <summary>
    /// The killer's walk, by phase in strides: long and slow, the arms hardly swinging, the knife
    /// held low and still, the head hung to one side and bobbing with the steps.
    /// </summary>
    public static void Stalk(BodyRig rig, float phase)
    {
        Stride(rig, phase, new(StalkSwing, 36f, 5f, 20f, 4f, 3f));
        BodyRig.Swing(rig.ShoulderRight, 26f, 8f);
        BodyRig.Swing(rig.ElbowRight, 60f);
        BodyRig.Lean(rig.Head, 6f + 3f * MathF.Sin(phase * MathF.Tau * 2f), 9f);
    }

    /// <summary>The killer standing still: heavy breath, the head tilting slowly, a twitch now and then.</summary>
    public static void Loom(BodyRig rig, float time)
    {
        Idle(rig, time * 0.5f);
        var breath = MathF.Sin(time * 5.5f);
        BodyRig.Lean(rig.Spine, 3f * breath);
        BodyRig.Swing(rig.ShoulderRight, 14f, 8f);
        BodyRig.Swing(rig.ElbowRight, 45f);
        var twitch = MathF.Sin(time * 1.7f) > 0.985f ? 14f : 0f;
        BodyRig.Lean(rig.Head, 10f + breath, 12f * MathF.Sin(time * 0.4f) + twitch, 8f * MathF.Sin(time * 0.25f));
    }

    /// <summary>Reading the spines: the head down and tilted to read sideways, slowly scanning, a hand to the chin.</summary>
    public static void LookAtShelf(BodyRig rig, float time)
    {
        Idle(rig, time);
        BodyRig.Lean(rig.Neck, 14f);
        BodyRig.Lean(rig.Head, 12f, -14f, 16f * MathF.Sin(time * 0.8f));
        BodyRig.Swing(rig.ShoulderLeft, 40f, 16f, -20f);
        BodyRig.Swing(rig.ElbowLeft, 125f);
        BodyRig.Lean(rig.Spine, 5f);
    }

    /// <summary>The right arm reaches out to the shelf, closes on a tape at the middle of the length and brings it to the chest.</summary>
    public static void TakeTape(BodyRig rig, float time, float length)
    {
        Idle(rig, time);
        var t = Math.Clamp(time / length, 0f, 1f);
        var reach = t < 0.5f ? Smooth(t * 2f) : 1f - Smooth((t - 0.5f) * 2f);
        var hold = t < 0.5f ? 0f : Smooth((t - 0.5f) * 2f);
        BodyRig.Swing(rig.ShoulderRight, 80f * reach + 30f * hold, 4f - 8f * hold, -10f * hold);
        BodyRig.Swing(rig.ElbowRight, 25f * (1f - reach) + 10f + 70f * hold);
        BodyRig.Lean(rig.Spine, 9f * reach + 3f, 0f, 6f * reach);
        BodyRig.Lean(rig.Neck, 10f * reach + 14f * hold);
        BodyRig.Lean(rig.Head, 6f * reach + 6f * hold, 0f, 8f * reach);
    }

    /// <summary>The killer's lunge: both arms raised, the knife coming down at the length's middle, the body leaning in.</summary>
    public static void Attack(BodyRig rig, float time, float length)
    {
        Idle(rig, time);
        var t = Math.Clamp(time / length, 0f, 1f);
        var raise = Smooth(Math.Min(1f, t * 3f));
        var strike = t < 0.45f ? 0f : Smooth(Math.Min(1f, (t - 0.45f) * 5f));
        BodyRig.Swing(rig.ShoulderRight, 170f * raise - 110f * strike, 10f);
        BodyRig.Swing(rig.ElbowRight, 30f + 40f * strike);
        // The other hand reaches for the one it is about to strike.
        BodyRig.Swing(rig.ShoulderLeft, 75f * raise, -6f);
        BodyRig.Swing(rig.ElbowLeft, 20f * raise);
        BodyRig.Lean(rig.Spine, 8f * raise + 18f * strike);
        BodyRig.Lean(rig.Neck, -10f * raise + 15f * strike);
    }

    /// <summary>How a stride moves: thigh swing, knee lift in the swing, arm swing, elbow bend, forward lean, pelvis turn; in degrees.</summary>
    private readonly record struct StrideShape(float Legs, float Knees, float Arms, float Elbows, float Lean, float Turn);

    /// <summary>
    /// One stride at a phase (whole strides): each thigh swings on a sine, half a stride apart;
    /// the knee folds while its leg swings through and straightens to land; the foot stays level
    /// and pushes off behind; arms swing against the legs; the pelvis turns with the leading leg
    /// and the shoulders against it; the hips ride on whichever foot is down.
    /// </summary>
    private static void Stride(BodyRig rig, float phase, StrideShape shape)
    {
        rig.Rest();
        var angle = phase * MathF.Tau;
        var (hipLeft, kneeLeft, footLeft) = Leg(angle, shape);
        var (hipRight, kneeRight, footRight) = Leg(angle + MathF.PI, shape);
        BodyRig.Swing(rig.HipLeft, hipLeft);
        BodyRig.Swing(rig.HipRight, hipRight);
        BodyRig.Swing(rig.KneeLeft, kneeLeft);
        BodyRig.Swing(rig.KneeRight, kneeRight);
        BodyRig.Swing(rig.FootLeft, footLeft);
        BodyRig.Swing(rig.FootRight, footRight);
        var s = MathF.Sin(angle);
        BodyRig.Swing(rig.Hips, 0f, 1.5f * MathF.Cos(angle * 2f) * MathF.Sign(s), -shape.Turn * s);
        BodyRig.Lean(rig.Spine, shape.Lean, 0f, shape.Turn * 1.6f * s);
        BodyRig.Lean(rig.Head, 0f, 0f, -shape.Turn * 0.6f * s);
        BodyRig.Swing(rig.ShoulderLeft, -shape.Arms * s, -4f);
        BodyRig.Swing(rig.ShoulderRight, shape.Arms * s, 4f);
        BodyRig.Swing(rig.ElbowLeft, shape.Elbows + shape.Elbows * 0.4f * MathF.Max(0f, -s));
        BodyRig.Swing(rig.ElbowRight, shape.Elbows + shape.Elbows * 0.4f * MathF.Max(0f, s));
        rig.Ground(hipLeft, kneeLeft, hipRight, kneeRight);
    }

    /// <summary>One leg at an angle of its stride: 0 passing under the body on the way forward.</summary>
    private static (float Hip, float Knee, float Foot) Leg(float angle, StrideShape shape)
    {
        var hip = shape.Legs * MathF.Sin(angle);
        // Folded most as it passes under the body going forward, straight by the time it lands.
        var swing = MathF.Max(0f, MathF.Cos(angle + 0.35f));
        var knee = -shape.Knees * swing * swing - 6f * MathF.Max(0f, MathF.Sin(angle - 0.6f)) * (1f - swing);
        // Level with the ground, the toe pushing down as the leg trails behind.
        var pushOff = MathF.Max(0f, -MathF.Sin(angle)) * MathF.Max(0f, MathF.Cos(angle + 0.5f));
        return (hip, knee, -(hip + knee) - 25f * pushOff);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
