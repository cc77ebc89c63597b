namespace Platform;

/// <summary>
/// A set of physics layers (0 to 31) as a bit mask: bit n stands for layer n. Queries take a mask
/// and see only colliders whose object's layer is in it.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>Exactly the given layers.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers) { value |= Bit(layer); }
        return new LayerMask(value);
    }

    /// <summary>Every layer except the given ones.</summary>
    public static LayerMask AllBut(params ReadOnlySpan<int> layers) => new(~Of(layers).Value);

    /// <summary>Whether the layer is in this mask.</summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public static implicit operator LayerMask(int value) => new(value);

    private static int Bit(int layer) =>
        layer is >= 0 and < 32 ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
