using Platform;

namespace LateReturn.Store;

/// <summary>
/// The back room's usable things and the objects the shift code drives. Each usable root is on
/// the interactable layer: the desk computer, the armchair, the sheet, the final tape, the
/// microwaves and the radio (whose collider starts switched off until two microwaves are gone).
/// A player seated in the armchair has their eyes at <c>SeatedEyes</c>, looking where it looks,
/// and gets up at <c>StandingSpot</c>.
/// </summary>
public sealed record BackRoomLayout(
    SceneObject Root,
    SceneObject PCEscritorio,
    SceneObject Sillon,
    Transform SeatedEyes,
    Transform StandingSpot,
    SceneObject Television,
    Light BrilloTV,
    TelevisionPicture PantallaTV,
    SceneObject Hoja,
    Animator hoja_animator,
    SceneObject VHSFinal,
    Animator vhs_final,
    IReadOnlyList<SceneObject> Microondas,
    SceneObject Radio,
    BoxCollider radio_bc,
    DoorLayout PuertaPisoAbajo,
    Light BombillaCuarto);
