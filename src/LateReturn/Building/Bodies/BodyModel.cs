using System.Numerics;
using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// What a figure is made of before it stands in a scene: its measurements, its painted texture,
/// and one mesh for each kind of joint (the arms and legs share theirs left and right). Making
/// one touches no scene, so a cast can be made on several threads at once and then assembled by
/// <see cref="BodyBuilder"/> on the scene's.
/// </summary>
public sealed class BodyModel
{
    private BodyModel(string name, BodyFrame frame)
    {
        Name = name;
        Frame = frame;
        Skin = BodyPainter.Paint(name, frame);
        // An old back and the killer's hunch lean the torso forward; the neck and shoulders go with it.
        Stoop = Matrix4x4.CreateRotationX(frame.Stoop * Angles.Deg2Rad);
        Pelvis = Shape(BodyShapes.Pelvis);
        Torso = Shape((s, f) => BodyShapes.Torso(s, f, Stoop));
        Neck = Shape(BodyShapes.Neck);
        Head = Shape(HeadShapes.Head);
        UpperArm = Shape(BodyShapes.UpperArm);
        Forearm = Shape(BodyShapes.Forearm);
        Hand = Shape(BodyShapes.Hand);
        Thigh = Shape(BodyShapes.Thigh);
        Shin = Shape(BodyShapes.Shin);
        Shoe = Shape(BodyShapes.Shoe);
    }

    public string Name { get; }

    public BodyFrame Frame { get; }

    public GeneratedTexture Skin { get; }

    /// <summary>The forward lean of the torso about the spine joint.</summary>
    public Matrix4x4 Stoop { get; }

    public Mesh Pelvis { get; }

    public Mesh Torso { get; }

    public Mesh Neck { get; }

    public Mesh Head { get; }

    public Mesh UpperArm { get; }

    public Mesh Forearm { get; }

    public Mesh Hand { get; }

    public Mesh Thigh { get; }

    public Mesh Shin { get; }

    public Mesh Shoe { get; }

    public static BodyModel Make(string name, BodyLook look) => new(name, new BodyFrame(look));

    /// <summary>The models of several figures, made a few side by side.</summary>
    public static IReadOnlyList<BodyModel> MakeAll(IReadOnlyList<(string Name, BodyLook Look)> people)
    {
        var models = new BodyModel[people.Count];
        // A few at once: most of the gain, without every figure's painting in memory together.
        Parallel.For(0, people.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => models[i] = Make(people[i].Name, people[i].Look));
        return models;
    }

    private Mesh Shape(Action<MeshSculptor, BodyFrame> shape)
    {
        var sculptor = new MeshSculptor();
        shape(sculptor, Frame);
        return sculptor.ToMesh();
    }
}
