using System.Text;
using Raylib_cs;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Writes a recorded draw list to a file that a program with nothing but Raylib can draw again
/// (benchmarks/BareScene): the window's size, the sources of every program it draws with, every
/// texture and mesh the list draws (read back from the GPU, since the renderer keeps no copies)
/// and the frames' cameras, uniforms and draws. It is the reference a measurement of the game's
/// memory stands beside: the same scene with no engine, content or sound behind it.
/// </summary>
/// <remarks>
/// The form, little-endian: "LRDL", a version, width and height; the programs (id, vertex and
/// fragment source); the textures (id, width, height, mipmaps, format, level 0's bytes); the
/// meshes (id, vertex and triangle counts, then each array with its length in bytes, 0 where it
/// is missing); the frames (camera, clip planes, commands: a uniform's program, location, type,
/// count and bytes; a depth mask; a draw's program and mesh ids, each map's texture id, colour
/// and value, and the model matrix).
/// </remarks>
internal static class DrawListFile
{
    public const string Magic = "LRDL";
    public const int Version = 2;

    public static void Write(string path, DrawRecording recording, int width, int height)
    {
        var programs = new Dictionary<uint, Shader>();
        var textures = new Dictionary<uint, Texture2D>();
        var meshes = new Dictionary<uint, NativeMesh>();
        foreach (var frame in recording.Frames)
        {
            foreach (var command in frame.Commands)
            {
                if (command.Kind != DrawRecording.CommandKind.DepthMask) { programs.TryAdd(command.Shader.Id, command.Shader); }
                if (command.Kind != DrawRecording.CommandKind.Draw) { continue; }
                meshes.TryAdd(command.Mesh.VaoId, command.Mesh);
                foreach (var map in command.Maps!)
                {
                    if (map.Texture.Id != Rlgl.GetTextureIdDefault()) { textures.TryAdd(map.Texture.Id, map.Texture); }
                }
            }
        }

        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Encoding.ASCII.GetBytes(Magic));
        writer.Write(Version);
        writer.Write(width);
        writer.Write(height);
        writer.Write(programs.Count);
        foreach (var program in programs.Values)
        {
            var (vertex, fragment) = ShaderLoader.SourcesOf(program);
            writer.Write(program.Id);
            writer.Write(vertex);
            writer.Write(fragment);
        }
        writer.Write(textures.Count);
        foreach (var texture in textures.Values) { WriteTexture(writer, texture); }
        writer.Write(meshes.Count);
        foreach (var mesh in meshes.Values) { WriteMesh(writer, mesh); }
        writer.Write(recording.Frames.Count);
        foreach (var frame in recording.Frames) { WriteFrame(writer, frame); }
    }

    private static unsafe void WriteTexture(BinaryWriter writer, Texture2D texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            writer.Write(texture.Id);
            writer.Write(image.Width);
            writer.Write(image.Height);
            writer.Write(texture.Mipmaps);
            writer.Write((int)image.Format);
            var size = RL.GetPixelDataSize(image.Width, image.Height, image.Format);
            writer.Write(size);
            writer.Write(new ReadOnlySpan<byte>(image.Data, size));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// A mesh's arrays read back from its GPU buffers (the renderer frees its own copies once they
    /// are uploaded), in the file's order: positions, uvs, second uvs, normals, tangents, colours,
    /// indices.
    /// </summary>
    private static unsafe void WriteMesh(BinaryWriter writer, NativeMesh mesh)
    {
        writer.Write(mesh.VaoId);
        writer.Write(mesh.VertexCount);
        writer.Write(mesh.TriangleCount);
        var vertices = mesh.VertexCount;
        // Raylib's buffer slots: 0 positions, 1 uvs, 2 normals, 3 colours, 4 tangents, 5 second uvs, 6 indices.
        foreach (var (slot, bytes) in (ReadOnlySpan<(int, int)>)[
            (0, vertices * 3 * sizeof(float)), (1, vertices * 2 * sizeof(float)), (5, vertices * 2 * sizeof(float)),
            (2, vertices * 3 * sizeof(float)), (4, vertices * 4 * sizeof(float)), (3, vertices * 4), (6, mesh.TriangleCount * 3 * sizeof(ushort))])
        {
            var buffer = mesh.VboId is null ? 0 : mesh.VboId[slot];
            if (buffer == 0)
            {
                writer.Write(0);
                continue;
            }
            var data = new byte[bytes];
            fixed (byte* target = data)
            {
                GlBuffers.BindBuffer(GlBuffers.CopyReadBuffer, buffer);
                GlBuffers.GetBufferSubData(GlBuffers.CopyReadBuffer, 0, bytes, target);
            }
            writer.Write(bytes);
            writer.Write(data);
        }
        GlBuffers.BindBuffer(GlBuffers.CopyReadBuffer, 0);
    }

    private static void WriteFrame(BinaryWriter writer, DrawRecording.RecordedFrame frame)
    {
        var camera = frame.Camera;
        WriteVector(writer, camera.Position);
        WriteVector(writer, camera.Target);
        WriteVector(writer, camera.Up);
        writer.Write(camera.FovY);
        writer.Write((int)camera.Projection);
        writer.Write(frame.Near);
        writer.Write(frame.Far);
        writer.Write(frame.Commands.Count);
        foreach (var command in frame.Commands)
        {
            writer.Write((byte)command.Kind);
            switch (command.Kind)
            {
                case DrawRecording.CommandKind.Uniform:
                    writer.Write(command.Shader.Id);
                    writer.Write(command.Location);
                    writer.Write((int)command.Type);
                    writer.Write(command.Count);
                    writer.Write(command.Value!.Length);
                    writer.Write(command.Value);
                    break;
                case DrawRecording.CommandKind.DepthMask:
                    writer.Write(command.On);
                    break;
                default:
                    writer.Write(command.Shader.Id);
                    writer.Write(command.Mesh.VaoId);
                    writer.Write(command.Maps!.Length);
                    foreach (var map in command.Maps)
                    {
                        writer.Write(map.Texture.Id);
                        writer.Write(map.Color.R);
                        writer.Write(map.Color.G);
                        writer.Write(map.Color.B);
                        writer.Write(map.Color.A);
                        writer.Write(map.Value);
                    }
                    var m = command.Model;
                    foreach (var value in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44])
                    {
                        writer.Write(value);
                    }
                    break;
            }
        }
    }

    private static void WriteVector(BinaryWriter writer, System.Numerics.Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }
}
