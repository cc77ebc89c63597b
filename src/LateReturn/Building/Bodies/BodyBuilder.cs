using System.Numerics;
using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// Builds a jointed human figure from a <see cref="BodyLook"/> (or its ready <see cref="BodyModel"/>):
/// hips, spine with torso, neck and head, two arms (shoulder, elbow, hand) and two legs (hip,
/// knee, foot). Each joint carries one shaped mesh and the whole figure one material with its
/// painted texture, so a person is one draw. The figure stands with its feet on its root's
/// origin, facing +z; its parts are on the characters layer and hide what stands behind them.
/// </summary>
public static class BodyBuilder
{
    public static BodyRig Build(PieceBuilder b, string name, BodyLook look, Vector3 position, float yaw, SceneObject? parent = null) =>
        Build(b, BodyModel.Make(name, look), position, yaw, parent);

    public static BodyRig Build(PieceBuilder b, BodyModel model, Vector3 position, float yaw, SceneObject? parent = null)
    {
        var f = model.Frame;
        var root = b.Group(model.Name, position, yaw, parent);
        root.Layer = Layers.Characters;
        root.AddComponent<ShadowCaster>();
        var rig = root.AddComponent<BodyRig>();
        var skin = new Material($"{model.Name}Cuerpo") { Texture = model.Skin };
        void Part(string part, SceneObject joint, Mesh mesh) => b.Shape(part, mesh, skin, Vector3.Zero, Vector3.One, joint, Layers.Characters);
        Vector3 Leaned(Vector3 p) => Vector3.Transform(p, model.Stoop);

        rig.HipHeight = f.HipHeight;
        (rig.ThighLength, rig.ShinLength, rig.AnkleHeight) = (f.Thigh, f.Shin, f.Ankle);
        rig.Hips = Joint(b, "Caderas", new Vector3(0, f.HipHeight, 0), root);
        Part("Pelvis", rig.Hips, model.Pelvis);
        rig.Spine = Joint(b, "Columna", new Vector3(0, f.SpineRise, 0), rig.Hips);
        Part("Torso", rig.Spine, model.Torso);
        rig.Neck = Joint(b, "Cuello", Leaned(new Vector3(0, f.Torso, 0)), rig.Spine);
        Part("CuelloPiel", rig.Neck, model.Neck);
        rig.Head = Joint(b, "Cabeza", new Vector3(0, f.NeckLength, 0), rig.Neck);
        Part("Craneo", rig.Head, model.Head);

        (rig.ShoulderLeft, rig.ElbowLeft, rig.HandLeft) = Arm("Izquierdo", -1f);
        (rig.ShoulderRight, rig.ElbowRight, rig.HandRight) = Arm("Derecho", 1f);
        rig.Grip = Joint(b, "Agarre", new Vector3(0, -f.Of(0.055f), f.Of(0.022f)), rig.HandRight);
        (rig.HipLeft, rig.KneeLeft, rig.FootLeft) = Leg("Izquierda", -1f);
        (rig.HipRight, rig.KneeRight, rig.FootRight) = Leg("Derecha", 1f);
        return rig;

        (SceneObject, SceneObject, SceneObject) Arm(string side, float x) => Limb(rig.Spine, Leaned(new Vector3(x * f.ShoulderX, f.Torso - f.ShoulderDrop, 0)),
            ($"Hombro{side}", "Brazo", model.UpperArm, f.UpperArm), ($"Codo{side}", "Antebrazo", model.Forearm, f.Forearm), ($"Mano{side}", "Palma", model.Hand));

        (SceneObject, SceneObject, SceneObject) Leg(string side, float x) => Limb(rig.Hips, new Vector3(x * f.HipX, 0, 0),
            ($"Cadera{side}", "Muslo", model.Thigh, f.Thigh), ($"Rodilla{side}", "Pierna", model.Shin, f.Shin), ($"Pie{side}", "Zapato", model.Shoe));

        // Three joints down a limb, each with its shape, each hanging a bone's length below the one above.
        (SceneObject, SceneObject, SceneObject) Limb(SceneObject parent, Vector3 at, (string Joint, string Part, Mesh Mesh, float Length) top,
            (string Joint, string Part, Mesh Mesh, float Length) middle, (string Joint, string Part, Mesh Mesh) end)
        {
            var first = Joint(b, top.Joint, at, parent);
            Part(top.Part, first, top.Mesh);
            var second = Joint(b, middle.Joint, new Vector3(0, -top.Length, 0), first);
            Part(middle.Part, second, middle.Mesh);
            var third = Joint(b, end.Joint, new Vector3(0, -middle.Length, 0), second);
            Part(end.Part, third, end.Mesh);
            return (first, second, third);
        }
    }

    private static SceneObject Joint(PieceBuilder b, string name, Vector3 position, SceneObject parent)
    {
        var joint = b.Group(name, position, 0f, parent);
        joint.Layer = Layers.Characters;
        return joint;
    }
}
