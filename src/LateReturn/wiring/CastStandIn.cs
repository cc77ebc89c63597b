using System.Numerics;
using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// Plain block figures for the customers until their jointed bodies land: a coloured body with a
/// head, a tape in hand, and an animation controller with the five bool parameters and the three
/// callbacks the browsing waits for (the look decides after 2.4 s, the hand reaches the tape at
/// 0.6 s and the take ends at 1.2 s).
/// </summary>
public static class CastStandIn
{
    private static readonly string[] Ordinary = ["ClienteN1", "ClienteN2", "ClienteN3", "ClienteN4", "ClienteN5", "ClienteN10"];
    private static readonly string[] Thieves = ["ClienteL1", "ClienteL2", "ClienteL3"];
    private const string Last = "ClienteN7";

    private static readonly (string State, string Parameter)[] States =
    [
        ("Running", "isRunning"), ("Walking", "isWalking"), ("TakingItem", "isTakingItem"), ("LookingDown", "isLookingDown"), ("Idle", "isIdle"),
    ];

    public static CastLayout Build(StoreLayout layout)
    {
        var b = new PieceBuilder(layout.Scene);
        var root = b.Group("Reparto", Vector3.Zero);
        var starts = layout.Exterior.PosicionesInicio;
        var index = 0;
        CharacterBody Person(string name, string tag)
        {
            var body = Body(b, layout.Materials, name, starts[index % starts.Count], index, root);
            body.Root.Tag = tag;
            index++;
            return body;
        }
        var ordinary = Ordinary.Select(n => Person(n, "Untagged")).ToList();
        var thieves = Thieves.Select(n => Person(n, StoreNames.TagLadron)).ToList();
        return new CastLayout(root, ordinary, thieves, Person(Last, "Untagged"));
    }

    private static CharacterBody Body(PieceBuilder b, StoreMaterials m, string name, SceneObject start, int look, SceneObject parent)
    {
        var body = b.Group(name, start.Transform.Position, Angles.YawOf(start.Transform.Forward), parent);
        var hue = look * 0.37f % 1f;
        var clothes = new Material(name) { Color = new Color(0.3f + 0.6f * hue, 0.25f + 0.5f * (1f - hue), 0.35f) };
        b.Block("Cuerpo", clothes, Vector3.Zero, new Vector3(0.45f, 1.45f, 0.28f), body, Layers.Characters);
        b.Sphere("Cabeza", m.Beige, new Vector3(0f, 1.6f, 0f), new Vector3(0.24f, 0.28f, 0.24f), body, Layers.Characters);
        var collider = PieceBuilder.UsableCollider(body, new Vector3(0f, 0.85f, 0f), new Vector3(0.5f, 1.7f, 0.35f));
        var tape = TapeBuilder.Tape(b, m, "VHS", new Vector3(0.26f, 0.95f, 0.12f), m.CoverMaterials[look % m.CoverMaterials.Count], body, Layers.Characters);
        tape.SetActive(false);
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller();
        body.SetActive(false);
        return new CharacterBody(body, animator, collider, tape, start);
    }

    private static AnimationController Controller()
    {
        var controller = new AnimationController("Cliente")
            .AddState("Idle", null)
            .AddState("Walking", null)
            .AddState("Running", null)
            .AddState("LookingDown", new AnimationClip("LookingDown", 2.6f).AddCallback(2.4f, "AgarrarVHSoIrOtraEstanteria"))
            .AddState("TakingItem", new AnimationClip("TakingItem", 1.2f).AddCallback(0.6f, "RecogerVHS").AddCallback(1.2f, "IrCajeroOEscapar"))
            .SetDefaultState("Idle");
        // A stronger parameter wins: each state also asks every stronger one to be clear.
        for (var i = 0; i < States.Length; i++)
        {
            controller.AddBool(States[i].Parameter);
            var conditions = States.Take(i).Select(s => AnimationCondition.IsFalse(s.Parameter)).Append(AnimationCondition.IsTrue(States[i].Parameter)).ToArray();
            controller.AddTransitionFromAny(States[i].State, afterEnd: false, conditions);
        }
        return controller;
    }
}
