using LateReturn.Conversations;
using LateReturn.Endings;
using Platform;
using Varlo;

/// <summary>
/// The one coordinator of a run in the store scene: it holds every flag of the shift and the
/// references to the scene's parts, and everyone else reaches it through <see cref="instance"/>.
/// Its creation runs before the creation of the components that copy references from it.
/// The operations are grouped by the part of the night they serve, one file each.
/// </summary>
[ExecutionOrder(-100)]
public sealed partial class GameManagerScript : Component
{
    public static GameManagerScript? instance
    {
        get => SingleInstances.OfCurrent<GameManagerScript>();
        set => SingleInstances.SetCurrent(value);
    }

    // Conversation bridge and door controllers.
    public Dialogo? dialogo;
    public Animator? door_entrada_anim;
    public Animator? door_cajero_anim;
    public Animator? door_piso_abajo_anim;
    public Animator? door_sala_cuchillo_anim;
    public Animator? hoja_animator;

    // Player.
    public SceneObject? jugador;
    public SceneObject? canvasJoystick;
    public SceneObject? crosshair;
    public CharacterController? jugador_cc;
    public JugadorMovimiento? scr_jugadorMov;
    public JugadorRaycast? scr_jugadorRC;
    public CanvasJoystick? scr_CanvasJoystick;

    // Killer and knife room.
    public SceneObject? killer;
    public SceneObject? trigger_killer;
    public Killer? scr_killer;
    public KillerVisible? scr_killerVisible;
    public SceneObject? llave_sala_cuchillo;
    public SceneObject? trigger_sala_cuchillo;
    public SceneObject? cuchilloCam;
    public SceneObject? cuchilloMesa;

    // Counter and shift.
    public BoxCollider? monitorCajeroBC;
    public SceneObject? pantalla_negra;
    public SceneObject? cubo_cajero_parent;
    public SceneObject? cubo_cajero;
    public Material? material_PC;

    // Canvases and overlays.
    public SceneObject? canvas_juego;
    public SceneObject? canvas_animaciones;
    public CanvasAnimaciones? scr_canvasAnim;
    public Pausa? scr_pausa;
    public FinalesSecretos? scr_finales_secretos;

    // Ending marks and the remaining animation controllers.
    public SceneObject? estrella_heroico;
    public SceneObject? estrella_desempleado;
    public Animator? vhs_final;
    public Animator? camaraGameOverAnim;
    public Animator? killerGameOverAnim;
    public Animator? anim_monitor;

    // Customers: slots 0-4 are drawn at first activation, slot 5 is the designer's.
    public Cliente?[] clientes = new Cliente?[6];
    public List<Cliente> clientesDisponibles = [];
    public List<Cliente> ladronesDisponibles = [];

    // Sounds.
    public AudioSource?[] sfx_puertas = new AudioSource?[6];
    public AudioSource? sfx_llave;
    public AudioSource?[] sfx_PC = new AudioSource?[2];
    public AudioSource? sfx_no_arresto;
    public AudioSource? sfx_arresto;
    public AudioSource? sonido_persecusion;
    public AudioSource? musica_radio;
    public AudioSource? sfx_campana;
    public AudioSource? sfx_item;
    public AudioSource? sfx_cuchillo;
    public AudioSource? sfx_campana_interact;
    public AudioSource? sfx_microsusto;

    // Props.
    public Auto? scr_auto;
    public BoxCollider? radio_bc;

    // Interactables.
    public Interactuable? interactuableHoja;
    public Interactuable? interactuablePCEscritorio;
    public Interactuable? interactuableSillon;
    public Interactuable? interactuableVHSFinal;
    public Interactuable? interactuableMonitorCajero;
    public Interactuable? interactuableClienteActivo;
    public Interactuable? interactuableAuto;
    public Interactuable? interactuableKiller;

    // Conversations of the store itself.
    public DialogueContainerSO? dialogoTV;
    public DialogueContainerSO? dialogoFinalTurno;
    public DialogueContainerSO? dialogoVHSFinalAntes;
    public DialogueContainerSO? dialogoVHSFinal;
    public DialogueContainerSO? dialogoVHSFinalAlarma;
    public DialogueContainerSO? dialogoAuto;

    public Cliente? cliente_activo;

    // Flags and counters.
    public bool puerta_bool_jugador;
    public bool puerta_bool_cliente;
    public bool puerta_bool_jugador_piso_abajo;
    public bool puerta_bool_killer_piso_abajo;
    public bool puerta_cuchillo_bool_jugador;
    public bool puertaCajero_bool_jugador;
    public bool puertaCajero_bool_killer;
    public bool poder_escapar;
    private int numero_cliente;
    private bool tener_llave;
    public bool Final3;
    private bool empezo_turno;
    public int total_microwaves;
    private bool final1_bool;
    private bool final2_bool;
    private bool final3_bool;
    private bool finalheroico_bool;
    private bool finaldesempleado_bool;
    private bool tiene_cuchillo;
    private bool poder_matar;
    private bool campana_bool;
    private bool poder_campana_bool = true;
    private float Timer = 0.2f;
    private float TimerEspera = 0.2f;
    private bool apago_alarma;
    public bool dorado;
    public bool poder_atender;

    /// <summary>Whether the shift has started (the counter monitor stops following the counter zone).</summary>
    public bool EmpezoTurno => empezo_turno;

    /// <summary>Index of the next customer slot to send.</summary>
    public int NumeroCliente => numero_cliente;

    public override void OnCreate()
    {
        // A manager left from an unloaded store counts as absent.
        if (instance.Exists() && instance != this && instance!.Owner.Scene.IsLoaded)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        poder_escapar = false;
        tener_llave = false;
        Final3 = false;
        dorado = false;
        final1_bool = true;
        final2_bool = true;
        final3_bool = true;
        finalheroico_bool = Engine.Preferences.GetInt(EndingKeys.FinalHeroico, 0) != 0;
        finaldesempleado_bool = Engine.Preferences.GetInt(EndingKeys.FinalDesempleado, 0) != 0;
        dorado = final1_bool && final2_bool && final3_bool;
        if (finalheroico_bool) { estrella_heroico?.SetActive(true); }
        if (finaldesempleado_bool) { estrella_desempleado?.SetActive(true); }
        interactuableVHSFinal?.interactEvent.AddListener(PonerDialogoInicioVHSFinal);
        interactuableAuto?.interactEvent.AddListener(PonerDialogoInicioAuto);
    }

    public override void OnStart()
    {
        if (material_PC is not null) { material_PC.Color = Color.Black; }
        AleatorizarClientes();
        if (final3_bool) { llave_sala_cuchillo?.SetActive(true); }
    }

    public override void OnUpdate()
    {
        // The counter bell's cooldown; the bell itself is InteractuarCampana.
        if (!campana_bool) { return; }
        Timer -= Engine.Time.DeltaTime;
        if (Timer <= 0f)
        {
            Timer = TimerEspera;
            campana_bool = false;
            poder_campana_bool = true;
        }
    }

    /// <summary>Opens one of the store's own conversations; a missing one starts nothing (<see cref="Conversaciones"/>).</summary>
    private void StartDialogue(DialogueContainerSO? graph, string field) => Conversaciones.Empezar(Engine, graph, field);
}
