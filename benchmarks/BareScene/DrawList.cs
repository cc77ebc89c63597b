using System.Numerics;
using System.Text;
using Raylib_cs;

namespace BareScene;

/// <summary>A draw list as the game writes it: the programs' sources, the textures, the meshes and the frames.</summary>
public sealed record DrawList(int Width, int Height, IReadOnlyList<DrawList.ProgramSource> Programs,
    IReadOnlyList<DrawList.TextureData> Textures, IReadOnlyList<DrawList.MeshData> Meshes, IReadOnlyList<DrawList.Frame> Frames)
{
    public sealed record ProgramSource(uint Id, string Vertex, string Fragment);

    public sealed record TextureData(uint Id, int Width, int Height, int Mipmaps, PixelFormat Format, byte[] Pixels);

    /// <summary>A mesh's arrays as raw bytes, in Raylib's order: positions, uvs, second uvs, normals, tangents, colours, indices; null where missing.</summary>
    public sealed record MeshData(uint Id, int VertexCount, int TriangleCount, byte[]?[] Arrays);

    public sealed record Frame(Camera3D Camera, double Near, double Far, IReadOnlyList<Command> Commands);

    public abstract record Command;

    public sealed record Uniform(uint Program, int Location, ShaderUniformDataType Type, int Count, byte[] Value) : Command;

    public sealed record DepthMask(bool On) : Command;

    public sealed record Draw(uint Program, uint Mesh, (uint Texture, Color Color, float Value)[] Maps, Matrix4x4 Model) : Command;

    public const int MeshArrays = 7;

    public static DrawList Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "LRDL" || reader.ReadInt32() != 2)
        {
            throw new InvalidDataException($"{path} is not a draw list of the version this program reads.");
        }
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var programs = Many(reader, () => new ProgramSource(reader.ReadUInt32(), reader.ReadString(), reader.ReadString()));
        var textures = Many(reader, () => new TextureData(reader.ReadUInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), (PixelFormat)reader.ReadInt32(), reader.ReadBytes(reader.ReadInt32())));
        var meshes = Many(reader, () => new MeshData(reader.ReadUInt32(), reader.ReadInt32(), reader.ReadInt32(),
            [.. Enumerable.Range(0, MeshArrays).Select(_ => reader.ReadInt32() is var n and > 0 ? reader.ReadBytes(n) : null)]));
        var frames = Many(reader, () => ReadFrame(reader));
        return new DrawList(width, height, programs, textures, meshes, frames);
    }

    private static Frame ReadFrame(BinaryReader reader)
    {
        var camera = new Camera3D(ReadVector(reader), ReadVector(reader), ReadVector(reader), reader.ReadSingle(), (CameraProjection)reader.ReadInt32());
        var near = reader.ReadDouble();
        var far = reader.ReadDouble();
        var commands = Many(reader, () => (Command)(reader.ReadByte() switch
        {
            0 => new Uniform(reader.ReadUInt32(), reader.ReadInt32(), (ShaderUniformDataType)reader.ReadInt32(), reader.ReadInt32(), reader.ReadBytes(reader.ReadInt32())),
            1 => new DepthMask(reader.ReadBoolean()),
            _ => new Draw(reader.ReadUInt32(), reader.ReadUInt32(),
                [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => (reader.ReadUInt32(), new Color(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte()), reader.ReadSingle()))],
                ReadMatrix(reader)),
        }));
        return new Frame(camera, near, far, commands);
    }

    private static List<T> Many<T>(BinaryReader reader, Func<T> one) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => one())];

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Matrix4x4 ReadMatrix(BinaryReader reader)
    {
        Span<float> m = stackalloc float[16];
        for (var i = 0; i < 16; i++) { m[i] = reader.ReadSingle(); }
        return new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);
    }
}
