using LateReturn.Sound.Synthesis;
using Platform;

namespace LateReturn.Sound;

/// <summary>
/// How a clip of the bank is made and what it will be: whether it loops, and its length and rate,
/// known before it is made. Making it refuses a recipe that turns out otherwise.
/// </summary>
public sealed record ClipRecipe(Func<Signal> Make, bool Loops, double Seconds, int Rate)
{
    /// <summary>The clip under a name, its samples made when first asked for.</summary>
    public AudioClip Clip(string name) => new(name, Signal.SampleCount(Seconds, Rate), Rate, 1, () =>
    {
        var made = Make();
        if (made.SampleRate != Rate) { throw new InvalidOperationException($"Clip {name} was to be made at {Rate} Hz and was made at {made.SampleRate} Hz."); }
        return made.ToPcm();
    })
    {
        Group = SoundNames.GroupOf(name),
    };
}
