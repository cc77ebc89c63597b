using System.Numerics;
using Platform;

/// <summary>
/// The people of the store scene: the ordinary customers, the thieves, the last customer of the
/// shift and the killer. Each waits inactive where it starts: customers on the sidewalk, the
/// killer in the basement. Names and tags are the ones the shift code tests.
/// </summary>
public static class StoreCast
{
    private static readonly Color Pale = new(0.93f, 0.8f, 0.7f);
    private static readonly Color Tan = new(0.78f, 0.6f, 0.45f);
    private static readonly Color Brown = new(0.52f, 0.36f, 0.24f);
    private static readonly Color Dark = new(0.32f, 0.21f, 0.14f);
    private static readonly Color Denim = new(0.17f, 0.22f, 0.38f);
    private static readonly Color Black = new(0.05f, 0.05f, 0.06f);

    private static readonly (string Name, BodyLook Look)[] Ordinary =
    [
        ("ClienteN1", new BodyLook(1.6f, 1f, Pale, new(0.55f, 0.3f, 0.35f), new(0.3f, 0.28f, 0.26f), new(0.2f, 0.12f, 0.08f), new(0.7f, 0.7f, 0.72f)) { Glasses = true, Jacket = new Color(0.75f, 0.68f, 0.5f) }),
        ("ClienteN2", new BodyLook(1.88f, 0.85f, Tan, new(0.2f, 0.45f, 0.25f), Denim, new(0.85f, 0.85f, 0.85f), new(0.15f, 0.1f, 0.05f)) { Hat = HatKind.Cap, HatColor = new Color(0.7f, 0.1f, 0.1f) }),
        ("ClienteN3", new BodyLook(1.74f, 1.3f, Brown, new(0.6f, 0.15f, 0.12f), new(0.35f, 0.3f, 0.2f), Black, new(0.1f, 0.08f, 0.06f)) { Hat = HatKind.Fedora, HatColor = new Color(0.35f, 0.25f, 0.15f) }),
        ("ClienteN4", new BodyLook(1.66f, 0.9f, Dark, new(0.85f, 0.7f, 0.15f), Black, new(0.5f, 0.1f, 0.1f), new(0.05f, 0.04f, 0.03f))),
        ("ClienteN5", new BodyLook(1.7f, 1.15f, Brown, new(0.25f, 0.35f, 0.55f), new(0.55f, 0.5f, 0.4f), new(0.35f, 0.22f, 0.12f), new(0.85f, 0.85f, 0.85f)) { Glasses = true, Hat = HatKind.Cap, HatColor = new Color(0.2f, 0.25f, 0.5f) }),
        ("ClienteN10", new BodyLook(1.78f, 1.05f, Pale, new(0.85f, 0.85f, 0.8f), new(0.25f, 0.25f, 0.28f), new(0.3f, 0.2f, 0.1f), new(0.6f, 0.35f, 0.15f)) { Hat = HatKind.Beanie, HatColor = new Color(0.9f, 0.45f, 0.1f), Glasses = true, Jacket = new Color(0.15f, 0.3f, 0.6f) }),
    ];

    private static readonly (string Name, BodyLook Look)[] Thieves =
    [
        ("ClienteL1", new BodyLook(1.72f, 0.95f, Tan, new(0.4f, 0.4f, 0.42f), Black, new(0.9f, 0.9f, 0.9f), Black) { Hat = HatKind.Hood, HatColor = new Color(0.4f, 0.4f, 0.42f) }),
        ("ClienteL2", new BodyLook(1.8f, 1.1f, Pale, new(0.1f, 0.1f, 0.1f), Denim, Black, new(0.75f, 0.6f, 0.3f)) { Hat = HatKind.Beanie, HatColor = Black, Jacket = new Color(0.2f, 0.12f, 0.08f) }),
        ("ClienteL3", new BodyLook(1.62f, 0.9f, Brown, new(0.4f, 0.15f, 0.5f), new(0.4f, 0.15f, 0.5f), new(0.95f, 0.95f, 0.95f), Black) { Hat = HatKind.Cap, HatColor = new Color(0.1f, 0.3f, 0.15f) }),
    ];

