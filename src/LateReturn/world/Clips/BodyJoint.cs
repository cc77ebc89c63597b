/// <summary>The joints a body's poses turn: the figure faces +z, limbs hang along -y from their joint.</summary>
public enum BodyJoint
{
    Hips,
    Spine,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    UpperArmRight,
    LowerArmRight,
    UpperLegLeft,
    LowerLegLeft,
    UpperLegRight,
    LowerLegRight,
}
