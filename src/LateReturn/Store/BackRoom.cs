using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The back room behind the counter, lit mostly by the television: the desk with its computer and
/// the sheet, the armchair facing the television, the recorder with the final tape, the
/// microwaves on the kitchen counter, the radio on its shelf, and the door downstairs.
/// </summary>
public static class BackRoom
{
    private const float SeatedEyeHeight = 1.12f;
    private static readonly Vector3 TvScreenCentre = new(0, 0.29f, 0.255f);

    // The screen's 4:3, at about the lines a broadcast has.
    private const int TvPictureWidth = 320, TvPictureHeight = 240;

    public static BackRoomLayout Build(PieceBuilder b, StoreMaterials m)
    {
        var root = b.Group("CuartoTrasero", Vector3.Zero);
        var (desk, pc) = DeskAndComputer(b, m, root);
        var (hoja, hojaAnimator) = Sheet(b, m, desk);
        var sillon = Armchair(b, m, root);
        var (tv, tvGlow, tvPicture) = Television(b, m, root);
        var (eyes, standing) = Seat(b, sillon, tv.Transform.TransformPoint(TvScreenCentre));
        TapedClerk(b, standing.Position, root);
        var (vhs, vhsAnimator) = FinalTape(b, m, root);
        var microwaves = new List<SceneObject>();
        foreach (var z in new[] { 1.4f, 2.5f, 3.6f })
        {
            microwaves.Add(MicrowaveOven.Build(b, m, $"Microondas{microwaves.Count}", new Vector3(0.45f, 0.9f, z), root));
        }
        b.Block("Cocineta", m.Wood, new Vector3(0.4f, 0, 2.5f), new Vector3(0.6f, 0.9f, 3.4f), root);
        var radio = Radio(b, m, root);
        // Hinged at its south jamb, it swings into the landing along the stairwell's inner wall, clear
        // of the way up the stairs and of the back room's doorway.
        var door = DoorBuilder.Build(b, m.DarkWood, new DoorDesign(
            "PuertaPisoAbajo", new Vector3(StairwellX, 0, DownstairsDoorZ), -90f, DownstairsDoorWidth, 2.15f, 90f,
            StoreNames.StateAbrirPuertaPisoAbajo, StoreNames.StateCerrarPuertaPisoAbajo, StoreNames.TriggerPuertaPisoAbajo, StoreNames.TagPuertaPisoAbajo, ZoneDepth: 2.4f));
        door.Door.Transform.SetParent(root.Transform);
        var ceilingBulb = LightFixture.Bulb(b, m, "BombillaCuarto", new Vector3(3f, WallHeight + 0.05f, 3.5f), new Color(1f, 0.6f, 0.35f), 0.6f, 6f, root);
        return new BackRoomLayout(root, pc, sillon, eyes, standing, tv, tvGlow, tvPicture, hoja, hojaAnimator, vhs, vhsAnimator, microwaves, radio, radio.GetComponent<BoxCollider>()!, door, ceilingBulb);
    }

    private static (SceneObject Desk, SceneObject Computer) DeskAndComputer(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var desk = b.Group("Escritorio", new Vector3(2.6f, 0, 5.35f), 180f, root);
        b.Block("Tablero", m.Wood, Vector3.Zero, new Vector3(1.6f, 0.76f, 0.7f), desk);
        b.Block("Silla", m.Plastic, new Vector3(0, 0, 0.75f), new Vector3(0.45f, 0.48f, 0.45f), desk);
        var pc = b.Group("PCEscritorio", new Vector3(-0.35f, 0.76f, -0.1f), 0f, desk);
        b.Block("Carcasa", m.Beige, Vector3.Zero, new Vector3(0.42f, 0.36f, 0.4f), pc, Layers.Interactable);
        b.Box("Pantalla", m.DeskScreen, new Vector3(0, 0.19f, 0.205f), new Vector3(0.32f, 0.24f, 0.01f), pc, Layers.Interactable);
        b.Lamp("Brillo", LightKind.Point, new Vector3(0, 0.2f, 0.5f), new Color(0.4f, 0.5f, 1f), 0.25f, 2.2f, pc);
        PieceBuilder.UsableCollider(pc, new Vector3(0, 0.18f, 0), new Vector3(0.42f, 0.36f, 0.4f));
        return (desk, pc);
    }

