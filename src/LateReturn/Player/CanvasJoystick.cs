using Platform;

/// <summary>
/// The canvas of the on-screen controls: the run and zoom toggles become the movement's inputs and
/// tint their pictures, the interact buttons pass their press to the ray, and the ray enables them.
/// </summary>
public sealed class CanvasJoystick : Component
{
    private static readonly Color OnTint = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color OffTint = Color.White;

    private JugadorMovimiento? jugadorMov;
    private JugadorRaycast? jugadorRC;
    public Image? imgToggleRun;
    public Image? imgToggleZoom;
    public Button? buttonInteract;
    public Button? buttonInteract2;

    public override void OnCreate()
    {
        var manager = GameManagerScript.instance;
        jugadorMov = manager?.scr_jugadorMov;
        jugadorRC = manager?.scr_jugadorRC;
    }

    public void Run(bool isOn)
    {
        if (jugadorMov is not null) { jugadorMov.runInput = isOn; }
        if (imgToggleRun is not null) { imgToggleRun.Color = isOn ? OnTint : OffTint; }
    }

    public void Zoom(bool isOn)
    {
        if (jugadorMov is not null) { jugadorMov.zoomInput = isOn; }
        if (imgToggleZoom is not null) { imgToggleZoom.Color = isOn ? OnTint : OffTint; }
    }

    public void Interact(bool isOn)
    {
        if (jugadorRC is not null) { jugadorRC.interactInput = isOn; }
    }

    /// <summary>The two interact buttons accept presses exactly when the ray says so.</summary>
    public void OnOffInteract(bool isOn)
    {
        if (buttonInteract is not null) { buttonInteract.Interactable = isOn; }
        if (buttonInteract2 is not null) { buttonInteract2.Interactable = isOn; }
    }
}
