namespace LateReturn.Building.Bodies;

/// <summary>
/// The measurements of a figure, from its look: lengths of the bones, where the joints sit, and
/// how wide the frame is at shoulders, waist and hips. Shared by the rig, which places the joints,
/// and by the shapes hung on them, so the parts meet where the joints are.
/// </summary>
public sealed class BodyFrame
{
    public BodyFrame(BodyLook look)
    {
        Look = look;
        H = look.Height;
        W = look.Build;
        var woman = look.Figure == Figure.Woman;
        Shoulders = (woman ? 0.87f : 1f) * MathF.Pow(W, 0.7f);
        Waist = (woman ? 0.84f : 1f) * MathF.Pow(W, 1.3f);
        Hips = (woman ? 1.07f : 0.96f) * MathF.Pow(W, 0.9f);
        Limbs = (woman ? 0.88f : 1f) * MathF.Sqrt(W);
        Ankle = 0.045f * H;
        Shin = 0.235f * H;
        Thigh = 0.235f * H;
        HipHeight = Ankle + Shin + Thigh;
        SpineRise = 0.02f * H;
        Torso = 0.29f * H;
        NeckLength = 0.022f * H;
        UpperArm = 0.172f * H;
        Forearm = 0.148f * H;
        HipX = 0.047f * H * Hips;
        ShoulderX = 0.092f * H * Shoulders;
        ShoulderDrop = 0.038f * H;
    }

    public BodyLook Look { get; }

    /// <summary>The height and the build, the two numbers every measurement scales with.</summary>
    public float H { get; }

    public float W { get; }

    /// <summary>Widths of the frame against an average man's: shoulders, waist, hips, limbs.</summary>
    public float Shoulders { get; }

    public float Waist { get; }

    public float Hips { get; }

    public float Limbs { get; }

    public float Ankle { get; }

    public float Shin { get; }

    public float Thigh { get; }

    /// <summary>The hip joints' height above the soles.</summary>
    public float HipHeight { get; }

    /// <summary>The spine joint above the hips.</summary>
    public float SpineRise { get; }

    /// <summary>From the spine joint to the base of the neck.</summary>
    public float Torso { get; }

    public float NeckLength { get; }

    public float UpperArm { get; }

    public float Forearm { get; }

    /// <summary>Each hip joint's distance from the middle.</summary>
    public float HipX { get; }

    /// <summary>Each shoulder joint's distance from the middle, and its depth under the top of the torso.</summary>
    public float ShoulderX { get; }

    public float ShoulderDrop { get; }

    /// <summary>Degrees the back bends forward at rest: age and the look's own stoop.</summary>
    public float Stoop => Look.Stoop + 10f * MathF.Max(0f, Look.Age - 0.55f);

    /// <summary>A size relative to the height, for shapes measured in heights.</summary>
    public float Of(float share) => share * H;
}
