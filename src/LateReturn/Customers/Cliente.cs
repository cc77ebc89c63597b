using LateReturn.Building.Bodies;
using LateReturn.Customers;
using LateReturn.Store;
using Platform;

/// <summary>
/// A customer of the store. Sent by the manager, it comes in, browses one to three shelf spots,
/// takes a tape and waits at the counter; a thief (tag "Cliente/Ladron") runs for the exit instead.
/// Sent away, it walks back to its start spot outside, sends the next customer and removes itself.
/// The state is the combination of the flags, the agent and the animation parameters.
/// </summary>
public sealed partial class Cliente : Component, IAnimationLinks
{
    public const string ThiefTag = StoreNames.TagLadron;
    public const string EntranceZoneTag = StoreNames.TagEntrada;
    public const string StraightToCounterName = nameof(CastLooks.ClienteN10);
    public const string LastOfShiftName = nameof(CastLooks.ClienteN7);
    public const string FacingPointName = StoreNames.PosTarget;

    public const string ParameterIsIdle = CharacterAnimations.IsIdle;
    public const string ParameterIsWalking = CharacterAnimations.IsWalking;
    public const string ParameterIsRunning = CharacterAnimations.IsRunning;
    public const string ParameterIsLookingDown = CharacterAnimations.IsLookingDown;
    public const string ParameterIsTakingItem = CharacterAnimations.IsTakingItem;

    public Interactuable? interactuable;
    public NavigationAgent? navMeshAgent;
    public Animator? cliente_anim;
    public List<SceneObject> posiciones = [];
    public SceneObject? posicion_elegida;
    public SceneObject? posicion_cajero;
    public SceneObject? posicion_inicio;
    public SceneObject? VHS;
    public AudioClip?[] sonidos_random = new AudioClip?[2];
    public AudioSource? sonidos_pasos;
    private float Timer = 0.5f;
    private float TimerEspera = 0.5f;
    private int isIdle;
    private int isWalking;
    private int isRunning;
    private int isLookingDown;
    private int isTakingItem;
    private bool esta_mirando;
    public bool yendoAlCajero;
    public bool esta_en_cajero;
    private bool salio_de_tienda = true;
    private int contador;
    private bool decidir_camino = true;
    private bool cambiar_sfx_paso = true;
    private bool one_boolC10 = true;

    public bool IsThief => Owner.CompareTag(ThiefTag);

    /// <summary>Browsing: the next arrival is at a shelf spot.</summary>
    public bool EstaMirando => esta_mirando;

    /// <summary>Outside the store, or on the way out.</summary>
    public bool SalioDeTienda => salio_de_tienda;

    /// <summary>How many times the customer has moved on to another shelf spot.</summary>
    public int Contador => contador;

    /// <summary>Seconds between footsteps now: 0.5 walking, 0.25 once a thief runs.</summary>
    public float IntervaloPasos => TimerEspera;

    public override void OnCreate()
    {
        isIdle = ParameterHandle.Of(ParameterIsIdle);
        isWalking = ParameterHandle.Of(ParameterIsWalking);
        isRunning = ParameterHandle.Of(ParameterIsRunning);
        isLookingDown = ParameterHandle.Of(ParameterIsLookingDown);
        isTakingItem = ParameterHandle.Of(ParameterIsTakingItem);
    }

    public void DeclareLinks(AnimationLinks links) =>
        links.Sets(cliente_anim, ParameterIsIdle, ParameterIsWalking, ParameterIsRunning, ParameterIsLookingDown, ParameterIsTakingItem);

    public override void OnUpdate()
    {
        var agent = navMeshAgent;
        if (agent is null || !agent.IsActiveAndEnabled) { return; }
        if (!agent.IsStopped) { ReproducirPaso(); }
        // The agent reports an arrival on one frame only, so each arrival action runs once.
        if (!agent.HasPath || agent.RemainingDistance > agent.StoppingDistance) { return; }
        if (esta_mirando) { PararseAMirar(); }
        else if (yendoAlCajero) { LlegoCajero(); }
        else if (salio_de_tienda) { LlegoAFuera(); }
    }

    /// <summary>Footsteps, alternating the two clips, never over one still playing.</summary>
    public void ReproducirPaso()
    {
        Timer -= Engine.Time.DeltaTime;
        if (sonidos_pasos is null || sonidos_pasos.IsPlaying || Timer > 0f) { return; }
        var index = cambiar_sfx_paso ? 0 : 1;
        var clip = index < sonidos_random.Length ? sonidos_random[index] : null;
        cambiar_sfx_paso = !cambiar_sfx_paso;
        sonidos_pasos.Clip = clip;
        sonidos_pasos.Play();
        Timer = TimerEspera;
    }

    private void WalkTo(SceneObject? spot)
    {
        if (navMeshAgent is null || spot is null) { return; }
        navMeshAgent.SetDestination(spot.Transform.Position);
        navMeshAgent.IsStopped = false;
    }

    private void Stop()
    {
        if (navMeshAgent is not null) { navMeshAgent.IsStopped = true; }
    }

    private void SetParameter(int handle, bool value) => cliente_anim?.SetBool(handle, value);

    private void FacePointOf(SceneObject? spot)
    {
        var point = spot?.FindChild(FacingPointName);
        if (point is not null) { MirarPos(point.Transform); }
    }
}
