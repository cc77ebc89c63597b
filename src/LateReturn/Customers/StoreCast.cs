using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Store;
using Platform;

namespace LateReturn.Customers;

/// <summary>
/// The people of the store scene: the ordinary customers, the thieves, the last customer of the
/// shift and the killer. Each waits inactive where it starts: customers on the sidewalk, the
/// killer in the basement. Names and tags are the ones the shift code tests.
/// </summary>
public static class StoreCast
{
    private static readonly string[] Ordinary = [nameof(CastLooks.ClienteN1), nameof(CastLooks.ClienteN2), nameof(CastLooks.ClienteN3), nameof(CastLooks.ClienteN4), nameof(CastLooks.ClienteN5), nameof(CastLooks.ClienteN10)];

    private static readonly string[] Thieves = [nameof(CastLooks.ClienteL1), nameof(CastLooks.ClienteL2), nameof(CastLooks.ClienteL3)];

    /// <summary>The last customer of the shift, whose leaving ends it.</summary>
    private const string Last = nameof(CastLooks.ClienteN7);

    /// <summary>The scene object names of every customer, thieves and the last one included.</summary>
    public static IEnumerable<string> CustomerNames => Ordinary.Concat(Thieves).Append(Last);

    /// <summary>The killer's look, shared by the killer of the chase and the one of the attack.</summary>
    public static readonly BodyLook KillerLook = CastLooks.Killer;

    public static CastLayout Build(PieceBuilder b, StoreMaterials m, IReadOnlyList<SceneObject> startSpots, SceneObject killerSpot)
    {
        var root = b.Group("Reparto", Vector3.Zero);
        // The figures are painted and shaped side by side; only placing them needs the scene.
        var names = Ordinary.Concat(Thieves).Append(Last).Append(nameof(CastLooks.Killer)).ToList();
        var models = BodyModel.MakeAll([.. names.Select(n => (n, CastLooks.All[n]))]).ToDictionary(model => model.Name);
        var index = 0;
        CharacterBody Customer(string name, string tag)
        {
            var start = startSpots[index++ % startSpots.Count];
            var body = Person(b, m, models[name], start, start, CharacterAnimations.Customer(), CharacterAnimations.CustomerStrides, root);
            body.Root.Tag = tag;
            return body;
        }
        var ordinary = Ordinary.Select(c => Customer(c, "Untagged")).ToList();
        var thieves = Thieves.Select(c => Customer(c, StoreNames.TagLadron)).ToList();
        var last = Customer(Last, "Untagged");
        var killer = Person(b, m, models[nameof(CastLooks.Killer)], killerSpot, null, CharacterAnimations.Killer(), CharacterAnimations.KillerStrides, root);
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
    private static CharacterBody Person(PieceBuilder b, StoreMaterials m, BodyModel model, SceneObject spot, SceneObject? start, AnimationController controller, Action<Gait, BodyRig> strides, SceneObject parent)
    {
        var (name, look) = (model.Name, model.Frame.Look);
        var rig = BodyBuilder.Build(b, model, spot.Transform.Position, Angles.YawOf(spot.Transform.Forward), parent);
        var body = rig.Owner;
        var collider = PieceBuilder.UsableCollider(body, new Vector3(0, look.Height / 2, 0), new Vector3(0.55f * look.Build, look.Height, 0.4f * look.Build));
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        strides(body.AddComponent<Gait>(), rig);
        var tape = TapeBuilder.Tape(b, m, "VHS", new Vector3(0, -0.02f, 0.03f), m.CoverMaterials[name.Length % m.CoverMaterials.Count], rig.Grip, Layers.Characters);
        tape.SetActive(false);
        body.SetActive(false);
        return new CharacterBody(body, rig, animator, collider, tape, start);
    }
}
