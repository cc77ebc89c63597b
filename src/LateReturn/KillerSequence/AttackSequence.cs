using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Store;
using Platform;

namespace LateReturn.KillerSequence;

/// <summary>
/// The attack that ends a run when the killer reaches the player: a camera of its own and a
/// second killer that lunges at it, both inactive until the attack begins (the game stages them
/// where the player was caught). The camera's "AnimFOV" snaps in on the killer with a jolt; the
/// killer's "Attack" screams at once, lands the blow, cuts to the game-over screen right after it,
/// and last goes on to the first ending scene.
/// </summary>
public static class AttackSequence
{
    public const string AnimFOV = "AnimFOV";
    public const string Attack = "Attack";
    public const string Idle = "Idle";

    // The operations of the attack's killer that its animation calls.
    public const string SonidoSusto = "SonidoSusto";
    public const string SonidoGolpe = "SonidoGolpe";
    public const string GameOver = "GameOver";
    public const string IrEscenaFinal1 = "IrEscenaFinal1";

    /// <summary>The raised knife comes down at this time of the attack.</summary>
    public const float BlowSeconds = 0.75f;
    public const float GameOverSeconds = 0.9f;
    public const float AttackSeconds = 4.6f;
    public const float FovSeconds = 0.9f;
    private const float SnapSeconds = 0.12f;
    private const float SnappedFov = 46f;

    public static AttackSequenceLayout Build(PieceBuilder b, StoreMaterials m, BodyLook killer, Vector3 floorPoint, float yaw)
    {
        var root = b.Group("SecuenciaAtaque", floorPoint, yaw);
        var cameraObject = b.Group("CamaraGameOver", new Vector3(0, 1.55f, 0), 0f, root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 77.54f;
        camera.Near = 0.05f;
        var cameraAnimator = cameraObject.AddComponent<Animator>();
        cameraAnimator.Controller = CameraController(camera.FieldOfView, cameraObject.Transform.LocalPosition);
        cameraObject.SetActive(false);

        // Close enough that the mask fills the view as the knife comes down.
        var rig = BodyBuilder.Build(b, "KillerGameOver", killer, new Vector3(0, 0, 1.05f), 180f, root);
        var blade = StoreMaterials.Glowing("HojaAtaque", new Color(0.75f, 0.76f, 0.8f), new Color(0.12f, 0.12f, 0.14f));
        var knife = b.Box("Cuchillo", blade, new Vector3(0, -0.16f, 0.02f), new Vector3(0.025f, 0.34f, 0.07f), rig.Grip, Layers.Characters);
        knife.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(-80f, 0, 0));
        var killerAnimator = rig.Owner.AddComponent<Animator>();
        killerAnimator.Controller = KillerController();
        rig.Owner.SetActive(false);
        b.Lamp("LuzAtaque", LightKind.Point, new Vector3(0.4f, 2.2f, 0.6f), new Color(0.9f, 0.2f, 0.15f), 1.6f, 4f, root);
        return new AttackSequenceLayout(root, cameraAnimator, camera, killerAnimator, rig);
    }

    /// <summary>The view snaps from the player's field of view to a narrow one, jolting as the blow lands.</summary>
    private static AnimationController CameraController(float restFov, Vector3 eye)
    {
        var zoom = new AnimationClip(AnimFOV, FovSeconds).AddPose("", (obj, t) =>
        {
            if (obj.GetComponent<Camera>() is { } camera) { camera.FieldOfView = restFov + (SnappedFov - restFov) * MathF.Min(1f, t / SnapSeconds); }
            var jolt = t > BlowSeconds - 0.05f ? MathF.Max(0f, 1f - (t - BlowSeconds) * 6f) : 0.15f;
            obj.Transform.LocalPosition = eye + new Vector3(0.03f * MathF.Sin(t * 71f), 0.04f * MathF.Sin(t * 53f) - 0.08f * (1f - jolt), 0f) * jolt;
        });
        return new AnimationController("CamaraGameOver").AddState(StoreNames.StateNewState, null).AddState(AnimFOV, zoom);
    }

    private static AnimationController KillerController()
    {
        var attack = new AnimationClip(Attack, AttackSeconds)
            .AddPose("", (obj, t) =>
            {
                if (obj.GetComponent<BodyRig>() is { } rig) { BodyPoses.Attack(rig, t, BlowSeconds / 0.55f); }
            })
            .AddCallback(0f, SonidoSusto)
            .AddCallback(BlowSeconds, SonidoGolpe)
            .AddCallback(GameOverSeconds, GameOver)
            .AddCallback(AttackSeconds - 0.05f, IrEscenaFinal1);
        return new AnimationController("KillerGameOver")
            .AddState(Idle, new AnimationClip(Idle, 4f, loop: true).AddPose("", (obj, t) =>
            {
                if (obj.GetComponent<BodyRig>() is { } rig) { BodyPoses.Idle(rig, t); }
            }))
            .AddState(Attack, attack);
    }
}
