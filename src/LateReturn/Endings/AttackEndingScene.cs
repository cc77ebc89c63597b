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

    public static void Register(Engine engine, Action<AttackEndingLayout> wire) =>
        engine.Scenes.Register(BuildIndex, Name, scene => wire(Build(scene)));

    public static AttackEndingLayout Build(Scene scene)
    {
        var b = new PieceBuilder(scene);
        // The clerk's car is still where it was parked, silent.
        var outside = EndingAtmosphere.AtDawn(b);
        PoliceCar.Build(b, Policia, new Vector3(14.5f, 0f, 28.5f), -35f);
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
