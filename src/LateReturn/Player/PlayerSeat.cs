using System.Numerics;
using Platform;

namespace LateReturn.Player;

/// <summary>
/// Sits the player down in a chair for the conversation that follows. A cut-scene calls
/// <see cref="SentarJugadorCall"/> while its screen is black: the player is held, the eyes go to
/// <see cref="SeatedEyes"/> and look where it looks (the chair faces the television). The
/// conversation holds the player from there; when it gives the controls back, the player stands
/// up at <see cref="StandingSpot"/>, facing the same way.
/// </summary>
public sealed class PlayerSeat : Component
{
    public GameManagerScript? scr_GameManager;

    /// <summary>Where the eyes are and what they look at while seated.</summary>
    public Transform? SeatedEyes;

    /// <summary>Where the player stands on getting up, clear of the chair.</summary>
    public Transform? StandingSpot;

    public bool Seated { get; private set; }

    public override void OnCreate() => Enabled = false;

    /// <summary>Called by the cut-scene: holds the player and seats them.</summary>
    public void SentarJugadorCall()
    {
        var manager = scr_GameManager;
        if (manager?.jugador is not { } player || manager.scr_jugadorMov?.camara is not { } camera || SeatedEyes is null) { return; }
        manager.DesactivarJugador();
        var forward = SeatedEyes.Forward;
        manager.MoverJugador(player.Transform.Position, Angles.YawOf(forward));
        var pitchDown = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Angles.Rad2Deg;
        camera.Transform.LocalEulerAngles = new Vector3(pitchDown, 0f, 0f);
        player.Transform.Position += SeatedEyes.Position - camera.Transform.Position;
        Seated = true;
        Enabled = true;
    }

    public override void OnUpdate()
    {
        // The conversation has given the controls back: get up.
        if (!Seated || scr_GameManager?.scr_jugadorMov is not { Enabled: true } || scr_GameManager.jugador is not { } player) { return; }
        if (StandingSpot is not null) { player.Transform.Position = StandingSpot.Position; }
        Seated = false;
        Enabled = false;
    }
}
