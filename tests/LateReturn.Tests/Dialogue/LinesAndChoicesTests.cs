/*
 * Drives one DialogueFixture per test through small graphs made with GraphBuilder, and checks when
 * the runner leaves a node and what the screen then shows. Time passes only through Seconds and
 * Frames, so a test sets the time scale, language or node durations first, starts the dialogue,
 * then lets time run. Lines and plain choices wait in game time, while the delay of a timed choice
 * runs in real time. What appears is checked after some frames, because text and buttons can come
 * later than the call that causes them.
 */
using Platform;
using Varlo;

namespace LateReturn.Tests.Dialogue;

public class LinesAndChoicesTests
{
    /// <summary>
    /// Only the first line gets the duration; the second is built without one, so a test can run
    /// past the change and still find "second" on screen.
    /// </summary>
    private static DialogueContainerSO LineThenLine(float duration) => new GraphBuilder()
        .Start("s").Line("a", "first", duration).Line("b", "second").Chain("s", "a", "b").Graph;

    /// <summary>
    /// The line lasts 2 seconds, so 1.9 falls just short of it and 2.1 just past it. At time scale
    /// 0 the same 2.1 seconds add no game time, and the first line stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.9f, "first")]
    [InlineData(1f, 2.1f, "second")]
    [InlineData(0f, 2.1f, "first")] // holds until the game runs again
    public void A_timed_line_moves_on_after_its_duration_in_game_time(float timeScale, float seconds, string shown)
    {
        var f = new DialogueFixture();
        f.Engine.Time.TimeScale = timeScale;
        f.Runner.StartDialogue(LineThenLine(2f));
        f.Seconds(seconds);
        Assert.Equal(shown, f.Shown);
    }

