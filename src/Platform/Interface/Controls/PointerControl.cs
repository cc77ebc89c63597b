using System.Numerics;

namespace Platform;

/// <summary>
/// A widget part that answers the pointer. The interface system sends it, during its step, a press
/// that began on it, the pointer's moves while the button stays down, and the release (telling
/// whether the pointer is still over it), or a cancel when the press is lost (the control hid, the
/// cursor was captured). Positions are window pixels from the top-left.
/// </summary>
public abstract class PointerControl : Component
{
    /// <summary>The widget this control sits on; added on first use when the object has none.</summary>
    public Widget Widget => Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();

    /// <summary>Whether a press on it starts now: enabled, shown and, for controls that have it, interactable.</summary>
    public virtual bool AcceptsPointer => IsActiveAndEnabled && Widget.IsShown;

    internal virtual void PointerDown(Vector2 position) { }

    internal virtual void PointerDrag(Vector2 position) { }

    internal virtual void PointerUp(Vector2 position, bool over) { }

    internal virtual void PointerCancel() { }

    /// <summary>This frame's own work, before components update: sticks and pads read their input here.</summary>
    internal virtual void Step(InputState input) { }

    internal override void Attach()
    {
        _ = Widget;
        Engine.Interface.AddControl(this);
    }

    internal override void Detach() => Engine.Interface.RemoveControl(this);
}
