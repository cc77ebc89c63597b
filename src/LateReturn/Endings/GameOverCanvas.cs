using LateReturn.Shift.Cutscenes;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The game-over screen of the store, inactive until the attack shows it: black at once, the
/// words bleeding in red a moment later. Its words are the game's (the title starts empty).
/// </summary>
public static class GameOverCanvas
{
    public const string Aparecer = "Aparecer";
    public const int SortOrder = 45;

    private static readonly Color Red = new(0.75f, 0.05f, 0.04f, 1f);

    public static EndingCardLayout Build(Scene scene)
    {
        var card = EndingCard.Build(scene, "CanvasGameOver", Color.Black, Red);
        card.Canvas.GetComponent<Canvas>()!.SortOrder = SortOrder;
        var middle = card.Titulo.GetComponent<Widget>()!;
        middle.AnchorMin = middle.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        var title = ClipPaths.From(card.Canvas, card.Titulo.Owner);
        var clip = new AnimationClip(Aparecer, 2.5f)
            .Add(title, EndingCard.Alpha, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.6f, 0f), new Keyframe<float>(2.2f, 1f));
        card.Canvas.AddComponent<Animator>().Controller = new AnimationController(Aparecer).AddState(Aparecer, clip);
        card.Canvas.SetActive(false);
        return card;
    }
}
