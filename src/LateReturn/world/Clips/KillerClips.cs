using Platform;

/// <summary>
/// The killer's controller: "Idle", the chase "Walk" that calls for a footstep at each footfall,
/// and "Attack" with its four callbacks in the order the game-over needs: the scare, the blow, the
/// game-over screen, and last the move to the first ending scene.
/// </summary>
public static class KillerClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";

    public const string ReproducirSFXPaso = "ReproducirSFXPaso";
    public const string SonidoSusto = "SonidoSusto";
    public const string SonidoGolpe = "SonidoGolpe";
    public const string GameOver = "GameOver";
    public const string IrEscenaFinal1 = "IrEscenaFinal1";

    public static readonly float ChaseCycleSeconds = BodyMotions.WalkCycleSeconds * 0.8f;

    /// <summary>The controller of the killer that waits and chases; it starts in "Idle".</summary>
    public static AnimationController Controller() =>
        new AnimationController("Killer")
            .AddState(Idle, BodyClips.Posed(Idle, 2.6f, BodyMotions.KillerIdle, loop: true))
            // Each foot lands at its furthest reach: a quarter and three quarters into the cycle.
            .AddState(Walk, BodyClips.Posed(Walk, ChaseCycleSeconds, BodyMotions.Chase, loop: true)
                .AddCallback(ChaseCycleSeconds * 0.25f, ReproducirSFXPaso)
                .AddCallback(ChaseCycleSeconds * 0.75f, ReproducirSFXPaso))
            .SetDefaultState(Idle);

    /// <summary>The controller of the attack sequence's killer: it rests in "Idle" until "Attack" is played.</summary>
    public static AnimationController AttackController() =>
        new AnimationController("KillerAttack")
            .AddState(Idle, BodyClips.Posed(Idle, 2.6f, BodyMotions.KillerIdle, loop: true))
            .AddState(Attack, BodyClips.Posed(Attack, BodyMotions.AttackSeconds + 0.6f, BodyMotions.Attack, loop: false)
                .AddCallback(0f, SonidoSusto)
                .AddCallback(BodyMotions.AttackStrikeSeconds, SonidoGolpe)
                .AddCallback(BodyMotions.AttackSeconds, GameOver)
                .AddCallback(BodyMotions.AttackSeconds + 0.6f, IrEscenaFinal1))
            .SetDefaultState(Idle);
}
