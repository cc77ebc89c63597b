/*
 * Assembles the store inside one scene callback, each build step leaving its parts in properties
 * that the later steps read. The manager is the hub: player, bridge and customers are all hung on
 * its fields, and the dialogue runner's start and end events lead back to the bridge. After
 * construction nothing moves until a test advances the engine with Frames, Seconds or RunUntil.
 * ThiefInConversation plays the opening of a shift up to a stopped thief, for tests that begin at
 * the verdict.
 */
using System.Globalization;
using System.Numerics;
using LateReturn.Controls;
using LateReturn.Shift;
using LateReturn.Tests.Dialogue;
using Platform;
using Varlo;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace LateReturn.Tests.Shift;

/// <summary>
/// A headless store in miniature: the manager with its doors, sounds, interactables and counter,
/// the player's parts, the conversation bridge bound to a dialogue runner, and customers that walk
/// over one flat navigation area. Customers are added inactive, before the scene's creation steps,
/// the way the store scene holds them.
/// </summary>
internal sealed class MiniatureStore
{
    public static readonly Vector3 CounterSpot = new(0f, 0f, 8f);
    public static readonly Vector3 StartSpot = new(0f, 0f, -12f);
    /// <summary>
    /// Customer takes these by index, so its shelves argument can be 4 at most unless spots are
    /// added here.
    /// </summary>
    public static readonly Vector3[] ShelfSpots = [new(5f, 0f, 3f), new(-5f, 0f, 3f), new(5f, 0f, -3f), new(-5f, 0f, -3f)];

    /// <summary>
    /// Builds the store; <paramref name="customers"/> adds customers and pools before creation. Given
    /// an engine, the store replaces that engine's scene, as a reload of the store does.
    /// </summary>
    public MiniatureStore(Action<MiniatureStore, Scene>? customers = null, int seed = 1, Engine? engine = null)
    {
        // Keeps number formatting and parsing independent of the machine's regional settings. It
        // isn't restored afterwards.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // A passed engine keeps its own resources, input and floor, so NewEngine's registrations
        // must not be repeated on it.
        Engine = engine ?? NewEngine();
        // Seeded before the scene opens, so that draws made while it is being created already
        // follow from the seed.
        GameRandom.Seed(Engine, seed);
        // The order matters: BuildPlayer fills fields of Manager and uses its canvasJoystick,
        // BuildBridge needs both Manager and Runner, and the customers callback comes last because
        // it writes into Manager.clientes.
        Engine.Scenes.Open("store", scene =>
        {
            BuildDialogue(scene);
            BuildManager(scene);
            BuildPlayer(scene);
            BuildBridge(scene);
            customers?.Invoke(this, scene);
        });
    }

    public Engine Engine { get; }

    /// <summary>
    /// Registers what the engine must hold before a scene opens: the declared actions, the two
    /// managers looked up by resource name, the screen size and the floor.
    /// </summary>
    private static Engine NewEngine()
    {
        var engine = new Engine();
        GameActions.Declare(engine);
        engine.Resources.Add(GlobalValueManager.ResourceName, new GlobalValueManager());
        engine.Resources.Add(LocalizationManager.ResourceName, new LocalizationManager { lang = [SystemLanguage.Spanish], selectedLang = SystemLanguage.English });
        engine.Input.ScreenSize = new Vector2(1280, 720);
        // Covers -20 to 20 in x and z at height 0, so the counter, start and shelf spots all lie
        // on it. A spot moved outside would leave customers no floor to reach it by.
        engine.Navigation.AddArea("floor", new Vector3(-20f, 0f, -20f), new Vector3(20f, 0f, 20f));
        return engine;
    }

    /// <summary>
    /// This and the properties below are null until the build methods set them in the scene
    /// callback. The customers callback runs after those methods and may use them all.
    /// </summary>
    public GameManagerScript Manager { get; private set; } = null!;

    public DialogueManager Runner { get; private set; } = null!;

    public DialogueUIManager Screen { get; private set; } = null!;

