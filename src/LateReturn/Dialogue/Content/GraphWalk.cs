namespace Varlo.Content;

/// <summary>
/// The steps a walk can take from each node of one graph, as the runner takes them: the first
/// link of a line, start, event or timed choice (its time-out); the ports of a choice, a timed
/// choice (all but the first) and a random branch; both exits of a condition; and an end that
/// starts over, from the successors of every start node.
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
    public IEnumerable<BaseNodeData> Next(BaseNodeData node)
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
            case EndNodeData { EndNodeType: EndNodeType.ReturnToStart } or EndNodeData { EndNodeType: EndNodeType.StartDialogue, Dialogue: null }:
                targets.AddRange(graph.StartNodeDatas.Select(FirstLinkTarget));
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

    /// <summary>
    /// True when some walk from the node reaches a way out: a node with nowhere to go (an end, a
    /// jump to another graph, a command, a line without a link) or an end that goes back to a line
    /// shown before (which has its own way on).
    /// </summary>
    public bool CanEnd(BaseNodeData node)
    {
        canEnd ??= NodesThatCanEnd();
        return canEnd.Contains(node);
    }

    private HashSet<BaseNodeData>? canEnd;

    private HashSet<BaseNodeData> NodesThatCanEnd()
    {
        var next = new Dictionary<BaseNodeData, List<BaseNodeData>>(ReferenceEqualityComparer.Instance);
        foreach (var node in graph.AllNodes) { next.TryAdd(node, Next(node).ToList()); }
        var ending = new HashSet<BaseNodeData>(next.Keys.Where(n => next[n].Count == 0 || n is EndNodeData { EndNodeType: EndNodeType.Repeat or EndNodeType.GoBack }),
            ReferenceEqualityComparer.Instance);
        // Grow the set backwards until no node joins: a node can end when one of its ways on can.
        bool grew;
        do
        {
            grew = false;
            foreach (var (node, targets) in next)
            {
                if (!ending.Contains(node) && targets.Exists(ending.Contains)) { grew |= ending.Add(node); }
            }
        }
        while (grew);
        return ending;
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
