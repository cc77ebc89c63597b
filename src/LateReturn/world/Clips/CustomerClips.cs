using Platform;

/// <summary>
/// The customers' animation controller: five states driven by the five bool parameters Cliente
/// sets, and the three callbacks its browsing waits for. Poses come from <see cref="BodyMotions"/> on
/// the joints that the animator's object provides through <see cref="IBodyJoints"/>; Cliente sits on
/// that same object to receive the callbacks.
/// </summary>
public static class CustomerClips
{
    public const string IsIdle = "isIdle";
    public const string IsWalking = "isWalking";
    public const string IsRunning = "isRunning";
    public const string IsLookingDown = "isLookingDown";
    public const string IsTakingItem = "isTakingItem";

    public const string Idle = "Idle";
    public const string Walking = "Walking";
    public const string Running = "Running";
    public const string LookingDown = "LookingDown";
    public const string TakingItem = "TakingItem";

    public const string AgarrarVHSoIrOtraEstanteria = "AgarrarVHSoIrOtraEstanteria";
    public const string RecogerVHS = "RecogerVHS";
    public const string IrCajeroOEscapar = "IrCajeroOEscapar";

    /// <summary>How long a customer looks at a shelf before it decides, and the whole looking clip.</summary>
    public const float DecideSeconds = 2.4f;
    public const float LookSeconds = 2.6f;

    /// <summary>
    /// The states in the order they win when Cliente leaves more than one parameter set: a run
    /// beats a walk, a walk beats standing at a shelf. Each state's transition also asks every
    /// stronger parameter to be clear, so two set parameters never make the states flip to and fro.
    /// </summary>
    private static readonly (string State, string Parameter)[] Priority =
    [
        (Running, IsRunning),
        (Walking, IsWalking),
        (TakingItem, IsTakingItem),
        (LookingDown, IsLookingDown),
        (Idle, IsIdle),
    ];

    public static AnimationController Controller()
    {
        var controller = new AnimationController("Cliente")
            .AddBool(IsIdle)
            .AddBool(IsWalking)
            .AddBool(IsRunning)
            .AddBool(IsLookingDown)
            .AddBool(IsTakingItem)
            .AddState(Idle, BodyClips.Posed(Idle, BodyMotions.BreathSeconds, BodyMotions.Idle, loop: true))
            .AddState(Walking, BodyClips.Posed(Walking, BodyMotions.WalkCycleSeconds, BodyMotions.Walk, loop: true))
            .AddState(Running, BodyClips.Posed(Running, BodyMotions.RunCycleSeconds, BodyMotions.Run, loop: true))
            .AddState(LookingDown, BodyClips.Posed(LookingDown, LookSeconds, BodyMotions.LookDown, loop: false)
                .AddCallback(DecideSeconds, AgarrarVHSoIrOtraEstanteria))
            .AddState(TakingItem, BodyClips.Posed(TakingItem, BodyMotions.TakeSeconds, BodyMotions.Take, loop: false)
                .AddCallback(BodyMotions.TakeReachSeconds, RecogerVHS)
                .AddCallback(BodyMotions.TakeSeconds, IrCajeroOEscapar))
            .SetDefaultState(Idle);
        for (var i = 0; i < Priority.Length; i++)
        {
            var conditions = new AnimationCondition[i + 1];
            for (var stronger = 0; stronger < i; stronger++) { conditions[stronger] = AnimationCondition.IsFalse(Priority[stronger].Parameter); }
            conditions[i] = AnimationCondition.IsTrue(Priority[i].Parameter);
            controller.AddTransitionFromAny(Priority[i].State, afterEnd: false, conditions);
        }
        return controller;
    }
}
