using System.Numerics;
using Platform;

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

        (SceneObject, SceneObject, SceneObject) Arm(string side, float x)
        {
            var shoulder = Joint(b, $"Hombro{side}", Leaned(new Vector3(x * f.ShoulderX, f.Torso - f.ShoulderDrop, 0)), rig.Spine);
            Part("Brazo", shoulder, model.UpperArm);
            var elbow = Joint(b, $"Codo{side}", new Vector3(0, -f.UpperArm, 0), shoulder);
            Part("Antebrazo", elbow, model.Forearm);
            var hand = Joint(b, $"Mano{side}", new Vector3(0, -f.Forearm, 0), elbow);
            Part("Palma", hand, model.Hand);
            return (shoulder, elbow, hand);
        }

        (SceneObject, SceneObject, SceneObject) Leg(string side, float x)
        {
            var hip = Joint(b, $"Cadera{side}", new Vector3(x * f.HipX, 0, 0), rig.Hips);
            Part("Muslo", hip, model.Thigh);
            var knee = Joint(b, $"Rodilla{side}", new Vector3(0, -f.Thigh, 0), hip);
            Part("Pierna", knee, model.Shin);
            var foot = Joint(b, $"Pie{side}", new Vector3(0, -f.Shin, 0), knee);
            Part("Zapato", foot, model.Shoe);
            return (hip, knee, foot);
        }
    }

    private static SceneObject Joint(PieceBuilder b, string name, Vector3 position, SceneObject parent)
    {
        var joint = b.Group(name, position, 0f, parent);
        joint.Layer = Layers.Characters;
        return joint;
    }
}
