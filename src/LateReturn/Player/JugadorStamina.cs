/*
 * Each update takes the speed and running flag that JugadorMovimiento left in its fields, drains
 * or refills stamina, and then settles whether running is allowed. JugadorMovimiento reads that
 * permission back through poder_correr, so the two components steer each other. Draining and
 * refilling also choose the step interval, which Footstep loads into its countdown after each
 * sound.
 */
using Platform;

/// <summary>
/// Plays the player's footsteps while moving fast enough, drains stamina while running and refills
/// it otherwise, shows the bar while it is not full, and refuses running once stamina runs out
/// until it has refilled to half.
/// </summary>
public sealed class JugadorStamina : Component
{
    public const float Full = 8f;
    private const float Refilled = 4f;
    private const float StepSpeed = 1.5f;
    private const float RunningStepInterval = 0.5f;
    private const float WalkingStepInterval = 0.8f;

    public float Stamina;
    public Slider? barra_stamina;
    public float dValue;
    public float iValue;
    private float Timer = 0.8f;
    private float TimerEspera = 0.8f;
    public bool poder_correr = true;
    private bool cambiar_sfx_paso = true;
    private bool activar_bool;
    public AudioClip?[] sonidos_random = new AudioClip?[2];
    public AudioSource? sonidos_pasos;
    public SceneObject? barra_stamina_GO;
    public JugadorMovimiento? scr_jugadorMov;

    /// <summary>Seconds between footsteps now: 0.5 running, 0.8 otherwise.</summary>
    public float IntervaloPasos => TimerEspera;

    public override void OnUpdate()
    {
        var speed = scr_jugadorMov?.move.Length() ?? 0f;
        if (speed >= StepSpeed) { Footstep(); }
        var running = poder_correr && speed >= StepSpeed && scr_jugadorMov is { esta_corriendo: true };
        if (running)
        {
            ReducirStamina();
            barra_stamina_GO?.SetActive(true);
        }
        else { AumentarStamina(); }
        if (Stamina <= 0f)
        {
            poder_correr = false;
            activar_bool = true;
        }
        // activar_bool limits this to recovery after exhaustion. At PlayerWiring's rates, a full 8
        // drains at 1.6 per second in about 5 seconds, and running returns after about 4 seconds
        // of refilling at 1.
        if (Stamina >= Refilled && activar_bool)
        {
            poder_correr = true;
            activar_bool = false;
        }
        if (barra_stamina is not null) { barra_stamina.Value = Stamina; }
    }

    public void ReducirStamina()
    {
        if (Stamina < 0f) { return; }
        Stamina -= dValue * Engine.Time.DeltaTime;
        TimerEspera = RunningStepInterval;
    }

    public void AumentarStamina()
    {
        // Equality still refills, so the last step carries stamina slightly past Full, which stops
        // the refill and meets the strict test that hides the bar.
        if (Stamina <= Full)
        {
            Stamina += iValue * Engine.Time.DeltaTime;
            TimerEspera = WalkingStepInterval;
        }
        if (Stamina > Full) { barra_stamina_GO?.SetActive(false); }
    }

    private void Footstep()
    {
        Timer -= Engine.Time.DeltaTime;
        // The countdown keeps falling below zero while a clip plays, so a late step sounds on the
        // first moving frame after it ends.
        if (sonidos_pasos is null || sonidos_pasos.IsPlaying || Timer > 0f) { return; }
        var index = cambiar_sfx_paso ? 0 : 1;
        cambiar_sfx_paso = !cambiar_sfx_paso;
        sonidos_pasos.Clip = index < sonidos_random.Length ? sonidos_random[index] : null;
        sonidos_pasos.Play();
        Timer = TimerEspera;
    }
}
