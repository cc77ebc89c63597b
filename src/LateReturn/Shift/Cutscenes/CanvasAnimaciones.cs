using System.Numerics;
using Platform;

/// <summary>
/// On the game canvas: its animations are the short cut-scenes (a thief's verdict, the final tape,
/// the descent), and they call these relays into the manager at marked times.
/// </summary>
public sealed class CanvasAnimaciones : Component
{
    private static readonly Vector3 CounterPosition = new(9.899f, 0.9858568f, 9.333f);

    public Animator? canvas_animator;
    public GameManagerScript? scr_GameManager;
    public SceneObject? canvas_pausa;

    public void PlayAnim(string anim) => canvas_animator?.Play(anim);

    /// <summary>The only relay that gives the controls back; during the shift it also sends the next customer.</summary>
    public void ActivarJugadorCall()
    {
        scr_GameManager?.ActivarJugador();
        canvas_pausa?.SetActive(true);
    }

    public void LadronFueArrestadoCall(int booleano) => scr_GameManager?.LadronFueArrestado(booleano);

    public void DesactivarJugadorCall() => scr_GameManager?.DesactivarJugador();

    public void MoverJugadorCall() => scr_GameManager?.MoverJugador(CounterPosition, 0f);

    public void IrAbajoCall() => scr_GameManager?.IrAbajo();

    public void ArrancarDialogoTV() => scr_GameManager?.ArrancarDialogoTV();
}
