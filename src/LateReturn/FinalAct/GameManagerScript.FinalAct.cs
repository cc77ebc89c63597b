using LateReturn.Endings;
using Platform;

/// <summary>
/// The final act: the answer that picks the branch (kept on the persistent holder for the car
/// ending), the final tape, the car alarm, and the car as the way out once the player has been
/// downstairs. The tape's and the car's first conversations are code listeners added at creation.
/// </summary>
public sealed partial class GameManagerScript
{
    public const string StateVHSFinal = "VHSFinal";
    public const string StateFinalVerVHS = "FinalVerVHS";

    /// <summary>Whether the player switched the car alarm off.</summary>
    public bool ApagoAlarma => apago_alarma;

    public void PonerDialogoInicioVHSFinal() => StartDialogue(dialogoVHSFinalAntes, nameof(dialogoVHSFinalAntes));

    public void PonerDialogoInicioAuto() => StartDialogue(dialogoAuto, nameof(dialogoAuto));

    /// <summary>The answer of endings 1 and 2: the killer will come.</summary>
    public void RespuestaFinal12() => Answer(false);

    /// <summary>The answer of ending 3: no killer.</summary>
    public void RespuestaFinal3() => Answer(true);

    /// <summary>
    /// The act begins: the tape plays at once in branch 3, the car alarm sounds otherwise; from now
    /// on the tape opens its final conversations, and the counter marker goes for good.
    /// </summary>
    public void Final()
    {
        if (Final3) { vhs_final?.Play(StateVHSFinal); }
        else { scr_auto?.PrenderAlarma(); }
        if (interactuableVHSFinal is not null)
        {
            interactuableVHSFinal.interactEvent.RemoveAllListeners();
            interactuableVHSFinal.interactEvent.AddListener(CambiarDialogoVHSFinal);
        }
        cubo_cajero_parent?.Destroy();
    }

    /// <summary>The cut-scene of watching the tape; it takes the player downstairs and gives the controls back.</summary>
    public void FinalVerVHS() => scr_canvasAnim?.PlayAnim(StateFinalVerVHS);

    /// <summary>A designer entry of the car: before the descent it silences the alarm, after it the car drives away.</summary>
    public void ApagarAlarmaAuto()
    {
        if (poder_escapar)
        {
            Engine.Scenes.Load(CarEndingScene.BuildIndex);
            return;
        }
        scr_auto?.ApagarAlarma();
        apago_alarma = true;
        vhs_final?.Play(StateVHSFinal);
    }

    private void CambiarDialogoVHSFinal()
    {
        if (Final3 || apago_alarma) { StartDialogue(dialogoVHSFinal, nameof(dialogoVHSFinal)); }
        else { StartDialogue(dialogoVHSFinalAlarma, nameof(dialogoVHSFinalAlarma)); }
    }

    private void Answer(bool final3)
    {
        Final3 = final3;
        if (SingletonFinal2y3.instance.Exists()) { SingletonFinal2y3.instance!.Final3 = final3; }
    }
}
