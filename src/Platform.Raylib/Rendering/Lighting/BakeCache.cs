using System.Collections.Concurrent;

namespace Platform.Raylib;

/// <summary>
/// The light already baked, in its compact form (<see cref="Lightmaps.Quantize"/>), by all it was
/// baked from, for as long as its owner lives: the still scene of one window keeps one, so a scene
/// loaded again (the store after the credits) bakes nothing, and two windows in one process share
/// none. A hit is checked against the whole input, not only its hash, so another scene's light is
/// never handed back. Read and added to from any thread.
/// </summary>
public sealed class BakeCache
{
    private readonly ConcurrentDictionary<BakeInput, byte[]> kept = new();

    internal bool TryGet(BakeInput input, out byte[] light) => kept.TryGetValue(input, out light!);

    /// <summary>Keeps a bake's light and gives what is kept for its input: the first of two bakes of one input wins.</summary>
    internal byte[] Keep(BakeInput input, byte[] light) => kept.GetOrAdd(input, light);
}
