using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The counter across the shop floor, facing the entrance: the desk with the counter monitor, the
/// computer, the bell, the gate at its east end (balustered, between two posts with brass caps,
/// under its own dim bulb, so the way behind the counter shows in the dark), the zone behind it
/// where the clerk serves and its marker (the clerk's worn mat), the spot where customers wait, the warm lamp and the endings' stars.
/// </summary>
public static class CounterArea
{
    public static CounterLayout Build(PieceBuilder b, StoreMaterials m)
    {
        var root = b.Group("Cajero", Vector3.Zero);
        Furniture(b, m, root);
        var door = DoorBuilder.Build(b, m.DarkWood, new DoorDesign(
            "PuertaCajero", new Vector3(CounterDoorX, 0, CounterFrontZ), 0f, CounterDoorWidth, CounterHeight, -95f,
            StoreNames.StateAbrirPuertaCajero, StoreNames.StateCerrarPuertaCajero, StoreNames.TriggerCajero, StoreNames.TagCajero, ZoneDepth: 2.6f) { Latch = m.Brass });
        door.Door.Transform.SetParent(root.Transform);
        GatePosts(b, m, root);
        var (monitor, monitorAnimator, monitorScreen) = Monitor(b, m, root);
        var (computer, screen, pantallaNegra) = Computer(b, m, root);
        var bell = b.Cylinder("Campana", m.Brass, new Vector3(8.9f, CounterHeight + 0.05f, CounterFrontZ + 0.1f), 0.12f, 0.08f, root, Layers.Interactable);
        b.Sphere("CampanaBoton", m.Steel, new Vector3(0, 0.7f, 0), new Vector3(0.25f, 0.5f, 0.25f), bell, Layers.Interactable);
        PieceBuilder.UsableCollider(bell, new Vector3(0, 0.3f, 0), new Vector3(1f, 1.6f, 1f));
        var zone = b.Zone("ZonaAzulCajero", StoreNames.TagCuboAzulCajero, new Vector3(9f, 1f, 9f), new Vector3(3.4f, 2f, 1.6f), root);
        var markerParent = b.Group("cubo_cajero_parent", new Vector3(9f, 0f, 9f), 0f, root);
        var marker = b.Box("cubo_cajero", m.CubeMarker, new Vector3(0, 0.008f, 0), new Vector3(3.2f, 0.015f, 1.4f), markerParent, Layers.Props);
        var customerSpot = b.Spot("PosCajero", new Vector3(9f, 0f, CounterFrontZ + 0.8f), new Vector3(9f, 1.6f, PosicionMoverJugador.Z), root);
        var lamp = LightFixture.Bulb(b, m, "LamparaCajero", new Vector3(9.4f, WallHeight + 0.05f, 8.6f), new Color(1f, 0.72f, 0.42f), 2.2f, 7f, root);
        var estrellaHeroico = Star(b, m, "estrella_heroico", new Vector3(7.2f, 2.3f, BackWallZ + 0.13f), root);
        var estrellaDesempleado = Star(b, m, "estrella_desempleado", new Vector3(8.2f, 2.3f, BackWallZ + 0.13f), root);
        return new CounterLayout(
            root, door, zone, markerParent, marker, monitor, monitor.GetComponent<BoxCollider>()!, monitorAnimator, monitorScreen, computer, screen, m.MaterialPC,
            pantallaNegra, bell, customerSpot, lamp, estrellaHeroico, estrellaDesempleado, PosicionMoverJugador, PosicionVolverAlCajero);
    }

    private static void Furniture(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var depth = 0.7f;
        var frontCenterZ = CounterFrontZ - 0.05f;
        b.Block("Mostrador", m.Wood, new Vector3((CounterLeftX + CounterDoorX) / 2, 0, frontCenterZ), new Vector3(CounterDoorX - CounterLeftX, CounterHeight - 0.05f, depth), root);
        b.Box("MostradorTapa", m.DarkWood, new Vector3((CounterLeftX + CounterDoorX) / 2, CounterHeight - 0.025f, frontCenterZ), new Vector3(CounterDoorX - CounterLeftX + 0.1f, 0.05f, depth + 0.1f), root);
        b.Wall("MostradorOeste", m.Wood, new(CounterLeftX, BackWallZ), new(CounterLeftX, CounterFrontZ + 0.3f), 0, CounterHeight, 0.4f, root);
        b.Wall("MostradorEste", m.Wood, new(CounterRightX, BackWallZ), new(CounterRightX, CounterFrontZ - 0.3f), 0, CounterHeight, 0.2f, root);
        b.Block("MuebleTrasero", m.DarkWood, new Vector3(11.5f, 0, BackWallZ + 0.35f), new Vector3(2f, 0.9f, 0.5f), root);
        var notice = b.Box("Aviso", m.RulesNotice, new Vector3(7f, 0.6f, CounterFrontZ + 0.31f), new Vector3(0.6f, 0.45f, 0.01f), root, Layers.Props);
        notice.Transform.LocalRotation = Angles.Yaw(180f);
    }

