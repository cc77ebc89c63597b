using System.Numerics;

/// <summary>
/// The bodies' poses as functions of time in seconds: cycles for walking and running with the arms
/// swinging against the legs, an idle breathing sway, looking down at a shelf, reaching for a tape
/// and taking it, and the killer's hunched idle, chase and attack. Pure functions, so a clip
/// samples them at any time and tests read them without a figure.
/// </summary>
public static class BodyMotions
{
    public const float WalkCycleSeconds = 1.05f;
    public const float RunCycleSeconds = 0.66f;
    public const float BreathSeconds = 3.6f;

    /// <summary>When the reaching hand reaches the tape, and when the taking is over.</summary>
    public const float TakeReachSeconds = 0.9f;
    public const float TakeSeconds = 1.8f;

    /// <summary>When the killer's raised arm comes down, and how long the attack lasts.</summary>
    public const float AttackStrikeSeconds = 0.75f;
    public const float AttackSeconds = 1.6f;

    public static BodyPose Idle(float t)
    {
        var breath = Wave(t, BreathSeconds);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, 0.004f * breath, 0f),
            Hips = Roll(1.2f * Wave(t, BreathSeconds * 2f)),
            Spine = Pitch(1.5f + 1.2f * breath),
            Head = new Vector3(-1f * breath, 4f * Wave(t, BreathSeconds * 1.7f), 0f),
            UpperArmLeft = new Vector3(-2f * breath, 0f, -5f),
            UpperArmRight = new Vector3(-2f * breath, 0f, 5f),
            LowerArmLeft = Pitch(-8f),
            LowerArmRight = Pitch(-8f),
            LowerLegLeft = Pitch(2f),
            LowerLegRight = Pitch(2f),
        };
    }

    public static BodyPose Walk(float t) => Stride(t, WalkCycleSeconds, new Gait(Leg: 26f, Knee: 32f, Arm: 22f, Elbow: -14f, Lean: 4f, Bob: 0.02f));

    public static BodyPose Run(float t) => Stride(t, RunCycleSeconds, new Gait(Leg: 44f, Knee: 70f, Arm: 40f, Elbow: -80f, Lean: 12f, Bob: 0.045f));

    /// <summary>Bent over a shelf, the head scanning the tapes from side to side.</summary>
    public static BodyPose LookDown(float t)
    {
        var breath = Wave(t, BreathSeconds);
        return Idle(t) with
        {
            Spine = Pitch(14f + breath),
            Head = new Vector3(28f, 16f * Wave(t, 2.4f), 0f),
            UpperArmRight = new Vector3(-12f, 0f, 6f),
            LowerArmRight = Pitch(-35f),
        };
    }

    /// <summary>The right hand reaches out to the shelf, takes the tape and brings it to the chest.</summary>
    public static BodyPose Take(float t)
    {
        var reach = Smooth(t / TakeReachSeconds);
        var back = Smooth((t - TakeReachSeconds - 0.1f) / (TakeSeconds - TakeReachSeconds - 0.3f));
        var shoulder = Lerp(0f, -75f, reach) + (-35f + 75f) * back;
        var elbow = Lerp(-10f, -15f, reach) + (-75f + 15f) * back;
        return Idle(t) with
        {
            Spine = Pitch(Lerp(2f, 10f, reach) - 7f * back),
            Head = Pitch(Lerp(10f, 18f, reach) - 12f * back),
            UpperArmRight = new Vector3(shoulder, 0f, Lerp(5f, 12f, back)),
            LowerArmRight = Pitch(elbow),
        };
    }

    /// <summary>Hunched and still but for a slow, heavy breath and a tilted head.</summary>
    public static BodyPose KillerIdle(float t)
    {
        var breath = Wave(t, 2.6f);
        return Idle(t) with
        {
            HipsShift = new Vector3(0f, -0.03f + 0.008f * breath, 0f),
            Spine = Pitch(12f + 2.5f * breath),
            Head = new Vector3(-6f, 0f, 9f + 1.5f * breath),
            UpperArmLeft = new Vector3(-6f, 0f, -9f),
            UpperArmRight = new Vector3(-6f, 0f, 9f),
            LowerArmLeft = Pitch(-12f),
            LowerArmRight = Pitch(-12f),
            LowerLegLeft = Pitch(10f),
            LowerLegRight = Pitch(10f),
        };
    }

    /// <summary>The chase: a long, leaning stride with the arms reaching forwards.</summary>
    public static BodyPose Chase(float t)
    {
        var stride = Stride(t, WalkCycleSeconds * 0.8f, new Gait(Leg: 34f, Knee: 45f, Arm: 12f, Elbow: -20f, Lean: 16f, Bob: 0.035f));
        return stride with
        {
            UpperArmLeft = stride.UpperArmLeft + Pitch(-35f),
            UpperArmRight = stride.UpperArmRight + Pitch(-35f),
            Head = Pitch(-10f),
        };
    }

    /// <summary>The right arm goes up over the head and strikes down, the body following the blow.</summary>
    public static BodyPose Attack(float t)
    {
        var raise = Smooth(t / (AttackStrikeSeconds - 0.15f));
        var strike = Smooth((t - AttackStrikeSeconds + 0.15f) / 0.2f);
        return KillerIdle(t) with
        {
            Spine = Pitch(Lerp(Lerp(6f, -10f, raise), 28f, strike)),
            Head = Pitch(Lerp(-10f, 12f, strike)),
            UpperArmRight = new Vector3(Lerp(Lerp(-6f, -165f, raise), -40f, strike), 0f, 8f),
            LowerArmRight = Pitch(Lerp(Lerp(-12f, -30f, raise), -5f, strike)),
            UpperArmLeft = new Vector3(Lerp(-6f, -30f, raise), 0f, -15f),
        };
    }

    /// <summary>A stride cycle: phase 0 has the legs together with the left one starting forwards.</summary>
    private static BodyPose Stride(float t, float cycle, Gait g)
    {
        var phase = t / cycle * MathF.Tau;
        var swing = MathF.Sin(phase);
        var lift = MathF.Cos(phase);
        return new BodyPose
        {
            // Highest when a leg passes under the body, twice a cycle.
            HipsShift = new Vector3(0f, g.Bob * 0.5f * (1f - MathF.Cos(2f * phase)) - g.Bob * 0.5f, 0f),
            Hips = Yaw(-5f * swing),
            Spine = new Vector3(g.Lean, 7f * swing, 0f),
            Head = Yaw(-4f * swing),
            UpperLegLeft = Pitch(-g.Leg * swing),
            UpperLegRight = Pitch(g.Leg * swing),
            // A knee bends while its leg swings forwards, and stays soft while it bears the weight.
            LowerLegLeft = Pitch(8f + g.Knee * MathF.Max(0f, lift)),
            LowerLegRight = Pitch(8f + g.Knee * MathF.Max(0f, -lift)),
            UpperArmLeft = new Vector3(g.Arm * swing, 0f, -4f),
            UpperArmRight = new Vector3(-g.Arm * swing, 0f, 4f),
            LowerArmLeft = Pitch(g.Elbow + 0.4f * g.Elbow * MathF.Max(0f, -swing)),
            LowerArmRight = Pitch(g.Elbow + 0.4f * g.Elbow * MathF.Max(0f, swing)),
        };
    }

    private static Vector3 Pitch(float degrees) => new(degrees, 0f, 0f);

    private static Vector3 Yaw(float degrees) => new(0f, degrees, 0f);

    private static Vector3 Roll(float degrees) => new(0f, 0f, degrees);

    private static float Wave(float t, float period) => MathF.Sin(t / period * MathF.Tau);

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;

    /// <summary>How far the limbs swing and bend in one gait, in degrees, and how far the hips bob, in units.</summary>
    private readonly record struct Gait(float Leg, float Knee, float Arm, float Elbow, float Lean, float Bob);
}
