using System.Numerics;

namespace Platform;

/// <summary>
/// The on-screen look pad. <see cref="Delta"/> is this frame's look in pixels (+x right, +y up):
/// while the cursor is captured, the desktop's look delta (mouse, right stick); otherwise, while a
/// press that began on the pad is held, the change of the pointer's position since the previous
/// frame, and (0, 0) while it rests or after release. Hidden, the pad gives (0, 0).
/// </summary>
public sealed class LookPad : PointerControl
{
    private bool dragging;
    private Vector2 last;
    private Vector2 pending;

    public Vector2 Delta { get; private set; }

    /// <summary>While this pad is shown, the interface asks the backend to capture the cursor for looking.</summary>
    public bool CapturesCursor { get; set; } = true;

    public bool IsDragged => dragging;

    internal override void PointerDown(Vector2 position)
    {
        dragging = true;
        last = position;
    }

    internal override void PointerDrag(Vector2 position)
    {
        if (!dragging) { return; }
        pending += new Vector2(position.X - last.X, last.Y - position.Y);
        last = position;
    }

    internal override void PointerUp(Vector2 position, bool over)
    {
        PointerDrag(position);
        dragging = false;
    }

    internal override void PointerCancel() => dragging = false;

    /// <summary>Runs after the pointer has been handled this frame.</summary>
    internal override void Step(InputState input)
    {
        Delta = !Widget.IsShown ? Vector2.Zero : input.CursorCaptured ? input.LookDelta : pending;
        pending = Vector2.Zero;
    }

    internal override void Detach()
    {
        base.Detach();
        dragging = false;
        pending = Vector2.Zero;
        Delta = Vector2.Zero;
    }
}
