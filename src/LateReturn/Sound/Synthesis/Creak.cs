namespace LateReturn.Sound.Synthesis;

/// <summary>
/// Stick-slip friction, the sound of hinges and old wood: a train of tiny slips whose rate wanders
/// between two values, each slip ringing the body's resonances.
/// </summary>
public static class Creak
{
    public static Signal Render(int rate, ulong seed, double seconds, double slowRate, double fastRate, IReadOnlyList<double> resonances)
    {
        var noise = new Noise(seed);
        var bodies = resonances.Select((f, i) => Biquad.BandPass(f, 9 + 3 * i, rate)).ToArray();
        var wander = noise.Range(0, 1);
        var untilSlip = 0.0;
        return Signal.Render(seconds, rate, t =>
        {
            // The slip rate rises and falls once over the sound, with a little jitter per slip.
            var progress = t / seconds;
            var slipRate = slowRate + (fastRate - slowRate) * Math.Sin(Math.PI * Math.Pow(progress, 0.7 + 0.4 * wander));
            untilSlip -= 1.0 / rate;
            var excite = 0.0;
            if (untilSlip <= 0)
            {
                excite = noise.Range(0.6, 1);
                untilSlip = 1 / slipRate * noise.Range(0.85, 1.15);
            }
            var sum = 0.0;
            for (var i = 0; i < bodies.Length; i++) { sum += bodies[i].Process(excite) / (i + 1); }
            return sum * Envelope.Smooth(t, 0, seconds * 0.1) * (1 - Envelope.Smooth(t, seconds * 0.75, seconds));
        });
    }
}
