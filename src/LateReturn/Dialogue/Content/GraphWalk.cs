namespace Varlo.Content;

/// <summary>
/// The steps a walk can take from each node of one graph, as the runner takes them: the first
/// link of a line, start, event or timed choice (its time-out); the ports of a choice, a timed
/// choice (all but the first) and a random branch; both exits of a condition; an end that
/// starts this graph over (by returning to a start or by opening the graph again), from the
/// successors of every start node; and an end that repeats, to the lines that lead to it. A jump
/// into another graph is not a step of this walk (<see cref="ContentWalk"/> follows those).
/// </summary>
public sealed class GraphWalk
{
    private readonly DialogueContainerSO graph;
    private readonly Dictionary<string, BaseNodeData> byGuid = new(StringComparer.Ordinal);

    public GraphWalk(DialogueContainerSO graph)
    {
        this.graph = graph;
        foreach (var node in graph.AllNodes) { byGuid.TryAdd(node.NodeGuid, node); }
    }

    public BaseNodeData? Find(string guid) => byGuid.GetValueOrDefault(guid);

    /// <summary>Nodes that wait for the player; a walk ends at them.</summary>
    public static bool Waits(BaseNodeData node) => node is LineNodeData;

    public BaseNodeData? FirstLinkTarget(BaseNodeData node)
    {
        var link = graph.NodeLinkDatas.Find(l => l.BaseNodeGuid == node.NodeGuid);
        return link is null ? null : Find(link.TargetNodeGuid);
    }

    /// <summary>The nodes a walk may go on to from <paramref name="node"/>.</summary>
    public IEnumerable<BaseNodeData> Next(BaseNodeData node) => Next(node, repeats: true);

    // Without repeats when looking for the lines a repeat goes back to, which a repeat never passes.
    private IEnumerable<BaseNodeData> Next(BaseNodeData node, bool repeats)
    {
        var targets = new List<BaseNodeData?>();
        switch (node)
        {
            case DialogueNodeData or StartNodeData or EventNodeData:
                targets.Add(FirstLinkTarget(node));
                break;
            case TimerChoiceNodeData timed:
                targets.Add(FirstLinkTarget(node));
                targets.AddRange(timed.DialogueNodePorts.Skip(1).Select(p => Find(p.InputGuid)));
                break;
            case DialogueChoiceNodeData choice:
                targets.AddRange(choice.DialogueNodePorts.Select(p => Find(p.InputGuid)));
                break;
            case RandomNodeData random:
                targets.AddRange(random.DialogueNodePorts.Select(p => Find(p.InputGuid)));
                break;
            case IfNodeData condition:
                targets.Add(Find(condition.TrueGUID));
                targets.Add(Find(condition.FalseGUID));
                break;
            case EndNodeData end when StartsOver(end):
                targets.AddRange(Entries());
                break;
            case EndNodeData { EndNodeType: EndNodeType.Repeat } end when repeats:
                targets.AddRange(ShownBefore(end));
                break;
            default:
                break;
        }
        return targets.OfType<BaseNodeData>();
    }

    /// <summary>Every node some start node's walk can reach (start nodes themselves count as reached).</summary>
    public HashSet<BaseNodeData> Reachable()
    {
        var seen = new HashSet<BaseNodeData>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<BaseNodeData>(graph.StartNodeDatas);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (!seen.Add(node)) { continue; }
            foreach (var next in Next(node)) { queue.Enqueue(next); }
        }
        return seen;
    }

    /// <summary>The nodes an opening of this graph goes to first: the successors of every start node.</summary>
    public IEnumerable<BaseNodeData> Entries() => graph.StartNodeDatas.Select(FirstLinkTarget).OfType<BaseNodeData>();

    /// <summary>An end that opens this same graph again, named or not, or returns to one of its starts.</summary>
    private bool StartsOver(EndNodeData end) => end.EndNodeType == EndNodeType.ReturnToStart
        || (end.EndNodeType == EndNodeType.StartDialogue && (end.Dialogue is null || ReferenceEquals(end.Dialogue, graph)));

    /// <summary>
    /// The lines whose walk reaches <paramref name="end"/> without waiting again: the lines a
    /// repeat can show once more. None when the end is reached straight from an opening.
    /// </summary>
    private IEnumerable<BaseNodeData> ShownBefore(EndNodeData end) =>
        graph.AllNodes.Where(n => Waits(n) && LeadsWithoutWaiting(n, end));

    private bool LeadsWithoutWaiting(BaseNodeData from, BaseNodeData to)
    {
        var seen = new HashSet<BaseNodeData>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<BaseNodeData>(Next(from, repeats: false));
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (ReferenceEquals(node, to)) { return true; }
            if (Waits(node) || !seen.Add(node)) { continue; }
            foreach (var next in Next(node, repeats: false)) { queue.Enqueue(next); }
        }
        return false;
    }

    /// <summary>Cycles made only of nodes that never wait: each given once, as the nodes along it.</summary>
    public List<List<BaseNodeData>> CyclesWithoutWaiting()
    {
        var cycles = new List<List<BaseNodeData>>();
        var state = new Dictionary<BaseNodeData, int>(ReferenceEqualityComparer.Instance);
        var path = new List<BaseNodeData>();
        foreach (var node in graph.AllNodes.Where(n => !Waits(n))) { Visit(node, state, path, cycles); }
        return cycles;
    }

    // Depth-first search over non-waiting nodes; a back edge to a node on the current path closes a cycle.
    private void Visit(BaseNodeData node, Dictionary<BaseNodeData, int> state, List<BaseNodeData> path, List<List<BaseNodeData>> cycles)
    {
        if (state.TryGetValue(node, out var s))
        {
            if (s == 1) { cycles.Add(path.SkipWhile(n => !ReferenceEquals(n, node)).ToList()); }
            return;
        }
        state[node] = 1;
        path.Add(node);
        foreach (var next in Next(node).Where(n => !Waits(n))) { Visit(next, state, path, cycles); }
        path.RemoveAt(path.Count - 1);
        state[node] = 2;
    }
}
