/*
 * Sends the agent to the next waypoint whenever it has arrived or has no path, so a destination
 * that yields no path is passed over on a later update.
 */
using System.Numerics;
using Platform;

/// <summary>Walks its navigation agent from waypoint to waypoint, round and round.</summary>
public sealed class RouteWalker : Component
{
    private NavigationAgent? agent;
    private int next;

    public Vector3[] Waypoints { get; set; } = [];

    public override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        GoToNext();
    }

    public override void OnUpdate()
    {
        if (agent is not null && (!agent.HasPath || agent.RemainingDistance <= agent.StoppingDistance)) { GoToNext(); }
    }

    private void GoToNext()
    {
        // An empty route stops here, before the remainder below would divide by zero.
        if (agent is null || Waypoints.Length == 0) { return; }
        agent.SetDestination(Waypoints[next]);
        next = (next + 1) % Waypoints.Length;
    }
}
