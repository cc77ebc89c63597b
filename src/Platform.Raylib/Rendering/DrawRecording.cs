using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// What the 3D pass sent to the GPU, frame by frame: the camera, every uniform the lit shader got
/// and every mesh it drew with its material's maps and model matrix. Sending it again is the raw
/// replay a benchmark compares the renderer with: the same GPU work with no scene behind it.
/// Meshes the renderer rewrites each frame are copied when recorded; the recording owns the copies.
/// </summary>
internal sealed class DrawRecording : IDisposable
{
    private readonly List<RecordedFrame> frames = [];
    private readonly List<NativeMesh> copies = [];
    private readonly List<Texture2D> textures = [];

    public int FrameCount => frames.Count;

    /// <summary>The recorded frames, for writing the list to a file (<see cref="DrawListFile"/>).</summary>
    public IReadOnlyList<RecordedFrame> Frames => frames;

    public void BeginFrame(Camera3D camera, double near, double far) => frames.Add(new RecordedFrame(camera, near, far));

    public void Uniform(Shader shader, int location, ShaderUniformDataType type, ReadOnlySpan<byte> value, int count) =>
        frames[^1].Commands.Add(new Command(CommandKind.Uniform) { Shader = shader, Location = location, Type = type, Count = count, Value = value.ToArray() });

    /// <summary>Takes a GPU mesh the renderer no longer needs but the recording still draws; freed with the recording.</summary>
    public void Keep(NativeMesh mesh) => copies.Add(mesh);

    /// <summary>Takes a GPU texture the renderer no longer needs but the recording still draws with; freed with the recording.</summary>
    public void Keep(Texture2D texture) => textures.Add(texture);

    public void DepthMask(bool on) => frames[^1].Commands.Add(new Command(CommandKind.DepthMask) { On = on });

    /// <summary>Keeps a draw; a transient mesh (rewritten next frame) is copied to a mesh of the recording's own.</summary>
    public void Draw(NativeMesh mesh, in NativeMaterial material, Matrix4x4 model, Geometry? transient)
    {
        if (transient is not null)
        {
            mesh = MeshUpload.Upload(transient);
            copies.Add(mesh);
        }
        var maps = new MaterialMap[MaterialMaps];
        unsafe
        {
            for (var i = 0; i < MaterialMaps; i++) { maps[i] = material.Maps[i]; }
        }
        frames[^1].Commands.Add(new Command(CommandKind.Draw) { Shader = material.Shader, Mesh = mesh, Maps = maps, Model = model });
    }

    /// <summary>
    /// Sends a recorded frame again through a material and the draw state the pass draws with,
    /// with the programs it was drawn with: inside the 3D mode of the recorded camera and clip
    /// planes, the uniforms, draws and depth mask switches in their order; what draws itself live
    /// (particles, world texts) is the caller's, between the recorded draws and the end of the 3D mode.
    /// </summary>
    public void Replay(int frame, NativeMaterial material, IDrawState state, Action afterDraws)
    {
        var recorded = frames[frame % frames.Count];
        state.Begin3D(recorded.Camera, recorded.Near, recorded.Far);
        Rlgl.SetCullFace(0);
        foreach (var command in recorded.Commands) { Send(command, material, state); }
        state.Release();
        afterDraws();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var mesh in copies) { RL.UnloadMesh(mesh); }
        copies.Clear();
        foreach (var texture in textures) { RL.UnloadTexture(texture); }
        textures.Clear();
        frames.Clear();
    }

    /// <summary>The maps the lit shader samples: albedo and the lightmaps after it.</summary>
    internal const int MaterialMaps = 1 + Lightmaps.MaxTextures;

    private static unsafe void Send(Command command, NativeMaterial material, IDrawState state)
    {
        switch (command.Kind)
        {
            case CommandKind.Uniform:
                fixed (byte* value = command.Value) { state.Uniform(command.Shader, command.Location, value, command.Type, command.Count); }
                break;
            case CommandKind.DepthMask:
                state.DepthMask(command.On);
                break;
            default:
                for (var i = 0; i < MaterialMaps; i++) { material.Maps[i] = command.Maps![i]; }
                material.Shader = command.Shader;
                state.Draw(command.Mesh, material, command.Model);
                break;
        }
    }

    internal enum CommandKind { Uniform, DepthMask, Draw }

    internal sealed record RecordedFrame(Camera3D Camera, double Near, double Far)
    {
        public List<Command> Commands { get; } = [];
    }

    internal sealed record Command(CommandKind Kind)
    {
        public Shader Shader { get; init; }
        public int Location { get; init; }
        public ShaderUniformDataType Type { get; init; }
        public int Count { get; init; }
        public byte[]? Value { get; init; }
        public bool On { get; init; }
        public NativeMesh Mesh { get; init; }
        public MaterialMap[]? Maps { get; init; }
        public Matrix4x4 Model { get; init; }
    }
}
