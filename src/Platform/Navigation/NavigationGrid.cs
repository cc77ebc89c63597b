using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// The walkable cells sampled from the areas, with the links between neighbouring cells. Each area
/// gets its own grid of cells, so floors above one another stay apart; cells of different areas
/// link where their surfaces meet within <see cref="MaxClimb"/>. An obstacle, grown by the agents'
/// radius, blocks the cells whose centre it covers and whose walking space, up to the agents'
/// height, it reaches into.
/// </summary>
internal sealed class NavigationGrid
{
    /// <summary>The largest height between two linked cells.</summary>
    public const float MaxClimb = 0.4f;

    private static readonly (int X, int Z)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly List<AreaCells> grids = [];
    private readonly List<int> edgeTargets = [];
    private readonly List<float> edgeCosts = [];
    private Vector3[] positions = [];
    private bool[] walkable = [];
    private int[] firstEdge = [];

    public int NodeCount => positions.Length;

    public Vector3 Position(int node) => positions[node];

    public ReadOnlySpan<int> Neighbours(int node, out ReadOnlySpan<float> costs)
    {
        var start = firstEdge[node];
        var count = firstEdge[node + 1] - start;
        costs = CollectionsMarshal.AsSpan(edgeCosts).Slice(start, count);
        return CollectionsMarshal.AsSpan(edgeTargets).Slice(start, count);
    }

    public void Build(IReadOnlyList<NavigationArea> areas, IReadOnlyList<Bounds> obstacles, float cellSize, float agentRadius, float agentHeight)
    {
        grids.Clear();
        var total = 0;
        foreach (var area in areas)
        {
            var cells = new AreaCells(area, cellSize, total);
            grids.Add(cells);
            total += cells.Count;
        }
        positions = new Vector3[total];
        walkable = new bool[total];
        foreach (var cells in grids)
        {
            for (var i = 0; i < cells.Count; i++) { positions[cells.Offset + i] = cells.Centre(i); }
        }
        Array.Fill(walkable, true);
        foreach (var obstacle in obstacles) { Carve(obstacle, agentRadius, agentHeight); }
        Link();
    }

    /// <summary>
    /// The walkable cell under a point: among the areas over its x and z whose surface lies at most
    /// <paramref name="below"/> under the point and <paramref name="above"/> over it, the one nearest
    /// its height; -1 if there is none.
    /// </summary>
    public int Locate(Vector3 point, float below, float above)
    {
        var best = -1;
        var bestGap = float.PositiveInfinity;
        foreach (var cells in grids)
        {
            if (!cells.Area.ContainsFlat(point.X, point.Z)) { continue; }
            var rise = cells.Area.HeightAt(point.X, point.Z) - point.Y;
            var node = cells.NodeAt(point.X, point.Z);
            if (rise < -below || rise > above || MathF.Abs(rise) >= bestGap || !walkable[node]) { continue; }
            bestGap = MathF.Abs(rise);
            best = node;
        }
        return best;
    }