    [Fact]
    public void A_line_without_duration_waits_for_the_player()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenLine(0f));
        // A duration of 0 means no time limit rather than an immediate move, so even half a minute
        // leaves the first line up with its next button active.
        f.Seconds(30f);
        Assert.Equal("first", f.Shown);
        Assert.True(f.Screen.NextButton!.ActiveSelf);
        f.Runner.SkipDialogue();
        // The runner has moved on already, but the new text reaches the screen on a later frame.
        f.Frames();
        Assert.Equal("second", f.Shown);
    }

    [Fact]
    public void Next_on_a_typing_line_shows_it_whole_and_leaves_the_lines_own_duration_as_it_was()
    {
        var f = new DialogueFixture(screen => screen.EnableTypeWriting = true);
        var graph = new GraphBuilder().Start("s").Line("a", "a line long enough to be typing still", 2f).Line("b", "second").Chain("s", "a", "b").Graph;
        f.Runner.StartDialogue(graph);
        f.Seconds(0.2f);
        // Guards the test itself: had the text finished typing by now, the call to Next below
        // would not be acting on a typing line.
        Assert.True(f.Screen.IsTyping);

        f.Runner.Next();
        f.Frames();
        Assert.Equal("a line long enough to be typing still", f.Shown);
        // About 1.7 of the 2 seconds are used up here, so showing the text whole has not cut the
        // line short.
        f.Seconds(1.5f);
        Assert.Equal("a line long enough to be typing still", f.Shown);
        // This brings the total to about 2.2 seconds, past the duration counted from the start of
        // the line. The second line is then still typing, so only its first letter is sure to be
        // there.
        f.Seconds(0.5f);
        Assert.StartsWith("s", f.Shown, StringComparison.Ordinal);
    }

    [Fact]
    public void Choice_buttons_come_on_a_later_frame_and_a_click_follows_its_port()
    {
        var f = new DialogueFixture();
        // Each port names its own target node, so Chain only has to link the start to the choice.
        var graph = new GraphBuilder().Start("s").Choice("c", "which tape?", ("The red one", "r"), ("The blue one", "b"))
            .Line("r", "red").Line("b", "blue").Chain("s", "c").Graph;
        f.Runner.StartDialogue(graph);
        Assert.Empty(f.Screen.ChoiceButtons());
        f.Frames(2);
        Assert.Equal(["The red one", "The blue one"], f.Captions);
        Assert.False(f.Screen.NextButton!.ActiveSelf);
        Assert.False(f.Screen.SkipButton!.ActiveSelf);
        Assert.False(f.Screen.TimerSlider!.Owner.ActiveSelf);
        // The index counts from 0, so 1 is the second port, which leads to "b".
        Assert.True(f.Click(1));
        f.Frames();
        Assert.Equal("blue", f.Shown);
        Assert.Empty(f.Screen.ChoiceButtons());
    }

    [Fact]
    public void Skipping_a_choice_before_its_delay_shows_the_buttons_at_once()
    {
        var f = new DialogueFixture();
        var graph = new GraphBuilder().Start("s").Choice("c", "well?", ("Yes", "y")).Line("y", "yes").Chain("s", "c").Graph;
        // On a choice node the duration is the delay before its buttons appear, not a limit on the
        // answer.
        graph.DialogueChoiceNodeDatas[0].Duration = 10f;
        f.Runner.StartDialogue(graph);
        f.Seconds(1f);
        Assert.Empty(f.Screen.ChoiceButtons());
        f.Runner.SkipDialogue();
        // No frame runs between the skip and this check, so the buttons must be made inside the
        // call.
        Assert.Equal(["Yes"], f.Captions);
    }

    [Fact]
    public void A_choice_delay_is_game_time_and_holds_while_paused()
    {
        var f = new DialogueFixture();
        var graph = new GraphBuilder().Start("s").Choice("c", "well?", ("Yes", "y")).Line("y", "yes").Chain("s", "c").Graph;
        graph.DialogueChoiceNodeDatas[0].Duration = 1f;
        f.Engine.Time.TimeScale = 0f;
        f.Runner.StartDialogue(graph);
        // Five seconds at time scale 0 use up none of the 1 second delay; the 1.1 seconds after
        // the scale returns to 1 use up all of it.
        f.Seconds(5f);
        Assert.Empty(f.Screen.ChoiceButtons());
        f.Engine.Time.TimeScale = 1f;
        f.Seconds(1.1f);
        Assert.Equal(["Yes"], f.Captions);
    }

    [Fact]
    public void Opening_another_conversation_stops_the_routines_of_the_line_on_screen()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(LineThenLine(1f));
        f.Runner.StartDialogue(new GraphBuilder("Other").Start("o").Line("x", "other").Chain("o", "x").Graph);
        // Twice the first line's duration: a routine left over from the first graph would have put
        // "second" on screen by now.
        f.Seconds(2f);
        Assert.Equal("other", f.Shown);
        // Two starts and no end: replacing an open conversation does not count as ending it.
        Assert.Equal(["start", "start"], f.Raised);
    }

    [Fact]
    public void Skip_with_nothing_shown_yet_does_nothing()
    {
        var f = new DialogueFixture();
        f.Runner.SkipDialogue();
        Assert.Null(f.Runner.currentDialogueNodeData);
        Assert.False(f.IsOpen);
    }

    /// <summary>
    /// The first link, "late", is where the time-out goes and gets no button. The buttons are the
    /// ports after it, so button 0 is "Run" and button 1 is "Hide".
    /// </summary>
    private static DialogueContainerSO Timed(float delay = 1f, float time = 3f) => new GraphBuilder()
        .Start("s").Timed("t", "quick!", delay, time, "late", ("Run", "run"), ("Hide", "hide"))
        .Line("late", "too late").Line("run", "ran").Line("hide", "hid").Chain("s", "t").Graph;

    [Fact]
    public void A_timed_choice_shows_every_port_but_the_first_after_its_delay_in_real_time()
    {
        var f = new DialogueFixture();
        // With game time stopped, the buttons can only appear if the 1 second delay is counted in
        // real time: none at 0.9 seconds, both at 1.1.
        f.Engine.Time.TimeScale = 0f;
        f.Runner.StartDialogue(Timed());
        f.Seconds(0.9f);
        Assert.Empty(f.Screen.ChoiceButtons());
        f.Seconds(0.2f);
        Assert.Equal(["Run", "Hide"], f.Captions);
        Assert.True(f.Screen.TimerSlider!.Owner.ActiveSelf);
        Assert.Equal(3f, f.Screen.TimerSlider.MaxValue);
        // Paused: the clock and the time-out stand still.
        f.Seconds(10f);
        Assert.Equal("quick!", f.Shown);
        Assert.Equal(3f, f.Runner.Timer);
    }

    [Fact]
    public void A_timed_choice_times_out_through_its_first_link_and_the_slider_drains()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Timed());
        // Passes the 1 second delay and leaves about 0.05 seconds on the running clock. After 1.5
        // more the slider should stand near 3 - 1.55 = 1.45, and 1.6 more takes the clock past 3.
        f.Seconds(1.05f);
        f.Seconds(1.5f);
        Assert.InRange(f.Screen.TimerSlider!.Value, 1.3f, 1.7f);
        f.Seconds(1.6f);
        Assert.Equal("too late", f.Shown);
        Assert.InRange(f.Screen.TimerSlider.Value, float.Epsilon, 0.1f); // its last positive value
    }

    [Fact]
    public void A_click_on_a_timed_button_cancels_the_time_out()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Timed());
        f.Seconds(1.05f);
        f.Click(1);
        // Longer than the whole 3 second clock, so a time-out still running would have replaced
        // "hid" with "too late".
        f.Seconds(5f);
        Assert.Equal("hid", f.Shown);
        Assert.Same(f.Runner.GetNodeByGuid("hide"), f.Runner.currentDialogueNodeData);
    }

    [Fact]
    public void Skipping_a_timed_choice_rebuilds_its_buttons_and_restarts_the_clock()
    {
        var f = new DialogueFixture();
        f.Runner.StartDialogue(Timed());
        f.Seconds(1.05f);
        // Leaves under half a second on the clock. The skip sets it back to 3, so the next 2.5
        // seconds do not end the choice, and 0.6 more, 3.1 in all, do.
        f.Seconds(2.5f);
        f.Runner.SkipDialogue();
        Assert.Equal(3f, f.Runner.Timer);
        f.Seconds(2.5f);
        Assert.Equal("quick!", f.Shown);
        f.Seconds(0.6f);
        Assert.Equal("too late", f.Shown);
    }

    [Fact]
    public void Voice_clips_start_one_shot_over_each_other_and_skip_stops_them()
    {
        var f = new DialogueFixture();
        var graph = LineThenLine(0.5f);
        // The first clip has 60 times as many samples as the second, so it outlasts both the 0.5
        // second line it belongs to and the clip that follows.
        var clips = new[] { new AudioClip("long", new short[44100 * 3]), new AudioClip("short", new short[2205]) };
        for (var i = 0; i < 2; i++)
        {
            // The Spanish entry comes first and holds no clip, so picking an entry by position
            // instead of by language would play nothing.
            graph.DialogueNodeDatas[i].AudioClips.Add(new LanguageGeneric<AudioClip?> { languageEnum = Varlo.Localization.LocalizationEnum.Spanish });
            graph.DialogueNodeDatas[i].AudioClips.Add(new LanguageGeneric<AudioClip?> { languageEnum = Varlo.Localization.LocalizationEnum.English, LanguageGenericType = clips[i] });
        }
        f.Runner.StartDialogue(graph);
        f.Seconds(1f);
        // The short second clip is over; only the first, not stopped by the second, still plays.
        Assert.Equal("second", f.Shown);
        Assert.True(f.Voice.IsPlaying);
        f.Runner.SkipDialogue();
        Assert.False(f.Voice.IsPlaying);
    }

    [Fact]
    public void Spanish_selected_shows_the_spanish_entries()
    {
        var f = new DialogueFixture();
        // Set before the start, since the texts are looked up as the node is shown. The "es:"
        // prefix marks the Spanish entries in the built graph.
        f.Languages.selectedLang = SystemLanguage.Spanish;
        f.Runner.StartDialogue(Timed(delay: 0f));
        f.Frames(2);
        Assert.Equal("es:quick!", f.Shown);
        Assert.Equal(["es:Run", "es:Hide"], f.Captions);
    }
}
