/*
 * Checks what the dialogue screen shows: typed text, placeholders filled from global values,
 * speaker names and pictures, and choice buttons with their highlight. The typing, placeholder and
 * button tests call the screen directly, while the name and picture tests start a graph on the
 * runner. Options such as typing speed or a separate name box are set in the callback given to
 * DialogueFixture. Tests that step frames without the runner activate the screen's owner
 * themselves first.
 */
using Platform;
using Varlo;
using Varlo.GlobalValue;

namespace LateReturn.Tests.Dialogue;

public class PresentationTests
{
    /// <summary>
    /// Speed is in typed units per second. At the default of 50 a unit takes 0.02 seconds, longer
    /// than one frame at 60 per second, so some frames change nothing.
    /// </summary>
    private static DialogueFixture Typing(float speed = 50f) => new(screen =>
    {
        screen.EnableTypeWriting = true;
        screen.typingSpeed = speed;
    });

    /// <summary>The text box after each frame, one entry per change.</summary>
    private static List<string> TypeOut(DialogueFixture f, string prefix, string text, int frames, float frameSeconds = 1f / 60f)
    {
        f.Screen.Owner.SetActive(true);
        // The prefix and the line are passed separately because only the line is typed; the prefix
        // arrives whole with the first step.
        f.Screen.ResetText(prefix);
        f.Screen.SetFullText(text);
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            f.Engine.Step(frameSeconds);
            // Frames without a change are left out, so the expected lists do not depend on how
            // frames and typing steps line up.
            if (seen.Count == 0 || seen[^1] != f.Shown) { seen.Add(f.Shown); }
        }
        return seen;
    }

    [Fact]
    public void Tags_are_typed_whole_and_the_prefix_shows_at_once()
    {
        // Until the first step the box keeps what it showed (here nothing); then one step per change.
        var steps = TypeOut(Typing(), "Jo: ", "<b>hi</b>", 20).SkipWhile(s => s == "");
        // A tag costs one step like a letter, so the nine characters take four steps. The prefix
        // is never seen alone.
        Assert.Equal(["Jo: <b>", "Jo: <b>h", "Jo: <b>hi", "Jo: <b>hi</b>"], steps);
    }

    [Fact]
    public void Typing_off_shows_prefix_and_line_in_the_first_frame()
    {
        var f = new DialogueFixture();
        Assert.Equal(["Jo: all of it"], TypeOut(f, "Jo: ", "all of it", 3));
    }

    [Theory]
    // speed, frames per second, seconds -> units typed: at most one step per frame
    [InlineData(50f, 30f, 1f, 30)]
    [InlineData(10f, 60f, 1f, 10)]
    public void The_typing_speed_is_the_lower_of_its_own_and_the_frame_rate(float speed, float fps, float seconds, int typed)
    {
        var f = Typing(speed);
        // Far more text than either case can type, so the length reached measures the speed and
        // not the end of the line.
        var text = new string('x', 200);
        TypeOut(f, "", text, (int)(seconds * fps), 1f / fps);
        // At 30 frames a second a speed of 50 still types only 30 units, one per frame; at 60
        // frames a speed of 10 types 10. One unit less is accepted for the wait before the first
        // step.
        Assert.InRange(f.Shown.Length, typed - 1, typed);
    }

    [Fact]
    public void Typing_halts_while_the_game_is_paused()
    {
        var f = Typing();
        f.Engine.Time.TimeScale = 0f;
        TypeOut(f, "", "frozen", 30);
        Assert.Equal("", f.Shown);
    }

    [Theory]
    [InlineData("<b", "<b")] // a tag that never closes types the rest in one step
    [InlineData("a>b", "a>b")]
    public void Unclosed_tags_and_stray_closers_type_as_text(string text, string shown)
    {
        var f = Typing();
        TypeOut(f, "", text, 20);
        Assert.Equal(shown, f.Shown);
    }

    /// <summary>
    /// A number after the comma is what the value is subtracted from: {tapes,20} with 12 tapes
    /// gives 20 - 12 = 8, and {fee,4} gives 4 - 2.5 = 1.5. Text values cannot be used that way, and
    /// they give the error text just as unknown names do. A name broken by a newline is not taken
    /// as a placeholder and stays as written.
    /// </summary>
    [Theory]
    [InlineData("{tapes} tapes", "12 tapes")]
    [InlineData("{fee}", "2.5")]
    [InlineData("{open}", "True")]
    [InlineData("{clerk}", "Ana")]
    [InlineData("{tapes,20} left", "8 left")]
    [InlineData("{fee,4}", "1.5")]
    [InlineData("{clerk,3}", "[Error Value]")]
    [InlineData("{nobody}{tapes}", "[Error Value]12")]
    [InlineData("{twice}", "second")]
    [InlineData("{ta\npes}", "{ta\npes}")]
    public void Placeholders_show_global_values(string text, string shown)
    {
        var f = new DialogueFixture();
        f.Values.IntValues.Add(new GlobalValueInt { ValueName = "tapes", BaseValue = 12 });
        f.Values.FloatValues.Add(new GlobalValueFloat { ValueName = "fee", BaseValue = 2.5f });
        f.Values.BoolValues.Add(new GlobalValueBool { ValueName = "open", BaseValue = true });
        f.Values.StringValues.Add(new GlobalValueString { ValueName = "clerk", BaseValue = "Ana" });
        f.Values.StringValues.Add(new GlobalValueString { ValueName = "twice", BaseValue = "first" });
        // Of two values with the same name the later one wins, unlike language entries, where the
        // first is used.
        f.Values.StringValues.Add(new GlobalValueString { ValueName = "twice", BaseValue = "second" });
        // Placeholders are replaced during this call, so the result can be read without stepping a
        // frame.
        f.Screen.SetFullText(text);
        Assert.Equal(shown, f.Screen.fullText);
    }

    /// <summary>
    /// Shared by the cases of the theory below, so a test must not change it.
    /// </summary>
    private static readonly DialogueCharacterSO Clerk = new()
    {
        name = "clerk",
        characterName = GraphBuilder.Texts("Ana", "Ana-es"),
        textColor = new Color(1f, 0f, 0f, 1f),
    };

    [Theory]
    // separate name box, speaker present, clearNameColor -> line box, name box
    [InlineData(true, true, false, "hello", "<color=#FF0000>Ana</color>")]
    [InlineData(true, true, true, "hello", "Ana")]
    [InlineData(true, false, false, "hello", "kept")]
    [InlineData(false, true, false, "<color=#FF0000>Ana: </color>hello", "kept")]
    [InlineData(false, true, true, "Ana: hello", "kept")]
    [InlineData(false, false, false, "hello", "kept")]
    public void The_speakers_name_goes_in_its_box_or_before_the_line(bool separate, bool speaker, bool clear, string line, string nameBox)
    {
        var f = new DialogueFixture(screen =>
        {
            screen.showSeparateName = separate;
            screen.clearNameColor = clear;
            // Marks the box so that a row can show it was left alone: that happens when there is
            // no speaker or when the name goes before the line.
            screen.nameTextBox!.Text = "kept";
        });
        var graph = new GraphBuilder().Start("s").Line("a", "hello", speaker: speaker ? Clerk : null).Chain("s", "a").Graph;
        f.Runner.StartDialogue(graph);
        f.Frames();
        Assert.Equal(line, f.Shown);
        Assert.Equal(nameBox, f.ShownName);
    }

    [Fact]
    public void A_speaker_may_take_its_name_from_a_global_text()
    {
        var f = new DialogueFixture(screen => screen.showSeparateName = true);
        f.Values.StringValues.Add(new GlobalValueString { ValueName = "clerk_name", BaseValue = "Marta" });
        // The global text replaces "Ana", but the speaker's colour, here the default, still wraps
        // it.
        var speaker = new DialogueCharacterSO { characterName = GraphBuilder.Texts("Ana"), UseGlobalValue = true, CustomizedName = new() { ValueName = "clerk_name" } };
        var graph = new GraphBuilder().Start("s").Line("a", "hi", speaker: speaker).Chain("s", "a").Graph;
        f.Runner.StartDialogue(graph);
        // Read without stepping a frame: the name is set as the line opens, while the line's own
        // text needs a frame to appear.
        Assert.Equal("<color=#CCCCCC>Marta</color>", f.ShownName);
    }

    [Fact]
    public void Speaker_pictures_show_on_their_side_with_the_objects_that_hang_on_them()
    {
        var left = new GeneratedTexture("left", 2, 2);
        var speaker = new DialogueCharacterSO { characterName = GraphBuilder.Texts("Ana"), Avatars = [new CharacterSprite { LeftPosition = left }] };
        var f = new DialogueFixture();
        var marker = f.Engine.Scenes.Active!.CreateObject("left marker");
        // The null stands for an empty slot in the list, which has to be passed over without
        // failing.
        f.Screen.HideIfLeftAvatarEmpty.AddRange([marker, null]);
        var graph = new GraphBuilder().Start("s").Line("a", "hi", speaker: speaker, side: AvatarPosition.Left).Line("b", "narrator")
            .Chain("s", "a", "b").Graph;
        f.Runner.StartDialogue(graph);
        Assert.True(f.Screen.SpriteLeft!.ActiveSelf);
        Assert.False(f.Screen.SpriteRight!.ActiveSelf);
        Assert.Same(left, f.Screen.SpriteLeft.GetComponent<Image>()!.Texture);
        Assert.True(marker.ActiveSelf);
        // The next line has no speaker, so the picture and the marker tied to it must be hidden as
        // soon as the skip returns.
        f.Runner.SkipDialogue();
        Assert.False(f.Screen.SpriteLeft.ActiveSelf);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void SetButtons_with_nothing_removes_the_old_buttons_and_hides_what_hangs_on_them()
    {
        var f = new DialogueFixture();
        f.Screen.Owner.SetActive(true);
        f.Screen.SetButtons(["a", "b"], [() => { }, () => { }], true);
        f.Frames();
        Assert.Equal(2, f.Screen.ChoiceButtons().Count);
        // The old buttons must be gone when the call returns, as no frame is stepped before the
        // check. The slider follows the timer argument and shows even without buttons.
        f.Screen.SetButtons([], [], true);
        Assert.Empty(f.Screen.ChoiceButtons());
        Assert.False(f.Screen.ButtonContainer!.ActiveSelf);
        Assert.True(f.Screen.TimerSlider!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_choice_under_the_pointer_lights_up_and_the_others_stay_dark()
    {
        var f = new DialogueFixture();
        f.Screen.Owner.SetActive(true);
        f.Screen.SetButtons(["Yes", "No"], [() => { }, () => { }], showTimer: false);
        f.Frames(2);
        var buttons = f.Screen.ChoiceButtons();
        // The mouse moves in the window, so the pointer rather than the keys' focus has the highlight.
        f.Engine.Input.Pointer = System.Numerics.Vector2.One;
        f.Frames(1);
        f.Engine.Input.Pointer = 2 * System.Numerics.Vector2.One;
        f.Frames(1);
        // Taken with the pointer away from the buttons, so it is the unlit tint that both are
        // compared with.
        var rest = buttons[0].Tint;

        f.Engine.Input.Pointer = buttons[1].Widget.ScreenRect.Center;
        f.Frames(1);

        Assert.Equal(rest, buttons[0].Tint);
        var lit = buttons[1].Tint;
        // Compares summed channels, so the lit button has to be over one and a half times as
        // bright and not merely different.
        Assert.True(lit.R + lit.G + lit.B > 1.5f * (rest.R + rest.G + rest.B), $"pointed at, {lit} against {rest} at rest");
    }

    [Fact]
    public void RemoveRichTextTags_drops_each_shortest_tag_on_a_line()
    {
        // Each tag ends at the nearest closing bracket; matching up to the last one would remove
        // the name and the line as well. A bracket pair split by a newline is no tag and stays.
        Assert.Equal("Ana: hi", RichTextTags.RemoveRichTextTags("<color=#CCCCCC>Ana: </color><b>hi</b>"));
        Assert.Equal("a <\n> b", RichTextTags.RemoveRichTextTags("a <\n> b"));
    }
}
