namespace LateReturn.Store;

/// <summary>The names and tags the game's components look for in the store scene.</summary>
public static class StoreNames
{
    /// <summary>The child of every standing spot that a customer turns to face.</summary>
    public const string PosTarget = "PosTarget";

    public const string TagEntrada = "Triggers/Entrada";
    public const string TagCajero = "Triggers/Cajero";
    public const string TagPuertaPisoAbajo = "Triggers/PuertaPisoAbajo";
    public const string TagCuboAzulCajero = "Triggers/CuboAzulCajero";
    public const string TagPuertaSalaCuchillo = "Triggers/PuertaSalaCuchillo";
    public const string TagKiller = "Killer";
    public const string TagLadron = "Cliente/Ladron";

    // The killer tells its door zones apart by object name, the player and customers by tag.
    public const string TriggerEntrada = "TriggerEntrada";
    public const string TriggerCajero = "TriggerCajero";
    public const string TriggerPuertaPisoAbajo = "TriggerPuertaPisoAbajo";
    public const string TriggerKiller = "TriggerKiller";
    public const string TriggerSalaCuchillo = "TriggerSalaCuchillo";

    /// <summary>The doors' open and close states, which the shift plays as people come and go.</summary>
    public const string StateAbrirPuertaEntrada = "AbrirPuertaEntrada";
    public const string StateCerrarPuertaEntrada = "CerrarPuertaEntrada";
    public const string StateAbrirPuertaCajero = "AbrirPuertaCajero";
    public const string StateCerrarPuertaCajero = "CerrarPuertaCajero";
    public const string StateAbrirPuertaPisoAbajo = "AbrirPuertaPisoAbajo";
    public const string StateCerrarPuertaPisoAbajo = "CerrarPuertaPisoAbajo";
    public const string StateAbrirPuertaSalaCuchillo = "AbrirPuerta";
    public const string StateCerrarPuertaSalaCuchillo = "CerrarPuerta";

    /// <summary>The operation the entrance's close state calls on the door, for its closing sound.</summary>
    public const string ReproducirSonido = "ReproducirSonido";

    /// <summary>The blank sheet's resting state.</summary>
    public const string StateHojaBlanca = "HojaBlanca";

    /// <summary>The counter monitor's signalling state and its resting state.</summary>
    public const string StateMonitor = "Monitor";
    public const string StateNewState = "New State";
}
