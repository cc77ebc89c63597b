namespace Platform;

/// <summary>
/// The keys that stand for on-screen controls (<see cref="Selectable.Shortcut"/>). Each key pressed
/// this frame presses the topmost shown control above the modal floor that has it and accepts
/// presses, and claims the press; the control shows pressed while the key is held and hears the
/// release when it comes up, at once for a key pressed and let go within one frame, and when the
/// control leaves the interface while its key is down, so a held toggle never sticks on.
/// </summary>
internal sealed class ShortcutKeys
{
    private readonly List<Selectable> held = [];

    /// <summary>Lets go of every control whose key is no longer down.</summary>
    public void Release(InputState input)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var selectable = held[i];
            if (selectable.Shortcut is { } key && input.IsHeld(key)) { continue; }
            held.RemoveAt(i);
            LetGo(selectable);
        }
    }

    /// <summary>Presses the control of each key pressed this frame, in the drawing order given.</summary>
    public void Press(InputState input, IReadOnlyList<DrawItem> items, int floor)
    {
        var pressed = input.PressedThisFrame;
        for (var k = 0; k < pressed.Count; k++)
        {
            var key = pressed[k];
            if (!input.WasPressed(key)) { continue; }
            var target = TopmostFor(key, items, floor);
            if (target is null) { continue; }
            input.Consume(key);
            if (input.IsHeld(key))
            {
                target.HeldByKey = true;
                held.Add(target);
            }
            target.ShortcutPressed();
            // Pressed and released within one frame: the hold is over already.
            if (!input.IsHeld(key)) { target.ShortcutReleased(); }
        }
    }

    /// <summary>A control leaves the interface: if its key is down, it is let go now.</summary>
    public void Forget(Selectable selectable)
    {
        if (held.Remove(selectable)) { LetGo(selectable); }
    }

    private static void LetGo(Selectable selectable)
    {
        selectable.HeldByKey = false;
        selectable.ShortcutReleased();
    }

    /// <summary>The control a key presses: the topmost shown one that accepts presses.</summary>
    private static Selectable? TopmostFor(InputAction key, IReadOnlyList<DrawItem> items, int floor)
    {
        for (var i = items.Count - 1; i >= floor; i--)
        {
            if (items[i].Control is Selectable { Shortcut: { } shortcut } selectable && shortcut == key
                && items[i].Alpha > 0f && selectable.AcceptsPresses)
            {
                return selectable;
            }
        }
        return null;
    }
}
