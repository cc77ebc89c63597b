using Platform;
using Varlo.Localization;

namespace LateReturn.Wiring;

/// <summary>
/// The cut-scene canvas without its fades: each cut-scene calls its relays at the marked times
/// and goes back to rest. The verdicts hold the player, judge the thief and give the controls
/// back; the armchair ends in the television's conversation.
/// </summary>
public static class CutsceneCanvasBuilder
{
    public const string Rest = "New State";
    public const string SentarseSillon = "SentarseSillon";
    private const float VerdictSeconds = 4.4f;
    private const float ArmchairSeconds = 3.2f;

    public static CutsceneCanvas Build(Scene scene, LocalizationEnum language)
    {
        var root = scene.CreateCanvas("canvas_animaciones", 30).Owner;
        var screen = scene.CreateWidget("Pantalla", root).Stretch().With<Image>();
        screen.Color = Color.Black.WithAlpha(0f);
        screen.BlocksPointer = false;
        var caption = scene.CreateWidget("Texto", root).Stretch().With<TextLabel>();
        var controller = new AnimationController(root.Name)
            .AddState(Rest, null)
            .AddState("ArrestarLadron", Verdict("ArrestarLadron", 1))
            .AddState("NoArrestarLadron", Verdict("NoArrestarLadron", 0))
            .AddState("FinalVerVHS", new AnimationClip("FinalVerVHS", 2.4f))
            .AddState(SentarseSillon, new AnimationClip(SentarseSillon, ArmchairSeconds).AddCallback(ArmchairSeconds, "ArrancarDialogoTV"))
            .SetDefaultState(Rest);
        foreach (var state in new[] { "ArrestarLadron", "NoArrestarLadron", "FinalVerVHS", SentarseSillon })
        {
            controller.AddTransition(state, Rest, afterEnd: true);
        }
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return new CutsceneCanvas(root, screen, caption, animator);
    }

    private static AnimationClip Verdict(string name, int arrested) =>
        new AnimationClip(name, VerdictSeconds)
            .AddCallback(0f, "DesactivarJugadorCall")
            .AddCallback(1.2f, "LadronFueArrestadoCall", arrested)
            .AddCallback(VerdictSeconds, "ActivarJugadorCall");
}
