using LateReturn.Player;
using Platform;

/// <summary>Keeps a flat object turned towards the player's camera every frame, and upright if asked (<see cref="BillboardTurn"/>).</summary>
public sealed class Scr_Billboard : Component
{
    public Camera? camara_jugador;
    public bool billboard_bool;
    public bool billboard_bool2;

    // After the camera has moved this frame.
    public override void OnLateUpdate() =>
        BillboardTurn.Apply(Transform, camara_jugador.Exists() ? camara_jugador!.Transform.Position : null, billboard_bool, billboard_bool2);
}
