using Platform;

namespace Tolmira;

/// <summary>A colour as four 8-bit channels, the way the radio choices keep their check-mark colours.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Each channel divided by 255.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
