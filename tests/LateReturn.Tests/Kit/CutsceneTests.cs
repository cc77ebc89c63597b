/*
 * Plays the cut-scene states in a headless engine and checks which callbacks they make, how dark
 * the screen is at that moment, and what is left once they end. The nested Fixture builds the
 * canvas and puts a CallRecorder on its animated object. A test calls Play, advances time in fixed
 * frames with RunFor, then reads the recorder and the canvas. Probed and Calls share their
 * indexes, so Probed[1] is the darkness seen by Calls[1].
 */
using System.Numerics;
using LateReturn.Shift.Cutscenes;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Kit;

public class CutsceneTests
{
    private sealed class Fixture
    {
        public Fixture(SystemLanguage language = SystemLanguage.English)
        {
            // The callback runs while KitFixture is being constructed, which is why Canvas and
            // Calls may start as null! and still be set for the test. The language is assigned
            // before Register and Build so that both already work under it.
            Kit = new KitFixture(scene =>
            {
                scene.Engine.App.SystemLanguage = language;
                InterfaceLocalization.Register(scene.Engine);
                Canvas = CutsceneCanvasBuilder.Build(scene);
                Calls = Canvas.canvas_animaciones.AddComponent<CallRecorder>();
                // Set before any clip is played; a callback recorded without a probe would shift
                // Probed against Calls.
                Calls.Probe = () => Canvas.pantalla.Color.A;
            });
        }

        public KitFixture Kit { get; }

        public CutsceneCanvas Canvas { get; private set; } = null!;

        public CallRecorder Calls { get; private set; } = null!;

        public void Play(string state) => Canvas.canvas_animator.Play(state);
    }

    [Theory]
    [InlineData(CutsceneClips.ArrestarLadron, 1)]
    [InlineData(CutsceneClips.NoArrestarLadron, 0)]
    public void A_verdict_holds_the_player_judges_in_the_dark_and_gives_the_controls_back_last(string state, int arrested)
    {
        var f = new Fixture();
        f.Kit.RunFor(0.2f);
        f.Play(state);
        // The extra half second takes the run past the clip's end, so the return to Rest is
        // included.
        f.Kit.RunFor(CutsceneClips.VerdictSeconds + 0.5f);

        // The whole list is compared in order, so an extra, missing or repeated callback fails as
        // well. The verdict is at index 1, the index read from Probed next.
        Assert.Equal(["DesactivarJugadorCall", $"LadronFueArrestadoCall({arrested})", "ActivarJugadorCall"], f.Calls.Calls);
        // The manager moves the player and removes the thief while nothing can be seen.
        Assert.Equal(1f, f.Calls.Probed[1]);
        Assert.Equal(CutsceneClips.Rest, f.Canvas.canvas_animator.CurrentStateName);
        Assert.Equal(0f, f.Canvas.pantalla.Color.A);
    }

    [Fact]
    public void The_second_thief_of_a_shift_gets_the_same_verdict_played_again()
    {
        var f = new Fixture();
        f.Play(CutsceneClips.ArrestarLadron);
        f.Kit.RunFor(CutsceneClips.VerdictSeconds + 0.5f);
        // Played again on the same canvas after the first run has ended. The recorder is not
        // cleared, so the counts below cover both plays.
        f.Play(CutsceneClips.ArrestarLadron);
        f.Kit.RunFor(CutsceneClips.VerdictSeconds + 0.5f);

        Assert.Equal(2, f.Calls.Calls.Count(c => c == "ActivarJugadorCall"));
        Assert.Equal(2, f.Calls.Calls.Count(c => c == "LadronFueArrestadoCall(1)"));
    }

    /// <summary>
    /// The German row has no text of its own and expects the English caption.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, CutsceneClips.ArrestarLadron, "You call the police.")]
    [InlineData(SystemLanguage.English, CutsceneClips.NoArrestarLadron, "You let the thief go.")]
    [InlineData(SystemLanguage.Spanish, CutsceneClips.ArrestarLadron, "Llamas a la policía.")]
    [InlineData(SystemLanguage.Spanish, CutsceneClips.NoArrestarLadron, "Dejas que se vaya.")]
    [InlineData(SystemLanguage.German, CutsceneClips.ArrestarLadron, "You call the police.")]
    public void The_caption_shows_over_black_in_the_interface_language(SystemLanguage language, string state, string caption)
    {
        var f = new Fixture(language);
        f.Play(state);
        // Stops at the middle of the clip, where caption and black must both be fully opaque.
        f.Kit.RunFor(CutsceneClips.VerdictSeconds / 2f);

        Assert.Equal(caption, f.Canvas.texto.Text);
        Assert.Equal(1f, f.Canvas.texto.Color.A);
        Assert.Equal(1f, f.Canvas.pantalla.Color.A);
    }

    [Fact]
    public void Watching_the_tape_takes_the_player_downstairs_in_the_dark_and_then_gives_the_controls_back()
    {
        var f = new Fixture();
        f.Play(CutsceneClips.FinalVerVHS);
        f.Kit.RunFor(CutsceneClips.TapeSeconds + 0.5f);

        Assert.Equal(["DesactivarJugadorCall", "IrAbajoCall", "ActivarJugadorCall"], f.Calls.Calls);
        Assert.Equal(1f, f.Calls.Probed[1]);
    }

    [Fact]
    public void Sitting_in_the_armchair_seats_the_player_in_the_dark_and_then_starts_the_television_conversation_once()
    {
        var f = new Fixture();
        f.Play(CutsceneClips.SentarseSillon);
        f.Kit.RunFor(CutsceneClips.ArmchairSeconds + 1f);

        Assert.Equal(["SentarJugadorCall", "ArrancarDialogoTV"], f.Calls.Calls);
        // Seating is the first callback of this clip, hence index 0 here and not 1 as in the
        // verdicts.
        Assert.Equal(1f, f.Calls.Probed[0]);
        Assert.Equal(CutsceneClips.Rest, f.Canvas.canvas_animator.CurrentStateName);
    }

    [Fact]
    public void At_rest_the_canvas_is_clear_and_lets_presses_through_to_the_screens_below()
    {
        Button below = null!;
        var kit = new KitFixture(scene =>
        {
            var under = scene.CreateCanvas("Below", 0);
            below = scene.CreateWidget("Button", under.Owner).Stretch().With<Button>();
            CutsceneCanvasBuilder.Build(scene);
        });
        kit.RunFor(0.1f);

        // The centre of the default 1280x720 window. The button is stretched over its canvas, so
        // any other result means that something above it took the press.
        Assert.Same(below, kit.Engine.Interface.HitTest(new Vector2(640, 360)));
        var canvas = kit.Scene.FindObject("canvas_animaciones")!;
        Assert.Equal(CutsceneClips.Rest, canvas.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(0f, canvas.FindChild("Pantalla")!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void The_controller_has_every_state_the_game_plays()
    {
        var f = new Fixture();
        var states = f.Canvas.canvas_animator.Controller!.States.Select(s => s.Name);
        // Order counts too: adding, renaming or moving a state means changing this list.
        Assert.Equal([CutsceneClips.Rest, CutsceneClips.ArrestarLadron, CutsceneClips.NoArrestarLadron, CutsceneClips.FinalVerVHS, CutsceneClips.SentarseSillon], states);
    }
}
