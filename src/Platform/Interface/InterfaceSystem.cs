using System.Numerics;

namespace Platform;

/// <summary>
/// Canvases and widgets: layout from anchors, and answering the pointer and the keys that stand
/// for on-screen controls. Its step, early in each frame, in this order: lays out every enabled
/// canvas (ascending sort order, then hierarchy order); delivers the pointer (ignored while the
/// cursor is captured) to the topmost control under it; lets released keys go of the toggles they
/// held; gives an open dropdown list its keys; presses the topmost shown, accepting control for
/// each key pressed this frame and claims the press (<see cref="ShortcutKeys"/>); moves or presses the focus with the keys left
/// (<see cref="InterfaceFocus"/>, only while the cursor is free); steps the sticks and look pads;
/// and, with <see cref="ManagesCursor"/>, asks for the cursor to be captured while a capturing look
/// pad is shown. Neither the pointer, nor a key, nor the focus reaches a canvas drawn under a shown
/// modal one. Every widget event fires inside this step. Nothing here allocates once the interface
/// has been laid out once.
/// </summary>
public sealed class InterfaceSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<PointerControl> controls = [];
    private readonly List<DrawItem> items = [];
    private readonly ShortcutKeys shortcuts = new();
    private readonly InterfaceFocus focus = new();
    private Dropdown? openDropdown;
    private bool capturing;

    // The first item of the topmost modal canvas: nothing drawn before it answers.
    private int modalFloor;

    internal InterfaceSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    /// <summary>The interface objects of the enabled canvases in drawing order, as of the last refresh.</summary>
    public IReadOnlyList<DrawItem> DrawList => items;

    /// <summary>The enabled canvases, in no particular order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public const float MinTextScale = 1f;
    public const float MaxTextScale = 2f;

    /// <summary>
    /// How much larger than laid out the canvases that follow it (<see cref="Canvas.FollowsTextScale"/>)
    /// draw their text and controls, 1 to 2; their edges stay the screen's.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) ? Math.Clamp(value, MinTextScale, MaxTextScale) : textScale;
    }

    private float textScale = 1f;

    /// <summary>The dropdown whose list is open, drawn and hit above everything else.</summary>
    public Dropdown? OpenList => openDropdown.Exists() && openDropdown!.IsOpen ? openDropdown : null;

    /// <summary>The control under the pointer at the last step.</summary>
    public PointerControl? HoveredControl { get; private set; }

    /// <summary>The control a held pointer press began on.</summary>
    public PointerControl? PressedControl { get; private set; }

    /// <summary>The control the keys and the gamepad act on, while they lead and the cursor is free; null while the pointer leads, and for a focus destroyed since the last step.</summary>
    public Selectable? FocusedControl => focus.KeysLead && !engine.Input.CursorCaptured && focus.Current.Exists() ? focus.Current : null;

    /// <summary>The control shown highlighted: the focus while the keys lead, else the one under the pointer.</summary>
    public PointerControl? HighlightedControl => focus.KeysLead ? FocusedControl : HoveredControl;

    /// <summary>The game's action that presses the focused control (and picks an open list's mark), if any.</summary>
    public InputAction? SubmitAction
    {
        get => focus.SubmitAction;
        set => focus.SubmitAction = value;
    }

    /// <summary>The game's action that, besides <see cref="InterfaceActions.Back"/>, closes an open list, if any.</summary>
    public InputAction? CancelAction
    {
        get => focus.CancelAction;
        set => focus.CancelAction = value;
    }

    /// <summary>Whether the pointer was over an interface object that stops it, at the last step.</summary>
    public bool PointerOverInterface { get; private set; }

    /// <summary>
    /// Captures the cursor while a look pad that asks for it is shown, and frees it when none is
    /// any more (menus, conversations, the pause); a capture the game set itself is left alone.
    /// </summary>
    public bool ManagesCursor { get; set; } = true;

    internal void Step()
    {
        var input = engine.Input;
        Refresh();
        DeliverPointer(input);
        shortcuts.Release(input);
        var now = engine.Time.RealTime;
        var list = OpenList;
        if (input.CursorCaptured) { focus.Rest(); }
        else
        {
            focus.FollowPointer(input, HoveredControl, list);
            if (list is not null) { focus.StepOpenList(input, list, now); }
        }
        shortcuts.Press(input, items, modalFloor);
        if (!input.CursorCaptured && list is null) { focus.StepKeys(input, items, modalFloor, HoveredControl, now); }
        var captures = false;
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            control.Step(input);
            if (control is LookPad { CapturesCursor: true } pad && pad.Widget.IsShown) { captures = true; }
        }
        if (!ManagesCursor) { return; }
        // Only a capture this system asked for is released here; one set by the game stays.
        if (captures) { input.CursorCaptured = true; }
        else if (capturing) { input.CursorCaptured = false; }
        capturing = captures;
    }

    /// <summary>
    /// Brings the keyboard and gamepad focus to a control and gives the keys the lead, so that it
    /// shows highlighted and the submit action presses it even after the pointer was used; the
    /// pointer takes the lead again when it moves.
    /// </summary>
    public void Focus(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        focus.Lead(control);
    }

    /// <summary>Lays out every enabled canvas for the current screen size into <see cref="DrawList"/>.</summary>
    public void Refresh()
    {
        items.Clear();
        modalFloor = 0;
        canvases.Sort(CanvasOrder.Instance);
        var screen = engine.Input.ScreenSize;
        var full = new UiRect(0, 0, screen.X, screen.Y);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) { continue; }
            if (canvas.Modal) { modalFloor = items.Count; }
            Walk(canvas.Owner, canvas, full, canvas.ScaleFactor, new Fade(1f, true, true), true);
        }
        if (!engine.Input.CursorCaptured) { focus.Settle(items, modalFloor); }
    }

    /// <summary>The control that a press at a window position would reach, or null (also when something without a control stops it).</summary>
    public PointerControl? HitTest(Vector2 position)
    {
        Refresh();
        var index = HitIndex(position);
        return index < 0 ? null : ControlFor(items[index]);
    }

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddControl(PointerControl control) => controls.Add(control);

    internal void RemoveControl(PointerControl control)
    {
        controls.Remove(control);
        if (PressedControl == control)
        {
            PressedControl = null;
            control.PointerCancel();
        }
        if (HoveredControl == control) { HoveredControl = null; }
        if (control is Selectable selectable) { shortcuts.Forget(selectable); }
    }

    internal void OpenDropdown(Dropdown dropdown)
    {
        if (openDropdown is not null && openDropdown != dropdown) { openDropdown.Hide(); }
        openDropdown = dropdown;
    }

    internal void CloseDropdown(Dropdown dropdown)
    {
        if (openDropdown == dropdown) { openDropdown = null; }
    }

    private void Walk(SceneObject obj, Canvas canvas, UiRect parentRect, float scale, Fade fade, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) { return; }
        // A canvas below another is drawn in its own turn.
        if (!isRoot && obj.GetComponent<Canvas>() is not null) { return; }
        var widget = obj.GetComponent<Widget>();
        var rect = parentRect;
        if (widget is not null && !isRoot)
        {
            (rect, scale) = widget.Within(obj.Transform.Parent!.Owner, parentRect, scale);
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            fade = new Fade(fade.Alpha * group.Alpha, fade.Blocks && group.BlocksPointer, fade.Drawn && group.Drawn);
        }
        if (widget is not null)
        {
            var graphic = obj.GetComponent<Graphic>();
            var control = obj.GetComponent<PointerControl>();
            items.Add(new DrawItem(widget, canvas, rect, scale, fade.Alpha, fade.Blocks,
                graphic is { IsActiveAndEnabled: true } ? graphic : null,
                control is { IsActiveAndEnabled: true } ? control : null, fade.Drawn));
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].Owner, canvas, rect, scale, fade, false);
        }
    }

    /// <summary>What the canvas groups above an object say of it: its fade, whether it blocks the pointer, whether it is drawn.</summary>
    private readonly record struct Fade(float Alpha, bool Blocks, bool Drawn);

    private int HitIndex(Vector2 position)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (i < modalFloor) { return -1; }
            if (!item.BlocksPointer || item.Alpha <= 0f) { continue; }
            var stops = item.Control is not null || item.Graphic is { BlocksPointer: true };
            if (stops && item.Rect.Contains(position)) { return i; }
        }
        return -1;
    }

    /// <summary>The control on the hit object or the nearest above it on the same canvas.</summary>
    private static PointerControl? ControlFor(DrawItem item)
    {
        if (item.Control is not null) { return item.Control; }
        for (var t = item.Widget.Transform.Parent; t is not null; t = t.Parent)
        {
            var control = t.Owner.GetComponent<PointerControl>();
            if (control is { IsActiveAndEnabled: true }) { return control; }
            if (t.Owner == item.Canvas.Owner) { break; }
        }
        return null;
    }

    private void DeliverPointer(InputState input)
    {
        if (input.CursorCaptured || input.Pointer is not { } position)
        {
            CancelPress();
            HoveredControl = null;
            PointerOverInterface = false;
            return;
        }
        var list = OpenList;
        var index = HitIndex(position);
        var hit = index < 0 ? null : ControlFor(items[index]);
        PointerOverInterface = index >= 0 || list is not null;
        HoveredControl = list is null || hit == list ? hit : null;
        if (input.WasPressed(InterfaceActions.Point))
        {
            CancelPress();
            if (list is not null)
            {
                // The open list takes the press whatever lies under it: pick, or close.
                list.PressWhileOpen(position);
            }
            else if (hit is not null && hit.AcceptsPointer)
            {
                PressedControl = hit;
                hit.PointerDown(position);
            }
        }
        else if (PressedControl is not null && input.IsHeld(InterfaceActions.Point))
        {
            PressedControl.PointerDrag(position);
        }
        if (PressedControl is not null && !input.IsHeld(InterfaceActions.Point))
        {
            var pressed = PressedControl;
            PressedControl = null;
            pressed.PointerUp(position, hit == pressed);
        }
    }

    private void CancelPress()
    {
        if (PressedControl is null) { return; }
        var pressed = PressedControl;
        PressedControl = null;
        pressed.PointerCancel();
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();

        public int Compare(Canvas? a, Canvas? b) =>
            a!.SortOrder != b!.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
    }
}
