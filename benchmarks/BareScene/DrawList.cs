/*
 * Decodes a binary draw list through one forward-only reader that the methods share, so a call
 * starts where the previous one stopped. The constructor checks the file's mark and version and
 * takes the window size; after it, Programs, Textures, Meshes and Frames have to be called once
 * each, in that order, because nothing seeks or checks the position. Those four read a count and
 * then that many records, through Many (gathered into a list) or Each (passed to the caller's
 * action). A field added, dropped or reordered here shifts all the reads after it, so the writer
 * has to change with it.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace BareScene;

/// <summary>
/// A draw list as the game writes it, read in its order: the header (the window's size), the
/// programs' sources, then the textures and the meshes one at a time (each handed over as it is
/// read, so no more than one is held here), then the frames.
/// </summary>
public sealed class DrawList : IDisposable
{
    public const int MeshArrays = 7;

    private readonly BinaryReader reader;

    public DrawList(string path)
    {
        reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        // The mark is compared first, so a file too short to hold it fails the comparison and gets
        // the exception below, not an end-of-stream error.
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "LRDL" || reader.ReadInt32() != 2)
        {
            throw new InvalidDataException($"{path} is not a draw list of the version this program reads.");
        }
        Width = reader.ReadInt32();
        Height = reader.ReadInt32();
    }

    public int Width { get; }

    public int Height { get; }

    public sealed record ProgramSource(uint Id, string Vertex, string Fragment);

    public sealed record TextureData(uint Id, int Width, int Height, int Mipmaps, PixelFormat Format, byte[] Pixels);

    /// <summary>A mesh's arrays as raw bytes, in Raylib's order: positions, uvs, second uvs, normals, tangents, colours, indices; null where missing.</summary>
    public sealed record MeshData(uint Id, int VertexCount, int TriangleCount, byte[]?[] Arrays);

    public sealed record Frame(Camera3D Camera, double Near, double Far, IReadOnlyList<Command> Commands);

    public abstract record Command;

    public sealed record Uniform(uint Program, int Location, ShaderUniformDataType Type, int Count, byte[] Value) : Command;

    public sealed record DepthMask(bool On) : Command;

    public sealed record Draw(uint Program, uint Mesh, (uint Texture, Color Color, float Value)[] Maps, Matrix4x4 Model) : Command;

    /// <summary>
    /// C# evaluates arguments from left to right, so the order of the arguments is the order of the
    /// fields in the file. The same holds for the other records built here.
    /// </summary>
    public List<ProgramSource> Programs() => Many(() => new ProgramSource(reader.ReadUInt32(), reader.ReadString(), reader.ReadString()));

    public void Textures(Action<TextureData> take) => Each(() => take(new TextureData(
        reader.ReadUInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), (PixelFormat)reader.ReadInt32(), reader.ReadBytes(reader.ReadInt32()))));

    /// <summary>
    /// An array is stored as its length in bytes, then its data: positions for 3 vertices are the
    /// number 36 (3 x 3 floats x 4 bytes) and 36 bytes. A length of zero or less gives null and
    /// reads nothing more.
    /// </summary>
    public void Meshes(Action<MeshData> take) => Each(() => take(new MeshData(reader.ReadUInt32(), reader.ReadInt32(), reader.ReadInt32(),
        [.. Enumerable.Range(0, MeshArrays).Select(_ => reader.ReadInt32() is var n and > 0 ? reader.ReadBytes(n) : null)])));

    public List<Frame> Frames() => Many(ReadFrame);

    public void Dispose() => reader.Dispose();

    private Frame ReadFrame()
    {
        var camera = new Camera3D(ReadVector(reader), ReadVector(reader), ReadVector(reader), reader.ReadSingle(), (CameraProjection)reader.ReadInt32());
        var near = reader.ReadDouble();
        var far = reader.ReadDouble();
        // A byte selects the kind of command, and values other than 0 and 1 are decoded as a Draw.
        // A new kind therefore needs its own arm before the last one, or its bytes would be taken
        // for a draw and the reads after it would be out of step. The cast gives the switch its
        // type, as the three records have no common type it could infer.
        var commands = Many(() => (Command)(reader.ReadByte() switch
        {
            0 => new Uniform(reader.ReadUInt32(), reader.ReadInt32(), (ShaderUniformDataType)reader.ReadInt32(), reader.ReadInt32(), reader.ReadBytes(reader.ReadInt32())),
            1 => new DepthMask(reader.ReadBoolean()),
            _ => new Draw(reader.ReadUInt32(), reader.ReadUInt32(),
                [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => (reader.ReadUInt32(), new Color(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte()), reader.ReadSingle()))],
                ReadMatrix(reader)),
        }));
        return new Frame(camera, near, far, commands);
    }

    /// <summary>
    /// The count is read once, before the first element, and the spread runs the whole sequence at
    /// once, so the reader stands after the last element on return. That lets calls nest, as Frames
    /// does with the commands in a frame.
    /// </summary>
    private List<T> Many<T>(Func<T> one) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => one())];

    private void Each(Action one)
    {
        for (var count = reader.ReadInt32(); count > 0; count--) { one(); }
    }

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Matrix4x4 ReadMatrix(BinaryReader reader)
    {
        Span<float> m = stackalloc float[16];
        for (var i = 0; i < 16; i++) { m[i] = reader.ReadSingle(); }
        return new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);
    }
}
