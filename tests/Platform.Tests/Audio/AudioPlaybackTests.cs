/*
 * Checks when an audio source counts as playing, by letting an engine run for a number of seconds
 * and then asking the source. AudioFixture supplies the engine with a source, and clips of a
 * chosen length. Effects of Play, Stop, a clip change or deactivation are read at once, while a
 * clip's natural end needs RunFor to move time on. Endings are probed a little before and a little
 * after the expected moment, not exactly on it.
 */
namespace Platform.Tests.Audio;

public class AudioPlaybackTests
{
    /// <summary>
    /// A pass lasts length divided by pitch: 1 s at pitch 2 takes 0.5 s, so it plays at 0.4 s and
    /// has ended at 0.6 s. The looping row covers six passes of a 0.5 s clip and must still be
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, false, 0.9f, true)]
    [InlineData(1.0f, 1f, false, 1.1f, false)]
    [InlineData(1.0f, 2f, false, 0.4f, true)]
    [InlineData(1.0f, 2f, false, 0.6f, false)]
    [InlineData(1.0f, 0.5f, false, 1.9f, true)]
    [InlineData(1.0f, 0.5f, false, 2.1f, false)]
    [InlineData(0.5f, 1f, true, 3.0f, true)]
    public void Playback_follows_the_clip_length_over_the_pitch(float length, float pitch, bool loop, float seconds, bool playing)
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("beep", length));
        source.Pitch = pitch;
        source.Loop = loop;

        source.Play();
        engine.RunFor(seconds);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_loop_switched_off_ends_after_the_current_pass()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("campana", 1f));
        source.Loop = true;
        source.Play();
        engine.RunFor(2.5f);

        // At 2.5 s a 1 s loop is halfway through its third pass, so 0.5 s remain: still playing
        // after 0.4 s, over after 0.6 s.
        source.Loop = false;
        engine.RunFor(0.4f);
        Assert.True(source.IsPlaying);
        engine.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_starts_over_and_audio_runs_in_real_time_through_a_zero_time_scale()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("tick", 1f));
        source.Play();
        engine.Time.TimeScale = 0f;
        engine.RunFor(0.5f);
        Assert.InRange(source.Time, 0.45f, 0.55f);

        // Playing again from about 0.5 s puts Time back to 0 before another frame runs. The time
        // scale is still 0 for the ending below.
        source.Play();
        Assert.Equal(0f, source.Time);
        engine.RunFor(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_source_where_it_was_unless_it_ignores_the_pause()
    {
        var (engine, music) = AudioFixture.WithSource(AudioFixture.Clip("radio", 1f));
        var menu = music.Owner.AddComponent<AudioSource>();
        menu.Clip = AudioFixture.Clip("click", 1f);
        menu.IgnorePause = true;
        music.Play();
        menu.Play();
        engine.RunFor(0.5f);

        // Both sources have 0.5 s left here. The 3 s pause outlasts the menu clip, while the held
        // music still counts as playing.
        engine.Audio.Paused = true;
        engine.RunFor(3f);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0.45f, 0.55f);
        Assert.False(menu.IsPlaying);

        engine.Audio.Paused = false;
        engine.RunFor(0.4f);
        Assert.True(music.IsPlaying);
        engine.RunFor(0.2f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_main_clip_and_stop_ends_them_all()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("main", 0.5f));
        source.PlayOneShot(AudioFixture.Clip("voice", 1f));
        source.PlayOneShot(AudioFixture.Clip("voice2", 2f));
        source.Play();
        engine.RunFor(0.75f);
        Assert.True(source.IsPlaying);
        // The main clip ended at 0.5 s, so Time is back at 0 although a one-shot keeps IsPlaying
        // true.
        Assert.Equal(0f, source.Time);

        // At 1.25 s the first voice is over too, and the 2 s one alone keeps the source playing.
        engine.RunFor(0.5f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_with_its_own_clip()
    {
        // The source has no main clip, so IsPlaying depends on the one-shot alone.
        var (engine, source) = AudioFixture.WithSource();
        source.PlayOneShot(AudioFixture.Clip("voice", 1f), 0.5f);
        engine.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        engine.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_it_and_an_inactive_source_does_not_play()
    {
        var (_, source) = AudioFixture.WithSource(AudioFixture.Clip("paso0", 1f));
        source.Play();
        source.Clip = AudioFixture.Clip("paso1", 1f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_enable_starts_each_time_the_source_comes_on()
    {
        var (_, source) = AudioFixture.WithSource(AudioFixture.Clip("alarma", 1f));
        source.PlayOnEnable = true;
        Assert.False(source.IsPlaying);

        // Setting the flag on a source that is already enabled starts nothing; it takes the change
        // from off to on.
        source.Enabled = false;
        source.Enabled = true;

        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// NaN needs its own row because a plain Math.Clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volume_stays_within_zero_and_one(float value, float expected)
    {
        var (_, source) = AudioFixture.WithSource();
        source.Volume = value;
        Assert.Equal(expected, source.Volume);
    }
}
