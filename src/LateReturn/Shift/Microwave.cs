/*
 * Counts button presses and, on the sixth, swaps the beep for an explosion, reports it to the
 * running manager and disables both collider and component.
 */
using Platform;

/// <summary>A microwave whose button beeps higher each press and blows it up on the sixth.</summary>
public sealed class Microwave : Component
{
    private const int PressesToExplode = 6;
    private const float PitchStep = 0.1f;

    private int microwave_int;
    public ParticleEmitter? microwave_ps;
    public AudioSource? microwave_beep;
    public AudioSource? microwave_explosion;
    public BoxCollider? microwave_bc;

    public void MicrowaveBoton()
    {
        microwave_int++;
        // Testing for equality while the counter keeps growing means the explosion and the
        // manager's tally happen once, on press six.
        if (microwave_int == PressesToExplode)
        {
            microwave_explosion?.Play();
            microwave_ps?.Play();
            GameManagerScript.instance?.SumarMicrowaves();
            if (microwave_bc is not null) { microwave_bc.Enabled = false; }
            Enabled = false;
            return;
        }
        if (microwave_beep is null) { return; }
        microwave_beep.Play();
        microwave_beep.Pitch += PitchStep;
    }
}
