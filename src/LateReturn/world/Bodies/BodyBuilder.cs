using System.Numerics;
using Platform;

/// <summary>
/// Builds a jointed human figure of boxes, cylinders and spheres from a <see cref="BodyLook"/>:
/// hips, spine with torso, neck and head, two arms (shoulder, elbow, hand) and two legs (hip,
/// knee, foot). Proportions follow the height; the build widens the torso and limbs. The figure
/// stands with its feet on its root's origin, facing +z; its parts are on the characters layer.
/// </summary>
public static class BodyBuilder
{
    public static BodyRig Build(PieceBuilder b, string name, BodyLook look, Vector3 position, float yaw, SceneObject? parent = null)
    {
        var root = b.Group(name, position, yaw, parent);
        root.Layer = Layers.Characters;
        root.AddComponent<ShadowCaster>();
        var rig = root.AddComponent<BodyRig>();
        var h = look.Height;
        var w = look.Build;
        var skin = new Material($"{name}Piel") { Color = look.Skin };
        var shirt = new Material($"{name}Camisa") { Color = look.Shirt };
        var trousers = new Material($"{name}Pantalon") { Color = look.Trousers };
        var shoes = new Material($"{name}Zapatos") { Color = look.Shoes };
        var sleeves = look.Jacket is { } jacketColor ? new Material($"{name}Chaqueta") { Color = jacketColor } : shirt;

        var thigh = 0.245f * h;
        var shin = 0.225f * h;
        var torso = 0.3f * h;
        rig.HipHeight = thigh + shin + 0.02f * h;
        rig.Hips = Joint(b, "Caderas", new Vector3(0, rig.HipHeight, 0), root);
        Part(b, "Pelvis", trousers, new Vector3(0, 0.02f * h, 0), new Vector3(0.19f * h * w, 0.08f * h, 0.11f * h * w), rig.Hips);

        rig.Spine = Joint(b, "Columna", new Vector3(0, 0.05f * h, 0), rig.Hips);
        Part(b, "Torso", shirt, new Vector3(0, torso / 2, 0), new Vector3(0.2f * h * w, torso, 0.11f * h * w), rig.Spine);
        if (look.Jacket is not null)
        {
            // An open jacket: two front panels and a back a little outside the shirt.
            foreach (var side in new[] { -1f, 1f })
            {
                Part(b, "Solapa", sleeves, new Vector3(side * 0.065f * h * w, torso * 0.48f, 0.058f * h * w), new Vector3(0.07f * h * w, torso * 0.96f, 0.012f * h), rig.Spine);
            }
            Part(b, "Espalda", sleeves, new Vector3(0, torso * 0.48f, -0.058f * h * w), new Vector3(0.21f * h * w, torso * 0.96f, 0.012f * h), rig.Spine);
        }

        rig.Neck = Joint(b, "Cuello", new Vector3(0, torso, 0), rig.Spine);
        Part(b, "CuelloPiel", skin, new Vector3(0, 0.02f * h, 0), new Vector3(0.05f * h, 0.04f * h, 0.05f * h), rig.Neck, Mesh.Cylinder);
        rig.Head = Joint(b, "Cabeza", new Vector3(0, 0.04f * h, 0), rig.Neck);
        Head(b, name, look, skin, rig.Head);

        (rig.ShoulderLeft, rig.ElbowLeft, rig.HandLeft) = Arm(b, "Izquierdo", -1f, look, sleeves, skin, rig.Spine, torso);
        (rig.ShoulderRight, rig.ElbowRight, rig.HandRight) = Arm(b, "Derecho", 1f, look, sleeves, skin, rig.Spine, torso);
        rig.Grip = Joint(b, "Agarre", new Vector3(0, -0.05f * h, 0.02f * h), rig.HandRight);

        (rig.HipLeft, rig.KneeLeft, rig.FootLeft) = Leg(b, "Izquierda", -1f, look, trousers, shoes, rig.Hips, thigh, shin);
        (rig.HipRight, rig.KneeRight, rig.FootRight) = Leg(b, "Derecha", 1f, look, trousers, shoes, rig.Hips, thigh, shin);
        return rig;
    }

    private static void Head(PieceBuilder b, string name, BodyLook look, Material skin, SceneObject head)
    {
        var h = look.Height;
        var size = 0.125f * h;
        var face = look.Mask ? new Material($"{name}Mascara") { Color = new Color(0.85f, 0.83f, 0.78f) } : skin;
        Part(b, "Craneo", face, new Vector3(0, size * 0.55f, 0), new Vector3(size * 0.85f, size, size * 0.95f), head, Mesh.Sphere);
        var hair = new Material($"{name}Pelo") { Color = look.Hair };
        Part(b, "Pelo", hair, new Vector3(0, size * 0.8f, -size * 0.08f), new Vector3(size * 0.88f, size * 0.55f, size * 0.9f), head, Mesh.Sphere);
        var eyes = new Material($"{name}Ojos") { Color = look.Mask ? Color.Black : new Color(0.08f, 0.06f, 0.05f) };
        foreach (var side in new[] { -1f, 1f })
        {
            var eyeSize = look.Mask ? size * 0.16f : size * 0.09f;
            Part(b, "Ojo", eyes, new Vector3(side * size * 0.18f, size * 0.6f, size * 0.44f), new Vector3(eyeSize, eyeSize * 0.8f, size * 0.04f), head);
        }
        if (look.Glasses)
        {
            var frame = new Material($"{name}Lentes") { Color = new Color(0.05f, 0.05f, 0.05f) };
            Part(b, "Lentes", frame, new Vector3(0, size * 0.6f, size * 0.47f), new Vector3(size * 0.62f, size * 0.14f, size * 0.03f), head);
        }
        Hat(b, name, look, head, size);
    }

