using System.Numerics;

namespace Platform;

/// <summary>
/// The walkable areas of the level and the agents that move over them. A scene adds its areas
/// (<see cref="AddArea"/>, <see cref="AddRamp"/>) and carves out furniture (<see cref="AddObstacle"/>);
/// the cells are sampled again once the scene is built and on the first query after a later change. The areas and obstacles belong to
/// the scene that was active when they were added: once that scene is unloaded they are gone, so a
/// scene loaded again builds its level afresh. <see cref="Clear"/> empties it at once. Once a frame, after the timed routines and before physics, <see cref="Step"/>
/// moves every active agent by the frame's scaled time.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Engine engine;
    private readonly List<NavigationArea> areas = [];
    private readonly List<Bounds> obstacles = [];
    private readonly List<NavigationAgent> agents = [];
    private readonly NavigationGrid grid = new();
    private readonly PathFinder finder = new();
    private readonly List<Vector3> warmUp = [];
    private float cellSize = 0.25f;
    private float agentRadius = 0.3f;
    private float agentHeight = 1.8f;
    private bool stale = true;
    private Scene? level;

    internal NavigationWorld(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    public IReadOnlyList<NavigationArea> Areas => areas;

    /// <summary>Counts the samplings of the cells: a cell number is only meaningful within one.</summary>
    internal int Version { get; private set; }

    /// <summary>The side of a sampled cell; smaller follows walls closer and costs more.</summary>
    public float CellSize { get => cellSize; set => Change(ref cellSize, MathF.Max(value, 0.02f)); }

    /// <summary>How far agents keep from obstacles: obstacles grow by it.</summary>
    public float AgentRadius { get => agentRadius; set => Change(ref agentRadius, MathF.Max(value, 0f)); }

    /// <summary>The room an agent needs above the surface: obstacles higher than this above it do not block.</summary>
    public float AgentHeight { get => agentHeight; set => Change(ref agentHeight, MathF.Max(value, 0.1f)); }

    /// <summary>A level area: the rectangle between the corners' x and z, walked at the height min.y (max.y is not used).</summary>
    public NavigationArea AddArea(string name, Vector3 min, Vector3 max) => Add(NavigationArea.Level(name, min, max));

    /// <summary>
    /// A sloped area such as a stair: <paramref name="from"/> and <paramref name="to"/> are the
    /// middles of its two end edges, with their heights; they must differ along x only or along z
    /// only. The width runs across.
    /// </summary>
    public NavigationArea AddRamp(string name, Vector3 from, Vector3 to, float width) => Add(NavigationArea.Ramp(name, from, to, width));

    /// <summary>A box that no agent walks through: the cells it covers (grown by the agents' radius) are cut out.</summary>
    public void AddObstacle(Vector3 min, Vector3 max)
    {
        Claim();
        obstacles.Add(new Bounds(Vector3.Min(min, max), Vector3.Max(min, max)));
        stale = true;
    }

    /// <summary>Removes every area and obstacle; agents keep their place and lose their paths.</summary>
    public void Clear()
    {
        areas.Clear();
        obstacles.Clear();
        level = null;
        stale = true;
        foreach (var agent in agents) { agent.ResetPath(); }
    }

    /// <summary>
    /// The walkable point nearest to a point: straight under it when a walkable surface lies there
    /// within the agents' height (or a step above it), otherwise the nearest walkable point, heights
    /// counting double. False when there are no walkable cells.
    /// </summary>
    public bool SamplePosition(Vector3 point, out Vector3 nearest) => Snap(point, out _, out nearest);

    /// <summary>Fills the corners of a way between two points (each taken to its nearest walkable point), the end last.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return Snap(from, out var startCell, out var start) && Snap(to, out var endCell, out var end) &&
            finder.Find(grid, startCell, start, endCell, end, cellSize, corners);
    }

    internal bool Snap(Vector3 point, out int cell, out Vector3 onSurface)
    {
        Refresh();
        onSurface = point;
        // A point is taken to stand on the surface under it (it may be a body's middle, up to the
        // agents' height over its floor), never on one more than a step over its head.
        cell = grid.Locate(point, agentHeight, NavigationGrid.MaxClimb);
        if (cell >= 0)
        {
            onSurface = grid.ClosestPointIn(cell, point);
            return true;
        }
        cell = grid.Nearest(point);
        if (cell < 0) { return false; }
        onSurface = grid.ClosestPointIn(cell, point);
        return true;
    }

    internal bool Path(int startCell, Vector3 start, int endCell, Vector3 end, List<Vector3> corners) =>
        finder.Find(grid, startCell, start, endCell, end, cellSize, corners);

    /// <summary>The surface height under a point, when a walkable cell lies within a step of it.</summary>
    internal bool SurfaceAt(Vector3 point, out float height)
    {
        Refresh();
        return grid.SurfaceAt(point, NavigationGrid.MaxClimb, out height);
    }

    internal void Add(NavigationAgent agent)
    {
        if (!agents.Contains(agent)) { agents.Add(agent); }
    }

    internal void Remove(NavigationAgent agent) => agents.Remove(agent);

    internal void Step()
    {
        var dt = engine.Time.DeltaTime;
        // Index loop: an agent's move never adds or removes agents, but stays safe if one is detached.
        for (var i = 0; i < agents.Count; i++) { agents[i].Advance(dt); }
    }

    private NavigationArea Add(NavigationArea area)
    {
        Claim();
        areas.Add(area);
        stale = true;
        return area;
    }

    private void Change(ref float setting, float value)
    {
        setting = value;
        stale = true;
    }

    /// <summary>What is added belongs to the active scene; a level left behind by an unloaded scene goes first.</summary>
    private void Claim()
    {
        DropUnloaded();
        level ??= engine.Scenes.Active;
    }

    private void DropUnloaded()
    {
        if (level is { IsLoaded: false }) { Clear(); }
    }

    /// <summary>
    /// Samples the cells now if anything changed: done when a scene has been built, so that no frame
    /// of play pays for it. One search across the level goes with it, so that the first agent sent
    /// in play finds the search's buffers sized and its code compiled.
    /// </summary>
    internal void Refresh()
    {
        DropUnloaded();
        if (!stale) { return; }
        grid.Build(areas, obstacles, cellSize, agentRadius, agentHeight);
        stale = false;
        Version++;
        if (grid.NodeCount == 0) { return; }
        // Between walkable cells at the two ends of the level: an unwalkable corner cell has no
        // links, and a search from it would end at once and warm nothing.
        var first = grid.Nearest(grid.Position(0));
        var last = grid.Nearest(grid.Position(grid.NodeCount - 1));
        if (first >= 0 && first != last)
        {
            finder.Find(grid, first, grid.Position(first), last, grid.Position(last), cellSize, warmUp);
            warmUp.Clear();
        }
    }
}
