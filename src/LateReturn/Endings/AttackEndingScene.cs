using System.Numerics;
using LateReturn.Building;
using LateReturn.Shift.Cutscenes;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Endings;

/// <summary>
/// The attack's ending scene, build index 1: the grey hour before dawn outside the store. The
/// clerk's car is still in the lot, a police car stands across the entrance with its lights
/// turning, and the camera drifts slowly towards the open doorway while the card tells what the
/// morning found. The card's animation goes on to the credits ("IrCreditos").
/// </summary>
public static class AttackEndingScene
{
    public const int BuildIndex = 1;
    public const string Name = "AttackEnding";

    public const string Amanecer = "Amanecer";
    public const string Policia = "Policia";
    public const string IrCreditos = "IrCreditos";
    public const float Seconds = 14f;

    private static readonly Vector3 Doorway = new(EntranceLeftX + EntranceWidth / 2, 1.3f, FrontZ);

    /// <summary>A light's intensity, for the police car's turning lights.</summary>
    private static readonly AnimationBinding<float> Intensity = AnimationBinding<float>.Custom("lightIntensity", static (o, k) =>
    {
        if (o.GetComponent<Light>() is { } light) { light.Intensity = k; }
    });

    public static void Register(Engine engine, Action<AttackEndingLayout> wire) =>
        engine.Scenes.Register(BuildIndex, Name, scene => wire(Build(scene)));

    public static AttackEndingLayout Build(Scene scene)
    {
        var b = new PieceBuilder(scene);
        // The clerk's car is still where it was parked, silent.
        var outside = EndingAtmosphere.AtDawn(b);
        PoliceCar(b, new Vector3(14.5f, 0f, 28.5f), -35f);
        var cameraObject = b.Group("Camara", new Vector3(13f, 1.6f, 40f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = new Color(0.2f, 0.22f, 0.27f);
        cameraObject.AddComponent<AudioListener>();
        var path = new MotionPath((0f, new Vector3(13.5f, 1.65f, 41f)), (Seconds, new Vector3(12.4f, 1.6f, 31f)));
        var drift = new AnimationClip(Amanecer, Seconds).AddPose("", (eye, t) =>
        {
            eye.Transform.Position = path.At(t);
            eye.Transform.Rotation = MotionPath.LookAt(eye.Transform.Position, Doorway);
        });
        cameraObject.AddComponent<Animator>().Controller = new AnimationController(Amanecer).AddState(Amanecer, drift);
        var card = EndingCard.Build(scene, "CanvasFinal", Color.Black, titleHeight: EndingCard.SkyTitleHeight);
        var cardAnimator = card.Canvas.AddComponent<Animator>();
        cardAnimator.Controller = CardController(card);
        return new AttackEndingLayout(scene, card, cameraObject, outside.Materials);
    }

    /// <summary>A patrol car parked across the entrance, its red and blue lights turning in turn.</summary>
    private static void PoliceCar(PieceBuilder b, Vector3 position, float yaw)
    {
        var white = new Material("PoliciaBlanco") { Color = new Color(0.85f, 0.86f, 0.88f) };
        var black = new Material("PoliciaNegro") { Color = new Color(0.06f, 0.06f, 0.07f) };
        var car = b.Group(Policia, position, yaw);
        b.Block("Carroceria", black, new Vector3(0, 0.3f, 0), new Vector3(1.85f, 0.62f, 4.6f), car);
        b.Block("Puertas", white, new Vector3(0, 0.35f, -0.1f), new Vector3(1.87f, 0.5f, 2.2f), car, Layers.Props);
        b.Block("Cabina", white, new Vector3(0, 0.92f, -0.3f), new Vector3(1.6f, 0.55f, 2.2f), car);
        var bar = b.Group("Barra", new Vector3(0, 1.5f, -0.3f), 0f, car);
        var red = StoreMaterials.Glowing("SirenaRoja", new Color(0.9f, 0.1f, 0.1f), new Color(1.4f, 0.1f, 0.1f));
        var blue = StoreMaterials.Glowing("SirenaAzul", new Color(0.1f, 0.2f, 0.9f), new Color(0.1f, 0.3f, 1.5f));
        b.Box("SirenaIzquierda", red, new Vector3(-0.35f, 0.05f, 0), new Vector3(0.5f, 0.12f, 0.25f), bar, Layers.Props);
        b.Box("SirenaDerecha", blue, new Vector3(0.35f, 0.05f, 0), new Vector3(0.5f, 0.12f, 0.25f), bar, Layers.Props);
        var left = b.Lamp("LuzRoja", LightKind.Point, new Vector3(-0.4f, 0.4f, 0), new Color(1f, 0.1f, 0.08f), 2.5f, 14f, bar);
        var right = b.Lamp("LuzAzul", LightKind.Point, new Vector3(0.4f, 0.4f, 0), new Color(0.15f, 0.3f, 1f), 2.5f, 14f, bar);
        var turn = new AnimationClip(Policia, 0.8f, loop: true)
            .Add(ClipPaths.From(bar, left.Owner), Intensity, new Keyframe<float>(0f, 7f), new Keyframe<float>(0.4f, 0f), new Keyframe<float>(0.8f, 7f))
            .Add(ClipPaths.From(bar, right.Owner), Intensity, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.4f, 7f), new Keyframe<float>(0.8f, 0f));
        bar.AddComponent<Animator>().Controller = new AnimationController(Policia).AddState(Policia, turn);
    }

    /// <summary>Out of black; the title, then what the morning found; back to black and on to the credits.</summary>
    private static AnimationController CardController(EndingCardLayout card)
    {
        var veil = ClipPaths.From(card.Canvas, card.Velo.Owner);
        var title = ClipPaths.From(card.Canvas, card.Titulo.Owner);
        var line = ClipPaths.From(card.Canvas, card.Subtitulo.Owner);
        var clip = new AnimationClip(Amanecer, Seconds)
            .Add(veil, EndingCard.Alpha, new Keyframe<float>(0f, 1f), new Keyframe<float>(3f, 0.15f), new Keyframe<float>(Seconds - 2f, 0.15f), new Keyframe<float>(Seconds - 0.3f, 1f))
            .Add(title, EndingCard.Alpha, new Keyframe<float>(2f, 0f), new Keyframe<float>(3.5f, 1f), new Keyframe<float>(Seconds - 2.2f, 1f), new Keyframe<float>(Seconds - 0.8f, 0f))
            .Add(line, EndingCard.Alpha, new Keyframe<float>(5f, 0f), new Keyframe<float>(6.5f, 1f), new Keyframe<float>(Seconds - 2.2f, 1f), new Keyframe<float>(Seconds - 0.8f, 0f))
            .AddCallback(Seconds - 0.05f, IrCreditos);
        return new AnimationController(Amanecer).AddState(Amanecer, clip);
    }
}
