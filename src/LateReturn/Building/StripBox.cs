using System.Collections.Concurrent;
using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// The unit box for a long strip seen from the front: a row of tapes, a shelf edge of price tags.
/// Its front face (+z) shows the top share of its texture, repeated along its length as many times
/// as asked; every other face shows the rest (the tapes' tops, the edge's wood), so nothing on
/// the front is smeared over the top. Made once for each number of repeats and shared.
/// </summary>
public static class StripBox
{
    private static readonly ConcurrentDictionary<(float, float), Mesh> Made = new();

    /// <summary>The box for a strip whose front repeats its picture <paramref name="repeats"/> times, using the top <paramref name="frontShare"/> of it.</summary>
    public static Mesh For(float repeats, float frontShare) =>
        Made.GetOrAdd((MathF.Round(repeats, 2), frontShare), key => Build(key.Item1, key.Item2));

    // Along the strip u runs against x, so the front reads left to right to someone facing it.
    private static Mesh Build(float repeats, float frontShare) => UnitBox.With((corner, normal) =>
    {
        var (top, bottom) = normal == Vector3.UnitZ ? (0f, frontShare) : (frontShare, 1f);
        return new Vector2((0.5f - corner.X) * repeats, corner.Y > 0 ? top : bottom);
    });
}
