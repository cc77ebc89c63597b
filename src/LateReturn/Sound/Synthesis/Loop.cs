namespace LateReturn.Sound.Synthesis;

/// <summary>Helpers for music loops: beat times, and placing notes so that the loop wraps around.</summary>
public sealed class Loop(double tempo, int beats, int sampleRate)
{
    public double Beat => 60 / tempo;

    public Signal Track { get; } = new(Seconds(tempo, beats), sampleRate);

    /// <summary>How long a loop of so many beats lasts at a tempo.</summary>
    public static double Seconds(double tempo, int beats) => beats * 60 / tempo;

    public int Rate => sampleRate;

    /// <summary>Adds a sound at a beat (fractions allowed); what rings past the end sounds over the start.</summary>
    public void At(double beat, Signal sound, double gain = 1) => Track.MixWrapped(sound, beat * Beat, gain);
}
