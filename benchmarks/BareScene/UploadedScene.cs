using System.Runtime.InteropServices;
using Raylib_cs;

namespace BareScene;

/// <summary>
/// A draw list on the GPU: its programs compiled, its textures and meshes uploaded, and its frames
/// sent as recorded. It lives as long as the program; closing the window frees it.
/// </summary>
public sealed class UploadedScene
{
    private readonly List<DrawList.Frame> frames;
    private readonly Dictionary<uint, Shader> programs = [];
    private readonly Dictionary<uint, Texture2D> textures = [];
    private readonly Dictionary<uint, Mesh> meshes = [];
    private Material material;

    public UploadedScene(DrawList list)
    {
        foreach (var program in list.Programs()) { programs[program.Id] = Raylib.LoadShaderFromMemory(program.Vertex, program.Fragment); }
        material = Raylib.LoadMaterialDefault();
        list.Textures(texture => textures[texture.Id] = Upload(texture));
        list.Meshes(mesh => meshes[mesh.Id] = Upload(mesh));
        frames = list.Frames();
    }

    /// <summary>Sends a frame of the list (round the path) into the current target.</summary>
    public unsafe void Draw(int frame)
    {
        var recorded = frames[frame % frames.Count];
        Rlgl.SetClipPlanes(recorded.Near, recorded.Far);
        Raylib.BeginMode3D(recorded.Camera);
        Rlgl.SetCullFace(0);
        foreach (var command in recorded.Commands)
        {
            switch (command)
            {
                case DrawList.Uniform u:
                    fixed (byte* value = u.Value) { Raylib.SetShaderValueV(programs[u.Program], u.Location, value, u.Type, u.Count); }
                    break;
                case DrawList.DepthMask d:
                    Rlgl.DrawRenderBatchActive();
                    if (d.On) { Rlgl.EnableDepthMask(); } else { Rlgl.DisableDepthMask(); }
                    break;
                case DrawList.Draw draw:
                    for (var i = 0; i < draw.Maps.Length; i++)
                    {
                        var (id, color, value) = draw.Maps[i];
                        material.Maps[i].Texture = textures.TryGetValue(id, out var texture) ? texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        material.Maps[i].Color = color;
                        material.Maps[i].Value = value;
                    }
                    material.Shader = programs[draw.Program];
                    if (meshes.TryGetValue(draw.Mesh, out var mesh)) { Raylib.DrawMesh(mesh, material, draw.Model); }
                    break;
            }
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    /// <summary>Level 0 as recorded; its mipmaps made on the CPU, as the game makes them, where it had them.</summary>
    private static unsafe Texture2D Upload(DrawList.TextureData data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = data.Format };
            var copy = Raylib.ImageCopy(image);
            if (data.Mipmaps > 1) { Raylib.ImageMipmaps(&copy); }
            var texture = Raylib.LoadTextureFromImage(copy);
            Raylib.UnloadImage(copy);
            return texture;
        }
    }

    /// <summary>Copies the recorded arrays into Raylib's own (freed with the mesh) and uploads them.</summary>
    private static unsafe Mesh Upload(DrawList.MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.Vertices = (float*)Copy(data.Arrays[0]);
        mesh.TexCoords = (float*)Copy(data.Arrays[1]);
        mesh.TexCoords2 = (float*)Copy(data.Arrays[2]);
        mesh.Normals = (float*)Copy(data.Arrays[3]);
        mesh.Tangents = (float*)Copy(data.Arrays[4]);
        mesh.Colors = (byte*)Copy(data.Arrays[5]);
        mesh.Indices = (ushort*)Copy(data.Arrays[6]);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe void* Copy(byte[]? bytes)
    {
        if (bytes is null) { return null; }
        var memory = Raylib.MemAlloc((uint)bytes.Length);
        Marshal.Copy(bytes, 0, (nint)memory, bytes.Length);
        return memory;
    }
}
