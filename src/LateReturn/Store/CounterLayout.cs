using System.Numerics;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// The counter's parts the shift code is wired to. Names in lower case with underscores are the
/// manager's own field names for the same objects.
/// </summary>
public sealed record CounterLayout(
    SceneObject Root,
    DoorLayout PuertaCajero,
    SceneObject ZonaAzulCajero,
    SceneObject cubo_cajero_parent,
    SceneObject cubo_cajero,
    SceneObject MonitorCajero,
    BoxCollider monitorCajeroBC,
    Animator anim_monitor,
    SceneObject MonitorCajeroPantalla,
    SceneObject PCCajero,
    SceneObject PCCajeroPantalla,
    Material material_PC,
    SceneObject pantalla_negra,
    SceneObject Campana,
    SceneObject posicion_cajero,
    Light LamparaCajero,
    SceneObject estrella_heroico,
    SceneObject estrella_desempleado,
    Vector3 PosicionMoverJugador,
    Vector3 PosicionVolverAlCajero);
