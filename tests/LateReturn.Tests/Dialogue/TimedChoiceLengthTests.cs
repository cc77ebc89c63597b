/*
 * Stores a step in the preferences, hands the runner the scale worked out from it, and checks the
 * slider's maximum and the moment of the time-out against the scaled time.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;

namespace LateReturn.Tests.Dialogue;

/// <summary>The player's length of timed choices stretches the clock the runner starts, slider and time-out alike.</summary>
public sealed class TimedChoiceLengthTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1.5f)]
    [InlineData(2f, 2f)]
    public void A_timed_choice_waits_its_written_time_times_the_stored_step_before_the_silence_branch(float step, float scale)
    {
        var f = new DialogueFixture();
        f.Engine.Preferences.SetFloat(LookAndSoundSettings.TimedChoicesKey, step);
        f.Runner.TimedChoiceScale = () => LookAndSoundSettings.TimedChoiceScale(f.Engine);
        f.Runner.StartDialogue(new GraphBuilder()
            .Start("s").Timed("t", "quick!", 1f, 3f, "late", ("Run", "run"), ("Hide", "hide"))
            .Line("late", "too late").Line("run", "ran").Line("hide", "hid").Chain("s", "t").Graph);
        // Passes the 1 second delay, which is not scaled. At scale 1.5 the clock lasts 4.5
        // seconds: the next wait brings it to about 4.35, still open, and 0.4 more to about 4.75,
        // past the end.
        f.Seconds(1.05f);
        Assert.Equal(3f * scale, f.Screen.TimerSlider!.MaxValue);
        f.Seconds(3f * scale - 0.2f);
        Assert.Equal("quick!", f.Shown);
        f.Seconds(0.4f);
        Assert.Equal("too late", f.Shown);
    }
}
