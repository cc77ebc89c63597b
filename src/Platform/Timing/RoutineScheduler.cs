namespace Platform;

/// <summary>Resumes every running routine once a frame, in the order they were started.</summary>
internal sealed class RoutineScheduler(GameTime time)
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> started = [];

    public int Count => running.Count;

    public Routine Start(Component owner, System.Collections.IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Started routines run at once up to their first wait, and join the frame loop after.
        if (routine.Resume(time, firstRun: true)) { started.Add(routine); }
        return routine;
    }

    public void Step()
    {
        running.AddRange(started);
        started.Clear();
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            var alive = !routine.IsDone && routine.Owner.RoutinesMayRun && routine.Resume(time, firstRun: false);
            if (alive) { running[kept++] = routine; }
            else { routine.Stop(); }
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    public void StopAll(Component owner)
    {
        StopWhere(running, owner);
        StopWhere(started, owner);
    }

    private static void StopWhere(List<Routine> list, Component owner)
    {
        foreach (var routine in list)
        {
            if (routine.Owner == owner) { routine.Stop(); }
        }
    }
}
