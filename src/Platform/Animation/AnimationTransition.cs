namespace Platform;

/// <summary>
/// A move to another state, from one state or from any state, once every condition holds and, when
/// <see cref="AfterEnd"/> is set, once the current state has played at least one full pass.
/// </summary>
public sealed class AnimationTransition
{
    internal AnimationTransition(AnimationState? from, AnimationState to, int[] parameters, bool[] values, bool afterEnd)
    {
        From = from;
        To = to;
        Parameters = parameters;
        Values = values;
        AfterEnd = afterEnd;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimationState? From { get; }

    public AnimationState To { get; }

    public bool AfterEnd { get; }

    /// <summary>Indexes of the controller's parameters the conditions test.</summary>
    internal int[] Parameters { get; }

    internal bool[] Values { get; }

    internal bool ConditionsHold(bool[] parameters)
    {
        for (var i = 0; i < Parameters.Length; i++)
        {
            if (parameters[Parameters[i]] != Values[i]) { return false; }
        }
        return true;
    }
}
