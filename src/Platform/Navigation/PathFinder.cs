using System.Numerics;

namespace Platform;

/// <summary>
/// Shortest ways over the grid's cells (A* with straight-line distance as the estimate), then
/// pulled straight: from each kept corner the way goes straight to the furthest cell of the route
/// still in sight over walkable cells. Its buffers live as long as it does, so finding a path allocates
/// nothing once they have grown.
/// </summary>
internal sealed class PathFinder
{
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = [];
    private readonly List<Vector3> points = [];
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] seen = [];
    private bool[] closed = [];
    private int search;

    /// <summary>
    /// Fills the corners of a way from a start point to an end point, both on the surface; the last
    /// corner is the end point. False when the two cells are not joined.
    /// </summary>
    public bool Find(NavigationGrid grid, int startCell, Vector3 start, int endCell, Vector3 end, float cellSize, List<Vector3> corners)
    {
        corners.Clear();
        if (!Search(grid, startCell, endCell)) { return false; }
        points.Clear();
        points.Add(start);
        for (var i = cells.Count - 2; i >= 1; i--) { points.Add(grid.Position(cells[i])); }
        points.Add(end);
        var last = points.Count - 1;
        for (var anchor = 0; anchor < last;)
        {
            anchor = FurthestInSight(grid, anchor, cellSize);
            corners.Add(points[anchor]);
        }
        return true;
    }

    /// <summary>
    /// The furthest point along the way that the anchor sees in a straight line. Sight is tested
    /// at doubling distances and then narrowed by halves, so a long way costs a few tests per
    /// corner; each corner kept is in sight of the one before.
    /// </summary>
    private int FurthestInSight(NavigationGrid grid, int anchor, float cellSize)
    {
        var last = points.Count - 1;
        var seen = anchor + 1;
        var step = 1;
        var blocked = last + 1;
        while (seen < last)
        {
            var probe = Math.Min(anchor + (step *= 2), last);
            if (!grid.Clear(points[anchor], points[probe], cellSize))
            {
                blocked = probe;
                break;
            }
            seen = probe;
        }
        while (blocked - seen > 1)
        {
            var middle = (seen + blocked) / 2;
            if (grid.Clear(points[anchor], points[middle], cellSize)) { seen = middle; }
            else { blocked = middle; }
        }
        return seen;
    }

    private bool Search(NavigationGrid grid, int startCell, int endCell)
    {
        Prepare(grid.NodeCount);
        cells.Clear();
        open.Clear();
        var goal = grid.Position(endCell);
        Visit(startCell, 0f, -1);
        open.Enqueue(startCell, Estimate(grid.Position(startCell), goal));
        while (open.TryDequeue(out var node, out _))
        {
            if (closed[node]) { continue; }
            closed[node] = true;
            if (node == endCell)
            {
                for (var n = endCell; n >= 0; n = cameFrom[n]) { cells.Add(n); }
                return true;
            }
            var neighbours = grid.Neighbours(node, out var costs);
            for (var i = 0; i < neighbours.Length; i++)
            {
                var next = neighbours[i];
                var through = cost[node] + costs[i];
                if (seen[next] == search && (closed[next] || through >= cost[next])) { continue; }
                Visit(next, through, node);
                open.Enqueue(next, through + Estimate(grid.Position(next), goal));
            }
        }
        return false;
    }

    /// <summary>Straight-line distance, a hair over so that among equal ways the one nearer the goal goes first.</summary>
    private static float Estimate(Vector3 from, Vector3 goal) => Vector3.Distance(from, goal) * 1.001f;

    private void Prepare(int count)
    {
        if (cost.Length < count)
        {
            cost = new float[count];
            cameFrom = new int[count];
            seen = new int[count];
            closed = new bool[count];
            search = 0;
        }
        search++;
    }

    private void Visit(int node, float through, int from)
    {
        if (seen[node] != search) { closed[node] = false; }
        seen[node] = search;
        cost[node] = through;
        cameFrom[node] = from;
    }
}
