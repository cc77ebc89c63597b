using System.Numerics;

namespace Platform;

/// <summary>
/// The on-screen movement stick. Its <see cref="Value"/> lies in [-1, 1] on each axis (+x right,
/// +y forward): while a press that began on it is dragged, the pointer's offset from the centre over
/// <see cref="Range"/>, limited to the unit circle; otherwise the desktop's movement action
/// (<see cref="InputState.Move"/>: WASD, arrows, a gamepad's stick). A stick that does not
/// <see cref="AcceptsInput"/> ignores both and keeps its value; <see cref="Reset"/> puts it back to
/// the centre. Changes raise <see cref="OnValueChanged"/> during the interface step, on reset and
/// when the stick is hidden (which centres it).
/// </summary>
public sealed class MovementStick : PointerControl
{
    private bool dragging;
    private Vector2 dragValue;

    public Vector2 Value { get; private set; }

    public bool AcceptsInput { get; set; } = true;

    /// <summary>How far the knob travels from the centre, in reference units; 0 uses half the rectangle's smaller side.</summary>
    public float Range { get; set; }

    /// <summary>Whether the movement action drives the stick when it is not dragged.</summary>
    public bool FollowsMoveAction { get; set; } = true;

    public EventList<Vector2> OnValueChanged { get; set; } = new();

    public Color BaseColor { get; set; } = new(1f, 1f, 1f, 0.25f);

    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    public bool IsDragged => dragging;

    public override bool AcceptsPointer => AcceptsInput && base.AcceptsPointer;

    /// <summary>The knob's travel in window pixels.</summary>
    public float RangePixels
    {
        get
        {
            var (rect, scale) = Widget.Resolve();
            return Range > 0 ? Range * scale : Math.Min(rect.Width, rect.Height) * 0.5f;
        }
    }

    /// <summary>Back to the centre, ending any drag.</summary>
    public void Reset()
    {
        dragging = false;
        dragValue = Vector2.Zero;
        Set(Vector2.Zero);
    }

    internal override void PointerDown(Vector2 position)
    {
        dragging = true;
        dragValue = ValueAt(position);
    }

    internal override void PointerDrag(Vector2 position)
    {
        if (dragging) { dragValue = ValueAt(position); }
    }

    internal override void PointerUp(Vector2 position, bool over) => EndDrag();

    internal override void PointerCancel() => EndDrag();

    internal override void Step(InputState input)
    {
        if (!Widget.IsShown)
        {
            Reset();
            return;
        }
        if (!AcceptsInput)
        {
            dragging = false;
            return;
        }
        if (dragging) { Set(dragValue); }
        else if (FollowsMoveAction) { Set(Vector2.Clamp(input.Move, -Vector2.One, Vector2.One)); }
    }

    internal override void Detach()
    {
        base.Detach();
        Reset();
    }

    private void EndDrag()
    {
        dragging = false;
        dragValue = Vector2.Zero;
    }

    private Vector2 ValueAt(Vector2 position)
    {
        var center = Widget.ScreenRect.Center;
        var range = Math.Max(RangePixels, 1e-3f);
        // Window y grows downwards; the stick's forward is up the screen.
        var v = new Vector2(position.X - center.X, center.Y - position.Y) / range;
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    private void Set(Vector2 v)
    {
        if (v == Value) { return; }
        Value = v;
        using var work = Engine.Enter();
        OnValueChanged.Invoke(v);
    }
}
