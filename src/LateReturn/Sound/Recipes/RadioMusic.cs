using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>
/// What the break-room radio plays: a slow lo-fi tune in A minor that never quite resolves, with soft
/// drums, a music box on top, and the wow, hiss and narrow band of an old tape on a cheap speaker.
/// </summary>
public static class RadioMusic
{
    private const double Tempo = 80;
    private const int Bars = 8;
    private const int Beats = Bars * 4;

    // Per chord (two bars each): the bass note, then the chord's notes.
    private static readonly double[][] Chords =
    [
        [45, 57, 60, 64, 71], // A minor, added ninth
        [41, 53, 57, 60, 64], // F major seventh
        [38, 50, 53, 57, 64], // D minor ninth
        [40, 52, 56, 62, 65], // E seventh, flat ninth: the dread that pulls back to the start
    ];

    // The music box: (beat, note), a falling line that keeps stopping short.
    private static readonly (double Beat, double Note)[] Melody =
    [
        (0, 76), (1.5, 72), (2, 71), (4, 69), (6, 71), (6.5, 72),
        (8, 76), (9.5, 77), (10, 76), (12, 72), (14, 69),
        (16, 74), (17.5, 72), (18, 69), (20, 65), (22, 64),
        (24, 68), (25, 71), (26, 74), (28, 77), (29.5, 76), (30, 68),
    ];

    public static double Seconds => Loop.Seconds(Tempo, Beats);

    public static Signal Render()
    {
        var loop = new Loop(Tempo, Beats, SampleRates.Half);
        var rate = loop.Rate;
        var beat = loop.Beat;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar / 2];
            var start = bar * 4.0;
            var keys = Pitch.Chord(chord.AsSpan(1));
            loop.At(start, Instruments.Keys(keys, beat * 2.4, rate), 0.13);
            loop.At(start + 2.5, Instruments.Keys(keys, beat * 1.2, rate), 0.08);
            loop.At(start, Instruments.Bass(Pitch.Midi(chord[0]), beat * 1.8, rate), 0.5);
            loop.At(start + 2, Instruments.Bass(Pitch.Midi(chord[0]), beat * 1.3, rate), 0.4);
            loop.At(start + 3.5, Instruments.Bass(Pitch.Midi(chord[0] + 7), beat * 0.45, rate), 0.3);
            Drums(loop, start, (ulong)bar);
        }
        foreach (var (at, note) in Melody)
        {
            loop.At(at, Instruments.Struck(Pitch.Midi(note), 1.6, rate, Instruments.Tine, 1200 + (ulong)(at * 2)), 0.18);
        }
        return Tape(loop.Track);
    }

    private static void Drums(Loop loop, double bar, ulong seed)
    {
        var rate = loop.Rate;
        loop.At(bar, Instruments.Kick(rate), 0.45);
        loop.At(bar + 2.5, Instruments.Kick(rate), 0.35);
        loop.At(bar + 1, Instruments.Snare(rate, 1300 + seed, 1600, 0.06), 0.18);
        loop.At(bar + 3, Instruments.Snare(rate, 1320 + seed, 1600, 0.06), 0.18);
        for (var eighth = 0; eighth < 8; eighth++)
        {
            // A lazy swing: the off-beats land late.
            var at = bar + eighth / 2.0 + (eighth % 2 == 1 ? 0.08 : 0);
            loop.At(at, Instruments.Hat(rate, 1340 + seed * 8 + (ulong)eighth), eighth % 2 == 0 ? 0.1 : 0.06);
        }
    }

    /// <summary>The worn tape and the small speaker: warmth, wow and flutter, a narrow band, hiss.</summary>
    private static Signal Tape(Signal music)
    {
        var seconds = music.Seconds;
        var rate = music.SampleRate;
        var wow = Math.Round(0.4 * seconds) / seconds;
        var flutter = Math.Round(5.5 * seconds) / seconds;
        var hiss = new Noise(1390);
        var hissTone = OnePole.HighPass(3000, rate);
        return music
            .Saturate(1.6)
            .Wobble(0.0025, t => 0.5 + 0.4 * Math.Sin(Math.Tau * wow * t) + 0.1 * Math.Sin(Math.Tau * flutter * t))
            .FilterLooped(OnePole.HighPass(160, rate))
            .FilterLooped(OnePole.LowPass(3200, rate))
            .FilterLooped(OnePole.LowPass(4500, rate))
            .FilterLooped(new Reverb(0.4, 0.15, rate))
            .Map((x, _) => x + 0.015 * hissTone.Process(hiss.White()))
            .Normalize(0.8);
    }
}