    /// <summary>The walkable cell nearest to a point, heights counting double so that another floor is not taken for this one.</summary>
    public int Nearest(Vector3 point)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < positions.Length; i++)
        {
            if (!walkable[i]) { continue; }
            var d = positions[i] - point;
            var distance = (d.X * d.X) + (d.Z * d.Z) + (4f * d.Y * d.Y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The point of a cell's surface nearest to a point beside or over it.</summary>
    public Vector3 ClosestPointIn(int node, Vector3 point)
    {
        var cells = GridOf(node);
        var centre = positions[node];
        var half = new Vector2(cells.StepX, cells.StepZ) * 0.5f;
        var x = Math.Clamp(point.X, centre.X - half.X, centre.X + half.X);
        var z = Math.Clamp(point.Z, centre.Z - half.Y, centre.Z + half.Y);
        return new Vector3(x, cells.Area.HeightAt(x, z), z);
    }

    /// <summary>The surface height under a point, if a walkable cell lies under it.</summary>
    public bool SurfaceAt(Vector3 point, float maxHeightGap, out float height)
    {
        height = point.Y;
        var node = Locate(point, maxHeightGap, maxHeightGap);
        if (node < 0) { return false; }
        height = GridOf(node).Area.HeightAt(point.X, point.Z);
        return true;
    }

    /// <summary>Whether the straight way between two surface points crosses walkable cells only.</summary>
    public bool Clear(Vector3 from, Vector3 to, float cellSize)
    {
        var samples = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / (cellSize * 0.5f)));
        for (var i = 1; i <= samples; i++)
        {
            if (Locate(Vector3.Lerp(from, to, (float)i / samples), MaxClimb, MaxClimb) < 0) { return false; }
        }
        return true;
    }

    private AreaCells GridOf(int node)
    {
        foreach (var cells in grids)
        {
            if (node >= cells.Offset && node < cells.Offset + cells.Count) { return cells; }
        }
        throw new ArgumentOutOfRangeException(nameof(node));
    }

    /// <summary>Blocks the cells that an obstacle covers: only those under its grown rectangle are looked at.</summary>
    private void Carve(Bounds o, float radius, float height)
    {
        foreach (var cells in grids)
        {
            var (x0, x1, z0, z1) = cells.Covering(o.Min.X - radius, o.Max.X + radius, o.Min.Z - radius, o.Max.Z + radius);
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var node = cells.Offset + cells.Index(x, z);
                    var p = positions[node];
                    if (p.X < o.Min.X - radius || p.X > o.Max.X + radius || p.Z < o.Min.Z - radius || p.Z > o.Max.Z + radius) { continue; }
                    if (o.Max.Y > p.Y + 0.05f && o.Min.Y < p.Y + height) { walkable[node] = false; }
                }
            }
        }
    }

    private void Link()
    {
        edgeTargets.Clear();
        edgeCosts.Clear();
        firstEdge = new int[positions.Length + 1];
        foreach (var cells in grids)
        {
            for (var i = 0; i < cells.Count; i++)
            {
                var node = cells.Offset + i;
                firstEdge[node] = edgeTargets.Count;
                if (walkable[node]) { LinkCell(cells, i); }
            }
        }
        firstEdge[positions.Length] = edgeTargets.Count;
    }

    private void LinkCell(AreaCells cells, int index)
    {
        var node = cells.Offset + index;
        var (x, z) = cells.Coordinates(index);
        foreach (var (dx, dz) in Directions)
        {
            var diagonal = dx != 0 && dz != 0;
            // Diagonal steps may not cut a blocked corner.
            if (diagonal && !(WalkableIn(cells, x + dx, z) && WalkableIn(cells, x, z + dz))) { continue; }
            if (cells.Inside(x + dx, z + dz))
            {
                AddEdge(node, cells.Offset + cells.Index(x + dx, z + dz));
            }
            else if (!diagonal)
            {
                LinkAcross(cells, node, positions[node] + new Vector3(dx * cells.StepX, 0f, dz * cells.StepZ));
            }
        }
        // Overlapping areas meet cell to cell where their surfaces agree.
        LinkAcross(cells, node, positions[node]);
    }

    private void LinkAcross(AreaCells from, int node, Vector3 point)
    {
        foreach (var other in grids)
        {
            if (other == from || !other.Area.ContainsFlat(point.X, point.Z)) { continue; }
            var target = other.NodeAt(point.X, point.Z);
            if (MathF.Abs(positions[target].Y - positions[node].Y) <= MaxClimb) { AddEdge(node, target); }
        }
    }

    private bool WalkableIn(AreaCells cells, int x, int z) => !cells.Inside(x, z) || walkable[cells.Offset + cells.Index(x, z)];

    private void AddEdge(int from, int to)
    {
        if (!walkable[to]) { return; }
        edgeTargets.Add(to);
        edgeCosts.Add(Vector3.Distance(positions[from], positions[to]));
    }
}
