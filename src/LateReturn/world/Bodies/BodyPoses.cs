/// <summary>
/// Procedural poses of a <see cref="BodyRig"/>: standing, walking, running, looking at a shelf,
/// reaching for and taking a tape, and waiting with the hands on the counter. Each sets every
/// joint it uses from a time in seconds, so a pose can be sampled at any moment of its clip.
/// </summary>
public static class BodyPoses
{
    public const float StepSeconds = 1.0f;
    public const float RunStepSeconds = 0.6f;

    public static void Idle(BodyRig rig, float time)
    {
        rig.Rest();
        var breath = MathF.Sin(time * 1.6f);
        BodyRig.Swing(rig.Spine, 1.5f * breath);
        BodyRig.Swing(rig.ShoulderLeft, 2f * breath, -4f);
        BodyRig.Swing(rig.ShoulderRight, 2f * breath, 4f);
        BodyRig.Swing(rig.ElbowLeft, 8f);
        BodyRig.Swing(rig.ElbowRight, 8f);
    }

    public static void Walk(BodyRig rig, float time) => Stride(rig, time / StepSeconds, legs: 26f, knees: 35f, arms: 20f, elbows: 15f, lean: 3f);

    public static void Run(BodyRig rig, float time) => Stride(rig, time / RunStepSeconds, legs: 45f, knees: 75f, arms: 45f, elbows: 80f, lean: 12f);

    /// <summary>Head down, turned a little, one hand rubbing the chin: reading the spines.</summary>
    public static void LookAtShelf(BodyRig rig, float time)
    {
        Idle(rig, time);
        BodyRig.Swing(rig.Neck, 22f);
        rig.Head.Transform.LocalRotation = Platform.Angles.Yaw(14f * MathF.Sin(time * 0.7f));
        BodyRig.Swing(rig.ShoulderLeft, 55f, 10f);
        BodyRig.Swing(rig.ElbowLeft, 110f);
    }

    /// <summary>The right arm reaches out to the shelf, closes on a tape and brings it back, over a length of time.</summary>
    public static void TakeTape(BodyRig rig, float time, float length)
    {
        Idle(rig, time);
        var t = Math.Clamp(time / length, 0f, 1f);
        // Out in the first half, back in the second; the tape appears at the turn.
        var reach = t < 0.5f ? Smooth(t * 2f) : 1f - Smooth((t - 0.5f) * 2f) * 0.6f;
        BodyRig.Swing(rig.ShoulderRight, 85f * reach, 5f);
        BodyRig.Swing(rig.ElbowRight, 20f + 40f * (1f - reach));
        BodyRig.Swing(rig.Neck, 15f * reach);
        BodyRig.Swing(rig.Spine, 6f * reach);
    }

    /// <summary>Both hands resting on the counter top in front, waiting to be served.</summary>
    public static void AtCounter(BodyRig rig, float time)
    {
        Idle(rig, time);
        BodyRig.Swing(rig.ShoulderLeft, 40f, -6f);
        BodyRig.Swing(rig.ShoulderRight, 40f, 6f);
        BodyRig.Swing(rig.ElbowLeft, 45f);
        BodyRig.Swing(rig.ElbowRight, 45f);
    }

    /// <summary>The killer waiting: head bowed and cocked, shoulders heavy, the knife hand low at its side, breathing slowly.</summary>
    public static void Loom(BodyRig rig, float time)
    {
        rig.Rest();
        var breath = MathF.Sin(time * 1.1f);
        BodyRig.Swing(rig.Spine, 6f + 1.5f * breath);
        BodyRig.Swing(rig.Neck, 18f, 9f + 2f * MathF.Sin(time * 0.4f));
        BodyRig.Swing(rig.ShoulderLeft, 4f, -6f);
        BodyRig.Swing(rig.ShoulderRight, 12f + 2f * breath, 8f);
        BodyRig.Swing(rig.ElbowRight, 25f);
        BodyRig.Swing(rig.ElbowLeft, 6f);
    }

    /// <summary>
    /// The killer's walk, by phase in strides: slow, heavy steps leaning in, head forward, the knife
    /// arm held bent and still while the other swings.
    /// </summary>
    public static void Stalk(BodyRig rig, float phase)
    {
        Stride(rig, phase, legs: 30f, knees: 38f, arms: 16f, elbows: 12f, lean: 9f);
        BodyRig.Swing(rig.Neck, 14f);
        BodyRig.Swing(rig.ShoulderRight, 30f, 10f);
        BodyRig.Swing(rig.ElbowRight, 70f);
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
        BodyRig.Swing(rig.Spine, 8f * raise + 18f * strike);
        BodyRig.Swing(rig.Neck, -10f * raise + 15f * strike);
    }

    private static void Stride(BodyRig rig, float phase, float legs, float knees, float arms, float elbows, float lean)
    {
        rig.Rest();
        var s = MathF.Sin(phase * MathF.Tau);
        BodyRig.Swing(rig.HipLeft, legs * s);
        BodyRig.Swing(rig.HipRight, -legs * s);
        // A knee bends back while its leg swings forward.
        BodyRig.Swing(rig.KneeLeft, -knees * MathF.Max(0f, MathF.Sin(phase * MathF.Tau + 0.6f)));
        BodyRig.Swing(rig.KneeRight, -knees * MathF.Max(0f, -MathF.Sin(phase * MathF.Tau + 0.6f)));
        BodyRig.Swing(rig.ShoulderLeft, -arms * s, -3f);
        BodyRig.Swing(rig.ShoulderRight, arms * s, 3f);
        BodyRig.Swing(rig.ElbowLeft, elbows);
        BodyRig.Swing(rig.ElbowRight, elbows);
        BodyRig.Swing(rig.Spine, lean);
        // The body rises a little twice a stride, as each leg passes under it.
        var bob = MathF.Abs(MathF.Cos(phase * MathF.Tau)) * 0.012f * (1f + legs / 30f);
        rig.Hips.Transform.LocalPosition = rig.Hips.Transform.LocalPosition with { Y = rig.HipHeight + bob };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