    private static (SceneObject Hoja, Animator Animator) Sheet(PieceBuilder b, StoreMaterials m, SceneObject desk)
    {
        var hoja = b.Box("Hoja", m.Paper, new Vector3(0.35f, 0.765f, 0.05f), new Vector3(0.21f, 0.004f, 0.297f), desk, Layers.Interactable);
        hoja.Transform.LocalRotation = Angles.Yaw(12f);
        // The writing is a child in the sheet's unit space; "HojaBlanca" flattens it to nothing.
        b.Box("Escritura", m.Blood, new Vector3(0, 0.6f, 0), new Vector3(0.8f, 1f, 0.8f), hoja, Layers.Interactable);
        var animator = hoja.AddComponent<Animator>();
        animator.Controller = StoreAnimations.Sheet("Escritura");
        // Thicker than the paper, so the ray finds the sheet lying flat on the desk.
        PieceBuilder.UsableCollider(hoja, Vector3.Zero, new Vector3(1f, 6f, 1f));
        return (hoja, animator);
    }

    private static SceneObject Armchair(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var chair = b.Group("Sillon", new Vector3(5.5f, 0, 3.2f), 180f, root);
        b.Block("Asiento", m.Fabric, Vector3.Zero, new Vector3(0.95f, 0.45f, 0.85f), chair, Layers.Interactable);
        b.Block("Respaldo", m.Fabric, new Vector3(0, 0.45f, -0.35f), new Vector3(0.95f, 0.6f, 0.2f), chair, Layers.Interactable);
        b.Block("BrazoIzquierdo", m.Fabric, new Vector3(-0.42f, 0.45f, 0), new Vector3(0.14f, 0.22f, 0.85f), chair, Layers.Interactable);
        b.Block("BrazoDerecho", m.Fabric, new Vector3(0.42f, 0.45f, 0), new Vector3(0.14f, 0.22f, 0.85f), chair, Layers.Interactable);
        PieceBuilder.UsableCollider(chair, new Vector3(0, 0.52f, -0.02f), new Vector3(0.98f, 1.05f, 0.88f));
        return chair;
    }

    /// <summary>
    /// Where a player sitting in the armchair has their eyes, turned to the television's screen,
    /// and where they stand on getting up: just in front of the seat.
    /// </summary>
    private static (Transform Eyes, Transform Standing) Seat(PieceBuilder b, SceneObject chair, Vector3 screen)
    {
        var eyes = b.Group("OjosSillon", new Vector3(0f, SeatedEyeHeight, -0.1f), 0f, chair);
        var toward = screen - eyes.Transform.Position;
        var pitchDown = -MathF.Atan2(toward.Y, new Vector2(toward.X, toward.Z).Length()) * Angles.Rad2Deg;
        eyes.Transform.Rotation = Angles.ToQuaternion(new Vector3(pitchDown, Angles.YawOf(toward), 0f));
        var standing = b.Group("PieSillon", new Vector3(0f, PosicionMoverJugador.Y, 0.8f), 0f, chair);
        return (eyes.Transform, standing.Transform);
    }

    private static (SceneObject Tv, Light Glow, TelevisionPicture Picture) Television(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        b.Block("MuebleTV", m.DarkWood, new Vector3(5.5f, 0, 0.45f), new Vector3(1.3f, 0.55f, 0.55f), root);
        b.Block("Video", m.Plastic, new Vector3(5.2f, 0.55f, 0.45f), new Vector3(0.44f, 0.1f, 0.32f), root, Layers.Props);
        var tv = b.Group("Television", new Vector3(5.5f, 0.65f, 0.4f), 0f, root);
        tv.Layer = Layers.Props;
        b.Block("Caja", m.Plastic, Vector3.Zero, new Vector3(0.75f, 0.58f, 0.5f), tv, Layers.Props);
        var screen = b.Box("Pantalla", m.Tv, TvScreenCentre, new Vector3(0.56f, 0.42f, 0.01f), tv, Layers.Props);
        var snow = screen.AddComponent<TvStatic>();
        snow.Screen = m.Tv;
        var glow = b.Lamp("BrilloTV", LightKind.Point, new Vector3(0, 0.3f, 0.8f), TelevisionPicture.SnowGlow, 1.4f, 6f, tv);
        var flicker = glow.Owner.AddComponent<Flicker>();
        flicker.Severity = 0.35f;
        var picture = screen.AddComponent<TelevisionPicture>();
        picture.Screen = m.Tv;
        picture.Snow = snow;
        picture.Glow = glow;
        picture.News = NewsStudio.Build(b, m, new RenderTexture("TvNoticias", TvPictureWidth, TvPictureHeight)).Target;
        // A security camera's tape is recorded at a few pictures a second, which spares half the drawing.
        picture.Tape = TapeCamera(b, root, new RenderTexture("TvCinta", TvPictureWidth, TvPictureHeight) { FramesPerSecond = 15f }).Target;
        return (tv, glow, picture);
    }

