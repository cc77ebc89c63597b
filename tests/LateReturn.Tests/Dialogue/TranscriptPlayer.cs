using System.Globalization;
using System.Text;
using LateReturn.Controls;
using Platform;
using Varlo.Content;

namespace LateReturn.Tests.Dialogue;

/// <summary>
/// Plays a transcript against content loaded from files, through the real conversation screen:
/// keys go through the input state, clicks through the pointer at the button's place on screen.
/// A transcript's lines starting with "&gt; " are inputs (start NAME, lang en|es, next, skip,
/// choose N, wait SECONDS); every other line is what the screen showed after the input before it:
/// "name: line" (plain text, once typed out), "[choices] a | b", "[timer]", "(closed)". An input
/// that ends in " ..." is followed by three frames only, so the line shows as far as it has typed.
/// </summary>
internal sealed class TranscriptPlayer
{
    private const string Hurried = " ...";

    private readonly DialogueFixture f;
    private readonly DialogueContent content;
    private readonly StringBuilder output = new();
    private string lastShown = "";

    public TranscriptPlayer(string contentFolder)
    {
        content = DialogueContent.Load(contentFolder);
        Assert.DoesNotContain(content.Problems, p => p.Severity == ProblemSeverity.Error);
        f = new DialogueFixture(screen => screen.EnableTypeWriting = true);
        content.RegisterIn(f.Engine.Resources);
        // The fixture's own stores stand aside for the loaded ones.
        f.Runner.localizationManager = content.Languages;
    }

    public Engine Engine => f.Engine;

    /// <summary>Runs the inputs of a transcript and returns the whole transcript as played.</summary>
    public string Play(string transcript)
    {
        foreach (var raw in transcript.ReplaceLineEndings("\n").Split('\n'))
        {
            if (!raw.StartsWith("> ", StringComparison.Ordinal)) { continue; }
            output.Append(raw).Append('\n');
            var hurried = raw.EndsWith(Hurried, StringComparison.Ordinal);
            Do(raw[2..^(hurried ? Hurried.Length : 0)].Split(' ', 2));
            if (hurried) { f.Frames(3); }
            else { Settle(); }
            Record();
        }
        return output.ToString();
    }

    private void Do(string[] input)
    {
        switch (input[0])
        {
            case "start": f.Runner.StartDialogue(content.Graphs[input[1]]); break;
            case "lang": content.Languages!.selectedLang = input[1] == "es" ? SystemLanguage.Spanish : SystemLanguage.English; break;
            case "next": Key(GameActions.Next); break;
            case "skip": Key(GameActions.Skip); break;
            case "choose": Click(f.Screen.ChoiceButtons()[int.Parse(input[1], CultureInfo.InvariantCulture)]); break;
            case "wait": f.Seconds(float.Parse(input[1], CultureInfo.InvariantCulture)); break;
            default: throw new InvalidOperationException("unknown transcript input: " + input[0]);
        }
    }

    private void Key(InputAction key)
    {
        f.Engine.Input.Press(key);
        f.Frames();
        f.Engine.Input.Release(key);
        f.Frames();
    }

    private void Click(Button button)
    {
        var rect = button.Widget.ScreenRect;
        f.Engine.Input.Pointer = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        f.Frames();
        f.Engine.Input.Press(InterfaceActions.Point);
        f.Frames();
        f.Engine.Input.Release(InterfaceActions.Point);
        f.Frames();
        f.Engine.Input.Pointer = null;
    }

    /// <summary>Lets the line type out (and buttons due this frame appear), in at most a few seconds.</summary>
    private void Settle()
    {
        var screen = f.Screen;
        // A frame first: the screen and the runner answer an input on the frame after it.
        f.Frames();
        for (var i = 0; i < 600 && screen.textBox!.Text != screen.prefixText + screen.fullText; i++) { f.Frames(); }
        f.Frames(2);
    }

    private void Record()
    {
        var screen = f.Screen;
        var shown = new StringBuilder();
        if (!f.IsOpen) { shown.Append("(closed)\n"); }
        else
        {
            var name = screen.nameTextBox!.PlainText;
            shown.Append(name == "" ? "" : name + ": ").Append(screen.textBox!.PlainText).Append('\n');
            var captions = screen.ChoiceButtons().Select(b => b.Owner.FindChild("Text")!.GetComponent<TextLabel>()!.PlainText).ToList();
            if (captions.Count > 0) { shown.Append("[choices] ").Append(string.Join(" | ", captions)).Append('\n'); }
            if (screen.TimerSlider!.Owner.ActiveSelf) { shown.Append("[timer]\n"); }
        }
        var text = shown.ToString();
        if (text != lastShown) { output.Append(text); }
        lastShown = text;
    }
}
