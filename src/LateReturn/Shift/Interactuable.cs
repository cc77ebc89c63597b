using Platform;

/// <summary>
/// Makes a thing of the store usable: while the component is enabled, <see cref="Interact"/> runs
/// its event list. The scene configures what using it does; code only switches it on and off.
/// </summary>
public sealed class Interactuable : Component
{
    public EventList interactEvent = new();
    public bool InteractUnaVez;

    public void Interact()
    {
        if (!Enabled || !IsAlive) { return; }
        interactEvent.Invoke();
        if (InteractUnaVez) { Enabled = false; }
    }
}
