using System.Collections;

namespace Platform;

/// <summary>
/// A timed routine of a component: an iterator that yields null (next frame), a <see cref="Wait"/>,
/// another iterator (run to its end first) or another <see cref="Routine"/> (wait for it to finish).
/// It runs synchronously up to its first yield when started, then resumes after each frame's update
/// step. It ends when its owner's object is deactivated or destroyed, or when stopped.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Runs until the next yield that waits; false once done.</summary>
    internal bool Resume(GameTime time, bool firstRun)
    {
        if (IsDone) { return false; }
        if (!firstRun && !WaitIsOver(time)) { return true; }
        waitingOn = null;
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Owner.Engine?.Log.Error($"Routine of {Owner.Owner.Name} failed: {e}");
                IsDone = true;
                return false;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case null:
                    waitingOn = null;
                    return true;
                default:
                    waitingOn = top.Current;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    private bool WaitIsOver(GameTime time) => waitingOn switch
    {
        null => true,
        Wait wait => wait.Tick(time),
        Routine other => other.IsDone,
        _ => true,
    };
}
