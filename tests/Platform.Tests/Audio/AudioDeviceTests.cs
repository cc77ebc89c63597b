/*
 * Checks what the audio system tells its device: when voices start and stop, and with which
 * volume, pitch, pan and pause flag. The tests attach a RecordingDevice, play a source, run
 * frames, and compare the device's calls, its sounding voices and the last settings of each. Play
 * alone does not reach the device; a frame has to run first. The last test calls the distance
 * calculation directly, without a device.
 */
using System.Numerics;

namespace Platform.Tests.Audio;

public class AudioDeviceTests
{
    [Fact]
    public void A_voice_starts_on_the_device_is_mixed_every_frame_and_stops_when_its_clip_ends()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("beep", 0.5f));
        var device = new RecordingDevice();
        engine.Audio.Device = device;
        engine.Audio.MasterVolume = 0.5f;
        source.Volume = 0.8f;
        source.Pitch = 1.5f;

        source.Play();
        engine.Run(1);
        var voice = Assert.Single(device.Sounding);
        // The volume is the master's 0.5 times the source's 0.8. A source that is not spatial
        // stays centred, with a pan of 0.
        Assert.Equal(new VoiceSettings(0.4f, 1.5f, 0f, false, false), device.Last[voice]);

        // At pitch 1.5 the 0.5 s clip is over in about 0.33 s, so this run passes its end.
        engine.RunFor(0.5f);
        Assert.Empty(device.Sounding);
        // The start offset is not zero because the voice has already moved on by a frame, at its
        // pitch, when the device first hears of it. One start and one stop also show that it was
        // not restarted on the way.
        Assert.Equal(["start beep at 0.03", $"stop {voice}"], device.Calls);
    }

    [Theory]
    [InlineData(AudioGroup.Effects, 0.5f * 0.25f)]
    [InlineData(AudioGroup.Music, 0.5f * 0.6f)]
    [InlineData(AudioGroup.Voices, 0.5f * 1f)]
    public void A_voice_is_heard_at_the_master_volume_times_its_clips_group_volume_and_a_one_shot_too(AudioGroup group, float volume)
    {
        var (engine, source) = AudioFixture.WithSource(new AudioClip("line", new short[500], 1000) { Group = group });
        var device = new RecordingDevice();
        engine.Audio.Device = device;
        engine.Audio.MasterVolume = 0.5f;
        engine.Audio.SetGroupVolume(AudioGroup.Effects, 0.25f);
        engine.Audio.SetGroupVolume(AudioGroup.Music, 0.6f);
        // Not a usable volume; the Voices row expects the group to be heard at full volume, so NaN
        // must not spread into the mix.
        engine.Audio.SetGroupVolume(AudioGroup.Voices, float.NaN);

        source.Play();
        // A one-shot sounds beside the source's own voice instead of replacing it, hence two
        // voices at the same volume.
        source.PlayOneShot(source.Clip);
        engine.Run(1);
        Assert.Equal(2, device.Sounding.Count);
        Assert.All(device.Sounding, voice => Assert.Equal(volume, device.Last[voice].Volume, 5));
    }

    [Fact]
    public void A_paused_voice_is_held_on_the_device_and_one_played_during_the_pause_waits()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("radio", 2f));
        var device = new RecordingDevice();
        engine.Audio.Device = device;
        source.Play();
        engine.Run(1);
        var voice = device.Sounding.Single();

        engine.Audio.Paused = true;
        // Played during the pause, so the device is not told of it: one voice sounds until the
        // pause ends, and the next frame starts the second.
        source.PlayOneShot(AudioFixture.Clip("voz", 1f));
        engine.Run(3);
        // The paused voice is not stopped; it stays on the device with its settings marked as
        // paused.
        Assert.True(device.Last[voice].Paused);
        Assert.Single(device.Sounding);

        engine.Audio.Paused = false;
        engine.Run(1);
        Assert.Equal(2, device.Sounding.Count);
        Assert.False(device.Last[voice].Paused);
    }

    [Fact]
    public void A_device_that_refuses_a_voice_is_not_asked_again_and_the_state_is_kept()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("beep", 1f));
        var device = new RecordingDevice(accepts: false);
        engine.Audio.Device = device;

        source.Play();
        // Many frames pass, so a single recorded call means that the refused start is not retried
        // each frame.
        engine.RunFor(0.5f);

        Assert.Single(device.Calls);
        Assert.True(source.IsPlaying);
        // Together 1.1 s, longer than the 1 s clip: the source keeps its own time and ends without
        // a device voice.
        engine.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_device_takes_over_the_voices_from_where_they_are()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("music", 4f));
        var first = new RecordingDevice();
        engine.Audio.Device = first;
        source.Play();
        engine.RunFor(1f);

        var second = new RecordingDevice();
        engine.Audio.Device = second;
        // The new device is given its voices in the next frame, started about 1 s into the clip
        // and not from the beginning.
        engine.Run(1);

        Assert.Empty(first.Sounding);
        Assert.Single(second.Sounding);
        Assert.StartsWith("start music at 1.0", second.Calls[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Destroying_the_source_stops_its_voices_on_the_device()
    {
        var (engine, source) = AudioFixture.WithSource(AudioFixture.Clip("loop", 1f));
        var device = new RecordingDevice();
        engine.Audio.Device = device;
        // A looping source would never end by itself, so the stop seen below can only come from
        // destroying the object.
        source.Loop = true;
        source.Play();
        engine.Run(2);

        source.Owner.Destroy();
        engine.Run(1);

        Assert.Empty(device.Sounding);
    }

    /// <summary>
    /// The listener stands at the origin. A distance of 3 equals MinDistance and still has full
    /// gain, with the pan following the side; 0.5 straight ahead is loud and centred; 30 lies
    /// beyond MaxDistance and is silent.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 1f, 1f)]
    [InlineData(-3f, 0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, 0.5f, 1f, 0f)]
    [InlineData(0f, 0f, 30f, 0f, 0f)]
    public void A_spatial_source_is_panned_by_side_and_fades_with_distance(float x, float y, float z, float gain, float pan)
    {
        AudioSource source = null!;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            s.CreateObject("Jugador").AddComponent<AudioListener>();
            var obj = s.CreateObject("killer");
            obj.Transform.Position = new Vector3(x, y, z);
            source = obj.AddComponent<AudioSource>();
        });
        var device = new RecordingDevice();
        engine.Audio.Device = device;
        source.Clip = AudioFixture.Clip("paso", 1f);
        source.Spatial = true;
        source.MinDistance = 3f;
        source.MaxDistance = 25f;

        source.Play();
        engine.Run(1);

        var settings = device.Last.Values.Single();
        Assert.Equal(gain, settings.Volume, 3);
        Assert.Equal(pan, settings.Pan, 3);
    }

    [Fact]
    public void Sound_between_the_near_and_far_distances_falls_off_steadily()
    {
        var (_, scene) = TestEngine.WithScene(s => s.CreateObject("ear"));
        // The ear is the only object created in the scene, so it is the first in the list.
        var ear = scene.Objects[0].Transform;

        var gains = new[] { 3f, 5f, 10f, 20f, 25f }.Select(d => SpatialMix.Of(new Vector3(0f, 0f, d), ear, 3f, 25f).Gain).ToArray();

        Assert.Equal(1f, gains[0], 4);
        Assert.Equal(0f, gains[^1], 4);
        // Pairs each gain with the next, 3 with 5 up to 20 with 25, and wants a strict drop each
        // time, so a flat stretch would fail too.
        Assert.True(gains.Zip(gains.Skip(1)).All(p => p.First > p.Second));
    }
}
