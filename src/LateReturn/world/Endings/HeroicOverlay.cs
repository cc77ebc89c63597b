using System.Numerics;
using Platform;

/// <summary>
/// The heroic ending over the store, inactive until the kill: a white flash as the knife goes in
/// clears to a sunrise over the store's roof (the sky paling, the sun climbing out of a warm band
/// of horizon), then the title and what the morning is like; at the end its animation calls
/// "IrCreditos". The words are the game's (title and line start empty).
/// </summary>
public static class HeroicOverlay
{
    public const string FinalHeroico = "FinalHeroico";
    public const string IrCreditos = "IrCreditos";
    public const int SortOrder = 40;
    public const float Seconds = 13f;

    private static readonly Color Flash = new(1f, 1f, 1f, 1f);
    private static readonly Color NightSky = new(0.16f, 0.17f, 0.32f, 1f);
    private static readonly Color MorningSky = new(0.6f, 0.72f, 0.9f, 1f);
    private static readonly Color Glow = new(0.98f, 0.55f, 0.3f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.55f, 1f);
    private static readonly Color Sun = new(1f, 0.93f, 0.7f, 1f);
    private static readonly Color Roof = new(0.05f, 0.04f, 0.06f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.2f, 0f);

    private static readonly AnimationBinding<float> SunHeight = AnimationBinding<float>.Custom("sunHeight", static (o, y) =>
    {
        if (o.GetComponent<Widget>() is { } widget) { widget.AnchoredPosition = widget.AnchoredPosition with { Y = y }; }
    });

    private static readonly AnimationBinding<Color> Tint = AnimationBinding<Color>.Custom("graphicColor", static (o, c) =>
    {
        if (o.GetComponent<Graphic>() is { } graphic) { graphic.Color = c; }
    });

    public static EndingCardLayout Build(Scene scene)
    {
        Image sky = null!, horizon = null!, sun = null!;
        var card = EndingCard.Build(scene, "FinalesSecretos", Flash, Ink, root =>
        {
            sky = scene.CreateWidget("Cielo", root).Stretch().With<Image>();
            sun = scene.CreateWidget("Sol", root).Place(new Vector2(0.62f, 0.28f), new Vector2(0f, -260f), new Vector2(230f, 230f), new Vector2(0.5f, 0.5f)).With<Image>();
            sun.Round = true;
            sun.Color = Sun;
            horizon = Band(scene, root, "Horizonte", 0f, 0.3f, Glow);
            Band(scene, root, "Tejado", 0f, 0.14f, Roof);
        });
        card.Canvas.GetComponent<Canvas>()!.SortOrder = SortOrder;
        string Path(Component part) => ClipPaths.From(card.Canvas, part.Owner);
        var clip = new AnimationClip(FinalHeroico, Seconds)
            .Add(Path(card.Velo), EndingCard.Alpha, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.35f, 1f), new Keyframe<float>(2.5f, 0f))
            .Add(Path(sky), Tint, new Keyframe<Color>(0f, NightSky), new Keyframe<Color>(Seconds, MorningSky))
            .Add(Path(horizon), Tint, new Keyframe<Color>(0f, Glow), new Keyframe<Color>(Seconds, Gold))
            .Add(Path(sun), SunHeight, new Keyframe<float>(0f, -260f), new Keyframe<float>(Seconds, 120f))
            .Add(Path(card.Titulo), EndingCard.Alpha, new Keyframe<float>(3f, 0f), new Keyframe<float>(4.5f, 1f))
            .Add(Path(card.Subtitulo), EndingCard.Alpha, new Keyframe<float>(5.5f, 0f), new Keyframe<float>(7f, 1f))
            .AddCallback(Seconds, IrCreditos);
        card.Canvas.AddComponent<Animator>().Controller = new AnimationController(FinalHeroico).AddState(FinalHeroico, clip);
        card.Canvas.SetActive(false);
        return card;
    }

    /// <summary>A band across the whole width, from one height to another (fractions of the screen, from the bottom).</summary>
    private static Image Band(Scene scene, SceneObject root, string name, float from, float to, Color color)
    {
        var widget = scene.CreateWidget(name, root);
        widget.AnchorMin = new Vector2(0f, from);
        widget.AnchorMax = new Vector2(1f, to);
        widget.SizeDelta = Vector2.Zero;
        widget.AnchoredPosition = Vector2.Zero;
        var band = widget.With<Image>();
        band.Color = color;
        return band;
    }
}
