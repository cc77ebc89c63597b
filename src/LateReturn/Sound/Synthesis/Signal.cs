using System.Runtime.CompilerServices;
using Platform;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// A mono sound being made: a buffer of samples at a rate, with the mixing and shaping steps every
/// recipe shares. Steps work in place and return the signal, so a recipe reads top to bottom.
/// </summary>
public sealed class Signal
{
    public Signal(double seconds, int sampleRate)
        : this(new float[SampleCount(seconds, sampleRate)], sampleRate)
    {
    }

    private Signal(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; private set; }

    public int SampleRate { get; }

    public int Length => Samples.Length;

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>A signal filled by a function of time in seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Render(double seconds, int sampleRate, Func<double, double> at)
    {
        var signal = new Signal(seconds, sampleRate);
        for (var i = 0; i < signal.Length; i++) { signal.Samples[i] = (float)at(i / (double)sampleRate); }
        return signal;
    }

    /// <summary>Adds another signal starting at <paramref name="atSeconds"/>; what falls past the end is dropped.</summary>
    public Signal Mix(Signal other, double atSeconds = 0, double gain = 1) => MixInto(other, atSeconds, gain, wrap: false);

    /// <summary>Adds another signal, wrapping what falls past the end to the start: the way to fill a loop.</summary>
    public Signal MixWrapped(Signal other, double atSeconds = 0, double gain = 1) => MixInto(other, atSeconds, gain, wrap: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal MixInto(Signal other, double atSeconds, double gain, bool wrap)
    {
        if (other.SampleRate != SampleRate) { throw new ArgumentException("Sample rates differ.", nameof(other)); }
        var at = (int)Math.Round(atSeconds * SampleRate);
        if (wrap) { at = ((at % Length) + Length) % Length; }
        foreach (var sample in other.Samples)
        {
            if (at >= Length)
            {
                if (!wrap) { break; }
                at = 0;
            }
            if (at >= 0) { Samples[at] += (float)(sample * gain); }
            at++;
        }
        return this;
    }

    /// <summary>Replaces each sample by a function of (sample, time in seconds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Map(Func<double, double, double> change)
    {
        for (var i = 0; i < Length; i++) { Samples[i] = (float)change(Samples[i], i / (double)SampleRate); }
        return this;
    }

    public Signal Gain(double gain) => Map((x, _) => x * gain);

    /// <summary>Multiplies by an envelope, a function of time in seconds.</summary>
    public Signal Shape(Func<double, double> envelope) => Map((x, t) => x * envelope(t));

    public Signal Filter(IFilter filter) => Map((x, _) => filter.Process(x));

    /// <summary>Filters a loop so that it still joins end to start (see <see cref="MapLooped"/>).</summary>
    public Signal FilterLooped(IFilter filter) => MapLooped((x, _) => filter.Process(x));

    /// <summary>
    /// Replaces each sample of a loop by a function with memory (a filter, perhaps retuned over
    /// time): one pass fills that memory with the loop's end, then the pass that is kept starts
    /// from it, so the result joins end to start as the input did.
    /// </summary>
    public Signal MapLooped(Func<double, double, double> change)
    {
        for (var i = 0; i < Length; i++) { change(Samples[i], i / (double)SampleRate); }
        return Map(change);
    }

    /// <summary>Soft saturation (tanh) with a drive, for warmth and for loud booms that must not clip hard.</summary>
    public Signal Saturate(double drive) => Map((x, _) => Math.Tanh(x * drive) / Math.Tanh(drive));

    public Signal FadeIn(double seconds) => Shape(t => Envelope.Smooth(t, 0, seconds));

    public Signal FadeOut(double seconds)
    {
        var end = Seconds;
        return Shape(t => 1 - Envelope.Smooth(t, end - seconds, end));
    }

    /// <summary>Scales so the loudest sample has the given magnitude; a silent signal stays silent.</summary>
    public Signal Normalize(double peak = 0.9)
    {
        var loudest = 0.0;
        foreach (var sample in Samples) { loudest = Math.Max(loudest, Math.Abs(sample)); }
        return loudest > 0 ? Gain(peak / loudest) : this;
    }

    /// <summary>
    /// Varies playback speed slowly (tape wow): each sample is read from a moving offset of up to
    /// <paramref name="depthSeconds"/>. The read wraps around, so a loop stays a loop when the rate
    /// makes whole cycles over its length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Wobble(double depthSeconds, Func<double, double> offset)
    {
        var source = Samples;
        var result = new float[Length];
        for (var i = 0; i < Length; i++)
        {
            var t = i / (double)SampleRate;
            var read = i - depthSeconds * SampleRate * offset(t);
            var whole = (int)Math.Floor(read);
            var fraction = read - whole;
            var a = source[((whole % Length) + Length) % Length];
            var b = source[(((whole + 1) % Length) + Length) % Length];
            result[i] = (float)(a + (b - a) * fraction);
        }
        Samples = result;
        return this;
    }

    /// <summary>
    /// Makes a loop of the first (length - <paramref name="seconds"/>) seconds: the extra end is
    /// cross-faded (equal power) over the start, so the last sample leads into the first.
    /// </summary>
    public Signal CrossfadeLoop(double seconds)
    {
        var overlap = (int)Math.Round(seconds * SampleRate);
        if (overlap <= 0 || overlap >= Length) { throw new ArgumentOutOfRangeException(nameof(seconds)); }
        var loop = new float[Length - overlap];
        Array.Copy(Samples, loop, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var x = (i + 0.5) / overlap * Math.PI / 2;
            loop[i] = (float)(Samples[i] * Math.Sin(x) + Samples[loop.Length + i] * Math.Cos(x));
        }
        Samples = loop;
        return this;
    }

    /// <summary>The samples in 16 bits, the form the clip keeps them in.</summary>
    public short[] ToPcm()
    {
        var pcm = new short[Length];
        for (var i = 0; i < Length; i++) { pcm[i] = AudioClip.FromFloat(Samples[i]); }
        return pcm;
    }

    /// <summary>How many samples a signal of a length has at a rate: what a clip made later will hold.</summary>
    public static int SampleCount(double seconds, int sampleRate) => Math.Max(1, (int)Math.Round(seconds * sampleRate));
}
