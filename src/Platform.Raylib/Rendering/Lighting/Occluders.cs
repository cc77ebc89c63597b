using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// What blocks light for the bake: the boxes of the still renderers that hide what lies behind
/// them (walls, shelves, the counter), each its mesh's bounds under its world matrix, filed in a
/// grid over the floor so a ray only meets the boxes near it. Read-only once built, so bakes on
/// several threads share it.
/// </summary>
public sealed class Occluders
{
    private const float Cell = 2f;

    private readonly List<Box> boxes = [];
    private readonly Dictionary<(int X, int Z), List<int>> grid = [];

    public int Count => boxes.Count;

    /// <summary>A hash of the boxes, the same for the same boxes added in the same order.</summary>
    public ulong Fingerprint { get; private set; } = 14695981039346656037UL;

    /// <summary>The occluders of boxes given by local bounds under world matrices.</summary>
    public static Occluders Of(IEnumerable<(Vector3 Min, Vector3 Max, Matrix4x4 World)> boxes)
    {
        var occluders = new Occluders();
        foreach (var (min, max, world) in boxes) { occluders.Add(min, max, world); }
        return occluders;
    }

    /// <summary>Whether another set holds the same boxes, to the bit, in the same order.</summary>
    public bool SameAs(Occluders other) =>
        ReferenceEquals(this, other) || (Fingerprint == other.Fingerprint
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(boxes)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other.boxes))));

    /// <summary>Adds a box given by local bounds under a world matrix.</summary>
    public void Add(Vector3 min, Vector3 max, Matrix4x4 localToWorld)
    {
        if (!Matrix4x4.Invert(localToWorld, out var toLocal)) { return; }
        // A flat plane blocks as a thin slab.
        var pad = Vector3.Max(Vector3.Zero, new Vector3(0.005f) - (max - min) * 0.5f);
        var box = new Box(toLocal, min - pad, max + pad);
        foreach (var value in MemoryMarshal.Cast<Box, uint>(new ReadOnlySpan<Box>(ref box))) { Fingerprint = (Fingerprint ^ value) * 1099511628211UL; }
        var index = boxes.Count;
        boxes.Add(box);
        var (worldMin, worldMax) = WorldBox(min, max, localToWorld);
        for (var x = CellOf(worldMin.X); x <= CellOf(worldMax.X); x++)
        {
            for (var z = CellOf(worldMin.Z); z <= CellOf(worldMax.Z); z++)
            {
                if (!grid.TryGetValue((x, z), out var list)) { grid[(x, z)] = list = []; }
                list.Add(index);
            }
        }
    }

    /// <summary>Whether the straight way from one world point to another passes through a box.</summary>
    public bool Blocked(Vector3 from, Vector3 to, HashSet<int> seen)
    {
        seen.Clear();
        var min = Vector3.Min(from, to);
        var max = Vector3.Max(from, to);
        for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
        {
            for (var z = CellOf(min.Z); z <= CellOf(max.Z); z++)
            {
                if (!grid.TryGetValue((x, z), out var list)) { continue; }
                foreach (var index in list)
                {
                    if (seen.Add(index) && boxes[index].Crosses(from, to)) { return true; }
                }
            }
        }
        return false;
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    internal static (Vector3 Min, Vector3 Max) WorldBox(Vector3 min, Vector3 max, Matrix4x4 world)
    {
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world);
            lo = Vector3.Min(lo, corner);
            hi = Vector3.Max(hi, corner);
        }
        return (lo, hi);
    }

    private readonly record struct Box(Matrix4x4 ToLocal, Vector3 Min, Vector3 Max)
    {
        /// <summary>Whether the segment passes through the box's inside (slab test in the box's own space).</summary>
        public bool Crosses(Vector3 from, Vector3 to)
        {
            var a = Vector3.Transform(from, ToLocal);
            var d = Vector3.Transform(to, ToLocal) - a;
            float enter = 0f, leave = 1f;
            for (var axis = 0; axis < 3; axis++)
            {
                var origin = a[axis];
                var step = d[axis];
                var lo = Min[axis];
                var hi = Max[axis];
                if (MathF.Abs(step) < 1e-9f)
                {
                    if (origin <= lo || origin >= hi) { return false; }
                    continue;
                }
                var t0 = (lo - origin) / step;
                var t1 = (hi - origin) / step;
                if (t0 > t1) { (t0, t1) = (t1, t0); }
                enter = MathF.Max(enter, t0);
                leave = MathF.Min(leave, t1);
                if (enter >= leave) { return false; }
            }
            return true;
        }
    }
}
