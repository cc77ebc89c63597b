/*
 * Checks DialogoFinal2y3, where one method, EmpezarDialogo, does everything: it opens the panel
 * and starts the first line, completes a line still being typed, moves to the next line, or closes
 * after the last. What a call does therefore depends on how much time the engine has run since the
 * one before. The Epilogue helper builds the dialogue on a bare engine and collects each raise of
 * FinDialogo in a list, so a second raise would show.
 */
using Platform;

namespace LateReturn.Tests.Endings;

/// <summary>The car ending's line-by-line dialogue in a small scene: typing, completing a line, moving on and ending.</summary>
public sealed class EpilogueTests
{
    private static (Engine Engine, DialogoFinal2y3 Epilogue, List<string> Ended) Epilogue(params string[] lines)
    {
        var engine = new Engine();
        DialogoFinal2y3 epilogue = null!;
        engine.Scenes.Open("epilogue", scene =>
        {
            var holder = scene.CreateObject("Epilogo");
            var panel = scene.CreateObject("Panel", holder);
            epilogue = holder.AddComponent<DialogoFinal2y3>();
            epilogue.panelDialogo = panel;
            epilogue.textoDialogo = panel.AddComponent<TextLabel>();
            epilogue.textoDialogo.RichText = false;
            epilogue.SO_Dialogos = [new SODialogos { lineasDialogo = lines }];
            // The panel starts hidden, so a test that finds it active knows that EmpezarDialogo
            // opened it.
            panel.SetActive(false);
        });
        var ended = new List<string>();
        epilogue.FinDialogo.AddListener(() => ended.Add("end"));
        engine.Run(1);
        return (engine, epilogue, ended);
    }

    [Fact]
    public void A_line_types_a_character_at_a_time_a_press_completes_it_and_the_next_press_moves_on()
    {
        var (engine, epilogue, ended) = Epilogue("Engine on.", "Home.");
        epilogue.EmpezarDialogo();
        Assert.True(epilogue.panelDialogo!.ActiveSelf);
        engine.RunFor(0.1f);
        var typed = epilogue.textoDialogo!.Text;
        // "Engine on." has 10 characters, so after 0.1 seconds between 2 and 9 must be there:
        // typing has begun but is not over.
        Assert.InRange(typed.Length, 2, "Engine on.".Length - 1);
        Assert.StartsWith(typed, "Engine on.", StringComparison.Ordinal);

        epilogue.EmpezarDialogo();
        Assert.Equal("Engine on.", epilogue.textoDialogo.Text);
        // Time runs on after the press to show that the interrupted typing adds nothing to the
        // completed line.
        engine.RunFor(0.2f);
        Assert.Equal("Engine on.", epilogue.textoDialogo.Text);

        epilogue.EmpezarDialogo();
        engine.RunFor(0.2f);
        Assert.Equal("Home.", epilogue.textoDialogo.Text);
        epilogue.EmpezarDialogo();
        Assert.False(epilogue.panelDialogo.ActiveSelf);
        Assert.Equal("", epilogue.textoDialogo.Text);
        Assert.Equal(["end"], ended);
        Assert.False(epilogue.EmpezoDialogo);
    }

    /// <summary>
    /// One press opens the dialogue and each finished line takes one more, so one line needs 2
    /// presses and two lines need 3. The empty first line counts as finished at once and costs no
    /// extra press.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Only." }, 2)]
    [InlineData(new[] { "", "After the empty one." }, 3)]
    public void The_dialogue_ends_on_the_press_after_its_last_line_has_finished_typing(string[] lines, int presses)
    {
        var (engine, epilogue, ended) = Epilogue(lines);
        for (var press = 0; press < presses; press++)
        {
            // Checked before each press, so an end that comes too early fails as well as one that
            // never comes.
            Assert.Empty(ended);
            epilogue.EmpezarDialogo();
            engine.RunFor(1f);
        }
        Assert.Equal(["end"], ended);
    }

    [Fact]
    public void A_disabled_dialogue_ignores_its_control()
    {
        var (engine, epilogue, ended) = Epilogue("Line.");
        epilogue.Enabled = false;
        epilogue.EmpezarDialogo();
        engine.RunFor(0.5f);
        Assert.False(epilogue.EmpezoDialogo);
        Assert.Empty(ended);
    }
}
