namespace Platform.Raylib;

/// <summary>
/// What the window shows from the moment it opens until the engine's first frame is ready, handed
/// to the host by the game: painted with plain 2D primitives and the built-in font, so it needs no
/// font file, shader or engine and shows at once; once the engine draws, it fades off over the
/// first frames for <see cref="FadeSeconds"/>.
/// </summary>
public interface IOpening
{
    /// <summary>Real seconds the opening takes to fade off the engine's first frames; it is never held for show.</summary>
    double FadeSeconds { get; }

    /// <summary>
    /// One frame of the opening, <paramref name="seconds"/> after it first showed: filling the
    /// window, or over a picture already drawn (<paramref name="over"/>) at
    /// <paramref name="strength"/> from 1 down to nothing.
    /// </summary>
    void Paint(IScreenPainter screen, double seconds, bool over, float strength);
}
