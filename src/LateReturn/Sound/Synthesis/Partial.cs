namespace LateReturn.Sound.Synthesis;

/// <summary>One sine of an additive tone: frequency as a ratio of the fundamental, level, and decay time.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);
