using Platform;

namespace Varlo.Event;

/// <summary>Plays the blank sheet's animation, without restarting it while it is already playing.</summary>
public sealed class HojaBlanca : DialogueEventSO
{
    public const string State = "HojaBlanca";

    private Animator? hoja_animator;

    public override void RunEvent()
    {
        hoja_animator = GameManagerScript.instance?.hoja_animator;
        if (!hoja_animator.Exists() || hoja_animator!.IsInState(State)) { return; }
        hoja_animator.Play(State);
    }
}
