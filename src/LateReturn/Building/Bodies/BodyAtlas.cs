namespace LateReturn.Building.Bodies;

/// <summary>
/// The layout of the one texture each figure is drawn with, so a whole person is one material
/// and one draw. Parts that wrap around (head, torso, limbs) run u around from the back through
/// the front at u = 0.5 and v from their top down; flat parts take their whole region.
/// </summary>
public static class BodyAtlas
{
    public const int Width = 128;
    public const int Height = 144;

    /// <summary>Around the head from the crown (v 0) to under the chin (v 1); the face is the middle third.</summary>
    public static readonly AtlasRegion Head = new(0, 0, 96, 48);

    public static readonly AtlasRegion Hair = new(96, 0, 32, 24);
    public static readonly AtlasRegion Hat = new(96, 24, 32, 24);

    /// <summary>Around the top from the neck (v 0) to the hips (v 1).</summary>
    public static readonly AtlasRegion Torso = new(0, 48, 64, 48);

    /// <summary>The jacket or coat over the torso, laid out as the torso.</summary>
    public static readonly AtlasRegion Jacket = new(64, 48, 64, 48);

    /// <summary>The outer sleeve: the upper arm in the top half, the forearm in the bottom half.</summary>
    public static readonly AtlasRegion Arm = new(0, 96, 32, 40);

    /// <summary>The thigh in the top half, the shin in the bottom half.</summary>
    public static readonly AtlasRegion Legs = new(32, 96, 32, 40);

    /// <summary>A skirt, or the tails of a long coat, from the waist down.</summary>
    public static readonly AtlasRegion Skirt = new(64, 96, 32, 24);

    public static readonly AtlasRegion Pelvis = new(64, 120, 32, 16);
    public static readonly AtlasRegion Hands = new(96, 96, 16, 16);
    public static readonly AtlasRegion Shoes = new(112, 96, 16, 16);
    public static readonly AtlasRegion Neck = new(96, 112, 16, 8);

    /// <summary>Plain skin, for the ears and the nose.</summary>
    public static readonly AtlasRegion Skin = new(112, 112, 16, 8);

    /// <summary>Near black: linings, frames, the inside of a hood.</summary>
    public static readonly AtlasRegion Dark = new(96, 120, 16, 8);

    public static readonly AtlasRegion Tie = new(112, 120, 16, 16);

    /// <summary>The u of the front of a wrapped part, and the half-width of the face around it.</summary>
    public const float Front = 0.5f;
    public const float FaceHalfWidth = 0.16f;

    /// <summary>Where the face lies on the head's v: the hairline and the chin.</summary>
    public const float FaceTop = 0.14f;
    public const float FaceBottom = 0.92f;
}
