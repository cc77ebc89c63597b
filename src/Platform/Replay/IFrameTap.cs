namespace Platform;

/// <summary>
/// What looks at every frame of an engine at its input layer, whoever filled the input (the
/// devices, a driver, a test): <see cref="BeforeFrame"/> when the frame's input is in place and
/// before the clock advances, <see cref="AfterFrame"/> once the frame is over. A recorder keeps
/// what it sees; a replayer puts the recorded input and time step in place instead.
/// </summary>
public interface IFrameTap
{
    /// <summary>Called with the frame's real seconds; gives the seconds the frame runs for.</summary>
    float BeforeFrame(Engine engine, float realSeconds);

    void AfterFrame(Engine engine);
}
