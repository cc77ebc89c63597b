using System.Numerics;
using LateReturn.Shift.Cutscenes;
using Platform;
using Varlo;

/// <summary>The judged thief's road: the verdict's cut-scene, its sound, and the player back behind the counter.</summary>
public sealed partial class GameManagerScript
{
    private static readonly Vector3 CounterAfterThief = new(8.104f, 0.9858568f, 9.333f);

    /// <summary>Plays the verdict's cut-scene and remembers the decision for the endings; true forgives.</summary>
    public void PerdonarONoLadron(bool valor)
    {
        scr_canvasAnim?.PlayAnim(valor ? CutsceneClips.NoArrestarLadron : CutsceneClips.ArrestarLadron);
        if (final3_bool && SingletonFinal2y3.instance.Exists()) { SingletonFinal2y3.instance!.perdonar_ladron = valor; }
    }

    /// <summary>Sounds the verdict (1 is an arrest, anything else a release) and puts the player back.</summary>
    public void LadronFueArrestado(int booleano)
    {
        (booleano == 1 ? sfx_arresto : sfx_no_arresto)?.Play();
        VolverAlCajero();
    }

    public void VolverAlCajero()
    {
        if (dialogo is not null && dialogo.interactuableActual.Exists()) { dialogo.interactuableActual!.Destroy(); }
        // Ending the conversation hands the controls back (Dialogo.ComienzoFinDialogo); take them again.
        DialogueManager.Instance?.ForceEndDialog();
        DesactivarJugador();
        puerta_bool_jugador = false;
        puerta_bool_cliente = false;
        CerrarPuertaEntrada();
        MoverJugador(CounterAfterThief, 0f);
    }
}
