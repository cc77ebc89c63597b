using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using LateReturn.Shift.Cutscenes;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Endings;

/// <summary>
/// The car ending scene, build index 2: the store's front at night seen from the street, the
/// clerk's car in the lot, and a figure standing in the lit doorway. Three actors take the
/// ending's animations: the car (away in a hurry, or slowly), the figure (still, or raising a
/// hand), the camera (handheld after the car, or a slow crane back). The card's own animation
/// fades the picture in, shows the title and starts the epilogue, typed in a panel at the bottom.
/// </summary>
public static class CarEndingScene
{
    public const int BuildIndex = 2;
    public const string Name = "CarEnding";

    // The state each controller plays, and the card's; the card calls the ending's "ArrancarDialogo".
    public const string AutoHuida = "AutoHuida";
    public const string CamaraHuida = "CamaraHuida";
    public const string AutoSalida = "AutoSalida";
    public const string FiguraSaluda = "FiguraSaluda";
    public const string CamaraSalida = "CamaraSalida";
    public const string Epilogo = "Epilogo";
    public const string ArrancarDialogo = "ArrancarDialogo";

    public const float TitleAt = 3f;
    public const float DialogueAt = 7f;

    private static readonly Vector3 CarStart = new(4f, 0f, 30f);
    private static readonly Vector3 Doorway = new(EntranceLeftX + EntranceWidth / 2, 0f, FrontZ + 0.7f);

    /// <summary>The car tearing out of the lot and away down the street.</summary>
    private static readonly MotionPath Escape = new(
        (0f, CarStart), (1.1f, new Vector3(8.5f, 0, 31f)), (2f, new Vector3(12.5f, 0, 35.5f)), (2.7f, new Vector3(16.5f, 0, 40.2f)), (6f, new Vector3(60f, 0, 41.5f)));

    /// <summary>The car pulling out after the engine has turned over, and driving off without hurry.</summary>
    private static readonly MotionPath Leave = new(
        (0f, CarStart), (2.5f, CarStart), (5.5f, new Vector3(8f, 0, 31f)), (8.5f, new Vector3(12f, 0, 36.5f)), (10.5f, new Vector3(15.5f, 0, 40.2f)), (18f, new Vector3(48f, 0, 41.5f)));

    public static void Register(Engine engine, Action<CarEndingLayout> wire) =>
        engine.Scenes.Register(BuildIndex, Name, scene => wire(Build(scene)));

    public static CarEndingLayout Build(Scene scene)
    {
        var b = new PieceBuilder(scene);
        // The ending gives the car its own animation.
        var (materials, car) = EndingAtmosphere.LitAtNight(b);
        Lamps(b, car.Auto);
        var figure = BodyBuilder.Build(b, "Figura", StoreCast.KillerLook, Doorway, 0f);
        var helpWanted = HelpWantedCard(b, materials);
        var figureAnimator = figure.Owner.AddComponent<Animator>();
        var cameraObject = b.Group("Camara", new Vector3(9f, 1.5f, 44f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.Background = new Color(0.01f, 0.012f, 0.02f);
        // The car is heard from where the camera stands, fading down the street.
        cameraObject.AddComponent<AudioListener>();
        cameraObject.Transform.Rotation = MotionPath.LookAt(cameraObject.Transform.Position, CarStart);
        var cameraAnimator = cameraObject.AddComponent<Animator>();
        var card = EndingCard.Build(scene, "CanvasFinal", Color.Black, titleHeight: EndingCard.SkyTitleHeight);
        card.Titulo.Owner.SetActive(false);
        var (panel, line, next) = EpilogueBox.Build(scene, card.Canvas);
        var cardAnimator = card.Canvas.AddComponent<Animator>();
        cardAnimator.Controller = CardController(card);
        AnimationController?[] controllers =
        [
            Car(AutoHuida, Escape),
            // Ending 2 leaves the figure without animation: it just stands there.
            null,
            Camera(CamaraHuida, Handheld),
            Car(AutoSalida, Leave),
            Wave(),
            Camera(CamaraSalida, Crane),
        ];
        return new CarEndingLayout(scene, car.Auto, card, panel, line, next, [car.auto_animator, figureAnimator, cameraAnimator], controllers, materials, helpWanted);
    }

    /// <summary>
    /// The card in the window beside the door, by the figure, that only the unemployed ending shows:
    /// the store is already looking for a new night clerk.
    /// </summary>
    private static SceneObject HelpWantedCard(PieceBuilder b, StoreMaterials materials)
    {
        var card = b.Box("CartelSeBusca", materials.HelpWanted, new Vector3(EntranceLeftX - 2.4f, 1.45f, FrontZ + 0.08f), new Vector3(1.6f, 1f, 0.01f), null, Layers.Props);
        card.SetActive(false);
        return card;
    }

    /// <summary>The car's headlights on the road ahead and its tail lights, red on the wet ground behind it, so it reads as it drives off.</summary>
    private static void Lamps(PieceBuilder b, SceneObject car)
    {
        var tail = StoreMaterials.Glowing("Piloto", new Color(0.7f, 0.05f, 0.05f), new Color(1.6f, 0.08f, 0.06f));
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            var lamp = b.Lamp("Faro", LightKind.Spot, new Vector3(x, 0.7f, 2.3f), new Color(1f, 0.93f, 0.78f), 9f, 28f, car);
            lamp.SpotAngle = 50f;
            lamp.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(8f, 0f, 0f));
            b.Box("Piloto", tail, new Vector3(x, 0.74f, -2.29f), new Vector3(0.34f, 0.1f, 0.05f), car, Layers.Props);
        }
        b.Lamp("LuzPiloto", LightKind.Point, new Vector3(0f, 0.5f, -2.6f), new Color(1f, 0.12f, 0.08f), 1.8f, 6f, car);
    }

