using System.Numerics;

namespace Platform;

/// <summary>
/// This frame's input, filled by a backend (the window) or a script (tests, autoplay) before the
/// frame is stepped. The game declares its actions and what presses them (<see cref="Bind"/>,
/// <see cref="Movement"/>, <see cref="LookStick"/>); a backend reads the devices through those
/// bindings, a script presses actions directly. Presses and the look delta last one frame; holds
/// last until released.
/// </summary>
public sealed class InputState
{
    // Room for every action a game declares, so that pressing never allocates in play.
    private const int Room = 64;

    private readonly List<InputAction> actions = [];
    private readonly Dictionary<InputAction, InputBinding[]> bindings = [];
    private readonly Dictionary<InputAction, InputBinding[]> defaults = [];
    private readonly List<InputBinding> rawHeld = [];
    private readonly List<InputAction> pressedNow = new(Room);
    private bool[] held = new bool[Room];
    private bool[] pressed = new bool[Room];
    private bool[] released = new bool[Room];

    /// <summary>The movement action, each axis in [-1, 1]; +x right, +y forward.</summary>
    public Vector2 Move { get; set; }

    /// <summary>The look pad's change this frame in pixels; +x right, +y up.</summary>
    public Vector2 LookDelta { get; private set; }

    /// <summary>The pointer in window pixels from the top-left corner; null when there is none.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Whether the game wants the cursor captured for looking; the backend follows it.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>The window's size in pixels; the interface lays itself out for it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the game's window has the focus (the keys go to it); a backend without a window leaves it true.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>
    /// Whether the game waits for a key, a button or a trigger to bind: while it does, a backend
    /// presses no action and reports what is down in <see cref="RawHeld"/> instead, so the press
    /// being bound does nothing else.
    /// </summary>
    public bool Listening { get; set; }

    /// <summary>While <see cref="Listening"/>: every key, mouse button, gamepad button and trigger down now, as bindings.</summary>
    public IReadOnlyList<InputBinding> RawHeld => rawHeld;

    /// <summary>Whether the screen has been touched since the game started: touch layouts come by themselves then.</summary>
    public bool Touched { get; set; }

    /// <summary>The device the player used last: prompts name its keys. A backend follows the devices; a script says which it plays as.</summary>
    public PlayerDevice DeviceInUse { get; set; }

    /// <summary>
    /// The words a prompt shows for a binding, the game's to give (its key names in the player's
    /// language, say); without it a binding's <see cref="InputBinding.Label"/> is shown as it is.
    /// </summary>
    public Func<InputBinding, string>? Naming { get; set; }

    /// <summary>The actions that make <see cref="Move"/> from keys and a stick; none leaves it to scripts.</summary>
    public MovementActions? Movement { get; set; }

    /// <summary>The stick that looks around, added to the mouse while the cursor is captured; none looks by mouse only.</summary>
    public PadStick? LookStick { get; set; }

    /// <summary>The actions bound so far, in the order bound: what a backend reads.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The actions that went down this frame, in the order pressed.</summary>
    public IReadOnlyList<InputAction> PressedThisFrame => pressedNow;

    /// <summary>Counts every change of bindings: words that name keys are said again when it moves.</summary>
    public int BindingsVersion { get; private set; }

    /// <summary>Declares an action with what presses it, which are also its defaults; binding it again replaces both.</summary>
    public void Bind(InputAction action, params InputBinding[] keys)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!bindings.ContainsKey(action)) { actions.Add(action); }
        bindings[action] = [.. keys];
        defaults[action] = [.. keys];
        BindingsVersion++;
    }

    /// <summary>Changes what presses a declared action, the player's choice; its defaults stay.</summary>
    public void Rebind(InputAction action, IEnumerable<InputBinding> keys)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!bindings.ContainsKey(action)) { throw new InvalidOperationException($"The action {action} is not declared."); }
        bindings[action] = [.. keys];
        BindingsVersion++;
    }

    public IReadOnlyList<InputBinding> BindingsOf(InputAction action) => bindings.TryGetValue(action, out var keys) ? keys : [];

    /// <summary>What pressed the action as declared, whatever it has been rebound to since.</summary>
    public IReadOnlyList<InputBinding> DefaultsOf(InputAction action) => defaults.TryGetValue(action, out var keys) ? keys : [];

    /// <summary>Sets what is down now while listening: the backend's report, or a script's.</summary>
    public void SetRawHeld(IEnumerable<InputBinding> down)
    {
        rawHeld.Clear();
        rawHeld.AddRange(down);
    }

    /// <summary>The binding a prompt names for an action: its first of the device in use, else its first; null when it has none.</summary>
    public InputBinding? ShownBinding(InputAction action)
    {
        if (!bindings.TryGetValue(action, out var keys) || keys.Length == 0) { return null; }
        foreach (var key in keys)
        {
            if (key.Family == DeviceInUse) { return key; }
        }
        return keys[0];
    }

    /// <summary>What a prompt calls the action: the name of its <see cref="ShownBinding"/>, or null when it has none.</summary>
    public string? LabelOf(InputAction action) => ShownBinding(action) is { } shown ? NameOf(shown) : null;

    /// <summary>The words a prompt shows for a binding.</summary>
    public string NameOf(InputBinding binding) => Naming?.Invoke(binding) ?? binding.Label;

    public bool IsHeld(InputAction action) => action.Index < held.Length && held[action.Index];

    /// <summary>Went down this frame.</summary>
    public bool WasPressed(InputAction action) => action.Index < pressed.Length && pressed[action.Index];

    /// <summary>Went up this frame.</summary>
    public bool WasReleased(InputAction action) => action.Index < released.Length && released[action.Index];

    public void Press(InputAction action)
    {
        var i = Slot(action);
        if (!held[i])
        {
            pressed[i] = true;
            pressedNow.Add(action);
        }
        held[i] = true;
    }

    public void Release(InputAction action)
    {
        var i = Slot(action);
        if (held[i]) { released[i] = true; }
        held[i] = false;
    }

    /// <summary>Sets an action's held state, recording the edge when it changes.</summary>
    public void SetHeld(InputAction action, bool down)
    {
        if (down) { Press(action); }
        else { Release(action); }
    }

    /// <summary>Adds to this frame's look delta.</summary>
    public void AddLook(Vector2 delta) => LookDelta += delta;

    /// <summary>Claims this frame's press so that nothing else acts on it too.</summary>
    public void Consume(InputAction action)
    {
        if (action.Index < pressed.Length) { pressed[action.Index] = false; }
    }

    /// <summary>Sets every action's state and the look delta to a recorded frame's, dropping what was set before.</summary>
    internal void Overwrite(IReadOnlyList<ActionInput> states, Vector2 look)
    {
        Array.Clear(held);
        EndFrame();
        foreach (var (action, edges) in states)
        {
            var i = Slot(action);
            held[i] = edges.HasFlag(ActionEdges.Held);
            pressed[i] = edges.HasFlag(ActionEdges.Pressed);
            released[i] = edges.HasFlag(ActionEdges.Released);
            if (pressed[i]) { pressedNow.Add(action); }
        }
        LookDelta = look;
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        pressedNow.Clear();
        LookDelta = Vector2.Zero;
    }

    private int Slot(InputAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var i = action.Index;
        if (i >= held.Length)
        {
            var size = Math.Max(i + 1, held.Length * 2);
            Array.Resize(ref held, size);
            Array.Resize(ref pressed, size);
            Array.Resize(ref released, size);
        }
        return i;
    }
}
