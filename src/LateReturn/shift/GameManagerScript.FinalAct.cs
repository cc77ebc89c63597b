/// <summary>
/// The final act and the killer sequence. The two tape and car listeners are added at creation;
/// the rest of the act's operations come with the final act.
/// </summary>
public sealed partial class GameManagerScript
{
    public void PonerDialogoInicioVHSFinal() => StartDialogue(dialogoVHSFinalAntes);

    public void PonerDialogoInicioAuto() => StartDialogue(dialogoAuto);

    /// <summary>The descent; the killer sequence fills it in.</summary>
    public void IrAbajo() { }

    /// <summary>Starts the killer's chase; the killer sequence fills it in.</summary>
    public void KillerPersigueJugador() { }

    /// <summary>The killer reached the player; the killer sequence fills it in.</summary>
    public void Jumpscare() { }
}
