using System.Numerics;
using LateReturn.Conversations;
using Platform;
using Varlo;

/// <summary>
/// The bridge between the store and the dialogue engine: remembers the customer in conversation,
/// serves it only from behind the counter, lets its conversation be skipped, and hands the player's
/// controls to a conversation and back (<see cref="ComienzoFinDialogo"/>, bound to the runner's
/// start and end lists).
/// </summary>
public sealed class Dialogo : Component
{
    private const float ZoomSeconds = 0.5f;

    public SceneObject? interactuableActual;
    public Cliente? cliente_component;
    private Camera? camara_jugador;
    private SceneObject? jugador;
    private SceneObject? crosshair;
    private JugadorRaycast? scr_jugadorRC;
    private JugadorMovimiento? scr_jugadorMov;
    private HeadbobSistema? scr_Headbob;
    private CharacterController? jugador_cc;
    private SceneObject? canvasJoystick;
    public MovementStick? joystickMove;
    public TextLabel? textoDialogo;
    public TextLabel? textoPj;
    private bool refs_enabled = true;

    /// <summary>False while a conversation holds the controls.</summary>
    public bool RefsEnabled => refs_enabled;

    public override void OnCreate()
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        jugador = manager.jugador;
        scr_jugadorRC = manager.scr_jugadorRC;
        scr_jugadorMov = manager.scr_jugadorMov;
        crosshair = manager.crosshair;
        jugador_cc = manager.jugador_cc;
        canvasJoystick = manager.canvasJoystick;
        scr_Headbob = scr_jugadorMov?.scr_headbobSistema;
        camara_jugador = scr_jugadorMov?.camara;
    }

    public void AsignarInteractuableActual(SceneObject? xIntActual)
    {
        interactuableActual = xIntActual;
        cliente_component = xIntActual?.GetComponent<Cliente>();
    }

    /// <summary>Serves the customer with its conversation, only while the player stands in the counter zone.</summary>
    public void AtenderCliente(DialogueContainerSO? xdialogo)
    {
        var manager = GameManagerScript.instance;
        if (manager is null || !manager.poder_atender) { return; }
        Conversaciones.Empezar(Engine, xdialogo, cliente_component.Exists() ? cliente_component!.Name : "the customer at the counter");
        manager.ActivarSFXCampana();
    }

    /// <summary>Sends the customer away and ends the conversation, which hands the controls back.</summary>
    public void SkipDialogo()
    {
        if (cliente_component.Exists()) { cliente_component!.SalirDeLaTienda(); }
        DialogueManager.Instance?.ForceEndDialog();
    }

    /// <summary>
    /// Bound to the runner's start and end lists: the controls follow whether a conversation is
    /// showing. Taken when one opens, given back when the one showing ends or is force-ended, and
    /// never taken twice: a conversation opening over another, or a force-end with none open, must
    /// not leave the player without controls.
    /// </summary>
    public void ComienzoFinDialogo()
    {
        var showing = DialogueUIManager.Instance is { dialogueCanvas.ActiveSelf: true };
        if (showing && refs_enabled) { TakeControls(); }
        else if (!showing && !refs_enabled) { GiveControlsBack(); }
    }

    private void TakeControls()
    {
        if (scr_jugadorRC is not null) { scr_jugadorRC.activar_raycast = false; }
        if (camara_jugador.Exists()) { Engine.Tweens.FieldOfView(camara_jugador!, scr_jugadorMov?.campoVision ?? JugadorMovimiento.UnzoomedFieldOfView, ZoomSeconds); }
        if (scr_jugadorMov is not null)
        {
            scr_jugadorMov.move = Vector3.Zero;
            scr_jugadorMov.Enabled = false;
        }
        canvasJoystick?.SetActive(false);
        if (scr_Headbob.Exists()) { scr_Headbob!.Enabled = false; }
        if (cliente_component.Exists() && jugador is not null) { cliente_component!.MirarPos(jugador.Transform); }
        crosshair?.SetActive(false);
        if (joystickMove is not null)
        {
            joystickMove.Reset();
            joystickMove.AcceptsInput = false;
        }
        refs_enabled = false;
    }

    private void GiveControlsBack()
    {
        if (textoDialogo is not null) { textoDialogo.Text = ""; }
        if (textoPj is not null) { textoPj.Text = ""; }
        if (joystickMove is not null)
        {
            joystickMove.Reset();
            joystickMove.AcceptsInput = true;
        }
        interactuableActual = null;
        cliente_component = null;
        if (scr_jugadorMov is not null) { scr_jugadorMov.Enabled = true; }
        canvasJoystick?.SetActive(true);
        if (scr_Headbob.Exists()) { scr_Headbob!.Enabled = true; }
        if (jugador_cc is not null && !jugador_cc.Enabled) { jugador_cc.Enabled = true; }
        var screen = DialogueUIManager.Instance;
        screen?.SkipButton?.SetActive(false);
        screen?.NextButton?.SetActive(false);
        crosshair?.SetActive(true);
        if (scr_jugadorRC is not null) { scr_jugadorRC.activar_raycast = true; }
        refs_enabled = true;
    }
}
