using System.Numerics;
using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// Keeps a walking figure's feet from sliding: while its animator plays a stride, the stride is
/// played as much faster or slower as the figure is moving faster or slower than the stride
/// carries it. The ground a stride covers comes from the legs' length and swing, so a tall figure
/// takes longer strides. Any other state plays at its own pace.
/// </summary>
/// <remarks>
/// Reads its object's position each frame (after whatever moved it in the previous one) and sets
/// <see cref="Animator.Speed"/>; standing still, a stride plays at its own pace, so a figure asked
/// to walk on the spot still walks.
/// </remarks>
public sealed class Gait : Component
{
    /// <summary>Below this many scene units a second the figure counts as standing.</summary>
    private const float Standing = 0.2f;

    private readonly Dictionary<string, float> strides = new(StringComparer.Ordinal);
    private Animator? animator;
    private Vector3 last;
    private float speed;

    /// <summary>Declares an animation state as a stride that covers this much ground a second at its own pace.</summary>
    public Gait Stride(string state, float unitsPerSecond)
    {
        strides[state] = unitsPerSecond;
        return this;
    }

    /// <summary>The ground a stride covers in one cycle for a rig: each foot travels back the chord of its swing twice.</summary>
    public static float GroundPerStride(BodyRig rig, float swingDegrees) => 4f * (rig.ThighLength + rig.ShinLength) * MathF.Sin(swingDegrees * Angles.Deg2Rad);

    public override void OnStart()
    {
        animator = GetComponent<Animator>();
        last = Transform.Position;
    }

    public override void OnUpdate()
    {
        var now = Transform.Position;
        var dt = Engine.Time.DeltaTime;
        if (dt > 0f)
        {
            var moved = new Vector2(now.X - last.X, now.Z - last.Z).Length() / dt;
            // Smoothed over a few frames: agents start and stop in steps.
            speed += (moved - speed) * MathF.Min(1f, dt * 8f);
        }
        last = now;
        if (animator is null) { return; }
        animator.Speed = animator.CurrentStateName is { } state && strides.TryGetValue(state, out var natural) && speed > Standing
            ? Math.Clamp(speed / natural, 0.5f, 2f)
            : 1f;
    }
}
