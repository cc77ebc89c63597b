using Raylib_cs;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Where GPU meshes and textures go once the chunk that drew them is rebuilt or dropped: freed at
/// once, or, while a recording of the pass is being made, handed to it, since it draws them again.
/// </summary>
internal sealed class GpuReleases
{
    public DrawRecording? KeptBy { get; set; }

    public void Mesh(NativeMesh mesh)
    {
        if (KeptBy is { } recording) { recording.Keep(mesh); }
        else { RL.UnloadMesh(mesh); }
    }

    public void Texture(Texture2D texture)
    {
        if (KeptBy is { } recording) { recording.Keep(texture); }
        else { RL.UnloadTexture(texture); }
    }
}
