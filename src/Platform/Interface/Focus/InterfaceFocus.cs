using System.Numerics;

namespace Platform;

/// <summary>
/// The focus of keyboard and gamepad navigation, while the cursor is free. The navigation
/// directions move it (and repeat while held); left and right change a focused slider or
/// dropdown instead; the submit action presses the focused control unless a key's own control
/// took the press first; Back clicks the topmost shown way back (<see cref="Button.IsCancel"/>).
/// While a dropdown's list is open, up and down move its mark, the submit action picks the mark,
/// Back or the cancel action close the list, and nothing else hears those keys.
/// The pointer and the keys take turns to lead. Moving the mouse or pressing its button gives the
/// pointer the lead: the highlight follows the pointer and a focusable control pointed at becomes
/// the focus. A navigation key or the submit action takes the lead back; if the focus was not
/// showing, that first press only shows it. A focus that is hidden (its panel closed) moves to the
/// control that last lost it that way and is shown again (back from the options to the button that
/// opened them), else to the first candidate in drawing order.
/// </summary>
internal sealed class InterfaceFocus
{
    private const int Remembered = 8;

    // Controls that lost the focus by being hidden, newest last.
    private readonly List<Selectable> hidden = new(Remembered);
    private readonly HeldDirection direction = new();
    private Vector2? lastPointer;

    /// <summary>The control the keys act on; kept while the pointer leads.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>The game's action that presses the focused control or picks an open list's mark.</summary>
    public InputAction? SubmitAction { get; set; }

    /// <summary>The game's action that, besides Back, closes an open list.</summary>
    public InputAction? CancelAction { get; set; }

    /// <summary>The keys lead: the focus is what is highlighted. At start they do, so the first screen shows its focus.</summary>
    public bool KeysLead { get; private set; } = true;

    /// <summary>Keeps the focus on a candidate of a fresh layout.</summary>
    public void Settle(IReadOnlyList<DrawItem> items, int floor)
    {
        if (Current.Exists() && FocusSearch.IndexOf(items, floor, Current!) >= 0) { return; }
        var lost = Current;
        Current = null;
        for (var i = hidden.Count - 1; i >= 0 && Current is null; i--)
        {
            var earlier = hidden[i];
            if (!earlier.Exists()) { hidden.RemoveAt(i); }
            else if (FocusSearch.IndexOf(items, floor, earlier) >= 0)
            {
                Current = earlier;
                hidden.RemoveAt(i);
            }
        }
        if (Current is null && FocusSearch.First(items, floor) is var first and >= 0) { Current = (Selectable)items[first].Control!; }
        if (lost.Exists() && lost != Current) { Remember(lost!); }
    }

    /// <summary>The pointer's part, after it was delivered: it may take the lead, and then the focus follows what it points at.</summary>
    public void FollowPointer(InputState input, PointerControl? hovered, Dropdown? list)
    {
        var pointer = input.CursorCaptured ? null : input.Pointer;
        // A cursor that appears (freed, or entering the window) has not moved yet.
        var moved = pointer is { } now && lastPointer is { } before && now != before;
        lastPointer = pointer;
        if (moved || (pointer is not null && input.WasPressed(InterfaceActions.Point))) { KeysLead = false; }
        if (KeysLead || pointer is not { } position) { return; }
        if (list is not null)
        {
            if (moved && list.ItemAt(position) is var item and >= 0) { list.MarkOption(item); }
            return;
        }
        if (hovered is Selectable { Focusable: true, AcceptsPresses: true } pointed) { Current = pointed; }
    }

    /// <summary>The keys while a dropdown's list is open: they act on the list only.</summary>
    public void StepOpenList(InputState input, Dropdown list, double now)
    {
        var steps = direction.Poll(input, now);
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].Y == 0f) { continue; }
            KeysLead = true;
            list.MarkOption(list.MarkedOption + (int)steps[i].Y);
        }
        if (Claim(input, SubmitAction))
        {
            KeysLead = true;
            list.PickMarked();
        }
        else if (Claim(input, InterfaceActions.Back) || Claim(input, CancelAction)) { list.Hide(); }
    }

    /// <summary>The keys after the controls' own keys had theirs: the way back, the directions, and the submit action on the focus.</summary>
    public void StepKeys(InputState input, IReadOnlyList<DrawItem> items, int floor, PointerControl? hovered, double now)
    {
        if (input.WasPressed(InterfaceActions.Back) && WayBack(items, floor) is { } back)
        {
            input.Consume(InterfaceActions.Back);
            KeysLead = true;
            back.Click();
        }
        var toward = direction.Poll(input, now);
        var submitted = SubmitAction is { } submit && input.WasPressed(submit);
        if (Current is not { } focus || (toward.Count == 0 && !submitted)) { return; }
        if (submitted) { input.Consume(SubmitAction!); }
        var showing = KeysLead || hovered == focus;
        KeysLead = true;
        if (submitted)
        {
            if (showing) { focus.Submit(); }
            return;
        }
        // A focus that was not showing is shown by the first step; every step after it moves.
        for (var i = showing ? 0 : 1; i < toward.Count && Current is { } from; i++) { Move(items, floor, from, toward[i]); }
    }

    /// <summary>Gives the keys the lead on a control: it is the focus, shown at once, and the next press of the submit action presses it.</summary>
    public void Lead(Selectable control)
    {
        Current = control;
        KeysLead = true;
    }

    /// <summary>Lets go of the held direction, as when the cursor is captured.</summary>
    public void Rest()
    {
        direction.Reset();
        lastPointer = null;
    }

    private void Move(IReadOnlyList<DrawItem> items, int floor, Selectable focus, Vector2 way)
    {
        if (way.X != 0f && focus.Adjust((int)way.X)) { return; }
        var from = FocusSearch.IndexOf(items, floor, focus);
        if (from < 0) { return; }
        var to = FocusSearch.Toward(items, floor, from, way);
        if (to >= 0) { Current = (Selectable)items[to].Control!; }
    }

    private void Remember(Selectable control)
    {
        hidden.Remove(control);
        if (hidden.Count == Remembered) { hidden.RemoveAt(0); }
        hidden.Add(control);
    }

    /// <summary>The topmost shown way back above the modal floor.</summary>
    private static Button? WayBack(IReadOnlyList<DrawItem> items, int floor)
    {
        for (var i = items.Count - 1; i >= floor; i--)
        {
            if (items[i].Control is Button { IsCancel: true, AcceptsPresses: true } button && items[i].Alpha > 0f) { return button; }
        }
        return null;
    }

    private static bool Claim(InputState input, InputAction? action)
    {
        if (action is null || !input.WasPressed(action)) { return false; }
        input.Consume(action);
        return true;
    }
}
