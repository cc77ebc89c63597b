using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// The animation controllers of the people: the customers' five states driven by their bool
/// parameters, with the browse decision, the tape and the way out called back at the marked
/// times, and the killer's "Idle" and "Walk" (its stalk) with its footsteps; and the strides
/// each one's <see cref="Gait"/> matches to the ground it covers.
/// </summary>
public static class CharacterAnimations
{
    public const string IsIdle = "isIdle";
    public const string IsWalking = "isWalking";
    public const string IsRunning = "isRunning";
    public const string IsLookingDown = "isLookingDown";
    public const string IsTakingItem = "isTakingItem";

    /// <summary>The customer's states, one for each parameter.</summary>
    public const string CustomerIdle = "Idle";
    public const string CustomerWalk = "Walk";
    public const string CustomerRun = "Run";
    public const string CustomerLookDown = "LookDown";
    public const string CustomerTakeItem = "TakeItem";

    public const string KillerIdle = "Idle";
    public const string KillerWalk = "Walk";

    /// <summary>The customer's operations its browsing calls: at the end of a look, half way through taking a tape, and at the end of it.</summary>
    public const string AgarrarVHSoIrOtraEstanteria = "AgarrarVHSoIrOtraEstanteria";
    public const string RecogerVHS = "RecogerVHS";
    public const string IrCajeroOEscapar = "IrCajeroOEscapar";

    /// <summary>The killer's operation its walk calls on each footfall.</summary>
    public const string ReproducirSFXPaso = "ReproducirSFXPaso";

    /// <summary>The killer's stride: longer and heavier than a customer's walk.</summary>
    public const float KillerStepSeconds = 1.15f;

    public const float LookSeconds = 3f;
    public const float TakeSeconds = 2f;

    /// <summary>The customer's controller; each state is entered as soon as its parameter is true.</summary>
    public static AnimationController Customer()
    {
        var look = new AnimationClip(CustomerLookDown, LookSeconds).AddPose("", Posed(BodyPoses.LookAtShelf))
            .AddCallback(LookSeconds - 0.05f, AgarrarVHSoIrOtraEstanteria);
        var take = new AnimationClip(CustomerTakeItem, TakeSeconds).AddPose("", Posed(static (r, t) => BodyPoses.TakeTape(r, t, TakeSeconds)))
            .AddCallback(TakeSeconds * 0.5f, RecogerVHS)
            .AddCallback(TakeSeconds - 0.05f, IrCajeroOEscapar);
        var controller = new AnimationController("Cliente")
            .AddState(CustomerIdle, Looping(CustomerIdle, 4f, BodyPoses.Idle))
            .AddState(CustomerWalk, Looping(CustomerWalk, BodyPoses.StepSeconds, BodyPoses.Walk))
            .AddState(CustomerRun, Looping(CustomerRun, BodyPoses.RunStepSeconds, BodyPoses.Run))
            .AddState(CustomerLookDown, look)
            .AddState(CustomerTakeItem, take)
            .SetDefaultState(CustomerIdle);
        foreach (var (parameter, state) in new[] { (IsIdle, CustomerIdle), (IsWalking, CustomerWalk), (IsRunning, CustomerRun), (IsLookingDown, CustomerLookDown), (IsTakingItem, CustomerTakeItem) })
        {
            controller.AddBool(parameter).AddTransitionFromAny(state, false, AnimationCondition.IsTrue(parameter));
        }
        return controller;
    }

    /// <summary>The killer's controller: "Idle", standing and breathing, and "Walk", its stalk, calling "ReproducirSFXPaso" as each foot lands.</summary>
    public static AnimationController Killer()
    {
        var walk = Looping(KillerWalk, KillerStepSeconds, static (rig, t) => BodyPoses.Stalk(rig, t / KillerStepSeconds))
            .AddCallback(0.25f * KillerStepSeconds, ReproducirSFXPaso)
            .AddCallback(0.75f * KillerStepSeconds, ReproducirSFXPaso);
        return new AnimationController("Killer")
            .AddState(KillerIdle, Looping(KillerIdle, 8f, BodyPoses.Loom))
            .AddState(KillerWalk, walk)
            .SetDefaultState(KillerIdle);
    }

    /// <summary>A customer's strides, walking and running, for its <see cref="Gait"/>.</summary>
    public static void CustomerStrides(Gait gait, BodyRig rig) => gait
        .Stride(CustomerWalk, Gait.GroundPerStride(rig, BodyPoses.WalkSwing) / BodyPoses.StepSeconds)
        .Stride(CustomerRun, Gait.GroundPerStride(rig, BodyPoses.RunSwing) / BodyPoses.RunStepSeconds);

    /// <summary>The killer's stride, for its <see cref="Gait"/>.</summary>
    public static void KillerStrides(Gait gait, BodyRig rig) => gait.Stride(KillerWalk, Gait.GroundPerStride(rig, BodyPoses.StalkSwing) / KillerStepSeconds);

    private static AnimationClip Looping(string name, float length, Action<BodyRig, float> pose) =>
        new AnimationClip(name, length, loop: true).AddPose("", Posed(pose));

    /// <summary>A track's pose that finds the rig on the animated object; made once, so a frame allocates nothing.</summary>
    private static Action<SceneObject, float> Posed(Action<BodyRig, float> pose) => (body, time) =>
    {
        if (body.GetComponent<BodyRig>() is { } rig) { pose(rig, time); }
    };
}
