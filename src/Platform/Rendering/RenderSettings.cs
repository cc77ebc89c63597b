namespace Platform;

/// <summary>
/// What the window draws with: the registered renderers, lights and cameras, fog, ambient light,
/// and the frame-rate, resolution and post-processing settings. The backend reads it every frame.
/// </summary>
public sealed class RenderSettings
{
    internal readonly List<MeshRenderer> Renderers = [];
    internal readonly List<Light> Lights = [];
    internal readonly List<Camera> Cameras = [];
    internal readonly List<WorldText> Texts = [];
    internal readonly List<ParticleEmitter> Emitters = [];

    public IReadOnlyList<MeshRenderer> ActiveRenderers => Renderers;

    /// <summary>Changes whenever a renderer joins or leaves <see cref="ActiveRenderers"/>.</summary>
    public int RenderersVersion { get; private set; }

    public IReadOnlyList<Light> ActiveLights => Lights;

    public IReadOnlyList<WorldText> ActiveTexts => Texts;

    public IReadOnlyList<ParticleEmitter> ActiveEmitters => Emitters;

    /// <summary>The first enabled camera without a target, the one the window shows.</summary>
    public Camera? MainCamera => Cameras.Find(static c => c.Target is null);

    /// <summary>The layers every enabled camera draws (and none left out by default): only those may stand as still geometry.</summary>
    public int LayersEveryCameraDraws => Cameras.Aggregate(Camera.DefaultMask, static (mask, c) => mask & c.CullingMask);

    /// <summary>The enabled cameras that draw into a render texture.</summary>
    public IEnumerable<Camera> TargetCameras => Cameras.Where(static c => c.Target is not null);

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.02f, 0.02f, 0.03f, 1f);

    /// <summary>Exponential-squared fog density per scene unit.</summary>
    public float FogDensity { get; set; } = 0.06f;

    public Color AmbientLight { get; set; } = new(0.05f, 0.05f, 0.07f, 1f);

    /// <summary>The frame-rate cap; -1 means the screen's refresh rate (or 60 where that is unknown).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The screen's refresh rate in hertz as the backend reads it; 0 when unknown.</summary>
    public int RefreshRate { get; set; }

    /// <summary>The fraction of the window's size the scene is drawn at, then scaled up.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>The window fills the screen; the window follows it, and <see cref="FullscreenAction"/> flips it.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The action whose press flips <see cref="Fullscreen"/> in any scene (the game binds it to F11); null where none does.</summary>
    public InputAction? FullscreenAction { get; set; }

    /// <summary>Lowers the render scale below <see cref="RenderScale"/> while frames are slow; off unless switched on.</summary>
    public AutomaticResolution AutomaticResolution { get; } = new();

    /// <summary>The scale the scene is drawn at this frame: the settings' scale, lowered by the automatic resolution.</summary>
    public float EffectiveRenderScale => AutomaticResolution.Apply(RenderScale);

    /// <summary>Whether the light of still lights, their shadows and ambient occlusion are baked into still surfaces.</summary>
    public bool BakedLighting { get; set; } = true;

    /// <summary>The post-processing pass: vignette, film grain, colour bleed.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>How strongly the post-processing pass applies, 0 to 1.</summary>
    public float PostProcessWeight { get; set; } = 1f;

    public const float MinBrightness = 0.5f;
    public const float MaxBrightness = 3f;

    /// <summary>
    /// The gamma the drawn scene is put on screen with, with or without post-processing: 1 leaves
    /// it as drawn, above 1 lifts the dark tones more than the light ones (<see cref="Brighten"/>).
    /// </summary>
    public float Brightness
    {
        get => brightness;
        set => brightness = float.IsFinite(value) ? Math.Clamp(value, MinBrightness, MaxBrightness) : brightness;
    }

    private float brightness = 1f;

    /// <summary>A colour channel, 0 to 1, as it shows at a brightness; the screen pass does the same to every pixel.</summary>
    public static float Brighten(float channel, float brightness) => MathF.Pow(Math.Clamp(channel, 0f, 1f), 1f / brightness);

    internal void AddRenderer(MeshRenderer renderer)
    {
        Renderers.Add(renderer);
        RenderersVersion++;
    }

    internal void RemoveRenderer(MeshRenderer renderer)
    {
        Renderers.Remove(renderer);
        RenderersVersion++;
    }

    /// <summary>The frame rate the loop should hold: the cap, or the refresh rate, or 60.</summary>
    public int EffectiveFrameRate => TargetFrameRate > 0 ? TargetFrameRate : RefreshRate > 0 ? RefreshRate : 60;
}