    public Dialogo Bridge { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public CharacterController PlayerController { get; private set; } = null!;

    public JugadorMovimiento Movement { get; private set; } = null!;

    public JugadorStamina Stamina { get; private set; } = null!;

    public HeadbobSistema Headbob { get; private set; } = null!;

    public JugadorRaycast Ray { get; private set; } = null!;

    public CanvasJoystick Controls { get; private set; } = null!;

    public MovementStick Stick { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public CanvasAnimaciones CanvasAnim { get; private set; } = null!;

    /// <summary>Every scene object made here, by name.</summary>
    public Dictionary<string, SceneObject> Objects { get; } = [];

    /// <summary>A short conversation: one line, then the end.</summary>
    public static DialogueContainerSO Conversation(string name) =>
        new GraphBuilder(name).Start("s").Line("l", "Hello.").End("e").Chain("s", "l", "e").Graph;

    /// <summary>
    /// The shift on, a running thief stopped and in conversation, and a customer waiting to be sent
    /// next. <paramref name="beforeShift"/> runs once the store has had its first frame.
    /// </summary>
    public static (MiniatureStore Store, Cliente Thief) ThiefInConversation(Action<MiniatureStore>? beforeShift = null)
    {
        // The shift sends slot 0 first, so the thief goes there and the customer who must wait
        // goes in slot 1.
        var store = new MiniatureStore((s, scene) =>
        {
            s.Manager.clientes[0] = s.Customer(scene, "Ladron1", thief: true);
            s.Manager.clientes[1] = s.Customer(scene, "ClienteN1");
            // Holds perdonar_ladron, the flag in which the player's decision about the thief is
            // kept.
            scene.CreateObject("Final").AddComponent<SingletonFinal2y3>();
        });
        // Gives the new components their first frame before the shift starts. beforeShift then
        // still acts ahead of the first customer.
        store.Frames();
        beforeShift?.Invoke(store);
        store.Manager.EmpezarTurno();
        // Readable only after EmpezarTurno, which picks the active customer.
        var thief = store.Manager.cliente_activo!;
        // It browsed inside; now it runs for the exit and is stopped on the way.
        thief.navMeshAgent!.Warp(CounterSpot);
        thief.SalirDeLaTienda();
        // A few frames of running, so that Detenerse stops a thief who is really on the way out.
        store.Frames(5);
        thief.Detenerse();
        // Must come before StartDialogue, whose start event calls the bridge's ComienzoFinDialogo;
        // by then the bridge has to know whom the conversation is with.
        store.Bridge.AsignarInteractuableActual(thief.Owner);
        store.Runner.StartDialogue(Conversation("Ladron"));
        return (store, thief);
    }

    public void Frames(int count = 1) => Engine.Run(count);

    public void Seconds(float seconds) => Engine.RunFor(seconds);

    /// <summary>Runs frames until the condition holds; false if it never did within the game seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30f)
    {
        // Turns game seconds into steps of a sixtieth: 30 seconds give 1800 steps. The cast drops
        // a fraction of a step, and zero seconds leave just the check after the loop.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // Tested before stepping, so a condition that already holds returns without any time
            // passing.
            if (condition()) { return true; }
            Engine.Step(1f / 60f);
        }
        // The loop ends on a step, and this looks at the state that last step produced.
        return condition();
    }

    /// <summary>
    /// A new array is all zeros, so the clip is silent but has a real length: 0.2 seconds at 44100
    /// samples a second makes 8820 samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.2f) => new(name, new short[(int)(44100 * seconds)]);

    /// <summary>
    /// Gives the object a controller whose states are little more than names, enough for tests to
    /// read CurrentStateName. The names must match those the game code plays, and rest is where the
    /// animator starts.
    /// </summary>
    public static Animator Animated(SceneObject obj, string rest, params string[] states)
    {
        var controller = new AnimationController(obj.Name);
        controller.AddState(rest, null);
        foreach (var state in states) { controller.AddState(state, null); }
        controller.SetDefaultState(rest);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Files the object in Objects under its name. A repeated name replaces the earlier entry, so
    /// names should differ; objects made directly with scene.CreateObject don't appear there.
    /// </summary>
    public SceneObject Make(Scene scene, string name, SceneObject? parent = null, bool active = true)
    {
        var obj = scene.CreateObject(name, parent);
        obj.SetActive(active);
        Objects[name] = obj;
        return obj;
    }

    public AudioSource Sound(Scene scene, string name, float seconds = 0.2f)
    {
        var source = Make(scene, name).AddComponent<AudioSource>();
        source.Clip = Clip(name, seconds);
        return source;
    }

    /// <summary>
    /// Off unless asked for, so a test that wants to use one has to enable it or bring the store to
    /// the point where the game does.
    /// </summary>
    public Interactuable Interactable(Scene scene, string name, bool enabled = false)
    {
        var interactable = Make(scene, name).AddComponent<Interactuable>();
        interactable.Enabled = enabled;
        return interactable;
    }

    /// <summary>An inactive customer with its agent, animation parameters, tape, footsteps and spots.</summary>
    public Cliente Customer(Scene scene, string name, bool thief = false, int shelves = 3)
    {
        var obj = Make(scene, name);
        // The tag is the one thing in this method that sets a thief apart from an ordinary
        // customer.
        obj.Tag = thief ? Cliente.ThiefTag : "Cliente";
        obj.Transform.Position = StartSpot;
        var agent = obj.AddComponent<NavigationAgent>();
        agent.StoppingDistance = 0.2f;
        agent.Speed = 4f;
        var controller = new AnimationController(name);
        controller.AddState("Idle", null);
        // The controller knows just the parameters declared here, so a new bool used by the
        // customer's animation code has to be added to this list.
        foreach (var parameter in new[] { "isIdle", "isWalking", "isRunning", "isLookingDown", "isTakingItem" }) { controller.AddBool(parameter); }
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        var interactable = obj.AddComponent<Interactuable>();
        interactable.Enabled = false;
        var cliente = obj.AddComponent<Cliente>();
        cliente.interactuable = interactable;
        cliente.navMeshAgent = agent;
        cliente.cliente_anim = animator;
        // Inactive in its own right, so activating the customer doesn't bring the tape into view
        // with it.
        cliente.VHS = Make(scene, name + "VHS", obj, active: false);
        cliente.sonidos_random = [Clip(name + "Paso0", 0.1f), Clip(name + "Paso1", 0.1f)];
        cliente.sonidos_pasos = obj.AddComponent<AudioSource>();
        cliente.posicion_cajero = Spot(scene, name + "Cajero", CounterSpot);
        cliente.posicion_inicio = Spot(scene, name + "Inicio", StartSpot);
        // With shelves at 0 no browsing spot is added; above the length of ShelfSpots the index
        // throws.
        for (var i = 0; i < shelves; i++) { cliente.posiciones.Add(Spot(scene, $"{name}Estante{i}", ShelfSpots[i])); }
        // Switched off last, once every part is attached. Starting the shift is what brings a
        // customer on.
        obj.SetActive(false);
        return cliente;
    }

    private SceneObject Spot(Scene scene, string name, Vector3 position)
    {
        var spot = Make(scene, name);
        spot.Transform.Position = position;
        // The facing point lies one unit further along z, so the counter spot at z 8 gets one at z
        // 9. It bypasses Make because each spot has a child of this same name, and they would
        // overwrite one another in Objects.
        scene.CreateObject(Cliente.FacingPointName, spot).Transform.Position = position + new Vector3(0f, 0f, 1f);
        return spot;
    }

    private void BuildDialogue(Scene scene)
    {
        // Runner is still null at this point. The lambdas read the property when they are called,
        // by which time it is set; passing Runner's methods directly would fail here.
        Screen = DialogueScreenBuilder.Build(scene, () => Runner.SkipDialogue(), () => Runner.ForceEndDialog());
        // Without the typewriter effect a test needn't wait for a line to be written out.
        Screen.EnableTypeWriting = false;
        var runnerObject = scene.CreateObject("DialogueManager");
        runnerObject.AddComponent<AudioSource>();
        Runner = runnerObject.AddComponent<DialogueManager>();
        Runner.MainUI = Screen;
        // A fixed seed of its own, separate from the seed given to the constructor, keeps the
        // runner's random choices repeatable.
        Runner.Random = new Random(3);
    }

    private void BuildManager(Scene scene)
    {
        var m = Make(scene, "GameManager").AddComponent<GameManagerScript>();
        Manager = m;
        m.door_entrada_anim = Animated(Make(scene, "PuertaEntrada"), "New State", "AbrirPuertaEntrada", "CerrarPuertaEntrada");
        m.door_cajero_anim = Animated(Make(scene, "PuertaCajero"), "New State", "AbrirPuertaCajero", "CerrarPuertaCajero");
        m.door_piso_abajo_anim = Animated(Make(scene, "PuertaPisoAbajo"), "New State", "AbrirPuertaPisoAbajo", "CerrarPuertaPisoAbajo");
        m.door_sala_cuchillo_anim = Animated(Make(scene, "PuertaSalaCuchillo"), "New State", "AbrirPuerta", "CerrarPuerta");
        m.hoja_animator = Animated(Make(scene, "Hoja"), "New State", "HojaBlanca");
        m.anim_monitor = Animated(Make(scene, "Monitor"), "New State", "Monitor");
        // Six door sounds at indexes 0 to 5. The cast gives the array the nullable element type of
        // the field.
        m.sfx_puertas = Enumerable.Range(0, 6).Select(i => (AudioSource?)Sound(scene, $"sfx_puertas{i}")).ToArray();
        m.sfx_llave = Sound(scene, "sfx_llave");
        // The two lengths differ, 2 seconds and 1, so the sounds end at different times when
        // started together.
        m.sfx_PC = [Sound(scene, "sfx_PC0", 2f), Sound(scene, "sfx_PC1", 1f)];
        m.sfx_arresto = Sound(scene, "sfx_arresto");
        m.sfx_no_arresto = Sound(scene, "sfx_no_arresto");
        m.sfx_campana = Sound(scene, "sfx_campana", 0.5f);
        m.sfx_campana_interact = Sound(scene, "sfx_campana_interact", 0.05f);
        m.musica_radio = Sound(scene, "musica_radio", 5f);
        m.material_PC = new Material("PC");
        m.monitorCajeroBC = Make(scene, "MonitorCajero").AddComponent<BoxCollider>();
        m.radio_bc = Make(scene, "Radio").AddComponent<BoxCollider>();
        // Starts unreachable; blowing up the second microwave is what enables it.
        m.radio_bc.Enabled = false;
        m.pantalla_negra = Make(scene, "PantallaNegra");
        m.cubo_cajero_parent = Make(scene, "CuboCajeroParent");
        m.cubo_cajero = Make(scene, "CuboCajero", m.cubo_cajero_parent);
        // The stars and the key start hidden, so one found active was shown by the game code and
        // not by this set-up.
        m.estrella_heroico = Make(scene, "EstrellaHeroico", active: false);
        m.estrella_desempleado = Make(scene, "EstrellaDesempleado", active: false);
        m.llave_sala_cuchillo = Make(scene, "Llave", active: false);
        m.interactuableHoja = Interactable(scene, "InteractuableHoja");
        m.interactuablePCEscritorio = Interactable(scene, "InteractuablePC");
        // The armchair is the one interactable of this group that is usable from the start.
        m.interactuableSillon = Interactable(scene, "InteractuableSillon", enabled: true);
        m.interactuableVHSFinal = Interactable(scene, "InteractuableVHSFinal");
        m.interactuableMonitorCajero = Interactable(scene, "InteractuableMonitorCajero");
        m.interactuableAuto = Interactable(scene, "InteractuableAuto");
        m.dialogoVHSFinalAntes = Conversation("VHSFinalAntes");
        m.dialogoAuto = Conversation("Auto");
        m.dialogoTV = Conversation("TV");
        m.dialogoFinalTurno = Conversation("FinalTurno");
        m.canvasJoystick = Make(scene, "CanvasJoystick");
        m.crosshair = Make(scene, "Crosshair");
        var canvas = Make(scene, "CanvasAnimaciones");
        CanvasAnim = canvas.AddComponent<CanvasAnimaciones>();
        // PerdonarONoLadron leads to the first two of the named states, ArrestarLadron for false
        // and NoArrestarLadron for true.
        CanvasAnim.canvas_animator = Animated(canvas, "New State", "ArrestarLadron", "NoArrestarLadron", "FinalVerVHS");
        CanvasAnim.scr_GameManager = m;
        CanvasAnim.canvas_pausa = Make(scene, "CanvasPausa", active: false);
        // Manager and canvas hold each other: the manager plays the canvas's states, and the
        // canvas's relay methods call back into the manager.
        m.scr_canvasAnim = CanvasAnim;
        m.canvas_animaciones = canvas;
    }

    private void BuildPlayer(Scene scene)
    {
        Player = Make(scene, "Jugador");
        Player.Transform.Position = new Vector3(0f, 1f, 0f);
        PlayerController = Player.AddComponent<CharacterController>();
        PlayerController.Height = 1.8f;
        PlayerController.Radius = 0.3f;
        var head = Make(scene, "Cabeza", Player);
        head.Transform.LocalPosition = Vector3.Zero;
        Headbob = head.AddComponent<HeadbobSistema>();
        // Camera under head under player, so that it follows the player's movement and any motion
        // of the head.
        var cameraObject = Make(scene, "Camara", head);
        Camera = cameraObject.AddComponent<Camera>();
        // Starts at the unzoomed view, in line with a player who isn't zooming.
        Camera.FieldOfView = JugadorMovimiento.UnzoomedFieldOfView;
        Movement = Player.AddComponent<JugadorMovimiento>();
        Movement.characterController = PlayerController;
        Movement.camara = Camera;
        Movement.scr_headbobSistema = Headbob;
        Movement.lookTouchpad = scene.CreateWidget("LookPad", scene.CreateCanvas("CanvasLook").Owner).Stretch().With<LookPad>();
        // Movement and Headbob refer to each other, so this half of the link has to wait until
        // Movement exists.
        Headbob.scr_jugadorMov = Movement;
        Stamina = Player.AddComponent<JugadorStamina>();
        // A full bar, so a test can run at once without recovering first.
        Stamina.Stamina = JugadorStamina.Full;
        Stamina.dValue = 2f;
        Stamina.iValue = 1f;
        Stamina.scr_jugadorMov = Movement;
        Stamina.sonidos_pasos = Player.AddComponent<AudioSource>();
        Stamina.sonidos_random = [Clip("Paso0", 0.1f), Clip("Paso1", 0.1f)];
        Stamina.barra_stamina_GO = Make(scene, "BarraStamina", active: false);
        Movement.scr_jugadorStamina = Stamina;
        Ray = Player.AddComponent<JugadorRaycast>();
        Ray.camara = Camera;
        Player.AddComponent<JugadorColisiones>();
        // Added to the object BuildManager made for the manager's canvasJoystick field, which is
        // why the manager has to be built first.
        Controls = Manager.canvasJoystick!.AddComponent<CanvasJoystick>();
        Controls.imgToggleRun = Make(scene, "ToggleRun").AddComponent<Image>();
        Controls.imgToggleZoom = Make(scene, "ToggleZoom").AddComponent<Image>();
        Controls.buttonInteract = Make(scene, "Interact1").AddComponent<Button>();
        Controls.buttonInteract2 = Make(scene, "Interact2").AddComponent<Button>();
        Manager.jugador = Player;
        Manager.jugador_cc = PlayerController;
        Manager.scr_jugadorMov = Movement;
        Manager.scr_jugadorRC = Ray;
        Manager.scr_CanvasJoystick = Controls;
    }

    private void BuildBridge(Scene scene)
    {
        Bridge = Make(scene, "Dialogo").AddComponent<Dialogo>();
        Stick = Make(scene, "Joystick").AddComponent<MovementStick>();
        Bridge.joystickMove = Stick;
        Bridge.textoDialogo = Make(scene, "TextoDialogo").AddComponent<TextLabel>();
        Bridge.textoPj = Make(scene, "TextoPj").AddComponent<TextLabel>();
        Manager.dialogo = Bridge;
        // Start and end go to the same handler, so ComienzoFinDialogo has to tell from the state
        // it finds which of the two has happened.
        Runner.StartDialogueEvent.AddDesigner(Bridge.ComienzoFinDialogo, Bridge);
        Runner.EndDialogueEvent.AddDesigner(Bridge.ComienzoFinDialogo, Bridge);
    }
}
