using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Turns the look pad and the stick into walking a path and looking at things. The route comes
/// from the level's walkable areas; where the planner finds none the driver walks straight.
/// </summary>
public sealed class Steering(Engine engine, PlayerView view, PlayerHands hands)
{
    private const float MaxTurnPerFrame = 25f;
    private const float ReplanSeconds = 1f;
    private const float StraightWithin = 3f;
    private readonly List<Vector3> corners = [];
    private Vector3 goal;
    private double plannedAt = double.NegativeInfinity;

    /// <summary>Turns the view towards a point; true once it is within a degree or two.</summary>
    public bool Face(Vector3 point, float tolerance = 2f)
    {
        var eye = view.Eye;
        var toward = point - eye;
        var yawError = Angles.Wrap180(Angles.YawOf(toward) - view.Yaw);
        var flat = new Vector2(toward.X, toward.Z).Length();
        var pitchError = MathF.Atan2(toward.Y, MathF.Max(flat, 0.01f)) * Angles.Rad2Deg - view.PitchUp;
        TurnBy(yawError, pitchError);
        return MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance;
    }

    /// <summary>Walks towards a point along a route; true once within reach of it.</summary>
    public bool WalkTo(Vector3 point, float reach = 0.35f, bool run = false)
    {
        if (PlayerView.Flat(view.Position, point) <= reach) { return true; }
        if (Vector3.DistanceSquared(point, goal) > 0.25f || engine.Time.Time - plannedAt > ReplanSeconds) { Plan(point); }
        var next = NextCorner(point);
        var toward = next - view.Position;
        var yawError = Angles.Wrap180(Angles.YawOf(toward) - view.Yaw);
        TurnBy(yawError, -view.PitchUp);
        var aligned = MathF.Abs(yawError) < 30f;
        hands.Walk(aligned ? new Vector2(0f, 1f) : Vector2.Zero);
        hands.Hold(GameActions.Run, run && aligned);
        return false;
    }

    /// <summary>Edges forward slowly while looking at something, to bring it within reach.</summary>
    public void Creep(bool facing)
    {
        hands.Walk(facing ? new Vector2(0f, 0.4f) : Vector2.Zero);
        hands.Hold(GameActions.Run, false);
    }

    public void Stop()
    {
        hands.Walk(Vector2.Zero);
        hands.Hold(GameActions.Run, false);
    }

    private void TurnBy(float yawDegrees, float pitchDegrees)
    {
        var yaw = Math.Clamp(yawDegrees, -MaxTurnPerFrame, MaxTurnPerFrame);
        var pitch = Math.Clamp(pitchDegrees, -MaxTurnPerFrame, MaxTurnPerFrame);
        hands.Look(new Vector2(yaw, pitch) / view.Sensitivity);
    }

    private void Plan(Vector3 point)
    {
        goal = point;
        plannedAt = engine.Time.Time;
        corners.Clear();
        // Close by, and behind the counter where customers never walk, the way is straight.
        if (PlayerView.Flat(view.Position, point) < StraightWithin) { return; }
        // The player's middle finds the floor under it, so a route can start downstairs and end outside.
        if (!engine.Navigation.FindPath(view.Position, point, corners)) { corners.Clear(); }
    }

    private Vector3 NextCorner(Vector3 point)
    {
        while (corners.Count > 0 && PlayerView.Flat(view.Position, corners[0]) < 0.3f) { corners.RemoveAt(0); }
        return corners.Count > 0 ? corners[0] : point;
    }
}
