using System.Numerics;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Plays the night shift as a clerk would: behind the counter, the monitor, then every customer in
/// turn, served at the counter; a thief is run down at the door or let go, as the seed decides (the
/// first one is always chased, and every one while none is stopped when the plan needs a thief to
/// judge). A thief who outruns the chase is told among what happened. Done once the end-of-shift
/// conversation has begun.
/// </summary>
public sealed class ShiftPilot : IPilot
{
    private const float CounterReach = 0.3f;
    private readonly PilotTools tools;
    private readonly PlayerView view;
    private readonly Random random;
    private readonly bool needsAStoppedThief;
    private readonly HashSet<Cliente> noted = [];
    private readonly HashSet<Cliente> stopped = [];
    private int thievesSeen;
    private bool chaseThisThief;
    private Cliente? current;

    public ShiftPilot(PlayerView view, PilotTools tools, Random random, bool needsAStoppedThief = false)
    {
        this.view = view;
        this.random = random;
        this.needsAStoppedThief = needsAStoppedThief;
        this.tools = tools;
    }

    /// <summary>What the driver has done so far, for the closing line.</summary>
    public List<string> Events { get; } = [];

    /// <summary>What the driver is doing now, for a report when a run gets stuck.</summary>
    public string Doing { get; private set; } = "starting";

    public bool Done { get; private set; }

    /// <summary>The thieves run down and brought to their verdict so far.</summary>
    public int ThievesStopped => stopped.Count;

    public void Step()
    {
        if (IRunView.Current is not { Ready: true } run) { Doing = "waiting for the store"; return; }
        if (!run.PlayerHasControls)
        {
            tools.Steering.Stop();
            if (run.EndOfShiftBegun)
            {
                NoteAnEscape();
                Done = true;
                Events.Add("the end-of-shift conversation began");
                return;
            }
            Doing = "in a conversation";
            tools.Talk.Step();
            return;
        }
        if (!run.ShiftStarted)
        {
            StartShift(run);
            return;
        }
        Serve(run);
    }

    private void StartShift(IRunView run)
    {
        var monitor = run.CounterMonitor;
        if (monitor is null) { Doing = "no monitor to use"; return; }
        var screen = monitor.Transform.TransformPoint(monitor.Center);
        var customersSide = run.CounterMarker is { } marker && DoorCrossing.Via(run, view.Position, marker.Transform.Position) is not null;
        if (!run.CanServe && (PlayerView.Flat(view.Position, screen) <= Reacher.UseDistance || customersSide))
        {
            // Close enough but not in the place the monitor answers from, or on the customers' side:
            // reaching for it from there would only lead back to the counter's front.
            BehindCounter(run);
            return;
        }
        Doing = "using the counter monitor";
        tools.Reacher.Reach(monitor.Owner, screen);
    }

    private void Serve(IRunView run)
    {
        var customer = run.ActiveCustomer;
        if (!customer.Exists())
        {
            Doing = "waiting for the next customer";
            BehindCounter(run);
            return;
        }
        if (customer != current) { Meet(customer!); }
        if (customer!.esta_en_cajero)
        {
            if (!BehindCounter(run)) { return; }
            Doing = $"serving {customer.Name}";
            if (tools.Reacher.Reach(customer.Owner, Chest(customer))) { NoteOnce($"served {customer.Name}"); }
            return;
        }
        if (customer.IsThief && chaseThisThief)
        {
            Chase(run, customer);
            return;
        }
        Doing = $"watching {customer.Name} browse";
        BehindCounter(run);
    }

    private void Meet(Cliente customer)
    {
        NoteAnEscape();
        current = customer;
        if (!customer.IsThief || !noted.Add(customer)) { return; }
        thievesSeen++;
        chaseThisThief = thievesSeen == 1 || (needsAStoppedThief && stopped.Count == 0) || random.Next(2) == 0;
        if (!chaseThisThief) { Events.Add($"let {customer.Name} get away"); }
    }

    private void Chase(IRunView run, Cliente thief)
    {
        var fleeing = thief.SalioDeTienda && thief.VHS is { ActiveInHierarchy: true };
        var target = thief.Transform.Position;
        if (!fleeing)
        {
            // Wait just inside the entrance, where every thief has to pass.
            Doing = $"waiting for {thief.Name} by the door";
            var door = Entrance(run);
            if (tools.Steering.WalkTo(door, 0.5f)) { tools.Steering.Face(target + new Vector3(0, 1.2f, 0), 5f); }
            return;
        }
        Doing = $"stopping {thief.Name}";
        if (PlayerView.Flat(view.Position, target) > 1.4f)
        {
            tools.Steering.WalkTo(target, 1.2f, run: true);
            return;
        }
        if (tools.Reacher.Reach(thief.Owner, Chest(thief)) && stopped.Add(thief)) { Events.Add($"stopped {thief.Name}"); }
    }

    /// <summary>The thief chased last, gone without being stopped, is told too.</summary>
    private void NoteAnEscape()
    {
        if (current is { IsThief: true } thief && chaseThisThief && !stopped.Contains(thief)) { NoteOnce($"{thief.Name} got away from the chase"); }
    }

    private bool BehindCounter(IRunView run)
    {
        if (run.CanServe) { tools.Steering.Stop(); return true; }
        var marker = run.CounterMarker;
        if (marker is null) { Doing = "no counter marker"; return false; }
        Doing = "walking behind the counter";
        // From the customers' side (after a thief got away, say) the counter's door swings at the
        // clerk, and the last few metres would run straight into the counter: cross by the door.
        var behind = marker.Transform.Position;
        if (DoorCrossing.Via(run, view.Position, behind) is { } doorway) { tools.Steering.WalkTo(doorway, 0.3f); }
        else { tools.Steering.WalkTo(behind, CounterReach); }
        return false;
    }

    private static Vector3 Entrance(IRunView run)
    {
        var door = run.EntranceDoor?.Transform.Position ?? Vector3.Zero;
        var marker = run.CounterMarker?.Transform.Position ?? door;
        // A step in from the door towards the counter.
        var inward = Vector3.Normalize((marker - door) with { Y = 0 } + new Vector3(1e-4f, 0, 0));
        return door + inward * 1.8f;
    }

    private static Vector3 Chest(Cliente customer) => customer.Transform.Position + new Vector3(0f, 1.2f, 0f);

    private void NoteOnce(string line)
    {
        if (!Events.Contains(line)) { Events.Add(line); }
    }
}
