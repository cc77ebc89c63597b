using LateReturn.Building.Bodies;

namespace LateReturn.Endings;

/// <summary>Poses of the endings' figures, sampled by time in seconds like the people's poses.</summary>
public static class EndingPoses
{
    /// <summary>Standing still, head a little down; from <paramref name="raiseAt"/> one hand rises slowly to shoulder height and stays.</summary>
    public static void Farewell(BodyRig rig, float time, float raiseAt)
    {
        rig.Rest();
        BodyRig.Swing(rig.Neck, 10f);
        var k = Math.Clamp((time - raiseAt) / 3f, 0f, 1f);
        var raise = k * k * (3f - 2f * k);
        BodyRig.Swing(rig.ShoulderRight, 20f + 80f * raise, 25f * raise);
        BodyRig.Swing(rig.ElbowRight, 15f + 75f * raise);
        BodyRig.Swing(rig.Neck, 10f - 12f * raise);
    }
}
