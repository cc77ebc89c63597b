namespace LateReturn.Sound;

/// <summary>Helpers for music loops: beat times, and placing notes so that the loop wraps around.</summary>
public sealed class Loop(double tempo, int beats, int sampleRate)
{
    public double Beat => 60 / tempo;

    public Signal Track { get; } = new(beats * 60 / tempo, sampleRate);

    public int Rate => sampleRate;

    /// <summary>Adds a sound at a beat (fractions allowed); what rings past the end sounds over the start.</summary>
    public void At(double beat, Signal sound, double gain = 1) => Track.MixWrapped(sound, beat * Beat, gain);
}
