namespace Platform;

/// <summary>
/// A state machine of animation, shared as a data asset by every animator that uses it: named states
/// with clips, bool parameters with defaults, transitions between states or from any state, and the
/// state an animator enters when it gets the controller. Build it fully before animators use it;
/// parameters added later reach animators that already hold it with their defaults.
/// </summary>
public sealed class AnimationController
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly List<AnimationState> stateOrder = [];
    private readonly List<string> parameters = [];
    private readonly List<bool> defaults = [];
    private readonly Dictionary<string, int> parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> parameterByHandle = [];
    private readonly List<AnimationTransition> fromAny = [];
    private readonly List<AnimationTransition> fromState = [];

    public AnimationController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state an animator enters on receiving this controller; the first state added unless set.</summary>
    public AnimationState? DefaultState { get; private set; }

    public IReadOnlyList<AnimationState> States => stateOrder;

    /// <summary>The bool parameters' names, in the order they were added.</summary>
    public IReadOnlyList<string> Parameters => parameters;

    /// <summary>Adds a state; the loop flag defaults to the clip's, and a null clip makes an empty state.</summary>
    public AnimationController AddState(string name, AnimationClip? clip, float speed = 1f, bool? loop = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (states.ContainsKey(name)) { throw new ArgumentException($"Controller {Name} already has a state \"{name}\".", nameof(name)); }
        var state = new AnimationState(name, clip, speed, loop ?? clip?.Loop ?? false);
        states.Add(name, state);
        stateOrder.Add(state);
        DefaultState ??= state;
        return this;
    }

    public AnimationController SetDefaultState(string name)
    {
        DefaultState = Require(name);
        return this;
    }

    public AnimationController AddBool(string name, bool defaultValue = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterByName.ContainsKey(name)) { throw new ArgumentException($"Controller {Name} already has a parameter \"{name}\".", nameof(name)); }
        parameterByName.Add(name, parameters.Count);
        parameterByHandle.Add(ParameterHandle.Of(name), parameters.Count);
        parameters.Add(name);
        defaults.Add(defaultValue);
        return this;
    }

    /// <summary>A transition from one state to another; with afterEnd it waits for a full pass of the state.</summary>
    public AnimationController AddTransition(string from, string to, bool afterEnd = false, params AnimationCondition[] conditions)
    {
        fromState.Add(Build(Require(from), to, afterEnd, conditions));
        return this;
    }

    /// <summary>A transition taken from whatever state plays, except the target itself. These are tried first.</summary>
    public AnimationController AddTransitionFromAny(string to, bool afterEnd = false, params AnimationCondition[] conditions)
    {
        fromAny.Add(Build(null, to, afterEnd, conditions));
        return this;
    }

    public AnimationState? FindState(string name) => states.GetValueOrDefault(name);

    internal int ParameterCount => parameters.Count;

    internal bool DefaultOf(int index) => defaults[index];

    internal bool TryFindParameter(string name, out int index) => parameterByName.TryGetValue(name, out index);

    internal bool TryFindParameter(int handle, out int index) => parameterByHandle.TryGetValue(handle, out index);

    /// <summary>The first transition that may be taken now from a state, or null.</summary>
    internal AnimationTransition? FirstOpen(AnimationState current, bool[] values, bool passEnded)
    {
        foreach (var t in fromAny)
        {
            if (t.To != current && IsOpen(t, values, passEnded)) { return t; }
        }
        foreach (var t in fromState)
        {
            if (t.From == current && IsOpen(t, values, passEnded)) { return t; }
        }
        return null;
    }

    public override string ToString() => Name;

    private static bool IsOpen(AnimationTransition t, bool[] values, bool passEnded) =>
        (!t.AfterEnd || passEnded) && t.ConditionsHold(values);

    private AnimationTransition Build(AnimationState? from, string to, bool afterEnd, AnimationCondition[] conditions)
    {
        var indexes = new int[conditions.Length];
        var values = new bool[conditions.Length];
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!parameterByName.TryGetValue(conditions[i].Parameter, out indexes[i]))
            {
                throw new ArgumentException($"Controller {Name} has no parameter \"{conditions[i].Parameter}\".", nameof(conditions));
            }
            values[i] = conditions[i].Value;
        }
        return new AnimationTransition(from, Require(to), indexes, values, afterEnd);
    }

    private AnimationState Require(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new ArgumentException($"Controller {Name} has no state \"{name}\".", nameof(name));
}
