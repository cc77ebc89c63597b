namespace Platform.Raylib;

/// <summary>How the desktop host runs: until the window closes, for a while, or until a screenshot is written.</summary>
public sealed record HostOptions
{
    /// <summary>The window's title: the game names itself.</summary>
    public required string Title { get; init; }

    /// <summary>The window's icon, one picture at several sizes (the system takes the one that fits); empty leaves the system's own.</summary>
    public IReadOnlyList<GeneratedTexture> Icon { get; init; } = [];

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Write a PNG of the window here once the scene has settled, then stop.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Real seconds of drawing before the scene counts as settled for a screenshot.</summary>
    public double SettleSeconds { get; init; } = 1.0;

    /// <summary>Stop after this many real seconds; null runs until the window closes or the game quits.</summary>
    public double? RunSeconds { get; init; }

    /// <summary>
    /// Shown from the moment the window opens until the engine's first frame is ready, and faded
    /// off over it; null shows nothing until then.
    /// </summary>
    public OpeningCard? Opening { get; init; }

    /// <summary>Called once, right after the opening card's first frame is shown, before anything else loads.</summary>
    public Action? OpeningShown { get; init; }

    /// <summary>Called once, right after the engine's first frame is shown, with the engine it showed.</summary>
    public Action<Engine>? FirstFrameShown { get; init; }

    /// <summary>Stop once the engine's first frame is shown (for measuring start-up).</summary>
    public bool StopAfterFirstFrame { get; init; }

    /// <summary>Draw as fast as possible, ignoring the frame-rate cap (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// A driver that plays instead of the devices: called before each frame to fill the input, it
    /// returns false once it is done. Its frames are stepped at <see cref="DriverFrameSeconds"/>.
    /// </summary>
    public Func<bool>? Driver { get; init; }

    public float DriverFrameSeconds { get; init; } = 1f / 30f;

    /// <summary>With a driver: a folder that gets a numbered PNG every <see cref="ShotEverySeconds"/> of play, paused or not.</summary>
    public string? ShotsFolder { get; init; }

    public double ShotEverySeconds { get; init; } = 10.0;

    /// <summary>Asked after each frame is drawn: a path it gives gets a PNG of that frame (a driver's own pictures).</summary>
    public Func<string?>? ShotWanted { get; init; }
}
