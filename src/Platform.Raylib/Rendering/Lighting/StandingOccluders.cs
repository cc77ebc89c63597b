using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// The renderers that block the still light now: those of a scene's first look, less what has
/// moved or gone since, plus what has come to stand still. Gives them as <see cref="Occluders"/>,
/// made again at most once for all the changes since they were last read, so a bake under way
/// keeps the set it started with. Changed on the drawing thread only.
/// </summary>
public sealed class StandingOccluders
{
    /// <summary>How far past an occluder its change can alter the light: the reach of the ambient occlusion's rays.</summary>
    private const float Influence = 0.75f;

    private readonly Dictionary<MeshRenderer, (Vector3 Min, Vector3 Max, Matrix4x4 World)> standing = [];
    private Occluders? occluders;

    public StandingOccluders(IReadOnlyList<MeshRenderer> still)
    {
        foreach (var renderer in still)
        {
            if (Blocks(renderer)) { standing[renderer] = Box(renderer); }
        }
    }

    /// <summary>What blocks the still light now.</summary>
    public Occluders Occluders => occluders ??= Occluders.Of(standing.Values);

    /// <summary>Whether a renderer blocks the still light while it stands still: what casts its own shadow moves, and never does.</summary>
    public static bool Blocks(MeshRenderer renderer) =>
        renderer.Occludes && !renderer.Material.Transparent && renderer.Owner.GetComponentInParent<ShadowCaster>() is null;

    /// <summary>
    /// A renderer that stood in the light's way has moved or gone: it blocks no more. Returns the
    /// world box around where it stood, grown by how far that reaches, or null when it did not block.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? Left(MeshRenderer renderer)
    {
        if (!standing.Remove(renderer, out var box)) { return null; }
        occluders = null;
        return Influenced(box);
    }

    /// <summary>A renderer has come to stand still: if it blocks light it does from now on. Returns the box it changes, as <see cref="Left"/>.</summary>
    public (Vector3 Min, Vector3 Max)? Stood(MeshRenderer renderer)
    {
        if (!Blocks(renderer)) { return null; }
        var box = Box(renderer);
        standing[renderer] = box;
        occluders = null;
        return Influenced(box);
    }

    private static (Vector3 Min, Vector3 Max, Matrix4x4 World) Box(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh.Bounds();
        return (min, max, renderer.Transform.LocalToWorld);
    }

    private static (Vector3 Min, Vector3 Max) Influenced((Vector3 Min, Vector3 Max, Matrix4x4 World) box)
    {
        var (min, max) = Occluders.WorldBox(box.Min, box.Max, box.World);
        return (min - new Vector3(Influence), max + new Vector3(Influence));
    }
}
