namespace LateReturn.Sound.Synthesis;

/// <summary>The two rates the clips are made at: full for sharp effects, half for music, ambience and voices.</summary>
public static class SampleRates
{
    public const int Full = 44100;
    public const int Half = 22050;
}
