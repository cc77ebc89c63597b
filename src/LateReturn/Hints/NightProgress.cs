namespace LateReturn.Hints;

/// <summary>
/// Reads the next step of the night from the run's state, as the player would see it: a thief on
/// the run first (it is gone in seconds), then a waiting customer; after the shift the basement,
/// the car's alarm and the tape, latest first; and before all of it the shift's start.
/// </summary>
public static class NightProgress
{
    public static NightStep Pending(GameManagerScript manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.cliente_activo is { IsAlive: true } customer)
        {
            // A thief runs for the door with its interactable on and its agent walking; stopped, the agent is off.
            if (customer.IsThief && customer.interactuable is { Enabled: true } && customer.navMeshAgent is { Enabled: true }) { return NightStep.StopThief; }
            if (customer.esta_en_cajero) { return NightStep.ServeCustomer; }
        }
        if (manager.poder_escapar) { return NightStep.Basement; }
        if (manager.scr_auto?.sfx_alarma is { IsPlaying: true }) { return NightStep.Car; }
        if (manager.interactuableVHSFinal is { Enabled: true }) { return NightStep.Tape; }
        return manager.EmpezoTurno ? NightStep.None : NightStep.StartShift;
    }
}