    /// <summary>Handheld from the sidewalk: it jolts after the car and then swings back to the doorway.</summary>
    private static (Vector3 Eye, Vector3 Target) Handheld(float t)
    {
        var shake = new Vector3(0.03f * MathF.Sin(t * 13f) + 0.02f * MathF.Sin(t * 29f), 0.025f * MathF.Sin(t * 17f), 0f);
        var eye = new Vector3(9.5f, 1.55f, 43.5f) + shake;
        var car = Escape.At(t) + new Vector3(0, 0.8f, 0);
        var door = Doorway + new Vector3(0, 1.6f, 0);
        var back = Math.Clamp((t - 4.5f) / 3f, 0f, 1f);
        return (eye, Vector3.Lerp(car, door, back * back * (3f - 2f * back)));
    }

    /// <summary>A slow crane back and up from the lot, keeping the car and then the doorway in view.</summary>
    private static (Vector3 Eye, Vector3 Target) Crane(float t)
    {
        var k = Math.Clamp(t / 20f, 0f, 1f);
        var eye = Vector3.Lerp(new Vector3(7f, 1.6f, 41.5f), new Vector3(9f, 4.8f, 49f), k * k * (3f - 2f * k));
        var car = Leave.At(t) + new Vector3(0, 0.8f, 0);
        var door = Doorway + new Vector3(0, 1.4f, 0);
        var back = Math.Clamp((t - 10f) / 5f, 0f, 1f);
        return (eye, Vector3.Lerp(car, door, back * back * (3f - 2f * back)));
    }

    private static AnimationController Car(string state, MotionPath path)
    {
        var clip = new AnimationClip(state, path.Length).AddPose("", (car, t) =>
        {
            car.Transform.LocalPosition = path.At(t);
            // The car is built facing +x; its heading turns with the road.
            if (t > 0.05f) { car.Transform.LocalRotation = path.Heading(t); }
            else { car.Transform.LocalRotation = Angles.Yaw(90f); }
        });
        return new AnimationController(state).AddState(state, clip);
    }

    private static AnimationController Camera(string state, Func<float, (Vector3 Eye, Vector3 Target)> shot)
    {
        var clip = new AnimationClip(state, 30f).AddPose("", (camera, t) =>
        {
            var (eye, target) = shot(t);
            camera.Transform.Position = eye;
            camera.Transform.Rotation = MotionPath.LookAt(eye, target);
        });
        return new AnimationController(state).AddState(state, clip);
    }

    /// <summary>The figure stands, then slowly raises its hand, as if to say goodbye.</summary>
    private static AnimationController Wave()
    {
        var clip = new AnimationClip(FiguraSaluda, 30f).AddPose("", static (figure, t) =>
        {
            if (figure.GetComponent<BodyRig>() is { } rig) { EndingPoses.Farewell(rig, t, raiseAt: 9f); }
        });
        return new AnimationController(FiguraSaluda).AddState(FiguraSaluda, clip);
    }

    /// <summary>Out of black, the title a while later, then the epilogue.</summary>
    private static AnimationController CardController(EndingCardLayout card)
    {
        var veil = ClipPaths.From(card.Canvas, card.Velo.Owner);
        var title = ClipPaths.From(card.Canvas, card.Titulo.Owner);
        var clip = new AnimationClip(Epilogo, DialogueAt + 5f)
            .Add(veil, EndingCard.Alpha, new Keyframe<float>(0f, 1f), new Keyframe<float>(2f, 0f))
            .Add(title, AnimationBindings.Active, new Keyframe<bool>(0f, false), new Keyframe<bool>(TitleAt, true))
            .Add(title, EndingCard.Alpha, new Keyframe<float>(TitleAt, 0f), new Keyframe<float>(TitleAt + 1.5f, 1f),
                new Keyframe<float>(DialogueAt + 3f, 1f), new Keyframe<float>(DialogueAt + 5f, 0.55f))
            .AddCallback(DialogueAt, ArrancarDialogo);
        return new AnimationController(Epilogo).AddState(Epilogo, clip);
    }
}
