namespace Platform.Raylib;

/// <summary>
/// What the window shows from the moment it opens until the engine's first frame is ready: a
/// tape spinning up on a dark screen (rolling noise bands, tracking lines) with an on-screen
/// display in the top-right corner: <see cref="Caption"/> beside a play mark, in the window
/// library's built-in pixel font. It needs no font file, shader or engine, so it shows at once;
/// once the engine draws, it fades off over the first frames for <see cref="FadeSeconds"/>.
/// </summary>
public sealed record OpeningCard
{
    /// <summary>The display's word beside the play mark.</summary>
    public required string Caption { get; init; }

    /// <summary>Real seconds the card takes to fade off the engine's first frames; it is never held for show.</summary>
    public double FadeSeconds { get; init; } = 0.5;
}
