using Tolmira;

namespace LateReturn.Hints;

/// <summary>The keys of the first night's objective lines (assets/interface/hints.json).</summary>
[InterfaceTextKeys]
public static class HintTexts
{
    public const string StartShift = "hint.start-shift";
    public const string ServeCustomer = "hint.serve-customer";

    /// <summary>Names the interact key where it says {key}.</summary>
    public const string StopThief = "hint.stop-thief";
    public const string Tape = "hint.tape";
    public const string Car = "hint.car";
    public const string Basement = "hint.basement";

    /// <summary>Said by a door that will not open yet.</summary>
    public const string Locked = "hint.locked";
}
