using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Where the scene is drawn. With post-processing on or a render scale below 1 it goes into a
/// render texture at the render scale of the window's size, which is then put on screen scaled up
/// with point filtering, through the post-processing pass when that is on; otherwise straight
/// into the window, which spares a full-screen copy. Owns the render texture and the
/// post-processing shader. A brightness other than 1 goes through the same pass, at no weight when
/// post-processing is off, so it applies either way. Call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed class FrameCompositor : IDisposable
{
    private readonly Shader post = ShaderLoader.Load("post.vert", "post.frag");
    private readonly int timeLoc, weightLoc, brightnessLoc;
    private RenderTexture2D target;
    private bool offscreen;

    public FrameCompositor()
    {
        timeLoc = RL.GetShaderLocation(post, "time");
        weightLoc = RL.GetShaderLocation(post, "weight");
        brightnessLoc = RL.GetShaderLocation(post, "brightness");
    }

    /// <summary>Width over height of what the scene is being drawn into.</summary>
    public float Aspect { get; private set; } = 1f;

    /// <summary>Starts the scene: into the window or the render texture, cleared to the background.</summary>
    public void BeginScene(int windowWidth, int windowHeight, RenderSettings settings, Color background)
    {
        var (width, height) = FrameSize.Scaled(windowWidth, windowHeight, settings.EffectiveRenderScale);
        offscreen = PassOn(settings) || width != windowWidth || height != windowHeight;
        Aspect = (float)width / height;
        if (offscreen)
        {
            if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
            {
                if (target.Id != 0) { RL.UnloadRenderTexture(target); }
                target = RL.LoadRenderTexture(width, height);
                RL.SetTextureFilter(target.Texture, TextureFilter.Point);
            }
            RL.BeginTextureMode(target);
        }
        RL.ClearBackground(NativeColor.ToBytes(background with { A = 1f }));
    }

    /// <summary>Ends the scene; from the render texture it is drawn over the whole window.</summary>
    public void EndScene(RenderSettings settings, double time, int windowWidth, int windowHeight)
    {
        if (!offscreen) { return; }
        RL.EndTextureMode();
        var postOn = PassOn(settings);
        if (postOn)
        {
            RL.SetShaderValue(post, timeLoc, (float)(time % 1000.0), ShaderUniformDataType.Float);
            RL.SetShaderValue(post, weightLoc, PostOn(settings) ? Math.Clamp(settings.PostProcessWeight, 0f, 1f) : 0f, ShaderUniformDataType.Float);
            RL.SetShaderValue(post, brightnessLoc, settings.Brightness, ShaderUniformDataType.Float);
            RL.BeginShaderMode(post);
            // The pass writes every pixel opaque: blending would only read the window back for nothing.
            Rlgl.DisableColorBlend();
        }
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        RL.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (postOn)
        {
            RL.EndShaderMode();
            Rlgl.EnableColorBlend();
        }
    }

    public void Dispose()
    {
        if (target.Id != 0) { RL.UnloadRenderTexture(target); }
        RL.UnloadShader(post);
    }

    private static bool PostOn(RenderSettings settings) => settings.PostProcessing && settings.PostProcessWeight > 0f;

    private static bool PassOn(RenderSettings settings) => PostOn(settings) || settings.Brightness != 1f;
}
