using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The beds under everything: the store's lights, and the street at night. Both loop without a seam.</summary>
public static class Ambience
{
    private const int Rate = SampleRates.Half;
    private const double StoreSeconds = 12;
    private const double StreetSeconds = 24;

    /// <summary>
    /// Fluorescent tubes: the ballast's hum at twice the mains frequency with its harmonics, a thin
    /// high buzz, and now and then a tube flickering, crackling and sagging for a moment.
    /// </summary>
    public static Signal Store()
    {
        var noise = new Noise(1001);
        double[] flickers = [2.1, 7.4, 9.9];
        var buzz = Biquad.BandPass(3500, 4, Rate);
        var room = OnePole.LowPass(200, Rate);
        // Odd harmonics stronger than even ones: the buzzy hum of a magnetic ballast.
        var harmonics = Enumerable.Range(1, 10).Select(k => new Partial(k, 0.35 / Math.Pow(k, 1.3) * (k % 2 == 1 ? 1 : 0.6), double.PositiveInfinity));
        var hum = Instruments.Additive(Pitch.Looping(100, StoreSeconds), StoreSeconds, Rate, [.. harmonics], attackSeconds: 0);
        hum.Mix(Signal.Render(StoreSeconds, Rate, _ => noise.White()).MapLooped((x, t) =>
            0.12 * buzz.Process(x) * Math.Abs(Math.Sin(Math.Tau * 50 * t))));
        hum.Shape(t => 1 - 0.5 * FlickerAt(t, flickers));
        hum.Mix(Signal.Render(StoreSeconds, Rate, _ => noise.White()).FilterLooped(room), 0, 0.6);
        foreach (var at in flickers) { hum.MixWrapped(FlickerCrackle(1002 + (ulong)(at * 10)), at, 2.5); }
        return hum.FilterLooped(OnePole.HighPass(40, Rate)).Normalize(0.35);
    }

    /// <summary>
    /// Night outside the store: wind rising and falling in gusts, and now and then a car passing far
    /// away. The gusts make whole cycles over the loop and the cars are wrapped into it.
    /// </summary>
    public static Signal Street()
    {
        var noise = new Noise(1101);
        var gust = Biquad.BandPass(400, 1.2, Rate);
        var cycle = Math.Tau / StreetSeconds;
        var street = Signal.Render(StreetSeconds, Rate, _ => noise.White()).MapLooped((x, t) =>
        {
            var strength = 0.6 + 0.25 * Math.Sin(cycle * 2 * t) + 0.15 * Math.Sin(cycle * 5 * t + 1);
            gust.Tune(300 + 350 * strength + 80 * Math.Sin(cycle * 7 * t), 1.2);
            return gust.Process(x) * strength;
        });
        foreach (var (at, seconds) in new[] { (3.0, 7.0), (13.5, 9.0), (20.0, 6.0) })
        {
            street.MixWrapped(PassingCar(1110 + (ulong)at, seconds), at, 0.5);
        }
        return street.FilterLooped(OnePole.LowPass(2500, Rate)).FilterLooped(OnePole.HighPass(50, Rate)).Normalize(0.4);
    }

    // 0 far from a flicker, up to 1 inside one; flickers near the loop's end reach across to its start.
    private static double FlickerAt(double t, double[] flickers)
    {
        var level = 0.0;
        foreach (var at in flickers)
        {
            var d = Math.Abs(t - at);
            d = Math.Min(d, StoreSeconds - d);
            if (d < 0.35) { level = Math.Max(level, 0.5 + 0.5 * Math.Cos(Math.PI * d / 0.35)); }
        }
        return level;
    }

    private static Signal FlickerCrackle(ulong seed)
    {
        var noise = new Noise(seed);
        var snap = OnePole.HighPass(2000, Rate);
        var arc = 0.0;
        return Signal.Render(0.7, Rate, t =>
        {
            if (noise.Chance(0.003 * Math.Sin(Math.PI * t / 0.7))) { arc = noise.Range(0.5, 1); }
            arc *= 0.9;
            return snap.Process(arc * noise.White());
        });
    }

    /// <summary>A car going by a few streets away: tyre roar and engine swelling and fading, darker when far.</summary>
    private static Signal PassingCar(ulong seed, double seconds)
    {
        var noise = new Noise(seed);
        var tyres = OnePole.LowPass(300, Rate);
        var engine = new Oscillator(Waveform.Saw, 45, Rate);
        var muffle = OnePole.LowPass(200, Rate);
        return Signal.Render(seconds, Rate, t =>
        {
            var near = Math.Pow(Math.Sin(Math.PI * t / seconds), 3);
            tyres.Cutoff = 200 + 600 * near;
            engine.Frequency = 50 - 10 * (t / seconds);
            return near * (tyres.Process(noise.White()) * 2 + 0.15 * muffle.Process(engine.Next()));
        });
    }
}
