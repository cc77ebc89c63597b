using Platform;

/// <summary>
/// The heroic ending over the store, inactive until the kill: a white flash as the knife goes in,
/// easing into the warm light of morning, then the title and what the morning is like; at the end
/// its animation calls "IrCreditos". The words are the game's (title and line start empty).
/// </summary>
public static class HeroicOverlay
{
    public const string FinalHeroico = "FinalHeroico";
    public const string IrCreditos = "IrCreditos";
    public const int SortOrder = 40;
    public const float Seconds = 13f;

    private static readonly Color Flash = new(1f, 1f, 1f, 1f);
    private static readonly Color Morning = new(0.97f, 0.74f, 0.52f, 1f);
    private static readonly Color Sky = new(0.62f, 0.7f, 0.86f, 1f);
    private static readonly Color Ink = new(0.22f, 0.1f, 0.06f, 0f);

    private static readonly AnimationBinding<Color> Tint = AnimationBinding<Color>.Custom("graphicColor", static (o, c) =>
    {
        if (o.GetComponent<Graphic>() is { } graphic) { graphic.Color = c; }
    });

    public static EndingCardLayout Build(Scene scene)
    {
        var card = EndingCard.Build(scene, "FinalesSecretos", Flash.WithAlpha(0f), Ink);
        card.Canvas.GetComponent<Canvas>()!.SortOrder = SortOrder;
        var veil = ClipPaths.From(card.Canvas, card.Velo.Owner);
        var title = ClipPaths.From(card.Canvas, card.Titulo.Owner);
        var line = ClipPaths.From(card.Canvas, card.Subtitulo.Owner);
        var clip = new AnimationClip(FinalHeroico, Seconds)
            .Add(veil, Tint, new Keyframe<Color>(0f, Flash), new Keyframe<Color>(0.35f, Flash), new Keyframe<Color>(4f, Morning), new Keyframe<Color>(Seconds, Sky))
            .Add(title, EndingCard.Alpha, new Keyframe<float>(3f, 0f), new Keyframe<float>(4.5f, 1f))
            .Add(line, EndingCard.Alpha, new Keyframe<float>(5.5f, 0f), new Keyframe<float>(7f, 1f))
            .AddCallback(Seconds, IrCreditos);
        card.Canvas.AddComponent<Animator>().Controller = new AnimationController(FinalHeroico).AddState(FinalHeroico, clip);
        card.Canvas.SetActive(false);
        return card;
    }
}
