using System.Numerics;
using Platform;

/// <summary>
/// The attack that ends a run when the killer reaches the player: a camera of its own and a
/// second killer that lunges at it, both inactive until the attack begins. The camera's
/// "AnimFOV" closes in on the killer; the killer's "Attack" calls its sounds, the game-over
/// screen and the first ending scene at the marked times, the scene last.
/// </summary>
public static class AttackSequence
{
    public const float AttackSeconds = 3.2f;
    public const float FovSeconds = 1.2f;

    public static AttackSequenceLayout Build(PieceBuilder b, StoreMaterials m, BodyLook killer, Vector3 floorPoint, float yaw)
    {
        var root = b.Group("SecuenciaAtaque", floorPoint, yaw);
        var cameraObject = b.Group("CamaraGameOver", new Vector3(0, 1.55f, 0), 0f, root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        var cameraAnimator = cameraObject.AddComponent<Animator>();
        cameraAnimator.Controller = CameraController(camera.FieldOfView);
        cameraObject.SetActive(false);

        var rig = BodyBuilder.Build(b, "KillerGameOver", killer, new Vector3(0, 0, 1.3f), 180f, root);
        var knife = b.Box("Cuchillo", m.Steel, new Vector3(0, -0.12f, 0.02f), new Vector3(0.02f, 0.25f, 0.045f), rig.Grip, Layers.Characters);
        knife.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(-80f, 0, 0));
        var killerAnimator = rig.Owner.AddComponent<Animator>();
        killerAnimator.Controller = KillerController();
        rig.Owner.SetActive(false);
        b.Lamp("LuzAtaque", LightKind.Point, new Vector3(0.4f, 2.2f, 0.6f), new Color(0.9f, 0.2f, 0.15f), 1.6f, 4f, root);
        return new AttackSequenceLayout(root, cameraAnimator, camera, killerAnimator, rig);
    }

    private static AnimationController CameraController(float restFov)
    {
        var zoom = new AnimationClip("AnimFOV", FovSeconds).AddPose("", (obj, t) =>
        {
            if (obj.GetComponent<Camera>() is { } camera) { camera.FieldOfView = restFov - 30f * MathF.Min(1f, t / FovSeconds); }
        });
        return new AnimationController("CamaraGameOver").AddState(StoreNames.StateNewState, null).AddState("AnimFOV", zoom);
    }

    private static AnimationController KillerController()
    {
        var attack = new AnimationClip("Attack", AttackSeconds)
            .AddPose("", (obj, t) =>
            {
                if (obj.GetComponent<BodyRig>() is { } rig) { BodyPoses.Attack(rig, t, AttackSeconds * 0.5f); }
            })
            .AddCallback(0.1f, "SonidoSusto")
            .AddCallback(AttackSeconds * 0.3f, "SonidoGolpe")
            .AddCallback(AttackSeconds * 0.5f, "GameOver")
            .AddCallback(AttackSeconds - 0.05f, "IrEscenaFinal1");
        return new AnimationController("KillerGameOver")
            .AddState("Idle", new AnimationClip("Idle", 4f, loop: true).AddPose("", (obj, t) =>
            {
                if (obj.GetComponent<BodyRig>() is { } rig) { BodyPoses.Idle(rig, t); }
            }))
            .AddState("Attack", attack);
    }
}
