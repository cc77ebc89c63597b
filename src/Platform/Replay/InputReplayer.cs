using System.Globalization;

namespace Platform;

/// <summary>
/// Plays a recording back into an engine set up at the recording's start: before each frame the
/// recorded input replaces whatever the devices or a driver set, and the frame runs for the
/// recorded time step; after the frames a mark was kept at, the run's digest is compared with it.
/// The replay is over at the recording's last frame or at the first difference.
/// </summary>
public sealed class InputReplayer : IFrameTap
{
    private readonly IReadOnlyList<InputFrame> frames;
    private readonly IReadOnlyDictionary<long, RunDigest> marks;
    private readonly Func<Engine, RunDigest> digest;

    /// <summary>Replays into an engine from its next frame; its actions must be bound already.</summary>
    public InputReplayer(InputRecording recording, Engine engine, Func<Engine, RunDigest> digest)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(digest);
        frames = recording.FramesFor(engine.Input);
        marks = recording.Marks;
        this.digest = digest;
        engine.FrameTap = this;
    }

    /// <summary>The frames replayed so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The marks checked so far, each equal.</summary>
    public int MarksMatched { get; private set; }

    /// <summary>The first frame whose digest differs from the recording's, and where.</summary>
    public (long Frame, DigestDifference Part)? Difference { get; private set; }

    public bool Finished => Difference is not null || Frames >= frames.Count;

    public float BeforeFrame(Engine engine, float realSeconds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Frames >= frames.Count) { throw new InvalidOperationException("The replay has run past the recording's last frame."); }
        var frame = frames[(int)Frames];
        frame.Apply(engine.Input);
        return frame.Seconds;
    }

    public void AfterFrame(Engine engine)
    {
        Frames++;
        if (Difference is not null || !marks.TryGetValue(Frames, out var expected)) { return; }
        if (expected.FirstDifference(digest(engine)) is { } part) { Difference = (Frames, part); }
        else { MarksMatched++; }
    }

    /// <summary>Plays the whole recording headless.</summary>
    public void PlayHeadless(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        while (!Finished) { engine.Step(0f); }
    }

    /// <summary>One paragraph: the same state all along, or the first frame that differs and in what.</summary>
    public string Report()
    {
        if (Difference is not { } found)
        {
            return Frames < frames.Count
                ? string.Create(CultureInfo.InvariantCulture, $"the replay stopped after {Frames} of {frames.Count} frames, before its end")
                : string.Create(CultureInfo.InvariantCulture, $"the same state at all {MarksMatched} marks over {Frames} frames");
        }
        var (frame, part) = found;
        return string.Create(CultureInfo.InvariantCulture,
            $"the state differs after frame {frame} (the first {MarksMatched} marks agreed), first in \"{part.Part}\":{Environment.NewLine}  recorded: {part.Expected}{Environment.NewLine}  replayed: {part.Actual}");
    }

    /// <summary>Whether the whole recording replayed to the same state.</summary>
    public bool Same => Difference is null && Frames >= frames.Count;
}
