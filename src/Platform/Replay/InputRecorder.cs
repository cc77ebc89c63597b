namespace Platform;

/// <summary>
/// Records what drives an engine, once a frame at its input layer (<see cref="Engine.FrameTap"/>),
/// whoever filled the input: each frame's time step and input, and every
/// <see cref="MarkEvery"/> frames a digest of the run's state to check a replay against. The
/// recording is kept in memory, compact, for as long as the run lasts, and written out on demand
/// (<see cref="Save(string, Engine?)"/>), so a run that fails or crashes can still hand it over.
/// </summary>
public sealed class InputRecorder : IFrameTap
{
    /// <summary>Frames between the digests kept along the way: a second at sixty frames.</summary>
    public const int DefaultMarkEvery = 60;

    private readonly RecordingWriter writer = new();
    private readonly Func<Engine, RunDigest> digest;
    private readonly RecordingStart start;

    public InputRecorder(RecordingStart start, Func<Engine, RunDigest> digest, int markEvery = DefaultMarkEvery)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(digest);
        ArgumentOutOfRangeException.ThrowIfLessThan(markEvery, 1);
        this.start = start;
        this.digest = digest;
        MarkEvery = markEvery;
    }

    public int MarkEvery { get; }

    /// <summary>The frames recorded so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Starts recording an engine's frames from its next one.</summary>
    public InputRecorder Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.FrameTap = this;
        return this;
    }

    public float BeforeFrame(Engine engine, float realSeconds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        writer.Frame(engine.Input, realSeconds);
        return realSeconds;
    }

    public void AfterFrame(Engine engine)
    {
        Frames++;
        if (Frames % MarkEvery == 0) { writer.Mark(Frames, digest(engine)); }
    }

    /// <summary>
    /// Writes the recording so far to a file (made or replaced), ending with a digest of the
    /// engine's state now when one is given: only between frames, where the state is whole (a
    /// crash in the middle of a frame gives none).
    /// </summary>
    public void Save(string path, Engine? engine)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        using var file = File.Create(path);
        Save(file, engine);
    }

    public void Save(Stream file, Engine? engine)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (engine is not null && Frames % MarkEvery != 0) { writer.Mark(Frames, digest(engine)); }
        writer.Save(file, start);
    }
}
