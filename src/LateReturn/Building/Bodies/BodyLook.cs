using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>The build of a figure's frame: the shoulders, waist and hips it is shaped with.</summary>
public enum Figure { Man, Woman }

/// <summary>How the hair is cut; shaved and bald heads keep what hair they have painted on the scalp.</summary>
public enum HairStyle { Short, Parted, Long, Bun, Ponytail, Curly, Bald, Buzz }

public enum FacialHair { None, Stubble, Moustache, Beard }

/// <summary>What a hat on a figure looks like.</summary>
public enum HatKind { None, Cap, Beanie, Fedora, Hood }

/// <summary>
/// One person, in the one description both the body in the store and the picture in the
/// conversation screen are made from, so the two always match: height in scene units, build (1
/// is average; wider and heavier above), figure, age, skin, face, hair, clothes and what they
/// wear. The colours of the constructor are the ones every figure has; the rest is optional.
/// </summary>
public sealed record BodyLook(float Height, float Build, Color Skin, Color Shirt, Color Trousers, Color Shoes, Color Hair)
{
    public Figure Figure { get; init; }

    /// <summary>0 is a teenager and 1 is very old, with lines in the face, grey in the brows and a stoop.</summary>
    public float Age { get; init; } = 0.35f;

    public HairStyle HairStyle { get; init; }

    public Color Eyes { get; init; } = new(0.28f, 0.2f, 0.12f);

    public FacialHair FacialHair { get; init; }

    public bool Freckles { get; init; }

    /// <summary>Coloured lips and shaded lids.</summary>
    public bool Makeup { get; init; }

    public bool Glasses { get; init; }

    public HatKind Hat { get; init; }

    public Color HatColor { get; init; } = new(0.15f, 0.15f, 0.18f);

    /// <summary>What is worn on the upper body, in <see cref="Shirt"/>'s colour.</summary>
    public TopKind Top { get; init; }

    public ClothPattern Pattern { get; init; }

    public Color PatternColor { get; init; } = new(0.9f, 0.9f, 0.85f);

    /// <summary>A few block letters printed on the chest, or nothing.</summary>
    public string Logo { get; init; } = "";

    public Color LogoColor { get; init; } = new(0.92f, 0.9f, 0.82f);

    /// <summary>A jacket or coat over the top, when set, cut as <see cref="JacketCut"/>.</summary>
    public Color? Jacket { get; init; }

    public JacketCut JacketCut { get; init; }

    /// <summary>A tie under the collar, when set.</summary>
    public Color? Tie { get; init; }

    public LegWear Legs { get; init; }

    /// <summary>Gloves instead of bare hands, when set.</summary>
    public Color? Gloves { get; init; }

    /// <summary>A pale face with dark eyes instead of a face: the killer's mask.</summary>
    public bool Mask { get; init; }

    /// <summary>Degrees the back bends forward at rest, beyond what age gives.</summary>
    public float Stoop { get; init; }
}
