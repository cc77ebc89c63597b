/*
 * Guards the per-frame audio mix against allocating. Sixteen looping sources, some spatial, play
 * beside a listener into a device that does no work, and after two full frames the audio system
 * alone is stepped between two readings of the thread's allocation counter.
 */
using System.Numerics;

namespace Platform.Tests.Audio;

public class AudioAllocationTests
{
    [Fact]
    public void Mixing_playing_sources_each_frame_allocates_nothing()
    {
        var sources = new List<AudioSource>();
        var (engine, _) = TestEngine.WithScene(s =>
        {
            s.CreateObject("Jugador").AddComponent<AudioListener>();
            for (var i = 0; i < 16; i++)
            {
                var obj = s.CreateObject($"sfx{i}");
                obj.Transform.Position = new Vector3(i, 0f, 2f);
                sources.Add(obj.AddComponent<AudioSource>());
            }
        });
        engine.Audio.Device = new CountingDevice();
        var loop = AudioFixture.Clip("loop", 0.3f);
        foreach (var source in sources)
        {
            source.Clip = loop;
            source.Loop = true;
            // Positions run from 0 to 15, so sources 9 to 15 are spatial and the other nine are
            // not, and both kinds of mixing are measured.
            source.Spatial = source.Transform.Position.X > 8f;
            source.Play();
        }
        // The voices start on the device in these frames, which keeps the cost of starting out of
        // the measurement.
        engine.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { engine.Audio.Step(); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class CountingDevice : IAudioDevice
    {
        private int next;

        /// <summary>
        /// Numbers voices from 1 upwards and stores nothing, so the device adds no allocations of
        /// its own.
        /// </summary>
        public int Start(AudioClip clip, float offset) => ++next;

        public void Update(int voice, in VoiceSettings settings) { }

        public void Stop(int voice) { }
    }
}
