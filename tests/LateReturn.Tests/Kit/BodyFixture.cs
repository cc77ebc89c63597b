using System.Numerics;
using Platform;

namespace LateReturn.Tests.Kit;

/// <summary>
/// A stick figure facing +z: hips at 1 unit, a spine and head above, arms from the shoulders and
/// legs from the hips, each limb in two parts hanging along -y with a marker at its far end (hand,
/// foot) to read where a pose puts it.
/// </summary>
internal static class BodyFixture
{
    public static JointMap Build(Scene scene, SceneObject body, bool withArms = true)
    {
        var map = body.AddComponent<JointMap>();
        var hips = Bone(scene, body, "Hips", new Vector3(0f, 1f, 0f));
        var spine = Bone(scene, hips, "Spine", new Vector3(0f, 0.1f, 0f));
        var head = Bone(scene, spine, "Head", new Vector3(0f, 0.55f, 0f));
        map.Bind(BodyJoint.Hips, hips).Bind(BodyJoint.Spine, spine).Bind(BodyJoint.Head, head);
        foreach (var (side, x) in new[] { ("Left", -0.1f), ("Right", 0.1f) })
        {
            var upperLeg = Bone(scene, hips, "UpperLeg" + side, new Vector3(x, 0f, 0f));
            var lowerLeg = Bone(scene, upperLeg, "LowerLeg" + side, new Vector3(0f, -0.45f, 0f));
            Bone(scene, lowerLeg, "Foot" + side, new Vector3(0f, -0.45f, 0f));
            map.Bind(Enum.Parse<BodyJoint>("UpperLeg" + side), upperLeg).Bind(Enum.Parse<BodyJoint>("LowerLeg" + side), lowerLeg);
            if (!withArms) { continue; }
            var upperArm = Bone(scene, spine, "UpperArm" + side, new Vector3(x * 2f, 0.45f, 0f));
            var lowerArm = Bone(scene, upperArm, "LowerArm" + side, new Vector3(0f, -0.3f, 0f));
            Bone(scene, lowerArm, "Hand" + side, new Vector3(0f, -0.3f, 0f));
            map.Bind(Enum.Parse<BodyJoint>("UpperArm" + side), upperArm).Bind(Enum.Parse<BodyJoint>("LowerArm" + side), lowerArm);
        }
        return map;
    }

    /// <summary>Where a named marker sits in the world.</summary>
    public static Vector3 At(SceneObject body, string name) => Find(body.Transform, name)!.Position;

    private static SceneObject Bone(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var bone = scene.CreateObject(name, parent);
        bone.Transform.LocalPosition = at;
        return bone;
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.Owner.Name == name) { return t; }
        foreach (var child in t.Children)
        {
            if (Find(child, name) is { } found) { return found; }
        }
        return null;
    }
}
