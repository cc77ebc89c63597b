using System.Numerics;
using Platform;

/// <summary>
/// The proving ground's stand-in player: looks with the look delta, walks with the movement input
/// inside the room's bounds. Esc frees the cursor; a click in the window captures it again.
/// </summary>
public sealed class FirstPersonWalker : Component
{
    private float pitch;

    public Camera? View { get; set; }

    public float WalkSpeed { get; set; } = 2f;

    public float RunSpeed { get; set; } = 3f;

    /// <summary>Degrees a pixel of look delta.</summary>
    public float Sensitivity { get; set; } = 0.15f;

    /// <summary>The floor area the walker stays inside, as (min x, min z) and (max x, max z).</summary>
    public Vector2 BoundsMin { get; set; } = new(-100f);

    public Vector2 BoundsMax { get; set; } = new(100f);

    public override void OnStart() => Engine.Input.CursorCaptured = true;

    public override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.WasPressed(InputButton.Pause)) { input.CursorCaptured = !input.CursorCaptured; }
        else if (!input.CursorCaptured && input.WasPressed(InputButton.PointerPrimary)) { input.CursorCaptured = true; }

        if (input.CursorCaptured)
        {
            Transform.RotateAroundUp(input.LookDelta.X * Sensitivity);
            pitch = Math.Clamp(pitch + input.LookDelta.Y * Sensitivity, -89f, 89f);
            // Positive pitch tilts the view down, so looking up is a negative angle.
            if (View is not null) { View.Transform.LocalEulerAngles = new Vector3(-pitch, 0f, 0f); }
        }

        var speed = input.IsHeld(InputButton.Run) ? RunSpeed : WalkSpeed;
        var step = Transform.TransformDirection(new Vector3(input.Move.X, 0f, input.Move.Y)) * speed * Engine.Time.DeltaTime;
        var next = Transform.Position + new Vector3(step.X, 0f, step.Z);
        Transform.Position = new Vector3(Math.Clamp(next.X, BoundsMin.X, BoundsMax.X), next.Y, Math.Clamp(next.Z, BoundsMin.Y, BoundsMax.Y));
    }
}
