namespace Platform;

/// <summary>
/// Keeps the set of overlapping trigger pairs and sends the enter and exit notices as it changes;
/// the rules are in <see cref="Collider"/>'s notes. Buffers are kept between frames, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<ColliderPair, long> touching = [];
    private readonly List<ColliderPair> ended = [];
    private readonly List<ColliderPair> began = [];
    private readonly List<ColliderPair> stale = [];
    private readonly List<ColliderPair> forgotten = [];
    private readonly List<Collider> moving = [];
    private long stamp;

    /// <summary>A collider left the world: its pairs end, and their exits go out with the next step.</summary>
    public void Forget(Collider collider)
    {
        foreach (var pair in touching.Keys)
        {
            if (pair.Involves(collider)) { forgotten.Add(pair); }
        }
        foreach (var pair in forgotten)
        {
            touching.Remove(pair);
            ended.Add(pair);
        }
        forgotten.Clear();
    }

    /// <summary>Finds this frame's overlaps, then sends the exits of pairs that ended and the enters of pairs that began.</summary>
    public void Step(List<Collider> colliders)
    {
        stamp++;
        DeliverEnded();
        moving.Clear();
        foreach (var collider in colliders)
        {
            collider.StepBounds = collider.Bounds;
            collider.StepMoving = collider.CountsAsMoving;
            if (collider.StepMoving) { moving.Add(collider); }
        }
        // Notices run game code that may switch colliders off: find every change first, then tell.
        foreach (var mover in moving)
        {
            foreach (var other in colliders)
            {
                if (!Candidates(mover, other)) { continue; }
                var pair = new ColliderPair(mover, other);
                if (!touching.ContainsKey(pair)) { began.Add(pair); }
                touching[pair] = stamp;
            }
        }
        foreach (var (pair, seen) in touching)
        {
            if (seen != stamp) { stale.Add(pair); }
        }
        foreach (var pair in stale) { touching.Remove(pair); }
        foreach (var pair in stale) { Notify(pair, enter: false); }
        foreach (var pair in began) { Notify(pair, enter: true); }
        stale.Clear();
        began.Clear();
    }

    private static bool Candidates(Collider mover, Collider other)
    {
        if (other == mover || (!mover.IsTrigger && !other.IsTrigger)) { return false; }
        // Two moving colliders meet once: when the one made first is the outer one.
        if (other.StepMoving && other.Id < mover.Id) { return false; }
        if (!mover.StepBounds.Intersects(other.StepBounds)) { return false; }
        if (mover.IsPartOf(other.Owner) || other.IsPartOf(mover.Owner)) { return false; }
        return ShapeContacts.Overlap(mover, other);
    }

    private void DeliverEnded()
    {
        // Notices may switch colliders off and end more pairs: take the list as it stands.
        var count = ended.Count;
        for (var i = 0; i < count; i++) { Notify(ended[i], enter: false); }
        ended.RemoveRange(0, count);
    }

    private static void Notify(ColliderPair pair, bool enter)
    {
        Send(pair.First, pair.Second, enter);
        Send(pair.Second, pair.First, enter);
    }

    /// <summary>
    /// Every live component of the object hears it, switched on or not, so that enters and exits
    /// stay paired on both sides; a destroyed object hears nothing.
    /// </summary>
    private static void Send(Collider to, Collider other, bool enter)
    {
        var owner = to.Owner;
        if (owner.IsDestroyed) { return; }
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) { continue; }
            try
            {
                if (enter) { component.OnTriggerEnter(other); }
                else { component.OnTriggerExit(other); }
            }
            catch (Exception e)
            {
                owner.Scene.Lifecycle.Report(component, enter ? "OnTriggerEnter" : "OnTriggerExit", e);
            }
        }
    }
}
