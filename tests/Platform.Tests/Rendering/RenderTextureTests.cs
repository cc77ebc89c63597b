using System.Numerics;
using Platform.Raylib;
using Platform.Tests.Interface;

namespace Platform.Tests.Rendering;

/// <summary>A camera drawing into a render texture that a surface in the window's view shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderTextureTests
{
    private static readonly Vector3 Studio = new(0f, -100f, 0f);

    /// <summary>
    /// The window's camera looks at a screen filling the middle of its view; far below, a camera
    /// draws onto that screen a red box under a light, in the top-left quarter of a green view. Both
    /// views also see a turning box of one shared material, which is drawn as moving, so each
    /// view gathers it afresh: one below the screen, one beside the red box. The red box is on the
    /// screen-only layer, which the studio's camera asks for, as is a white box above the screen.
    /// </summary>
    private static (Engine Engine, Camera Window, Camera Studio) ScreenScene(bool targetFirst)
    {
        var engine = new Engine();
        engine.Rendering.PostProcessing = false;
        engine.Rendering.BakedLighting = false;
        Camera window = null!, studio = null!;
        engine.Scenes.Open("screen", scene =>
        {
            var picture = new RenderTexture("Picture", 256, 256);
            Camera MakeStudio()
            {
                var eye = scene.CreateObject("StudioCamera");
                eye.Transform.Position = Studio;
                var camera = eye.AddComponent<Camera>();
                camera.Target = picture;
                camera.FieldOfView = 60f;
                camera.Background = new Color(0f, 1f, 0f, 1f);
                camera.CullingMask = ~0;
                return camera;
            }
            if (targetFirst) { studio = MakeStudio(); }
            window = scene.CreateObject("WindowCamera").AddComponent<Camera>();
            if (!targetFirst) { studio = MakeStudio(); }

            var screen = scene.CreateObject("Screen");
            screen.Transform.Position = new Vector3(0f, 0f, 3f);
            screen.Transform.LocalScale = new Vector3(2f, 2f, 0.01f);
            screen.AddComponent<MeshRenderer>().Material = new Material("Screen") { Unlit = true, RenderTexture = picture };

            var box = scene.CreateObject("Box");
            box.Transform.Position = Studio + new Vector3(-1.2f, 1.2f, 4f);
            box.Layer = Camera.ScreenOnlyLayer;
            box.AddComponent<MeshRenderer>().Material = new Material("Red") { Color = new Color(1f, 0.1f, 0.1f, 1f) };
            var hidden = scene.CreateObject("ScreenOnlyAbove");
            hidden.Layer = Camera.ScreenOnlyLayer;
            hidden.Transform.Position = new Vector3(0f, 1.45f, 3f);
            hidden.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
            hidden.AddComponent<MeshRenderer>().Material = new Material("White") { Unlit = true };
            var shared = new Material("Turning") { Color = new Color(1f, 0.1f, 0.1f, 1f), Unlit = true };
            foreach (var (name, at) in new[] { ("TurningBelow", new Vector3(0f, -1.45f, 3f)), ("TurningInStudio", Studio + new Vector3(1.2f, 1.2f, 4f)) })
            {
                var turning = scene.CreateObject(name);
                turning.Transform.Position = at;
                turning.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
                turning.AddComponent<MeshRenderer>().Material = shared;
                turning.AddComponent<Turning>();
            }
            var lamp = scene.CreateObject("Lamp");
            lamp.Transform.Position = Studio + new Vector3(-1.2f, 1.2f, 2f);
            var light = lamp.AddComponent<Light>();
            light.Intensity = 2f;
            light.Range = 6f;
        });
        return (engine, window, studio);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_with_a_target_is_never_the_main_camera(bool targetFirst)
    {
        var (engine, window, studio) = ScreenScene(targetFirst);
        engine.Run(1);
        Assert.Same(window, engine.Rendering.MainCamera);
        Assert.Equal([studio], engine.Rendering.TargetCameras);
    }

    [DisplayFact]
    public void The_screen_shows_the_target_cameras_picture_the_right_way_up_and_only_it_draws_the_screen_only_layer()
    {
        var (engine, _, _) = ScreenScene(targetFirst: true);
        var path = Path.Combine(Path.GetTempPath(), $"render-texture-{Guid.NewGuid():N}.png");
        try
        {
            DesktopHost.Run(engine, new HostOptions { Title = "render texture", Width = 1280, Height = 720, Hooks = [new SettledScreenshot(path, 0.3)] });
            var shot = RL.LoadImage(path);
            try
            {
                // The screen spans about 510 pixels around the middle (a 2 m screen 3 m away, 60 degrees of view).
                var topLeft = RL.GetImageColor(shot, 640 - 150, 360 - 150);
                var bottomRight = RL.GetImageColor(shot, 640 + 150, 360 + 150);
                var topRight = RL.GetImageColor(shot, 640 + 150, 360 - 150);
                var outside = RL.GetImageColor(shot, 40, 40);
                var below = RL.GetImageColor(shot, 640, 662);
                Assert.True(below.R > 200 && below.G < 80, $"the turning box below the screen is drawn though its material's batch was gathered for the studio first, got {below.R},{below.G},{below.B}");
                Assert.True(topLeft.R > topLeft.G + 60 && topLeft.R > topLeft.B + 60, $"the lit red box shows top-left on the screen, got {topLeft.R},{topLeft.G},{topLeft.B}");
                Assert.True(bottomRight.G > 200 && bottomRight.R < 60, $"the studio's green background shows bottom-right, got {bottomRight.R},{bottomRight.G},{bottomRight.B}");
                Assert.True(topRight.G > 200 && topRight.R < 60, $"and top-right, so the picture is not mirrored, got {topRight.R},{topRight.G},{topRight.B}");
                Assert.True(outside.R < 20 && outside.G < 20, "around the screen the window's camera sees its own black background");
                var above = RL.GetImageColor(shot, 640, 58);
                Assert.True(above.R < 20 && above.G < 20, $"the window's camera leaves out the screen-only box above the screen, got {above.R},{above.G},{above.B}");
            }
            finally
            {
                RL.UnloadImage(shot);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Turns its object a little every frame, so it is never still geometry.</summary>
    private sealed class Turning : Component
    {
        public override void OnUpdate() => Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
    }
}
