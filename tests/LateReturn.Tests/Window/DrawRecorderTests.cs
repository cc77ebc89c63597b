/*
 * Renders a small lit scene in a real window and compares two screenshots of it byte for byte.
 * Build fills the scene, then DesktopHost.Run drives the frames and calls the RecordOnce hook
 * around each. That hook waits for a settled frame, records it while it is drawn normally, replays
 * the recording into a second picture and stops the run. Only after Run returns does the test read
 * both files from its temporary folder.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>In the real window: a frame of the 3D pass kept by the recorder and sent again draws the very picture the pass drew.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class DrawRecorderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-recorder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Once the still geometry has settled, records one frame, saves it, then draws its replay over the same game time and saves that.</summary>
    private sealed class RecordOnce(string real, string replayed) : IFrameHook
    {
        private readonly DrawRecording recording = new();
        /// <summary>
        /// Set before the recorded frame's step and read by the two later callbacks of that frame;
        /// it is never cleared, because the run is stopped in AfterShown.
        /// </summary>
        private bool recordingFrame;

        public float? DrivenFrameSeconds => 1f / 30f;

        public void BeforeStep(HostFrame frame)
        {
            // Until both conditions hold, no callback does anything; if they never do, no pictures
            // are written and reading them fails the test.
            if (frame.Index < 5 || !frame.Drawer.Settled) { return; }
            frame.Drawer.Record(recording);
            recordingFrame = true;
        }

        public void AfterDraw(HostFrame frame)
        {
            if (recordingFrame) { frame.Screenshot(real); }
        }

        public void AfterShown(HostFrame frame)
        {
            if (!recordingFrame) { return; }
            // Recording is switched off before the replay, so the recording is not still being
            // filled while it is read.
            frame.Drawer.Record(null);
            Raylib_cs.Raylib.BeginDrawing();
            frame.Drawer.DrawReplay(frame.Engine, recording, 0);
            // The picture is taken before EndDrawing, which swaps the buffers and would leave the
            // drawn frame no longer the one to read.
            Screenshot.Write(replayed);
            Raylib_cs.Raylib.EndDrawing();
            recording.Dispose();
            frame.Stop();
        }
    }

    /// <summary>Turns its object a little every frame, so it is drawn from the moving batch.</summary>
    private sealed class Spin : Component
    {
        public override void OnUpdate() => Owner.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
    }

    [WindowFact]
    public void A_recorded_frame_sent_again_draws_the_picture_of_the_pass_still_moving_transparent_and_shadowed_alike()
    {
        var engine = new Engine();
        engine.Rendering.PostProcessing = false;
        engine.Scenes.Open("recorded", Build);
        var real = Path.Combine(folder, "real.png");
        var replayed = Path.Combine(folder, "replayed.png");

        DesktopHost.Run(engine, new HostOptions { Title = "recorder", Width = 480, Height = 270, Hooks = [new RecordOnce(real, replayed), new RunLimit(60)] });

        var (first, second) = (PngImage.Read(real), PngImage.Read(replayed));
        // Equal lengths are checked first, because the count below indexes the second picture with
        // the first one's range.
        Assert.Equal(first.Rgba.Length, second.Rgba.Length);
        // Counts differing channel bytes, not pixels, and allows no tolerance.
        var differing = Enumerable.Range(0, first.Rgba.Length).Count(i => first.Rgba[i] != second.Rgba[i]);
        Assert.Equal(0, differing);
        // Two blank pictures would also match, so the frame must hold more than 20 distinct byte
        // values.
        Assert.True(first.Rgba.Distinct().Count() > 20, "the picture shows the lit scene, not a flat fill");
    }

    /// <summary>
    /// Covers the drawing cases together: a still floor, a spinning opaque box that casts a shadow,
    /// and a spinning transparent one.
    /// </summary>
    private static void Build(Scene scene)
    {
        scene.Engine.Rendering.AmbientLight = new Color(0.1f, 0.1f, 0.12f);
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -4f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        camera.AddComponent<Camera>().Background = new Color(0.05f, 0.05f, 0.08f);
        // With a unit box centred on its origin, the floor's top is at -0.05 + 0.1 / 2 = 0, and
        // the other two boxes, raised by half their heights, stand on it.
        Box(scene, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f), new Material("Floor") { Color = new Color(0.5f, 0.45f, 0.4f) });
        var spinning = Box(scene, "Spinning", new Vector3(-0.8f, 0.5f, 0f), Vector3.One, new Material("Red") { Color = new Color(0.8f, 0.2f, 0.2f) });
        spinning.AddComponent<Spin>();
        spinning.AddComponent<ShadowCaster>();
        Box(scene, "Glass", new Vector3(0.8f, 0.6f, -0.5f), new Vector3(0.8f, 1.2f, 0.1f), new Material("Glass") { Color = new Color(0.3f, 0.6f, 0.9f, 0.5f), Transparent = true })
            .AddComponent<Spin>();
        var light = scene.CreateObject("Lamp");
        light.Transform.Position = new Vector3(0f, 3f, -1f);
        light.AddComponent<Light>().Range = 10f;
    }

    private static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, Material material)
    {
        var box = scene.CreateObject(name);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = material;
        return box;
    }
}
