using System.Numerics;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The wired store brought to the final act without playing the shift: the shift over, the answer
/// given through the manager as its dialogue events give it, and on request the descent.
/// </summary>
internal sealed class NightStore : IDisposable
{
    public NightStore(bool? final3 = false, int seed = 7)
    {
        Store = new WiredStore(seed);
        Manager.ArrancarDialogoFinTurno();
        Runner.ForceEndDialog();
        if (final3 is not { } answer) { return; }
        if (answer) { Manager.RespuestaFinal3(); }
        else { Manager.RespuestaFinal12(); }
        Manager.Final();
        Store.Engine.Run(1);
    }

    public WiredStore Store { get; }

    public Engine Engine => Store.Engine;

    public GameManagerScript Manager => Store.Manager;

    public static DialogueManager Runner => DialogueManager.Instance!;

    public DialogueContainerSO? Open => Runner.dialogueContainer is { } graph && DialogueUIManager.Instance!.dialogueCanvas!.ActiveSelf ? graph : null;

    /// <summary>The descent as the tape's cut-scene makes it: the player held, moved downstairs, and given the controls back.</summary>
    public void Descend()
    {
        Manager.IrAbajo();
        Manager.ActivarJugador();
        Engine.Run(3);
    }

    /// <summary>Puts the player downstairs at a point, facing a yaw, and lets a frame see what the camera sees.</summary>
    public void StandAt(Vector3 floorPoint, float yaw)
    {
        Manager.DesactivarJugador();
        Manager.MoverJugador(floorPoint + new Vector3(0f, 0.9858568f, 0f), yaw);
        Manager.ActivarJugador();
        Engine.Run(2);
    }

    public void Dispose() => Store.Dispose();
}
