using System.Numerics;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>Where the player stands and looks, read from the player's own transform and camera.</summary>
public sealed class PlayerView(JugadorMovimiento movement)
{
    public JugadorMovimiento Movement { get; } = movement;

    public Vector3 Position => Movement.Transform.Position;

    public Vector3 Eye => Movement.camara?.Transform.Position ?? Position;

    public float Yaw => Movement.Transform.EulerAngles.Y;

    /// <summary>The view's tilt above the horizon, in degrees.</summary>
    public float PitchUp
    {
        get
        {
            var forward = Movement.camara?.Transform.Forward ?? Movement.Transform.Forward;
            return MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Angles.Rad2Deg;
        }
    }

    /// <summary>Degrees the look turns for one pixel of the look pad.</summary>
    public float Sensitivity => MathF.Max(Movement.sensibilidad, 0.01f);

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
