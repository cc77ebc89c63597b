namespace LateReturn.Sound.Synthesis;

/// <summary>Note numbers to frequencies (A4 = note 69 = 440 Hz), and loop-safe frequencies.</summary>
public static class Pitch
{
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>The frequencies of several notes at once, for chords.</summary>
    public static double[] Chord(params ReadOnlySpan<double> notes)
    {
        var frequencies = new double[notes.Length];
        for (var i = 0; i < notes.Length; i++) { frequencies[i] = Midi(notes[i]); }
        return frequencies;
    }

    /// <summary>The nearest frequency that makes whole cycles over <paramref name="seconds"/>, so a drone at it loops cleanly.</summary>
    public static double Looping(double frequency, double seconds) =>
        Math.Max(1, Math.Round(frequency * seconds)) / seconds;
}
