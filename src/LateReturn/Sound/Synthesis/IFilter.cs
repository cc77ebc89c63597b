namespace LateReturn.Sound.Synthesis;

/// <summary>A sample-by-sample processor with memory (a filter, a delay, a reverb).</summary>
public interface IFilter
{
    double Process(double input);
}
