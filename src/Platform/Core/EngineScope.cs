namespace Platform;

/// <summary>
/// The span in which an engine's work runs on a thread (<see cref="Engine.Enter"/>); disposing it
/// gives <see cref="Engine.Current"/> back to the engine whose work was running before.
/// </summary>
public readonly struct EngineScope : IDisposable
{
    private readonly Engine? outer;

    internal EngineScope(Engine? outer) => this.outer = outer;

    public void Dispose() => Engine.Leave(outer);
}
