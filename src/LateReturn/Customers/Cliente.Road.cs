using LateReturn.Shift;
using Platform;

/// <summary>The customer's walks, arrivals, decisions and the entrance zone.</summary>
public sealed partial class Cliente
{
    private const float BrowsingSpeed = 2f;
    private const float FleeingSpeed = 3f;
    private const float FleeingStepInterval = 0.25f;
    private const float LookSeconds = 1f;

    /// <summary>Walks to a random shelf spot it has not visited yet.</summary>
    public void CaminarDireccion()
    {
        if (posiciones.Count == 0) { return; }
        var i = GameRandom.Range(0, posiciones.Count);
        posicion_elegida = posiciones[i];
        posiciones.RemoveAt(i);
        WalkTo(posicion_elegida);
        SetParameter(isIdle, false);
        SetParameter(isLookingDown, false);
        SetParameter(isWalking, true);
    }

    /// <summary>Arrival at a shelf spot: stop, face the shelf, look down. Later walks keep the browsing speed.</summary>
    public void PararseAMirar()
    {
        Stop();
        if (navMeshAgent is not null) { navMeshAgent.Speed = BrowsingSpeed; }
        FacePointOf(posicion_elegida);
        SetParameter(isWalking, false);
        SetParameter(isLookingDown, true);
    }

    /// <summary>Animation callback once the looking has played: take a tape here, or move on to another shelf.</summary>
    public void AgarrarVHSoIrOtraEstanteria()
    {
        if (contador >= 2)
        {
            decidir_camino = false;
            SetParameter(isLookingDown, false);
            SetParameter(isTakingItem, true);
        }
        if (!decidir_camino) { return; }
        var r = GameRandom.Range(1, 5);
        if (r % 2 == 1)
        {
            SetParameter(isLookingDown, false);
            SetParameter(isTakingItem, true);
            return;
        }
        CaminarDireccion();
        contador++;
    }

    /// <summary>Animation callback when the hand reaches the tape.</summary>
    public void RecogerVHS() => VHS?.SetActive(true);

    /// <summary>Animation callback at the end of taking: a thief runs, anyone else goes to the counter.</summary>
    public void IrCajeroOEscapar()
    {
        if (IsThief) { SalirDeLaTienda(); }
        else { IrCajero(); }
    }

    public void IrCajero()
    {
        WalkTo(posicion_cajero);
        esta_mirando = false;
        yendoAlCajero = true;
        SetParameter(isTakingItem, false);
        SetParameter(isWalking, true);
    }

    public void LlegoCajero()
    {
        Stop();
        FacePointOf(posicion_cajero);
        yendoAlCajero = false;
        esta_en_cajero = true;
        GameManagerScript.instance?.PoderAtenderCliente();
        SetParameter(isWalking, false);
        SetParameter(isIdle, true);
        GameManagerScript.instance?.ActivarSFXCampana();
    }

    /// <summary>Walks back to the start spot outside; a thief runs there and can be stopped on the way.</summary>
    public void SalirDeLaTienda()
    {
        if (navMeshAgent is not null) { navMeshAgent.Enabled = true; }
        WalkTo(posicion_inicio);
        esta_mirando = false;
        yendoAlCajero = false;
        esta_en_cajero = false;
        salio_de_tienda = true;
        if (IsThief)
        {
            TimerEspera = FleeingStepInterval;
            if (interactuable is not null) { interactuable.Enabled = true; }
            SetParameter(isTakingItem, false);
            SetParameter(isRunning, true);
            if (navMeshAgent is not null) { navMeshAgent.Speed = FleeingSpeed; }
            return;
        }
        SetParameter(isIdle, false);
        SetParameter(isWalking, true);
    }

    /// <summary>Stops where it stands (a running thief caught by the player).</summary>
    public void Detenerse()
    {
        if (navMeshAgent is not null) { navMeshAgent.Enabled = false; }
        SetParameter(isRunning, false);
        SetParameter(isIdle, true);
    }

    /// <summary>Turns about the vertical axis, over a second, to face where the transform is now.</summary>
    public void MirarPos(Transform pos) => Engine.Tweens.LookAtAroundUp(Transform, pos.Position, LookSeconds);

    public override void OnTriggerEnter(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (!salio_de_tienda || manager is null || !other.Owner.CompareTag(EntranceZoneTag)) { return; }
        manager.HoldDoor(DoorHold.OtherAtEntrance, true);
    }

    public override void OnTriggerExit(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (!salio_de_tienda || manager is null || !other.Owner.CompareTag(EntranceZoneTag)) { return; }
        manager.HoldDoor(DoorHold.OtherAtEntrance, false);
        // A customer holding its tape is on its way out.
        if (VHS is not null && VHS.ActiveSelf) { return; }
        if (Name != StraightToCounterName)
        {
            salio_de_tienda = false;
            esta_mirando = true;
            return;
        }
        if (!one_boolC10) { return; }
        salio_de_tienda = false;
        yendoAlCajero = true;
        one_boolC10 = false;
    }

    /// <summary>Back at the start spot: the next customer is sent, the last of the shift ends it, and this one goes.</summary>
    private void LlegoAFuera()
    {
        var manager = GameManagerScript.instance;
        manager?.MandarCliente();
        if (Name == LastOfShiftName) { manager?.ArrancarDialogoFinTurno(); }
        Owner.Destroy();
    }
}
