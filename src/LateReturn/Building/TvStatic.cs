using Platform;

namespace LateReturn.Building;

/// <summary>Rolls the television's snow: swaps the screen's picture among a few noise frames.</summary>
public sealed class TvStatic : Component
{
    private GeneratedTexture[] frames = [];
    private float clock;
    private int shown;

    public Material? Screen { get; set; }

    public float FrameSeconds { get; set; } = 0.07f;

    public override void OnStart() => frames = [.. Enumerable.Range(0, 4).Select(SurfaceTextures.TvStatic)];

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
