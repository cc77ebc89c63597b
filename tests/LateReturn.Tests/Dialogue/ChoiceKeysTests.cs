/*
 * Plays small conversations built in code on a DialogueFixture and answers their choices through
 * the engine's input, then reads the text shown, the captions or the highlighted control. Most
 * answers go through Tap; the tests about a held press and about two taps in one frame drive the
 * input themselves, since Tap runs frames between press and release.
 */
using System.Numerics;
using LateReturn.Controls;
using Platform;
using Varlo;

namespace LateReturn.Tests.Dialogue;

/// <summary>Choices answer the keyboard, the gamepad and the mouse at once, by the highlight and by number.</summary>
public class ChoiceKeysTests
{
    /// <summary>A line, then a timed choice right after it: "Run", "Hide" or, with no answer in 3 s, "late".</summary>
    private static DialogueContainerSO LineThenTimed() => new GraphBuilder()
        .Start("s").Line("a", "the lights go out").Timed("t", "quick!", 0f, 3f, "late", ("Run", "run"), ("Hide", "hide"))
        .Line("run", "ran").Line("hide", "hid").Line("late", "too late").Chain("s", "a", "t").Graph;

    /// <summary>
    /// Chain links just the start to the choice; the three lines are reached through the answers'
    /// targets, so the text shown tells which answer was picked.
    /// </summary>
    private static DialogueContainerSO Choice() => new GraphBuilder()
        .Start("s").Choice("c", "which tape?", ("Red", "r"), ("Blue", "b"), ("Green", "g"))
        .Line("r", "red").Line("b", "blue").Line("g", "green").Chain("s", "c").Graph;

    /// <summary>
    /// Frames run after the press and again after the release, so the two are seen apart and the
    /// next Tap is a new press.
    /// </summary>
    private static void Tap(DialogueFixture f, InputAction key)
    {
        f.Engine.Input.Press(key);
        f.Frames();
        f.Engine.Input.Release(key);
        f.Frames();
    }

    [Fact]
    public void A_timed_choice_shows_its_first_button_highlighted_and_enter_answers_it_right_after_the_mouse_moved()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenTimed());
        f.Frames();
        f.Engine.Input.Pointer = new Vector2(40f, 40f);
        f.Frames();
        // No frame runs between this move and the tap, so the pointer moves and Next goes down in
        // the same frame.
        f.Engine.Input.Pointer = new Vector2(60f, 45f);
        Tap(f, GameActions.Next);
        Assert.Equal(["Run", "Hide"], f.Captions);

        var first = f.Screen.ChoiceButtons()[0];
        Assert.Same(first, f.Engine.Interface.HighlightedControl);
        Tap(f, GameActions.Next);

        Assert.Equal("ran", f.Shown);
        // Four seconds outlast the choice's three, so a timer still running after the answer would
        // show "too late" here.
        f.Seconds(4f);
        Assert.Equal("ran", f.Shown);
    }

    [Fact]
    public void The_mouse_still_takes_the_highlight_and_nobody_answering_still_brings_the_silence()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenTimed());
        f.Frames();
        Tap(f, GameActions.Next);
        var hide = f.Screen.ChoiceButtons()[1];
        var rect = hide.Widget.ScreenRect;
        f.Engine.Input.Pointer = new Vector2(rect.X + 5f, rect.Y + 5f);
        f.Frames();
        f.Engine.Input.Pointer = rect.Center;
        f.Frames();
        Assert.Same(hide, f.Engine.Interface.HighlightedControl);

        // Just past the three seconds, and with Hide highlighted: running out of time must take
        // the silent route, not the highlighted answer.
        f.Seconds(3.2f);
        Assert.Equal("too late", f.Shown);
    }

    [Fact]
    public void A_press_held_on_from_the_line_before_never_picks_a_choice_but_the_next_press_does()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenTimed());
        f.Frames();
        f.Engine.Input.Press(GameActions.Next);
        // The press moves the line on to the choice and then stays down for the rest of the 30
        // frames without answering it; the release below must not answer it either.
        f.Frames(30);
        Assert.Equal(["Run", "Hide"], f.Captions);
        f.Engine.Input.Release(GameActions.Next);
        f.Frames();
        Assert.Equal("quick!", f.Shown);

        Tap(f, GameActions.Next);
        Assert.Equal("ran", f.Shown);
    }

    [Theory]
    [InlineData(0, "red")]
    [InlineData(1, "blue")]
    [InlineData(2, "green")]
    [InlineData(3, "which tape?")] // no fourth choice: the key does nothing
    public void A_number_key_picks_its_choice(int key, string shown)
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Choice());
        f.Frames(2);
        // The index counts from zero, so 1 picks the second answer, Blue, and 3 is a key with no
        // button to match.
        Tap(f, GameActions.Choices[key]);
        Assert.Equal(shown, f.Shown);
    }

    [Fact]
    public void On_a_timed_choice_the_number_keys_count_the_buttons_shown()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenTimed());
        f.Frames();
        Tap(f, GameActions.Next);
        Tap(f, GameActions.Choice2);
        Assert.Equal("hid", f.Shown);
    }

    [Fact]
    public void Two_taps_of_down_in_one_frame_move_the_highlight_two_choices_down()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Choice());
        f.Frames(2);
        // Both taps begin and end before a frame runs, so presses have to be counted, not read
        // from what is held at the frame. From Red, two steps pass Blue and reach Green, which
        // Next then picks.
        for (var i = 0; i < 2; i++)
        {
            f.Engine.Input.Press(InterfaceActions.NavigateDown);
            f.Engine.Input.Release(InterfaceActions.NavigateDown);
        }
        f.Frames();
        Tap(f, GameActions.Next);
        Assert.Equal("green", f.Shown);
    }
}
