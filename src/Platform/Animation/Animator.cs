namespace Platform;

/// <summary>
/// Plays an <see cref="AnimationController"/> on its object. Each frame, after the components'
/// updates, the animation system: takes the first open transition (from-any transitions first, at
/// most one per frame); advances the state's time by the scaled frame time × the state's speed ×
/// <see cref="Speed"/>; poses the tracks' targets; then fires the callbacks whose marks the time
/// reached, in order, once per pass: also when one frame jumps over several marks or several
/// loops, and the marks at 0 when a state is entered. A callback that changes the state, the
/// controller or the object's activity ends the firing of the old state's marks.
/// <see cref="Play"/> and a controller swap take effect at once, so <see cref="IsInState"/> answers
/// for them straight away. The state and parameters survive disabling the animator.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>No frame fires more passes of a short looping clip than this.</summary>
    private const int MaximumPassesPerFrame = 64;

    private AnimationController? controller;
    private AnimationState? current;
    private double time;
    private bool entering;
    private int changes;
    private bool[] values = [];
    private SceneObject?[] targets = [];

    /// <summary>
    /// The controller played. Assigning another one resets the parameters to its defaults and
    /// enters its default state; null leaves the object unanimated in its last pose.
    /// </summary>
    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) { return; }
            controller = value;
            values = new bool[value?.ParameterCount ?? 0];
            for (var i = 0; i < values.Length; i++) { values[i] = value!.DefaultOf(i); }
            Enter(value?.DefaultState);
        }
    }

    /// <summary>Multiplier of every state's pace; 0 holds the animation, negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance by real rather than game time, for animations that play on during the pause.</summary>
    public bool UnscaledTime { get; set; }

    public AnimationState? CurrentState => current;

    /// <summary>The playing state's name, or null without a controller or states.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>
    /// Time in the current state as passes of its clip: 0.5 is half way through the first pass, 2.25 a
    /// quarter into the third. A non-looping state holds its last pose past 1; an empty state reads 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (current is null) { return 0f; }
            var length = current.Length;
            return length > 0f ? (float)(time / length) : 1f;
        }
    }

    public bool IsInState(string name) => current is not null && current.Name == name;

    /// <summary>
    /// Plays a state from its start, unless it is the state already playing, which goes on where it
    /// is. An unknown name is reported in the log and changes nothing.
    /// </summary>
    public void Play(string stateName)
    {
        if (controller is null || IsInState(stateName)) { return; }
        var state = controller.FindState(stateName);
        if (state is null)
        {
            Engine.Log.Warning($"Animator on {Name} has no state \"{stateName}\" in {controller.Name}.");
            return;
        }
        Enter(state);
    }

    public void SetBool(string name, bool value)
    {
        if (TryFind(name, out var index)) { values[index] = value; }
    }

    /// <summary>Sets a parameter by its <see cref="ParameterHandle"/>.</summary>
    public void SetBool(int handle, bool value)
    {
        if (TryFind(handle, out var index)) { values[index] = value; }
    }

    /// <summary>A parameter's value; false for a name the controller does not have.</summary>
    public bool GetBool(string name) => TryFind(name, out var index) && values[index];

    public bool GetBool(int handle) => TryFind(handle, out var index) && values[index];

    internal override void Attach() => Engine.Animation.Add(this);

    internal override void Detach() => Engine.Animation.Remove(this);

    internal override void CopiedForClone()
    {
        // The copy plays on its own: it must not share the template's parameters or targets.
        values = (bool[])values.Clone();
        targets = new SceneObject?[targets.Length];
    }

    internal void Advance(float scaledSeconds, float realSeconds)
    {
        var deltaTime = UnscaledTime ? realSeconds : scaledSeconds;
        if (controller is null || current is null) { return; }
        GrowParameters();
        var next = controller.FirstOpen(current, values, time >= current.Length);
        if (next is not null) { Enter(next.To); }
        var state = current!;
        var rate = Math.Max(0f, state.Speed * Speed);
        var from = time;
        time += deltaTime * rate;
        Pose(state);
        var includeStart = entering;
        entering = false;
        Fire(state, from, time, includeStart);
    }

    private void Enter(AnimationState? state)
    {
        current = state;
        time = 0d;
        entering = true;
        changes++;
        var count = state?.Clip?.Tracks.Count ?? 0;
        if (targets.Length < count) { targets = new SceneObject?[count]; }
        Array.Clear(targets);
    }

    private void Pose(AnimationState state)
    {
        var clip = state.Clip;
        if (clip is null || clip.Tracks.Count == 0) { return; }
        var at = ClipTime(state);
        var tracks = clip.Tracks;
        // A clip may gain tracks after the state was entered.
        if (targets.Length < tracks.Count) { Array.Resize(ref targets, tracks.Count); }
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target is null || target.IsDestroyed)
            {
                target = targets[i] = ScenePath.Resolve(Owner, tracks[i].Path);
                if (target is null) { continue; }
            }
            tracks[i].Apply(target, at);
        }
    }

    private float ClipTime(AnimationState state)
    {
        var length = state.Length;
        if (length <= 0f) { return 0f; }
        return state.Loop ? (float)(time % length) : (float)Math.Min(time, length);
    }

    private void Fire(AnimationState state, double from, double to, bool includeStart)
    {
        var clip = state.Clip;
        if (clip is null || clip.Callbacks.Count == 0) { return; }
        var length = (double)clip.Length;
        if (!state.Loop || length <= 0d)
        {
            FireWithin(clip, from, Math.Min(to, length), includeStart);
            return;
        }
        var firstPass = (long)Math.Floor(from / length);
        var lastPass = (long)Math.Floor(to / length);
        if (lastPass - firstPass > MaximumPassesPerFrame) { firstPass = lastPass - MaximumPassesPerFrame; }
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass * length;
            var low = pass == firstPass ? from - start : 0d;
            var high = pass == lastPass ? to - start : length;
            var lowIncluded = pass != firstPass || includeStart;
            if (!FireWithin(clip, low, high, lowIncluded)) { return; }
        }
    }

    /// <summary>Fires the marks in a span of one pass; false when a callback changed the state.</summary>
    private bool FireWithin(AnimationClip clip, double low, double high, bool lowIncluded)
    {
        var stamp = changes;
        var callbacks = clip.Callbacks;
        for (var i = 0; i < callbacks.Count; i++)
        {
            var callback = callbacks[i];
            double at = callback.Time;
            if (at > high) { break; }
            if (at < low || (at == low && !lowIncluded)) { continue; }
            if (!CallbackInvoker.Invoke(Owner, callback, Engine.Log) && !callback.ReportedMissing)
            {
                callback.ReportedMissing = true;
                Engine.Log.Warning($"Animation callback \"{callback.Operation}\" of {clip.Name} has no receiver on {Name}.");
            }
            if (stamp != changes || !IsActiveAndEnabled) { return false; }
        }
        return true;
    }

    private bool TryFind(string name, out int index)
    {
        index = -1;
        if (controller is null || !controller.TryFindParameter(name, out index)) { return false; }
        GrowParameters();
        return true;
    }

    private bool TryFind(int handle, out int index)
    {
        index = -1;
        if (controller is null || !controller.TryFindParameter(handle, out index)) { return false; }
        GrowParameters();
        return true;
    }

    private void GrowParameters()
    {
        var count = controller!.ParameterCount;
        if (values.Length == count) { return; }
        var old = values.Length;
        Array.Resize(ref values, count);
        for (var i = old; i < count; i++) { values[i] = controller.DefaultOf(i); }
    }
}