    /// <summary>The last customer of the shift, whose leaving ends it.</summary>
    private static readonly (string Name, BodyLook Look) Last =
        ("ClienteN7", new BodyLook(1.82f, 1.05f, new(0.88f, 0.82f, 0.78f), new(0.3f, 0.05f, 0.05f), Black, Black, new(0.2f, 0.2f, 0.2f)) { Hat = HatKind.Fedora, HatColor = new Color(0.3f, 0.3f, 0.32f), Jacket = new Color(0.12f, 0.12f, 0.14f) });

    /// <summary>The scene object names of every customer, thieves and the last one included.</summary>
    public static IEnumerable<string> CustomerNames => Ordinary.Concat(Thieves).Append(Last).Select(c => c.Name);

    /// <summary>The killer's look, shared by the killer of the chase and the one of the attack.</summary>
    public static readonly BodyLook KillerLook =
        new(1.95f, 1.25f, Pale, new(0.12f, 0.1f, 0.09f), new(0.1f, 0.1f, 0.1f), Black, Black) { Mask = true, Hat = HatKind.Hood, HatColor = new Color(0.08f, 0.08f, 0.08f), Jacket = new Color(0.15f, 0.13f, 0.11f) };

    public static CastLayout Build(PieceBuilder b, StoreMaterials m, IReadOnlyList<SceneObject> startSpots, SceneObject killerSpot)
    {
        var root = b.Group("Reparto", Vector3.Zero);
        var index = 0;
        CharacterBody Customer((string Name, BodyLook Look) who, string tag)
        {
            var start = startSpots[index++ % startSpots.Count];
            var body = Person(b, m, who.Name, who.Look, start, start, CharacterAnimations.Customer(), root);
            body.Root.Tag = tag;
            return body;
        }
        var ordinary = Ordinary.Select(c => Customer(c, "Untagged")).ToList();
        var thieves = Thieves.Select(c => Customer(c, StoreNames.TagLadron)).ToList();
        var last = Customer(Last, "Untagged");
        var killer = Person(b, m, "Killer", KillerLook, killerSpot, null, CharacterAnimations.Killer(), root);
        killer.Root.Tag = StoreNames.TagKiller;
        var knife = b.Box("CuchilloKiller", m.Steel, new Vector3(0, -0.12f, 0.02f), new Vector3(0.02f, 0.25f, 0.045f), killer.Rig.Grip, Layers.Characters);
        knife.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(-80f, 0, 0));
        return new CastLayout(root, ordinary, thieves, last, killer, killer.Rig.Spine.FindChild("Torso")!, KillerReach(b, killer));
    }

    /// <summary>
    /// The killer's root collider becomes the zone of its reach (tagged "Killer": the player inside
    /// it is caught), a little wider than the body; the ray aims at a body of its own, a usable
    /// child, so that only the root's zone meets the door zones and each door hears it once.
    /// </summary>
    private static SceneObject KillerReach(PieceBuilder b, CharacterBody killer)
    {
        var height = KillerLook.Height;
        killer.Collider.IsTrigger = true;
        killer.Collider.Size = new Vector3(1.1f, height, 1.1f);
        killer.Root.Layer = Layers.Characters;
        var body = b.Group("CuerpoKiller", Vector3.Zero, 0f, killer.Root);
        PieceBuilder.UsableCollider(body, new Vector3(0, height / 2, 0), new Vector3(0.6f * KillerLook.Build, height, 0.45f * KillerLook.Build));
        return body;
    }

    /// <summary>A person standing inactive on a spot, facing the way the spot faces.</summary>
    private static CharacterBody Person(PieceBuilder b, StoreMaterials m, string name, BodyLook look, SceneObject spot, SceneObject? start, AnimationController controller, SceneObject parent)
    {
        var rig = BodyBuilder.Build(b, name, look, spot.Transform.Position, Angles.YawOf(spot.Transform.Forward), parent);
        var body = rig.Owner;
        var collider = PieceBuilder.UsableCollider(body, new Vector3(0, look.Height / 2, 0), new Vector3(0.55f * look.Build, look.Height, 0.4f * look.Build));
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        var tape = TapeBuilder.Tape(b, m, "VHS", new Vector3(0, -0.02f, 0.03f), m.CoverMaterials[name.Length % m.CoverMaterials.Count], rig.Grip, Layers.Characters);
        tape.SetActive(false);
        body.SetActive(false);
        return new CharacterBody(body, rig, animator, collider, tape, start);
    }
}
