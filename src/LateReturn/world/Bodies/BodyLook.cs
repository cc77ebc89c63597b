using Platform;

/// <summary>What a hat on a figure looks like.</summary>
public enum HatKind { None, Cap, Beanie, Fedora, Hood }

/// <summary>
/// How a figure looks: its height in scene units, its build (1 is average; wider and heavier
/// above), skin and clothes, and what it wears. Two looks that differ give figures told apart at
/// a glance.
/// </summary>
public sealed record BodyLook(float Height, float Build, Color Skin, Color Shirt, Color Trousers, Color Shoes, Color Hair)
{
    public HatKind Hat { get; init; }

    public Color HatColor { get; init; } = new(0.15f, 0.15f, 0.18f);

    public bool Glasses { get; init; }

    /// <summary>An open jacket over the shirt, when set.</summary>
    public Color? Jacket { get; init; }

    /// <summary>A pale face with dark eyes instead of a face: the killer's mask.</summary>
    public bool Mask { get; init; }
}
