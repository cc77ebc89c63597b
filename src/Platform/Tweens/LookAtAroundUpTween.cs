using System.Numerics;

namespace Platform;

/// <summary>
/// Turns a transform about the world's up axis until it faces a point seen from above, the short way
/// round. Only the turn is applied, step by step, so pitch and roll stay whatever they are.
/// </summary>
internal sealed class LookAtAroundUpTween : Tween
{
    private readonly Transform transform;
    private readonly float turn;
    private float turned;

    public LookAtAroundUpTween(Transform transform, Vector3 point, float duration, Ease ease) : base(transform, duration, ease)
    {
        this.transform = transform;
        var flat = point - transform.Position;
        flat.Y = 0f;
        turn = flat.LengthSquared() < 1e-10f ? 0f : Angles.Wrap180(Angles.YawOf(flat) - Angles.YawOf(transform.Forward));
    }

    private protected override void Apply(float eased)
    {
        var goal = turn * eased;
        transform.RotateAroundUp(goal - turned);
        turned = goal;
    }
}
