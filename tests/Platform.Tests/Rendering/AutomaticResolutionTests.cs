/*
 * Feeds made-up frame times to RenderSettings.AutomaticResolution and checks the resulting
 * EffectiveRenderScale, without an engine or any drawing. Frames plays a stretch of simulated time
 * through Observe. What has been observed stays with the RenderSettings object, so successive
 * Frames calls in one test continue a single timeline and their order matters.
 */
using Platform;

namespace Platform.Tests.Rendering;

public sealed class AutomaticResolutionTests
{
    /// <summary>
    /// Seconds per frame: 0.05 is 20 frames a second, 0.01 is 100 and 0.025 is 40.
    /// </summary>
    private const float Slow = 0.05f;
    private const float Fast = 0.01f;
    private const float Middling = 0.025f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    public void While_off_the_settings_scale_holds_however_slow_the_frames(float settingsScale)
    {
        var rendering = new RenderSettings { RenderScale = settingsScale };

        Frames(rendering, Slow, 10.0);

        Assert.Equal(settingsScale, rendering.EffectiveRenderScale);
    }

    /// <summary>
    /// From 1 the steps go to 0.75 and then 0.5. Starting at 0.75 also ends at 0.5, not 0.375, so
    /// the floor is a fixed scale and not half of the setting.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5, 0.75f)]
    [InlineData(1f, 3.5, 0.5f)]
    [InlineData(1f, 10.0, 0.5f)]
    [InlineData(0.75f, 1.5, 0.5f)]
    [InlineData(0.75f, 10.0, 0.5f)]
    public void Slow_frames_step_the_scale_down_a_step_a_second_to_half(float settingsScale, double seconds, float expected)
    {
        var rendering = new RenderSettings { RenderScale = settingsScale };
        rendering.AutomaticResolution.Enabled = true;

        Frames(rendering, Slow, seconds);

        Assert.Equal(expected, rendering.EffectiveRenderScale);
    }

    [Fact]
    public void Fast_frames_bring_the_scale_back_up_once_the_wait_after_a_step_down_is_over()
    {
        var rendering = new RenderSettings();
        rendering.AutomaticResolution.Enabled = true;
        Frames(rendering, Slow, 2.5);
        Assert.Equal(0.5f, rendering.EffectiveRenderScale);

        // Three fast seconds are still too few for a rise; the ten that follow are enough to climb
        // both steps.
        Frames(rendering, Fast, 3.0);
        Assert.Equal(0.5f, rendering.EffectiveRenderScale);

        Frames(rendering, Fast, 10.0);
        Assert.Equal(1f, rendering.EffectiveRenderScale);
    }

    [Fact]
    public void Frames_neither_slow_nor_roomy_keep_the_scale_where_it_is()
    {
        var rendering = new RenderSettings();
        rendering.AutomaticResolution.Enabled = true;
        Frames(rendering, Slow, 1.5);

        // 0.75 leaves room in both directions, so a drift either way would be caught.
        Frames(rendering, Middling, 30.0);

        Assert.Equal(0.75f, rendering.EffectiveRenderScale);
    }

    [Fact]
    public void A_capped_frame_that_waits_out_its_interval_is_neither_slow_nor_a_reason_to_stay_low()
    {
        var rendering = new RenderSettings { TargetFrameRate = 30 };
        rendering.AutomaticResolution.Enabled = true;
        // A frame of 1/30 s is longer than Middling, yet it matches the cap, so it must not count
        // as slow.
        Frames(rendering, 1f / 30f, 5.0, capSeconds: 1f / 30f);
        Assert.Equal(1f, rendering.EffectiveRenderScale);

        // 0.05 s overruns the 0.033 s cap, so these frames do lower the scale.
        Frames(rendering, Slow, 1.5, capSeconds: 1f / 30f);
        Assert.Equal(0.75f, rendering.EffectiveRenderScale);
        Frames(rendering, 1f / 30f, 10.0, capSeconds: 1f / 30f);
        Assert.Equal(1f, rendering.EffectiveRenderScale);
    }

    [Fact]
    public void Switching_off_restores_the_settings_scale_at_once()
    {
        var rendering = new RenderSettings();
        rendering.AutomaticResolution.Enabled = true;
        Frames(rendering, Slow, 5.0);

        rendering.AutomaticResolution.Enabled = false;

        // No frame is observed after switching off, so the property itself must stop using the
        // lowered scale.
        Assert.Equal(1f, rendering.EffectiveRenderScale);
    }

    private static void Frames(RenderSettings rendering, float frameSeconds, double seconds, float capSeconds = 0f)
    {
        // 1.5 seconds of Slow makes about 30 calls. The setting's own scale is passed each time,
        // not the lowered one.
        for (var t = 0.0; t < seconds; t += frameSeconds)
        {
            rendering.AutomaticResolution.Observe(frameSeconds, capSeconds, rendering.RenderScale);
        }
    }
}
