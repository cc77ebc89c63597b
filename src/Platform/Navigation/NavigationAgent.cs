using System.Numerics;

namespace Platform;

/// <summary>
/// Walks its object over the navigation areas. The object's position is the agent's feet.
/// <see cref="SetDestination"/> finds the whole path at once (<see cref="PathPending"/> is always
/// false); each navigation step then moves the agent along it at up to <see cref="Speed"/>, gaining
/// speed by <see cref="Acceleration"/>, with its height kept on the surface and, with
/// <see cref="UpdateRotation"/>, turning to face the way it walks.
/// <para>
/// Arrival: the agent has arrived when <see cref="RemainingDistance"/> &lt;=
/// <see cref="StoppingDistance"/>; it halts there. The path is still reported (with
/// <see cref="HasPath"/> true) through the frame after the step that arrived, so that a frame
/// step sees the arrival exactly once; the next navigation step drops it. <see cref="IsStopped"/>
/// halts the agent where it is and keeps its path for when it is cleared. Switching the agent off
/// drops its path.
/// </para>
/// </summary>
public sealed class NavigationAgent : Component
{
    private List<Vector3> corners = [];
    private int goalCell = -1;
    private int goalVersion;
    private bool arrived;
    private float speedNow;

    /// <summary>Top walking speed, units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast it gains speed, units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How far from the destination it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Halts the agent where it is; clearing it walks on along the same path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Always false: paths are found at once.</summary>
    public bool PathPending => false;

    /// <summary>The length of the way left along the path; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Path => corners;

    /// <summary>The movement of the last step, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The walkable point the current or last path leads to.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>
    /// Finds a path from where the agent stands to the walkable point nearest the target. False,
    /// and no path, when the agent is switched off, there are no areas, or no way joins the two.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) { return false; }
        var world = Engine.Navigation;
        if (!world.Snap(target, out var endCell, out var end)) { return false; }
        arrived = false;
        Destination = end;
        // Chasing a moving target: while it stays in the same cell, only the end point moves.
        if (HasPath && endCell == goalCell && goalVersion == world.Version)
        {
            corners[^1] = end;
            RemainingDistance = Remaining(Transform.Position);
            return true;
        }
        goalCell = -1;
        if (!world.Snap(Transform.Position, out var startCell, out var start) || !world.Path(startCell, start, endCell, end, corners))
        {
            ResetPath();
            return false;
        }
        goalCell = endCell;
        goalVersion = world.Version;
        RemainingDistance = Remaining(Transform.Position);
        return true;
    }

    /// <summary>Drops the path; the agent stands.</summary>
    public void ResetPath()
    {
        corners.Clear();
        goalCell = -1;
        arrived = false;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        speedNow = 0f;
    }

    /// <summary>Puts the agent at the walkable point nearest a position, without a path. False when there are no areas.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!Engine.Navigation.Snap(position, out _, out var onSurface)) { return false; }
        Transform.Position = onSurface;
        return true;
    }

    private const float ArrivalTolerance = 1e-3f;

    internal void Advance(float dt)
    {
        if (!HasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (RemainingDistance <= StoppingDistance)
        {
            Velocity = Vector3.Zero;
            if (arrived) { ResetPath(); }
            else { arrived = true; }
            return;
        }
        if (IsStopped || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            speedNow = 0f;
            return;
        }
        speedNow = MathF.Min(Speed, speedNow + (Acceleration * dt));
        var from = Transform.Position;
        var position = Walk(from, MathF.Min(speedNow * dt, RemainingDistance - StoppingDistance));
        if (Engine.Navigation.SurfaceAt(position, out var height)) { position.Y = height; }
        Transform.Position = position;
        Velocity = (position - from) / dt;
        RemainingDistance = Remaining(position);
        // A walk that ends at the stopping distance must read as there, not a rounding error short of it.
        if (RemainingDistance - StoppingDistance < ArrivalTolerance) { RemainingDistance = MathF.Min(RemainingDistance, StoppingDistance); }
        arrived = RemainingDistance <= StoppingDistance;
        Turn(dt);
    }

    internal override void Attach() => Engine.Navigation.Add(this);

    internal override void Detach()
    {
        Engine.Navigation.Remove(this);
        ResetPath();
    }

    internal override void CopiedForClone()
    {
        corners = [];
        ResetPath();
    }

    /// <summary>Moves a distance along the corners, passing those reached; the destination stays as the last.</summary>
    private Vector3 Walk(Vector3 position, float distance)
    {
        while (distance > 0f)
        {
            var next = corners[0];
            var gap = Vector3.Distance(position, next);
            if (gap > distance) { return position + ((next - position) * (distance / gap)); }
            position = next;
            distance -= gap;
            if (corners.Count == 1) { break; }
            corners.RemoveAt(0);
        }
        return position;
    }

    private float Remaining(Vector3 position)
    {
        var total = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            total += Vector3.Distance(position, corners[i]);
            position = corners[i];
        }
        return total;
    }

    private void Turn(float dt)
    {
        var flat = Velocity with { Y = 0f };
        if (!UpdateRotation || flat.LengthSquared() < 1e-6f) { return; }
        var yaw = Angles.MoveTowards(Transform.EulerAngles.Y, Angles.YawOf(flat), AngularSpeed * dt);
        Transform.Rotation = Angles.Yaw(yaw);
    }
}