    /// <summary>A post either side of the gate, a little taller than the counter, capped in brass.</summary>
    private static void GatePosts(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        const float Post = 0.1f;
        const float Height = CounterHeight + 0.15f;
        foreach (var x in new[] { CounterDoorX - Post / 2, CounterDoorX + CounterDoorWidth + Post / 2 })
        {
            var post = b.Block("PostePuertaCajero", m.DarkWood, new Vector3(x, 0, CounterFrontZ), new Vector3(Post, Height, Post), root);
            b.Sphere("Remate", m.Brass, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.1f / Height * 1.1f, 1.1f), post, Layers.Props);
        }
        LightFixture.Bulb(b, m, "LamparaPuertaCajero", new Vector3(CounterDoorX + CounterDoorWidth / 2, WallHeight + 0.05f, CounterFrontZ + 0.4f), new Color(1f, 0.75f, 0.45f), 0.8f, 3.5f, root);
    }

    /// <summary>The counter monitor: the screen that signals before the shift; it faces the clerk.</summary>
    private static (SceneObject Monitor, Animator Animator, SceneObject Screen) Monitor(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var monitor = b.Group("MonitorCajero", new Vector3(7.3f, CounterHeight, CounterFrontZ), 180f, root);
        b.Block("Carcasa", m.Beige, Vector3.Zero, new Vector3(0.46f, 0.4f, 0.42f), monitor, Layers.Interactable);
        var screen = b.Box("Pantalla", m.MonitorScreen.Copy("MonitorCajeroPantalla"), new Vector3(0, 0.21f, 0.215f), new Vector3(0.36f, 0.28f, 0.01f), monitor, Layers.Interactable);
        var animator = monitor.AddComponent<Animator>();
        animator.Controller = StoreAnimations.Monitor(screen.Name, m.MonitorScreen.EmissionColor);
        PieceBuilder.UsableCollider(monitor, new Vector3(0, 0.2f, 0), new Vector3(0.46f, 0.4f, 0.42f));
        return (monitor, animator, screen);
    }

    /// <summary>The counter computer whose screen is material_PC, with the black screen over it.</summary>
    private static (SceneObject Computer, SceneObject Screen, SceneObject PantallaNegra) Computer(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        // At the counter's east end, turned towards the clerk, so it stays out of the view over the counter.
        var pc = b.Group("PCCajero", new Vector3(11.2f, CounterHeight, CounterFrontZ - 0.05f), 215f, root);
        pc.Layer = Layers.Props;
        b.Block("Torre", m.Beige, new Vector3(-0.33f, 0, 0), new Vector3(0.18f, 0.4f, 0.42f), pc, Layers.Props);
        b.Block("Carcasa", m.Beige, Vector3.Zero, new Vector3(0.44f, 0.38f, 0.4f), pc, Layers.Props);
        var screen = b.Box("Pantalla", m.MaterialPC, new Vector3(0, 0.2f, 0.205f), new Vector3(0.34f, 0.26f, 0.01f), pc, Layers.Props);
        var black = b.Box("pantalla_negra", m.PantallaNegra, new Vector3(0, 0.2f, 0.212f), new Vector3(0.35f, 0.27f, 0.005f), pc, Layers.Props);
        b.Box("Teclado", m.Beige, new Vector3(0, 0.015f, 0.35f), new Vector3(0.42f, 0.03f, 0.15f), pc, Layers.Props);
        return (pc, screen, black);
    }

    private static SceneObject Star(PieceBuilder b, StoreMaterials m, string name, Vector3 position, SceneObject root)
    {
        var star = b.Shape(name, StarMesh.Create(), m.Star, position, new Vector3(0.5f), root, Layers.Props);
        // Shown only once its ending has been reached; the manager switches it on.
        star.SetActive(false);
        return star;
    }
}
