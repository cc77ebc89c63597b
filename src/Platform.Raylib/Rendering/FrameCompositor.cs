using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Draws the scene into a render texture at the render scale of the window's size, then puts it on
/// screen scaled up with point filtering, through the post-processing pass when that is on.
/// Owns the render texture and the post-processing shader.
/// </summary>
internal sealed class FrameCompositor : IDisposable
{
    private readonly Shader post = ShaderLoader.Load("post.vert", "post.frag");
    private readonly int timeLoc, weightLoc;
    private RenderTexture2D target;

    public FrameCompositor()
    {
        timeLoc = RL.GetShaderLocation(post, "time");
        weightLoc = RL.GetShaderLocation(post, "weight");
    }

    /// <summary>Width over height of the scene target.</summary>
    public float Aspect => target.Texture.Height > 0 ? (float)target.Texture.Width / target.Texture.Height : 1f;

    /// <summary>Starts drawing the scene: the target fits the window and scale, cleared to the background.</summary>
    public void BeginScene(int windowWidth, int windowHeight, float renderScale, Color background)
    {
        var (width, height) = FrameSize.Scaled(windowWidth, windowHeight, renderScale);
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) { RL.UnloadRenderTexture(target); }
            target = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        RL.BeginTextureMode(target);
        RL.ClearBackground(NativeColor.ToBytes(background with { A = 1f }));
    }

    public static void EndScene() => RL.EndTextureMode();

    /// <summary>Draws the finished scene over the whole window.</summary>
    public void Present(RenderSettings settings, double time, int windowWidth, int windowHeight)
    {
        var postOn = settings.PostProcessing && settings.PostProcessWeight > 0f;
        if (postOn)
        {
            RL.SetShaderValue(post, timeLoc, (float)(time % 1000.0), ShaderUniformDataType.Float);
            RL.SetShaderValue(post, weightLoc, Math.Clamp(settings.PostProcessWeight, 0f, 1f), ShaderUniformDataType.Float);
            RL.BeginShaderMode(post);
        }
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        RL.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (postOn) { RL.EndShaderMode(); }
    }

    public void Dispose()
    {
        if (target.Id != 0) { RL.UnloadRenderTexture(target); }
        RL.UnloadShader(post);
    }
}
