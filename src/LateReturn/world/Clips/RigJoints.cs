/// <summary>
/// Binds the body motions to a figure made by BodyBuilder: a <see cref="JointMap"/> on the rig's
/// root, where the figure's animator is, naming its joints. Then any controller built on
/// <see cref="BodyClips"/> (the customers', the killer's) poses that figure.
/// </summary>
public static class RigJoints
{
    public static JointMap MapOnto(BodyRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var map = rig.Owner.GetComponent<JointMap>() ?? rig.Owner.AddComponent<JointMap>();
        return map
            .Bind(BodyJoint.Hips, rig.Hips)
            .Bind(BodyJoint.Spine, rig.Spine)
            .Bind(BodyJoint.Head, rig.Head)
            .Bind(BodyJoint.UpperArmLeft, rig.ShoulderLeft)
            .Bind(BodyJoint.LowerArmLeft, rig.ElbowLeft)
            .Bind(BodyJoint.UpperArmRight, rig.ShoulderRight)
            .Bind(BodyJoint.LowerArmRight, rig.ElbowRight)
            .Bind(BodyJoint.UpperLegLeft, rig.HipLeft)
            .Bind(BodyJoint.LowerLegLeft, rig.KneeLeft)
            .Bind(BodyJoint.UpperLegRight, rig.HipRight)
            .Bind(BodyJoint.LowerLegRight, rig.KneeRight);
    }
}
