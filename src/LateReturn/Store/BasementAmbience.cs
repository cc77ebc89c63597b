using Platform;

namespace LateReturn.Store;

/// <summary>
/// The basement is darker than the store: while the camera is below the ground floor the ambient
/// light sinks and the fog thickens, and both come back on the way up, eased so the change reads
/// as the eyes adjusting rather than a switch.
/// </summary>
public sealed class BasementAmbience : Component
{
    /// <summary>Below this height the camera counts as downstairs.</summary>
    public float BelowY { get; set; } = -0.6f;

    public Color BasementAmbient { get; set; } = new(0.045f, 0.045f, 0.055f);

    public float BasementFogDensity { get; set; } = 0.06f;

    /// <summary>Seconds for most of the change to happen.</summary>
    public float AdjustSeconds { get; set; } = 1.5f;

    private Color storeAmbient;
    private float storeFog;
    private float depth;

    public override void OnStart()
    {
        storeAmbient = Engine.Rendering.AmbientLight;
        storeFog = Engine.Rendering.FogDensity;
    }

    public override void OnUpdate()
    {
        var camera = Engine.Rendering.MainCamera;
        if (camera is null) { return; }
        var target = camera.Transform.Position.Y < BelowY ? 1f : 0f;
        depth += (target - depth) * Math.Min(1f, Engine.Time.UnscaledDeltaTime * 2f / AdjustSeconds);
        var rendering = Engine.Rendering;
        rendering.AmbientLight = Color.Lerp(storeAmbient, BasementAmbient, depth);
        rendering.FogDensity = storeFog + (BasementFogDensity - storeFog) * depth;
    }
}
