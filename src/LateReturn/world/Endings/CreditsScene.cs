using System.Numerics;
using Platform;

/// <summary>
/// The credits scene, build index 3: the credits roll up a black screen and come to rest with
/// their last lines in the middle; a few seconds later the roll calls "IrMenu", back to a fresh
/// store; a button (Space) goes there at once. The words are the game's: the roll's label and the button's caption start empty.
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

    private static readonly AnimationBinding<float> RollY = AnimationBinding<float>.Custom("rollY", static (o, y) =>
    {
        if (o.GetComponent<Widget>() is { } widget) { widget.AnchoredPosition = widget.AnchoredPosition with { Y = y }; }
    });

    public static void Register(Engine engine, Action<CreditsLayout> wire) =>
        engine.Scenes.Register(BuildIndex, Name, scene => wire(Build(scene)));

    public static CreditsLayout Build(Scene scene)
    {
        var rendering = scene.Engine.Rendering;
        rendering.FogEnabled = false;
        rendering.AmbientLight = Color.Black;
        var canvas = scene.CreateCanvas("CanvasCreditos", EndingCard.SortOrder);
        var root = canvas.Owner;
        scene.CreateWidget("Fondo", root).Stretch().With<Image>().Color = Color.Black;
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

        var (skip, caption) = EndingButton.Build(scene, root, "Saltar", new Vector2(-150f, 70f));
        return new CreditsLayout(scene, root, text, skip, caption);
    }
}
