using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>
/// The menu and credits: slow, sad pads in D minor that breathe in and out, with a few lonely chime
/// notes far away in a large room.
/// </summary>
public static class MenuMusic
{
    private const double Tempo = 60;
    private const int BeatsPerChord = 8;

    private static readonly double[][] Chords =
    [
        [50, 57, 64, 65], // D minor, added ninth
        [46, 53, 57, 62], // B flat major seventh
        [43, 50, 55, 58], // G minor
        [45, 52, 57, 61], // A major: it never settles
    ];

    private static readonly (double Beat, double Note)[] Melody =
    [
        (2, 74), (5, 72), (6, 69), (12, 70), (14, 69), (19, 67), (22, 65), (28, 64), (30, 61),
    ];

    public static double Seconds => Loop.Seconds(Tempo, Beats);

    private static int Beats => BeatsPerChord * Chords.Length;

    public static Signal Render()
    {
        var loop = new Loop(Tempo, Beats, SampleRates.Half);
        var rate = loop.Rate;
        var chordSeconds = BeatsPerChord * loop.Beat;
        for (var c = 0; c < Chords.Length; c++)
        {
            loop.At(c * BeatsPerChord, Instruments.Pad(Pitch.Chord(Chords[c]), chordSeconds, rate, 900, 2.5, 3), 0.3);
            loop.At(c * BeatsPerChord, Instruments.Pad(Pitch.Chord(Chords[c][0] - 12), chordSeconds, rate, 300, 2, 3), 0.2);
        }
        foreach (var (at, note) in Melody)
        {
            loop.At(at, Instruments.Struck(Pitch.Midi(note), 4, rate, Instruments.Chime, 1500 + (ulong)at), 0.12);
        }
        return loop.Track
            .FilterLooped(new Reverb(0.9, 0.45, rate, 2500))
            .FilterLooped(OnePole.HighPass(35, rate))
            .Normalize(0.75);
    }
}
