using LateReturn.Shift.Cutscenes;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The heroic ending over the store, inactive until the kill: a white flash as the knife goes in
/// clears to the store at dawn seen from its lot (<see cref="StoreMorning"/>: the sky paling, the
/// sun climbing out from behind the roof), then the title and what the morning is like over the
/// sky; at the end its animation calls "IrCreditos". The words are the game's (title and line start empty).
/// </summary>
public static class HeroicOverlay
{
    public const string FinalHeroico = "FinalHeroico";
    public const string IrCreditos = "IrCreditos";
    public const int SortOrder = 40;
    public const float Seconds = 13f;

    private static readonly Color Flash = new(1f, 1f, 1f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.2f, 0f);

    public static EndingCardLayout Build(Scene scene)
    {
        var card = EndingCard.Build(scene, "FinalesSecretos", Flash, Ink);
        card.Canvas.GetComponent<Canvas>()!.SortOrder = SortOrder;
        string Path(Component part) => ClipPaths.From(card.Canvas, part.Owner);
        var clip = new AnimationClip(FinalHeroico, Seconds)
            .Add(Path(card.Velo), EndingCard.Alpha, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.35f, 1f), new Keyframe<float>(2.5f, 0f))
            .Add(Path(card.Titulo), EndingCard.Alpha, new Keyframe<float>(3f, 0f), new Keyframe<float>(4.5f, 1f))
            .Add(Path(card.Subtitulo), EndingCard.Alpha, new Keyframe<float>(5.5f, 0f), new Keyframe<float>(7f, 1f))
            .AddCallback(Seconds, IrCreditos);
        card.Canvas.AddComponent<Animator>().Controller = new AnimationController(FinalHeroico).AddState(FinalHeroico, clip);
        card.Canvas.SetActive(false);
        StoreMorning.Build(scene, card.Canvas);
        return card;
    }
}
