using System.Numerics;
using Platform;

/// <summary>
/// The first-person controller: turns the player and its camera from the look pad, zooms while
/// the zoom toggle is on, and walks or runs the character controller from the movement value,
/// with gravity. It also sets the head bob's parameters for walking or running.
/// </summary>
public sealed class JugadorMovimiento : Component
{
    /// <summary>The unzoomed view's width in degrees unless the options choose another (<see cref="campoVision"/>).</summary>
    public const float UnzoomedFieldOfView = 77.54f;
    public const float ZoomedFieldOfView = 30f;
    private const float ZoomSeconds = 0.5f;

    public CharacterController? characterController;
    public float walkSpeed = 2f;
    public float runSpeed = 3f;
    public float gravity = 20f;
    public Vector3 move;
    public Vector2 movementInput;
    public float x_move;
    public float y_move;
    public bool runInput;
    public bool esta_corriendo;
    public Camera? camara;
    public float sensibilidad100fov = 0.3f;
    public float sensibilidad = 0.3f;
    public float minRotation = -89f;
    public float maxRotation = 89f;
    private float h_mouse;
    private float y_mouse;
    public bool zoomInput;
    private float x_view;
    private float y_view;
    public bool activar_cam = true;
    public JugadorStamina? scr_jugadorStamina;
    public HeadbobSistema? scr_headbobSistema;
    public LookPad? lookTouchpad;
    private bool modificar_bool = true;

    /// <summary>The unzoomed view's width in degrees, chosen in the options.</summary>
    public float campoVision = UnzoomedFieldOfView;

    /// <summary>Chosen in the options: moving the mouse or stick up tilts the view down.</summary>
    public bool invertirVista;

    /// <summary>The camera's pitch in degrees, positive upwards.</summary>
    public float Pitch => y_mouse;

    /// <summary>The movement action's callback: the value stays in force until the next one.</summary>
    public void OnMovement(Vector2 value) => movementInput = value;

    public override void OnUpdate()
    {
        if (activar_cam) { Look(); }
        Walk();
    }

    private void Look()
    {
        var delta = lookTouchpad?.Delta ?? Vector2.Zero;
        x_view = delta.X;
        y_view = invertirVista ? -delta.Y : delta.Y;
        // A tween is started on every frame of the look, not only when the toggle changes.
        if (zoomInput)
        {
            TweenFieldOfView(ZoomedFieldOfView);
            if (modificar_bool)
            {
                sensibilidad = sensibilidad100fov * 30f / 100f;
                modificar_bool = false;
            }
        }
        else
        {
            TweenFieldOfView(campoVision);
            if (!modificar_bool)
            {
                sensibilidad = sensibilidad100fov * 100f / 100f;
                modificar_bool = true;
            }
        }
        h_mouse = sensibilidad * x_view;
        y_mouse = Math.Clamp(y_mouse + (sensibilidad * y_view), minRotation, maxRotation);
        if (camara is not null) { camara.Transform.LocalEulerAngles = new Vector3(-y_mouse, 0f, 0f); }
        Transform.Rotate(Vector3.UnitY, h_mouse);
    }

    private void TweenFieldOfView(float degrees)
    {
        if (camara.Exists()) { Engine.Tweens.FieldOfView(camara!, degrees, ZoomSeconds); }
    }

    private void Walk()
    {
        var dt = Engine.Time.DeltaTime;
        if (characterController is { IsGrounded: true })
        {
            x_move = movementInput.X;
            y_move = movementInput.Y;
            var running = runInput && scr_jugadorStamina is { poder_correr: true };
            var bob = scr_headbobSistema;
            if (bob is not null)
            {
                bob.cantidad = running ? 0.1f : 0.01f;
                bob.frecuencia = running ? 15f : 10f;
                bob.smooth = running ? 5f : 10f;
            }
            // Not normalised: a value longer than 1 moves faster than the speed.
            move = Transform.TransformDirection(new Vector3(movementInput.X, 0f, movementInput.Y)) * (running ? runSpeed : walkSpeed);
            esta_corriendo = running;
        }
        // Also on the ground, so the controller is pressed onto the floor.
        move.Y -= gravity * dt;
        characterController?.Move(move * dt);
    }
}
