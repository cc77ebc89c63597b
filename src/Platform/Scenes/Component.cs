using System.Collections;
using System.Reflection;

namespace Platform;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order:
/// <see cref="OnCreate"/> once, when the object is first active (or at once when added to an
/// active object); <see cref="OnEnable"/> each time it becomes enabled on an active object;
/// <see cref="OnStart"/> once, before its first frame step; <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/> every frame while enabled and active; <see cref="OnDisable"/> when
/// it stops being enabled or active; <see cref="OnDestroy"/> when its object is destroyed at the
/// end of a frame. An exception in any of them is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public Engine Engine => Owner.Scene.Engine;

    public string Name => Owner.Name;

    /// <summary>Whether the component takes part in the frame; toggling calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || !IsAlive) { return; }
            enabled = value;
            Owner.Scene.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && Owner.ActiveInHierarchy;

    /// <summary>False once the component or its object has been destroyed: it counts as absent.</summary>
    public bool IsAlive => !IsDestroyed && Owner is { IsDestroyed: false };

    internal bool IsDestroyed { get; set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether OnEnable has run without a matching OnDisable yet.</summary>
    internal bool EnableDelivered { get; set; }

    internal int Sequence { get; set; }

    internal int Order => OrderOf(GetType());

    internal bool RoutinesMayRun => IsAlive && Owner.ActiveInHierarchy;

    public virtual void OnCreate() { }

    public virtual void OnEnable() { }

    public virtual void OnStart() { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnDisable() { }

    public virtual void OnDestroy() { }

    /// <summary>Another collider began to overlap a trigger zone this object takes part in.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The overlap began by <see cref="OnTriggerEnter"/> ended.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>A renderer of this object came into a camera's view, not hidden behind walls.</summary>
    public virtual void OnBecameVisible() { }

    /// <summary>A renderer of this object left every camera's view.</summary>
    public virtual void OnBecameInvisible() { }

    /// <summary>Engine-side hook: the component became active and enabled (before OnEnable).</summary>
    internal virtual void Attach() { }

    /// <summary>Engine-side hook: this component is a fresh copy made by cloning a template.</summary>
    internal virtual void CopiedForClone() { }

    /// <summary>Engine-side hook: the component stopped being active and enabled (after OnDisable).</summary>
    internal virtual void Detach() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine on this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls this component's own parameterless operation by name after a delay in scaled seconds.</summary>
    public void Invoke(string operation, float delay) => Engine.DelayedCalls.Schedule(this, operation, delay);

    public void CancelInvoke(string? operation = null) => Engine.DelayedCalls.Cancel(this, operation);

    public bool IsInvoking(string? operation = null) => Engine.DelayedCalls.IsPending(this, operation);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name}";

    private static readonly Dictionary<Type, int> Orders = [];

    private static int OrderOf(Type type)
    {
        lock (Orders)
        {
            if (!Orders.TryGetValue(type, out var order))
            {
                order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
                Orders[type] = order;
            }
            return order;
        }
    }
}

public static class ComponentExtensions
{
    /// <summary>Present and not destroyed: the engine's test for "exists".</summary>
    public static bool Exists(this Component? component) => component is not null && component.IsAlive;

    public static bool Exists(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;
}
