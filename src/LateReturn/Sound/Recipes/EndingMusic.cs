using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The music under the endings: the morning after the attack, the drive home, and the dawn of the heroic ending.</summary>
public static class EndingMusic
{
    private const double AftermathTempo = 50, DriveTempo = 66;
    private const int AftermathBeats = 16, DriveBeats = 32;

    public static double AftermathSeconds => Loop.Seconds(AftermathTempo, AftermathBeats);

    public static double DriveSeconds => Loop.Seconds(DriveTempo, DriveBeats);

    /// <summary>
    /// After the attack: a low bell tolling in a cold room over a bare fifth that will not resolve,
    /// and a high note wavering now and then, like something left on in an empty building.
    /// </summary>
    public static Signal Aftermath()
    {
        var loop = new Loop(AftermathTempo, AftermathBeats, SampleRates.Half);
        var rate = loop.Rate;
        var bars = AftermathBeats * loop.Beat;
        loop.At(0, Instruments.Pad(Pitch.Chord(38, 45), bars, rate, 500, 3, 4), 0.3);
        loop.At(0, Instruments.Pad(Pitch.Chord(62, 63), bars, rate, 1400, 5, 5), 0.06);
        var bell = new Partial[] { new(1, 1, 0.6), new(2.76, 0.5, 0.35), new(5.4, 0.25, 0.2), new(8.93, 0.12, 0.1) };
        foreach (var (beat, note) in new[] { (0.0, 50.0), (4.0, 50.0), (8.0, 49.0), (12.0, 50.0) })
        {
            loop.At(beat, Instruments.Struck(Pitch.Midi(note), 5, rate, bell, 900 + (ulong)beat), 0.22);
        }
        return loop.Track.FilterLooped(new Reverb(0.92, 0.5, rate, 1800)).FilterLooped(OnePole.HighPass(30, rate)).Normalize(0.7);
    }

    /// <summary>
    /// The drive home: a slow, warm and sad sequence of chords in F minor with a few plucked notes,
    /// quiet enough to sit under the engine and the typed lines.
    /// </summary>
    public static Signal Drive()
    {
        var loop = new Loop(DriveTempo, DriveBeats, SampleRates.Half);
        var rate = loop.Rate;
        double[][] chords = [[53, 56, 60, 63], [49, 56, 60, 65], [51, 55, 58, 62], [48, 55, 58, 64]];
        var chordSeconds = 8 * loop.Beat;
        for (var c = 0; c < chords.Length; c++)
        {
            loop.At(c * 8, Instruments.Pad(Pitch.Chord(chords[c]), chordSeconds, rate, 1000, 2, 3), 0.26);
            loop.At(c * 8, Instruments.Bass(Pitch.Midi(chords[c][0] - 12), chordSeconds * 0.8, rate, 300), 0.2);
        }
        foreach (var (beat, note) in new[] { (2.0, 72.0), (3.5, 68.0), (10.0, 70.0), (11.5, 65.0), (18.0, 67.0), (26.0, 64.0), (27.5, 65.0) })
        {
            loop.At(beat, Instruments.Pluck(Pitch.Midi(note), 3, rate, 1600 + (ulong)beat), 0.18);
        }
        return loop.Track.FilterLooped(new Reverb(0.85, 0.4, rate, 2600)).FilterLooped(OnePole.HighPass(35, rate)).Normalize(0.65);
    }

    /// <summary>
    /// The heroic ending's morning: the breath let out at last. A bright major chord swelling up
    /// slowly, a second warmer one, and chimes climbing over them.
    /// </summary>
    public static Signal Dawn()
    {
        var rate = SampleRates.Half;
        var dawn = new Signal(14, rate);
        dawn.Mix(Instruments.Pad(Pitch.Chord(50, 57, 62, 66, 69), 7, rate, 1600, 3.5, 2.5), 0.5, 0.3);
        dawn.Mix(Instruments.Pad(Pitch.Chord(43, 55, 59, 62, 67), 7.5, rate, 1800, 2.5, 3), 6, 0.3);
        dawn.Mix(Instruments.Pad(Pitch.Chord(38, 50), 13, rate, 400, 4, 3), 0.5, 0.25);
        foreach (var (at, note) in new[] { (3.0, 74.0), (4.0, 78.0), (5.0, 81.0), (7.0, 79.0), (8.0, 83.0), (9.5, 86.0) })
        {
            dawn.Mix(Instruments.Struck(Pitch.Midi(note), 3, rate, Instruments.Chime, 1700 + (ulong)at), at, 0.12);
        }
        return dawn.Filter(new Reverb(0.88, 0.4, rate, 3200)).FadeOut(3).Normalize(0.7);
    }
}
