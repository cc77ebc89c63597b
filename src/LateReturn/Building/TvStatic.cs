using Platform;

namespace LateReturn.Building;

/// <summary>Rolls the television's snow, or any picture of a few frames: swaps the screen's picture among them.</summary>
public sealed class TvStatic : Component
{
    private GeneratedTexture[] frames = [];
    private float clock;
    private int shown;

    public Material? Screen { get; set; }

    public float FrameSeconds { get; set; } = 0.07f;

    /// <summary>Paints frame n of the roll; snow unless set.</summary>
    public Func<int, GeneratedTexture> Paint { get; set; } = SurfaceTextures.TvStatic;

    public int FrameCount { get; set; } = 4;

    public override void OnStart() => frames = [.. Enumerable.Range(0, FrameCount).Select(Paint)];

    public override void OnUpdate()
    {
        if (Screen is null || frames.Length == 0) { return; }
        clock += Engine.Time.DeltaTime;
        if (clock < FrameSeconds) { return; }
        clock = 0f;
        shown = (shown + 1) % frames.Length;
        Screen.Texture = frames[shown];
    }
}
