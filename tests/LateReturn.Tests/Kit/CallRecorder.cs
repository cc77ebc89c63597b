namespace LateReturn.Tests.Kit;

/// <summary>
/// Stands in for the game's components that receive animation callbacks: every operation the
/// clips call is here under its name, and each call is written down with the clip's time, and
/// with what <see cref="Probe"/> saw at that moment.
/// </summary>
public sealed class CallRecorder : Platform.Component
{
    public List<string> Calls { get; } = [];

    /// <summary>Read at every call, such as the cut-scene's darkness.</summary>
    public Func<float>? Probe { get; set; }

    public List<float> Probed { get; } = [];

    public List<double> Times { get; } = [];

    public void DesactivarJugadorCall() => Note("DesactivarJugadorCall");

    public void LadronFueArrestadoCall(int booleano) => Note($"LadronFueArrestadoCall({booleano})");

    public void ActivarJugadorCall() => Note("ActivarJugadorCall");

    public void ArrancarDialogoTV() => Note("ArrancarDialogoTV");

    public void IrAbajoCall() => Note("IrAbajoCall");

    public void SentarJugadorCall() => Note("SentarJugadorCall");

    public void ReproducirSonido() => Note("ReproducirSonido");

    public void CambiarLuces() => Note("CambiarLuces");

    public void AgarrarVHSoIrOtraEstanteria() => Note("AgarrarVHSoIrOtraEstanteria");

    public void RecogerVHS() => Note("RecogerVHS");

    public void IrCajeroOEscapar() => Note("IrCajeroOEscapar");

    public void ReproducirSFXPaso() => Note("ReproducirSFXPaso");

    public void SonidoSusto() => Note("SonidoSusto");

    public void SonidoGolpe() => Note("SonidoGolpe");

    public void GameOver() => Note("GameOver");

    public void IrEscenaFinal1() => Note("IrEscenaFinal1");

    private void Note(string call)
    {
        Calls.Add(call);
        Times.Add(Engine.Time.Time);
        if (Probe is not null) { Probed.Add(Probe()); }
    }
}
