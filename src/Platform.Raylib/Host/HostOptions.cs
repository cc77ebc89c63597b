namespace Platform.Raylib;

/// <summary>How the desktop host runs: the window, the game's opening, the hooks that look on, and what a fault leaves behind.</summary>
public sealed record HostOptions
{
    /// <summary>The window's title: the game names itself.</summary>
    public required string Title { get; init; }

    /// <summary>The window's icon, one picture at several sizes (the system takes the one that fits); empty leaves the system's own.</summary>
    public Task<IReadOnlyList<GeneratedTexture>> Icon { get; init; } = Task.FromResult<IReadOnlyList<GeneratedTexture>>([]);

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// Shown from the moment the window opens until the engine's first frame is ready, and faded
    /// off over it; null shows nothing until then.
    /// </summary>
    public IOpening? Opening { get; init; }

    /// <summary>What looks on at the frames or drives them, called in this order (see <see cref="IFrameHook"/>).</summary>
    public IReadOnlyList<IFrameHook> Hooks { get; init; } = [];

    /// <summary>
    /// What a fault outside a component's own step (the host, the renderer, a scene load, the
    /// sound device) leaves behind: given the fault, it saves what the player can send and returns
    /// the sentence the window then shows until it is closed. Null throws the fault from the run,
    /// as a tool wants.
    /// </summary>
    public Func<HostFault, string>? Faulted { get; init; }
}
