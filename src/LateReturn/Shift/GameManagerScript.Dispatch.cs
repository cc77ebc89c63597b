using LateReturn.Shift;
using LateReturn.Store;
using Platform;

/// <summary>The shift: the customer order, sending customers, the counter zone and the start of the shift.</summary>
public sealed partial class GameManagerScript
{
    private const int CustomerSlots = 5;
    private const int LastCustomer = 5;

    /// <summary>
    /// Draws the shift's order: two thieves into two different random slots of 0-4, then the
    /// empty slots filled in order from the ordinary pool. Element 5 stays as the designer set it.
    /// </summary>
    public void AleatorizarClientes()
    {
        // A scene with too few slots or pools gets what there is, not a fault.
        var slots = Math.Min(CustomerSlots, clientes.Length);
        if (slots < 2) { return; }
        for (var thief = 0; thief < 2 && ladronesDisponibles.Count > 0; thief++)
        {
            var i = GameRandom.Range(0, ladronesDisponibles.Count);
            var s = GameRandom.Range(0, slots);
            if (clientes[s] is null) { clientes[s] = ladronesDisponibles[i]; }
            else
            {
                int t;
                do { t = GameRandom.Range(0, slots); } while (t == s);
                clientes[t] = ladronesDisponibles[i];
            }
            ladronesDisponibles.RemoveAt(i);
        }
        for (var slot = 0; slot < slots && clientesDisponibles.Count > 0; slot++)
        {
            if (clientes[slot] is not null) { continue; }
            var j = GameRandom.Range(0, clientesDisponibles.Count);
            clientes[slot] = clientesDisponibles[j];
            clientesDisponibles.RemoveAt(j);
        }
    }

    /// <summary>Sends the next customer; a run sends at most six (elements 0-5).</summary>
    public void MandarCliente()
    {
        if (numero_cliente > LastCustomer || numero_cliente >= clientes.Length) { return; }
        var c = clientes[numero_cliente];
        numero_cliente++;
        if (!c.Exists())
        {
            Engine.Log.Warning($"Customer slot {numero_cliente - 1} is empty; nobody is sent.");
            return;
        }
        c!.Owner.SetActive(true);
        cliente_activo = c;
        interactuableClienteActivo = c.GetComponent<Interactuable>();
        if (c.Name == Cliente.StraightToCounterName) { c.IrCajero(); }
        else { c.CaminarDireccion(); }
    }

    /// <summary>The customer at the counter can be used exactly while the player stands in the counter zone.</summary>
    public void PoderAtenderCliente()
    {
        if (!cliente_activo.Exists() || !cliente_activo!.esta_en_cajero) { return; }
        if (interactuableClienteActivo.Exists()) { interactuableClienteActivo!.Enabled = poder_atender; }
    }

    /// <summary>The player entered or left the counter zone: a toggle keyed on the counter marker.</summary>
    public void ZonaAzulCajero()
    {
        var a = cubo_cajero.Exists() && cubo_cajero!.ActiveSelf;
        poder_atender = a;
        cubo_cajero?.SetActive(!a);
        PoderAtenderCliente();
        if (!empezo_turno) { anim_monitor?.Play(a ? StoreNames.StateMonitor : StoreNames.StateNewState); }
    }

    public void EmpezarTurno()
    {
        if (monitorCajeroBC is not null) { monitorCajeroBC.Enabled = false; }
        pantalla_negra?.SetActive(false);
        anim_monitor?.Play(StoreNames.StateNewState);
        empezo_turno = true;
        var startUp = SoundAt(sfx_PC, 0);
        if (startUp is not null && !startUp.IsPlaying) { startUp.Play(); }
        Invoke(nameof(ReproducirLoopPC), 5f);
        // White is what ActivarJugador reads as "the shift is on".
        if (material_PC is not null) { material_PC.Color = Color.White; }
        if (interactuablePCEscritorio is not null) { interactuablePCEscritorio.Enabled = true; }
        MandarCliente();
    }

    public void ReproducirLoopPC()
    {
        var loop = SoundAt(sfx_PC, 1);
        if (loop is null || loop.IsPlaying) { return; }
        SoundAt(sfx_PC, 0)?.Stop();
        loop.Play();
    }

    public void ArrancarDialogoTV() => StartDialogue(dialogoTV, nameof(dialogoTV));

    public void ArrancarDialogoFinTurno()
    {
        StartDialogue(dialogoFinalTurno, nameof(dialogoFinalTurno));
        ApagarInteractuablesCN7();
        cubo_cajero?.SetActive(false);
    }

    /// <summary>Switches the four end-of-shift interactables, all to the opposite of the sheet's state.</summary>
    public void ApagarInteractuablesCN7()
    {
        var e = interactuableHoja is { Enabled: true };
        foreach (var interactable in new[] { interactuableHoja, interactuableVHSFinal, interactuablePCEscritorio, interactuableSillon })
        {
            if (interactable is not null) { interactable.Enabled = !e; }
        }
    }

    /// <summary>Starts the waiting bell looping, or lets a ringing one finish its current ring.</summary>
    public void ActivarSFXCampana()
    {
        if (sfx_campana is null) { return; }
        if (sfx_campana.IsPlaying)
        {
            sfx_campana.Loop = false;
            return;
        }
        sfx_campana.Loop = true;
        sfx_campana.Play();
    }

    private static AudioSource? SoundAt(AudioSource?[] sounds, int index) =>
        index < sounds.Length ? sounds[index] : null;
}
