using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Pauses the game as the pause control would when its window loses the focus, wherever pausing
/// is allowed then: the pause button shows and accepts presses (not in the main menu, not in a
/// cut-scene, not once the last sequences have begun) and the game is playing. Only the moment the
/// focus goes counts, so a window that never had it does not pause, and coming back does not resume:
/// the player resumes by hand.
/// </summary>
public sealed class PausaAlPerderFoco : Component
{
    public Pausa? scr_pausa;

    /// <summary>The on-screen pause control: pausing is allowed exactly while it takes presses.</summary>
    public Button? buttonPausa;

    private bool enfocado;

    public override void OnUpdate()
    {
        var now = Engine.Input.Focused;
        var lost = enfocado && !now;
        enfocado = now;
        if (lost && scr_pausa is { poder_pausar: true, State: PauseState.Playing } && buttonPausa is { AcceptsPresses: true })
        {
            scr_pausa.ReanudarYPausa();
        }
    }
}
