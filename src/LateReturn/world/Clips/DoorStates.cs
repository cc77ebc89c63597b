/// <summary>
/// The open and close state names of one of the store's doors, as the shift code plays and checks
/// them, and the operation the close clip calls on the door's object as it shuts, if any.
/// </summary>
public sealed record DoorStates(string Open, string Close, string? ShutCallback = null)
{
    /// <summary>The entrance: its only closing sound comes from the door itself (PuertaEntrada).</summary>
    public static readonly DoorStates Entrada = new("AbrirPuertaEntrada", "CerrarPuertaEntrada", "ReproducirSonido");

    public static readonly DoorStates Cajero = new("AbrirPuertaCajero", "CerrarPuertaCajero");

    public static readonly DoorStates PisoAbajo = new("AbrirPuertaPisoAbajo", "CerrarPuertaPisoAbajo");

    public static readonly DoorStates SalaCuchillo = new("AbrirPuerta", "CerrarPuerta");
}
