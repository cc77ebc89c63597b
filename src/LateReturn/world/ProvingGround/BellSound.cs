using Platform;

/// <summary>The counter bell's ring, made from a few decaying partials.</summary>
public static class BellSound
{
    public static AudioClip Make()
    {
        const int rate = 22050;
        var samples = new float[(int)(rate * 1.4f)];
        (float Hz, float Gain, float Decay)[] partials = [(1318f, 0.5f, 3f), (2637f, 0.25f, 5f), (3951f, 0.12f, 8f), (1975f, 0.1f, 4f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var value = 0f;
            foreach (var (hz, gain, decay) in partials) { value += gain * MathF.Exp(-decay * t) * MathF.Sin(MathF.Tau * hz * t); }
            // A few milliseconds of attack keep the strike from clicking.
            samples[i] = value * MathF.Min(1f, t * 400f) * 0.8f;
        }
        return new AudioClip("CounterBell", samples, rate);
    }
}