    /// <summary>
    /// The camera the final tape was filmed with: high in the back room's south-west corner above the
    /// desk, wide, looking at the television and the armchair, the basement door beyond them.
    /// </summary>
    private static Camera TapeCamera(PieceBuilder b, SceneObject root, RenderTexture picture)
    {
        var eye = b.Group("CamaraCinta", new Vector3(0.35f, WallHeight - 0.2f, BackWallZ - 0.35f), 0f, root);
        var toward = new Vector3(7f, 0.5f, 2f) - eye.Transform.Position;
        var pitchDown = -MathF.Atan2(toward.Y, new Vector2(toward.X, toward.Z).Length()) * Angles.Rad2Deg;
        eye.Transform.Rotation = Angles.ToQuaternion(new Vector3(pitchDown, Angles.YawOf(toward), 0f));
        var camera = eye.AddComponent<Camera>();
        camera.Target = picture;
        camera.FieldOfView = 78f;
        camera.Far = 20f;
        camera.CullingMask = ~0;
        TvLens.Wear(b, camera, recording: true);
        return camera;
    }

    /// <summary>
    /// The clerk as the tape shows him: standing where a player gets up from the armchair, facing
    /// the set. The player has no body, so he is on a layer only the tape's camera draws, and casts
    /// no shadow the room would show.
    /// </summary>
    private static void TapedClerk(PieceBuilder b, Vector3 standing, SceneObject root)
    {
        var clerk = BodyBuilder.Build(b, "EmpleadoEnCinta", CastLooks.Empleado, standing with { Y = 0f }, 180f, root);
        BodyPoses.Idle(clerk, 0f);
        OnScreenOnly(clerk.Owner);
        clerk.Owner.GetComponent<ShadowCaster>()!.Enabled = false;
    }

    private static void OnScreenOnly(SceneObject part)
    {
        part.Layer = Camera.ScreenOnlyLayer;
        foreach (var child in part.Transform.Children) { OnScreenOnly(child.Owner); }
    }

    private static (SceneObject Tape, Animator Animator) FinalTape(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var rest = new Vector3(5.95f, 0.65f, 0.5f);
        var tape = TapeBuilder.Tape(b, m, "VHSFinal", rest, m.CoverMaterials[3], root, Layers.Interactable);
        PieceBuilder.UsableCollider(tape, Vector3.Zero, Vector3.One);
        var animator = tape.AddComponent<Animator>();
        animator.Controller = StoreAnimations.FinalTape(rest, new Vector3(5.2f, 0.62f, 0.75f), new Vector3(5.2f, 0.6f, 0.5f));
        return (tape, animator);
    }

    private static SceneObject Radio(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        b.Box("RepisaRadio", m.Wood, new Vector3(9.5f, 1.2f, 0.25f), new Vector3(1f, 0.04f, 0.35f), root);
        var radio = b.Group("Radio", new Vector3(9.5f, 1.22f, 0.25f), 0f, root);
        b.Block("Caja", m.Plastic, Vector3.Zero, new Vector3(0.4f, 0.22f, 0.14f), radio, Layers.Interactable);
        b.Cylinder("Parlante", m.Steel, new Vector3(-0.1f, 0.11f, 0.075f), 0.12f, 0.01f, radio, Layers.Interactable).Transform.LocalRotation = Angles.ToQuaternion(new Vector3(90, 0, 0));
        // The radio stays out of the ray's reach until two microwaves have blown up.
        PieceBuilder.UsableCollider(radio, new Vector3(0, 0.11f, 0), new Vector3(0.4f, 0.22f, 0.15f)).Enabled = false;
        return radio;
    }
}
