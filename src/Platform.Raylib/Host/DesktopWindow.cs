using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The game's window: opens it (or explains why it cannot), fills the screen while the render
/// settings ask for it (the game's fullscreen action flips them), reads the monitor's refresh rate
/// into the render settings and holds the frame-rate cap they ask for.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private Task<IReadOnlyList<GeneratedTexture>>? icon;
    private int appliedFrameRate = -1;
    private int? refreshRate;
    private bool fullscreen;

    private DesktopWindow() { }

    /// <summary>Opens the window with its icon; throws <see cref="WindowUnavailableException"/> where none can open, <see cref="ArgumentOutOfRangeException"/> for a size outside <see cref="WindowLimits"/>.</summary>
    public static DesktopWindow Open(string title, int width, int height, Task<IReadOnlyList<GeneratedTexture>> icon)
    {
        if (WindowLimits.Problem(width, height) is { } size) { throw new ArgumentOutOfRangeException(nameof(width), size); }
        if (DisplayCheck.Problem() is { } problem) { throw new WindowUnavailableException(problem); }
        try
        {
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            // No MSAA: the scene is drawn into an off-screen target first, where the hint would not reach.
            RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(width, height, title);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            throw new WindowUnavailableException($"The window library could not be loaded ({e.Message}).");
        }
        finally
        {
            // The window holds its own connection now; the check's may go.
            DisplayCheck.Release();
        }
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException("The game's window could not be opened on this display.");
        }
        // Esc is the game's pause key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowLimits.MinWidth, WindowLimits.MinHeight);
        var window = new DesktopWindow { icon = icon };
        window.ShowIconOncePainted();
        return window;
    }

    /// <summary>Gives the window its icon as soon as the picture is painted; the window does not wait for it to open.</summary>
    private void ShowIconOncePainted()
    {
        if (icon is not { IsCompleted: true } painted) { return; }
        icon = null;
        if (painted.IsCompletedSuccessfully) { PictureFiles.SetWindowIcon(painted.Result); }
    }

    public static bool CloseRequested => RL.WindowShouldClose();

    public static int Width => RL.GetScreenWidth();

    public static int Height => RL.GetScreenHeight();

    /// <summary>The window's size in pixels, as the interface lays itself out for it.</summary>
    public static System.Numerics.Vector2 Size => new(Width, Height);

    /// <summary>Called once a frame before input is read.</summary>
    public void Update(RenderSettings settings, bool uncapped)
    {
        ShowIconOncePainted();
        if (settings.Fullscreen != fullscreen)
        {
            RL.ToggleBorderlessWindowed();
            fullscreen = settings.Fullscreen;
            refreshRate = null;
        }
        // Asking the monitor is a round trip to the display server: once, and again after a switch.
        // It reads 0 where the monitor does not say (a virtual display); the settings fall back to 60.
        refreshRate ??= RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
        settings.RefreshRate = refreshRate.Value;
        var frameRate = uncapped ? 0 : settings.EffectiveFrameRate;
        if (frameRate != appliedFrameRate)
        {
            RL.SetTargetFPS(frameRate);
            appliedFrameRate = frameRate;
        }
    }

    public void Dispose() => RL.CloseWindow();
}
