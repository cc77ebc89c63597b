using Platform;
using Tolmira;

namespace LateReturn.Shift.Cutscenes;

/// <summary>
/// The cut-scenes of the game canvas: fades of a full-screen black image with a caption, and the
/// relays they call on the canvas's components (CanvasAnimaciones) at marked times. Each cut-scene
/// goes back to "New State" once it has played, so the same one can be played again later.
/// </summary>
public static class CutsceneClips
{
    public const string Rest = "New State";
    public const string ArrestarLadron = "ArrestarLadron";
    public const string NoArrestarLadron = "NoArrestarLadron";
    public const string FinalVerVHS = "FinalVerVHS";
    public const string SentarseSillon = "SentarseSillon";

    public const string DesactivarJugadorCall = "DesactivarJugadorCall";
    public const string LadronFueArrestadoCall = "LadronFueArrestadoCall";
    public const string ActivarJugadorCall = "ActivarJugadorCall";
    public const string ArrancarDialogoTV = "ArrancarDialogoTV";
    public const string IrAbajoCall = "IrAbajoCall";
    public const string SentarJugadorCall = "SentarJugadorCall";

    /// <summary>Seconds of a fade to or from black.</summary>
    public const float FadeSeconds = 0.8f;

    /// <summary>Seconds of a verdict cut-scene, from the first relay to the last.</summary>
    public const float VerdictSeconds = 4.4f;

    public const float ArmchairSeconds = 3.2f;

    public const float TapeSeconds = 4f;

    private static readonly AnimationBinding<float> ScreenAlpha = AnimationBinding<float>.Custom("screenAlpha", static (o, a) => SetAlpha(o.GetComponent<Image>(), a));
    private static readonly AnimationBinding<float> CaptionAlpha = AnimationBinding<float>.Custom("captionAlpha", static (o, a) => SetAlpha(o.GetComponent<TextLabel>(), a));
    // The clips hold the captions' keys; each is put in the interface language as it plays, so a
    // language picked during the night shows at the next cut-scene.
    private static readonly AnimationBinding<string> CaptionText = AnimationBinding<string>.Custom("captionText", static (o, key) =>
    {
        if (o.GetComponent<TextLabel>() is { } label) { label.Text = key.Length == 0 ? "" : Localize.Now(o.Engine, key); }
    });

    /// <summary>
    /// The canvas controller. The screen (an <see cref="Image"/>) and the caption (a
    /// <see cref="TextLabel"/>) are objects below the canvas's own, where the animator goes.
    /// </summary>
    public static AnimationController Controller(SceneObject canvas, SceneObject screen, SceneObject caption)
    {
        var paths = new Paths(ClipPaths.From(canvas, screen), ClipPaths.From(canvas, caption));
        var hidden = new AnimationClip(Rest, 0f)
            .Add(paths.Screen, ScreenAlpha, new Keyframe<float>(0f, 0f))
            .Add(paths.Caption, CaptionAlpha, new Keyframe<float>(0f, 0f));
        var controller = new AnimationController(canvas.Name)
            .AddState(Rest, hidden)
            .AddState(ArrestarLadron, Verdict(ArrestarLadron, paths, CutsceneTexts.Arrest, arrested: 1))
            .AddState(NoArrestarLadron, Verdict(NoArrestarLadron, paths, CutsceneTexts.Release, arrested: 0))
            .AddState(FinalVerVHS, Tape(paths))
            // Seated while the screen is black; the conversation it starts gives the controls back.
            .AddState(SentarseSillon, Blackout(SentarseSillon, paths, CutsceneTexts.Armchair, ArmchairSeconds)
                .AddCallback(FadeSeconds, SentarJugadorCall)
                .AddCallback(ArmchairSeconds, ArrancarDialogoTV))
            .SetDefaultState(Rest);
        foreach (var state in new[] { ArrestarLadron, NoArrestarLadron, FinalVerVHS, SentarseSillon })
        {
            controller.AddTransition(state, Rest, afterEnd: true);
        }
        return controller;
    }

    /// <summary>
    /// Holds the player, fades to black, says the verdict, and while the screen is dark lets the
    /// manager judge the thief and put the player back behind the counter; fades in, then hands the
    /// controls back (which also sends the next customer).
    /// </summary>
    private static AnimationClip Verdict(string name, Paths paths, string captionKey, int arrested) =>
        Blackout(name, paths, captionKey, VerdictSeconds)
            .AddCallback(0f, DesactivarJugadorCall)
            .AddCallback(FadeSeconds + 0.4f, LadronFueArrestadoCall, arrested)
            .AddCallback(VerdictSeconds, ActivarJugadorCall);

    /// <summary>
    /// Watching the last tape: the player is held, the screen goes black, the descent takes the
    /// player downstairs unseen, and the controls come back as the basement fades in.
    /// </summary>
    private static AnimationClip Tape(Paths paths) =>
        Blackout(FinalVerVHS, paths, "", TapeSeconds)
            .AddCallback(0f, DesactivarJugadorCall)
            .AddCallback(TapeSeconds / 2f, IrAbajoCall)
            .AddCallback(TapeSeconds, ActivarJugadorCall);

    /// <summary>Fades to black, shows the caption of a text key (none for "") over it, and fades back to the scene by the end.</summary>
    private static AnimationClip Blackout(string name, Paths paths, string captionKey, float length)
    {
        var fadeOutAt = length - FadeSeconds;
        var captionIn = FadeSeconds + 0.2f;
        var captionOut = Math.Max(captionIn + 0.4f, fadeOutAt - 0.2f);
        return new AnimationClip(name, length)
            .Add(paths.Screen, ScreenAlpha,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(FadeSeconds, 1f),
                new Keyframe<float>(fadeOutAt, 1f), new Keyframe<float>(length, 0f))
            .Add(paths.Caption, CaptionText, new Keyframe<string>(0f, captionKey))
            .Add(paths.Caption, CaptionAlpha,
                new Keyframe<float>(FadeSeconds, 0f), new Keyframe<float>(captionIn, 1f),
                new Keyframe<float>(captionOut - 0.3f, 1f), new Keyframe<float>(captionOut, 0f));
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null) { graphic.Color = graphic.Color.WithAlpha(alpha); }
    }

    private sealed record Paths(string Screen, string Caption);
}