    private static void Hat(PieceBuilder b, string name, BodyLook look, SceneObject head, float size)
    {
        if (look.Hat == HatKind.None) { return; }
        var cloth = new Material($"{name}Sombrero") { Color = look.HatColor };
        switch (look.Hat)
        {
            case HatKind.Cap:
                Part(b, "Gorra", cloth, new Vector3(0, size * 0.95f, 0), new Vector3(size * 0.92f, size * 0.3f, size * 0.98f), head, Mesh.Sphere);
                Part(b, "Visera", cloth, new Vector3(0, size * 0.88f, size * 0.55f), new Vector3(size * 0.7f, size * 0.04f, size * 0.4f), head);
                break;
            case HatKind.Beanie:
                Part(b, "Gorro", cloth, new Vector3(0, size * 0.98f, 0), new Vector3(size * 0.92f, size * 0.5f, size * 0.98f), head, Mesh.Sphere);
                break;
            case HatKind.Fedora:
                Part(b, "Ala", cloth, new Vector3(0, size * 1.0f, 0), new Vector3(size * 1.5f, size * 0.04f, size * 1.5f), head, Mesh.Cylinder);
                Part(b, "Copa", cloth, new Vector3(0, size * 1.15f, 0), new Vector3(size * 0.85f, size * 0.3f, size * 0.85f), head, Mesh.Cylinder);
                break;
            case HatKind.Hood:
                Part(b, "Capucha", cloth, new Vector3(0, size * 0.62f, -size * 0.1f), new Vector3(size * 1.05f, size * 1.15f, size * 1.08f), head, Mesh.Sphere);
                break;
        }
    }

    private static (SceneObject Shoulder, SceneObject Elbow, SceneObject Hand) Arm(PieceBuilder b, string side, float x, BodyLook look, Material sleeve, Material skin, SceneObject spine, float torso)
    {
        var h = look.Height;
        var w = look.Build;
        var thickness = 0.055f * h * MathF.Sqrt(w);
        var upper = 0.17f * h;
        var fore = 0.15f * h;
        var shoulder = Joint(b, $"Hombro{side}", new Vector3(x * (0.1f * h * w + thickness / 2), torso - 0.03f * h, 0), spine);
        Part(b, "Brazo", sleeve, new Vector3(0, -upper / 2, 0), new Vector3(thickness, upper, thickness), shoulder);
        var elbow = Joint(b, $"Codo{side}", new Vector3(0, -upper, 0), shoulder);
        Part(b, "Antebrazo", sleeve, new Vector3(0, -fore / 2, 0), new Vector3(thickness * 0.9f, fore, thickness * 0.9f), elbow);
        var hand = Joint(b, $"Mano{side}", new Vector3(0, -fore, 0), elbow);
        Part(b, "Palma", skin, new Vector3(0, -0.03f * h, 0), new Vector3(thickness * 0.8f, 0.06f * h, thickness * 0.5f), hand);
        return (shoulder, elbow, hand);
    }

    private static (SceneObject Hip, SceneObject Knee, SceneObject Foot) Leg(PieceBuilder b, string side, float x, BodyLook look, Material trousers, Material shoes, SceneObject hips, float thigh, float shin)
    {
        var h = look.Height;
        var w = look.Build;
        var thickness = 0.075f * h * MathF.Sqrt(w);
        var hip = Joint(b, $"Cadera{side}", new Vector3(x * 0.05f * h * w, 0, 0), hips);
        Part(b, "Muslo", trousers, new Vector3(0, -thigh / 2, 0), new Vector3(thickness, thigh, thickness), hip);
        var knee = Joint(b, $"Rodilla{side}", new Vector3(0, -thigh, 0), hip);
        Part(b, "Pierna", trousers, new Vector3(0, -shin / 2, 0), new Vector3(thickness * 0.85f, shin, thickness * 0.85f), knee);
        var foot = Joint(b, $"Pie{side}", new Vector3(0, -shin, 0), knee);
        Part(b, "Zapato", shoes, new Vector3(0, -0.01f * h, 0.03f * h), new Vector3(thickness * 0.9f, 0.025f * h, 0.15f * h), foot);
        return (hip, knee, foot);
    }

    private static SceneObject Joint(PieceBuilder b, string name, Vector3 position, SceneObject parent)
    {
        var joint = b.Group(name, position, 0f, parent);
        joint.Layer = Layers.Characters;
        return joint;
    }

    private static void Part(PieceBuilder b, string name, Material material, Vector3 center, Vector3 size, SceneObject joint, Mesh? mesh = null)
    {
        var part = b.Shape(name, mesh ?? Mesh.Box, material, center, size, joint, Layers.Characters);
        // A body part hides what stands behind it, so the killer's body can block the view too.
        part.GetComponent<MeshRenderer>()!.Occludes = true;
    }
}
