namespace Varlo.Content;

/// <summary>
/// The walk over every graph of the content at once: each graph's own steps, and an end that
/// opens another graph, to the first nodes of that graph. It tells which nodes can still reach a
/// way out, so that conversations that hand over to each other in a ring are caught too.
/// </summary>
public sealed class ContentWalk
{
    private readonly Dictionary<DialogueContainerSO, GraphWalk> walks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BaseNodeData, GraphWalk> owners = new(ReferenceEqualityComparer.Instance);
    private HashSet<BaseNodeData>? canEnd;

    public ContentWalk(IEnumerable<DialogueContainerSO> graphs)
    {
        foreach (var graph in graphs)
        {
            var walk = new GraphWalk(graph);
            walks.TryAdd(graph, walk);
            foreach (var node in graph.AllNodes) { owners.TryAdd(node, walk); }
        }
    }

    public GraphWalk this[DialogueContainerSO graph] => walks[graph];

    /// <summary>The nodes a walk may go on to from <paramref name="node"/>, in its own graph or the one it opens.</summary>
    public IEnumerable<BaseNodeData> Next(BaseNodeData node)
    {
        if (!owners.TryGetValue(node, out var walk)) { return []; }
        return node is EndNodeData { EndNodeType: EndNodeType.StartDialogue, Dialogue: { } opened } && walks.TryGetValue(opened, out var into) && into != walk
            ? into.Entries()
            : walk.Next(node);
    }

    /// <summary>
    /// True when some walk from the node reaches a way out: a node with nowhere to go (an end that
    /// closes the screen, a command, a line without a link, an event that leaves it to the game)
    /// or an end that goes back to the line shown before the last (which has its own way on).
    /// </summary>
    public bool CanEnd(BaseNodeData node)
    {
        canEnd ??= NodesThatCanEnd();
        return canEnd.Contains(node);
    }

    private HashSet<BaseNodeData> NodesThatCanEnd()
    {
        var next = new Dictionary<BaseNodeData, List<BaseNodeData>>(ReferenceEqualityComparer.Instance);
        foreach (var node in owners.Keys) { next[node] = Next(node).ToList(); }
        var ending = new HashSet<BaseNodeData>(next.Keys.Where(n => next[n].Count == 0 || n is EndNodeData { EndNodeType: EndNodeType.GoBack }),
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
}
