using System.Numerics;
using LateReturn.Building;
using LateReturn.Shift.Cutscenes;
using LateReturn.Store;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The credits scene, build index 3: the credits roll over the store at night, seen from across
/// the street as the view drifts slowly along it, dimmed under a dark veil so the words read
/// through the tape's haze, and come to rest with their last lines in the middle; a few seconds
/// later the roll calls "IrMenu", back to a fresh store; a button (Space) goes there at once. The
/// words are the game's: the roll's label and the button's caption start empty.
/// </summary>
public static class CreditsScene
{
    public const int BuildIndex = 3;
    public const string Name = "Credits";

    public const string Rodar = "Rodar";
    public const string IrMenu = "IrMenu";
    public const float RollSeconds = 32f;

    /// <summary>The height of the roll's label in the canvas's reference units, about that of its words.</summary>
    public const float RollHeight = 1400f;

    /// <summary>Where the roll's foot stops: its last lines at rest in the middle of the screen.</summary>
    private const float RestingY = 440f;

    private static readonly Color Ink = new(0.9f, 0.88f, 0.82f, 1f);

    /// <summary>How much of the picture the veil takes away: enough for the words, not so much that the night goes.</summary>
    private static readonly Color Veil = new(0f, 0f, 0f, 0.2f);

    // Across the lot, in front of the street lamps, so no post stands between the eye and the door or the neon.
    private static readonly MotionPath Drift = new((0f, new Vector3(16f, 2.1f, 33.8f)), (RollSeconds, new Vector3(2.5f, 2.4f, 33.2f)));

    private static readonly Vector3 StoreFront = new(StorePlan.Width / 2, 1.6f, StorePlan.FrontZ);

    private static readonly AnimationBinding<float> RollY = AnimationBinding<float>.Custom("rollY", static (o, y) =>
    {
        if (o.GetComponent<Widget>() is { } widget) { widget.AnchoredPosition = widget.AnchoredPosition with { Y = y }; }
    });

    public static void Register(Engine engine, Action<CreditsLayout> wire) =>
        engine.Scenes.Register(BuildIndex, Name, scene => wire(Build(scene)));

    public static CreditsLayout Build(Scene scene)
    {
        var materials = Backdrop(scene);
        var canvas = scene.CreateCanvas("CanvasCreditos", EndingCard.SortOrder);
        var root = canvas.Owner;
        scene.CreateWidget("Fondo", root).Stretch().With<Image>().Color = Veil;
        var roll = scene.CreateWidget("Rodillo", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, -RollHeight), new Vector2(1400f, RollHeight), new Vector2(0.5f, 0f));
        var text = roll.With<TextLabel>();
        text.FontSize = 40f;
        text.Color = Ink;
        text.Alignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Top;
        text.Shadow = true;
        var clip = new AnimationClip(Rodar, RollSeconds)
            .Add(ClipPaths.From(root, roll.Owner), RollY, new Keyframe<float>(0f, -RollHeight), new Keyframe<float>(RollSeconds - 4f, RestingY))
            .AddCallback(RollSeconds, IrMenu);
        root.AddComponent<Animator>().Controller = new AnimationController(Rodar).AddState(Rodar, clip);

        var (skip, caption) = EndingButton.Build(scene, root, "Saltar", EndingButton.InFromRight(70f));
        return new CreditsLayout(scene, root, text, skip, caption, materials);
    }

    /// <summary>The store's front and lot at night, the car silent in its bay, and a camera drifting across the lot; returns the store's materials.</summary>
    private static StoreMaterials Backdrop(Scene scene)
    {
        var b = new PieceBuilder(scene);
        var (materials, _) = EndingAtmosphere.LitAtNight(b);
        var eye = b.Group("Camara", Drift.At(0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.Background = new Color(0.01f, 0.012f, 0.02f);
        var clip = new AnimationClip(Rodar, RollSeconds).AddPose("", (o, t) =>
        {
            o.Transform.Position = Drift.At(t);
            o.Transform.Rotation = MotionPath.LookAt(o.Transform.Position, StoreFront);
        });
        eye.AddComponent<Animator>().Controller = new AnimationController(Rodar).AddState(Rodar, clip);
        return materials;
    }
}
