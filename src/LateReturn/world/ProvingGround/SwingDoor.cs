using Platform;

/// <summary>A door leaf on a hinge that swings open while someone stands in its zone and shuts after.</summary>
public sealed class SwingDoor : Component
{
    private const float OpenSeconds = 0.7f;

    private int inside;

    /// <summary>How far the leaf turns about the hinge's up axis when open, in degrees.</summary>
    public float OpenAngle { get; set; } = -100f;

    public bool IsOpen => inside > 0;

    public void Enter()
    {
        if (inside++ == 0) { SwingTo(OpenAngle); }
    }

    public void Leave()
    {
        if (inside > 0 && --inside == 0) { SwingTo(0f); }
    }

    private void SwingTo(float yaw)
    {
        Engine.Tweens.KillTweensOf(this);
        var start = Angles.Wrap180(Transform.LocalEulerAngles.Y);
        Engine.Tweens.Float(() => start, angle =>
        {
            start = angle;
            Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
        }, yaw, OpenSeconds, Ease.OutQuad, target: this);
    }
}
