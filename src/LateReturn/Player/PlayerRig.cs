using Platform;

namespace LateReturn.Player;

/// <summary>The player as wired: its object, controller, the first-person components and the camera.</summary>
public sealed record PlayerRig(
    SceneObject Jugador,
    CharacterController Controller,
    JugadorMovimiento Movement,
    JugadorStamina Stamina,
    HeadbobSistema Headbob,
    JugadorRaycast Ray,
    Camera Camera,
    SceneObject cuchilloCam);
