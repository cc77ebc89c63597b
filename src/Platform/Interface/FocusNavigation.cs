using System.Numerics;

namespace Platform;

/// <summary>
/// The keyboard and gamepad focus of an interface: while the cursor is free, the focus actions
/// move it between the shown, pressable, navigable controls of the topmost canvas that has any,
/// to the nearest one in the direction pressed (the first press takes the first control, top to
/// bottom). Left and right move a focused slider's value, and up and down an open list's choice,
/// instead. The focus goes when the pointer moves, the cursor is captured, or the control can no
/// longer be pressed. Allocates nothing.
/// </summary>
internal sealed class FocusNavigation
{
    private const int SliderSteps = 20;

    private static readonly (InputAction Action, Vector2 Direction)[] Directions =
    [
        (InterfaceActions.Up, new Vector2(0f, -1f)),
        (InterfaceActions.Down, new Vector2(0f, 1f)),
        (InterfaceActions.Left, new Vector2(-1f, 0f)),
        (InterfaceActions.Right, new Vector2(1f, 0f)),
    ];

    private Vector2? lastPointer;

    public Selectable? Focused { get; private set; }

    public void Step(InputState input, IReadOnlyList<DrawItem> items, int modalFloor, Dropdown? openList)
    {
        if (input.CursorCaptured || PointerMoved(input.Pointer)) { Focused = null; }
        if (Focused is not null && !Candidate(Focused, items, modalFloor, out _)) { Focused = null; }
        if (input.CursorCaptured) { return; }
        foreach (var (action, direction) in Directions)
        {
            if (!input.WasPressed(action)) { continue; }
            input.Consume(action);
            if (openList is not null) { Choose(openList, direction); }
            else if (Focused is Slider slider && direction.X != 0f) { Nudge(slider, direction.X); }
            else { Move(direction, items, modalFloor); }
        }
    }

    public void Clear() => Focused = null;

    private bool PointerMoved(Vector2? pointer)
    {
        var moved = pointer is not null && lastPointer is not null && pointer != lastPointer;
        lastPointer = pointer;
        return moved;
    }

    private void Move(Vector2 direction, IReadOnlyList<DrawItem> items, int modalFloor)
    {
        var layer = TopLayer(items, modalFloor);
        if (layer is null) { return; }
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var from = Focused is not null && Candidate(Focused, items, modalFloor, out var at) ? at.Center : (Vector2?)null;
        for (var i = modalFloor; i < items.Count; i++)
        {
            if (items[i].Canvas.SortOrder != layer || !IsCandidate(items[i], out var selectable) || selectable == Focused) { continue; }
            var centre = items[i].Rect.Center;
            float score;
            if (from is { } origin)
            {
                var offset = centre - origin;
                var along = Vector2.Dot(offset, direction);
                if (along <= 0.5f) { continue; }
                // Straight ahead wins over nearer but off to the side.
                score = along + 2f * MathF.Abs(Vector2.Dot(offset, new Vector2(-direction.Y, direction.X)));
            }
            else
            {
                score = centre.Y * 10000f + centre.X;
            }
            if (score < bestScore)
            {
                bestScore = score;
                best = selectable;
            }
        }
        if (best is not null) { Focused = best; }
    }

    /// <summary>The highest sort order among canvases that have something to focus.</summary>
    private static int? TopLayer(IReadOnlyList<DrawItem> items, int modalFloor)
    {
        int? top = null;
        for (var i = modalFloor; i < items.Count; i++)
        {
            if (IsCandidate(items[i], out _) && (top is null || items[i].Canvas.SortOrder > top)) { top = items[i].Canvas.SortOrder; }
        }
        return top;
    }

    private static bool Candidate(Selectable selectable, IReadOnlyList<DrawItem> items, int modalFloor, out UiRect rect)
    {
        for (var i = modalFloor; i < items.Count; i++)
        {
            if (items[i].Control == selectable && IsCandidate(items[i], out _))
            {
                rect = items[i].Rect;
                return true;
            }
        }
        rect = default;
        return false;
    }

    private static bool IsCandidate(DrawItem item, out Selectable selectable)
    {
        selectable = (item.Control as Selectable)!;
        return item.Control is Selectable { Navigable: true, AcceptsPresses: true } && item.Alpha > 0f && item.Drawn;
    }

    private static void Nudge(Slider slider, float sign)
    {
        var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / SliderSteps;
        slider.Value += sign * step;
    }

    private static void Choose(Dropdown list, Vector2 direction)
    {
        if (direction.Y != 0f) { list.Value += (int)direction.Y; }
    }
}
