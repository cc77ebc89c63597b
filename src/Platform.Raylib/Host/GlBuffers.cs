using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>The two OpenGL calls that read a buffer back, which Raylib does not offer; the window's context must be current.</summary>
internal static unsafe class GlBuffers
{
    /// <summary>A binding point no draw uses, so reading through it disturbs no vertex array.</summary>
    public const uint CopyReadBuffer = 0x8F36;

    private const string Library = "libGL.so.1";

    [DllImport(Library, EntryPoint = "glBindBuffer")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern void BindBuffer(uint target, uint buffer);

    [DllImport(Library, EntryPoint = "glGetBufferSubData")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern void GetBufferSubData(uint target, nint offset, nint size, void* data);
}
