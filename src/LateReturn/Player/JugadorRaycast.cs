using Platform;

/// <summary>
/// Casts a short ray from the centre of the player's camera every frame. Resting on an object of
/// the interactables' layer, it enables the interact buttons exactly when that object's
/// interactable is enabled, and a pending press uses it.
/// </summary>
public sealed class JugadorRaycast : Component
{
    public const int InteractablesLayer = 8;
    public const float Reach = 1.8f;

    private RaycastHit hit;
    private bool isHit;
    public bool interactInput;
    public Camera? camara;
    public LayerMask layer_mask = LayerMask.Everything;
    private SceneObject? hitObject;
    private Interactuable? interactuableComponent;
    private CanvasJoystick? scr_CanvasJoystick;
    public bool activar_raycast = true;

    /// <summary>The scene object of the collider last hit, on any layer.</summary>
    public SceneObject? HitObject => hitObject;

    public override void OnCreate() => scr_CanvasJoystick = GameManagerScript.instance?.scr_CanvasJoystick;

    public override void OnUpdate()
    {
        if (!activar_raycast || camara is null) { return; }
        var origin = camara.Transform;
        isHit = Engine.Physics.Raycast(origin.Position, origin.Forward, Reach, layer_mask, out hit);
        if (isHit) { hitObject = hit.Owner; }
        if (!isHit || hit.Owner.Layer != InteractablesLayer)
        {
            // A press waits for the next time the ray rests on an interactable.
            scr_CanvasJoystick?.OnOffInteract(false);
            return;
        }
        interactuableComponent = hit.Owner.GetComponent<Interactuable>();
        var usable = interactuableComponent is { Enabled: true };
        scr_CanvasJoystick?.OnOffInteract(usable);
        if (interactInput) { interactuableComponent?.Interact(); }
        interactInput = false;
    }
}
