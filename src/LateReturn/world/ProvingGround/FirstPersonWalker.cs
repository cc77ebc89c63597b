using System.Numerics;
using Platform;

/// <summary>
/// The proving ground's stand-in player: looks with the look delta and walks its character
/// controller with the movement input, with gravity. Esc frees the cursor; a click in the window
/// captures it again.
/// </summary>
public sealed class FirstPersonWalker : Component
{
    private const float Gravity = 20f;

    private CharacterController? body;
    private float pitch;
    private float fall;

    public Camera? View { get; set; }

    public float WalkSpeed { get; set; } = 2f;

    public float RunSpeed { get; set; } = 3f;

    /// <summary>Degrees a pixel of look delta.</summary>
    public float Sensitivity { get; set; } = 0.15f;

    public override void OnStart()
    {
        body = GetComponent<CharacterController>();
        Engine.Input.CursorCaptured = true;
    }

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

        if (body is null) { return; }
        var dt = Engine.Time.DeltaTime;
        var speed = input.IsHeld(InputButton.Run) ? RunSpeed : WalkSpeed;
        var walk = Transform.TransformDirection(new Vector3(input.Move.X, 0f, input.Move.Y)) * speed;
        // Pressed onto the floor while grounded, so the next frame still finds the ground.
        fall = body.IsGrounded ? Gravity * dt : fall + Gravity * dt;
        body.Move(new Vector3(walk.X, -fall, walk.Z) * dt);
    }
}
