using System.Globalization;
using LateReturn.Controls;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// The controls page's behaviour: it names each action's keys in the interface language as they
/// are now, and a press of a key button listens for the new key. Listening waits until nothing is
/// down (the press that chose the button is not taken), then takes the first key, mouse button or
/// gamepad button of the button's device; one of the other device, or five seconds of nothing,
/// gives up. Until what was pressed is let go, no action hears it, so a key bound here does not also
/// act. The outcome, a swap included, is written on the status line.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>Real seconds a listening key button waits for a press.</summary>
    public const float ListenSeconds = 5f;

    public SceneObject? pagina;
    public TextLabel? estado;
    public IReadOnlyList<ControlsRow> filas = [];

    private Listening? listening;
    private bool draining;

    /// <summary>The action and device a key button listens for, while it does.</summary>
    public (RebindableAction Action, PlayerDevice Device)? ListeningFor => listening is { } l ? (l.Action, l.Device) : null;

    public void Abrir()
    {
        pagina?.SetActive(true);
        Say(Localize.Now(Engine, ControlsTexts.Hint));
    }

    public void Cerrar()
    {
        StopListening();
        pagina?.SetActive(false);
    }

    public void Escuchar(RebindableAction action, PlayerDevice device)
    {
        ArgumentNullException.ThrowIfNull(action);
        listening = new Listening(action, device);
        draining = false;
        Engine.Input.Listening = true;
        var key = device == PlayerDevice.Gamepad ? ControlsTexts.ListeningPad : ControlsTexts.Listening;
        Say(Format(key, Localize.Now(Engine, action.NameKey)));
    }

    public void Restablecer()
    {
        StopListening();
        KeyBindings.Reset(Engine);
        Say(Localize.Now(Engine, ControlsTexts.ResetDone));
    }

    public override void OnUpdate()
    {
        if (pagina is not { ActiveInHierarchy: true }) { return; }
        Listen();
        foreach (var row in filas)
        {
            row.KeyText.Text = Shown(row, PlayerDevice.Keyboard);
            row.PadText.Text = Shown(row, PlayerDevice.Gamepad);
        }
    }

    public override void OnDisable() => StopListening();

    private void Listen()
    {
        var input = Engine.Input;
        if (draining)
        {
            if (input.RawHeld.Count > 0) { return; }
            draining = false;
            input.Listening = false;
            return;
        }
        if (listening is not { } l) { return; }
        l.Waited += Engine.Time.UnscaledDeltaTime;
        var down = input.RawHeld;
        if (!l.Armed)
        {
            l.Armed = down.Count == 0;
        }
        else if (down.Count > 0)
        {
            var pressed = down.FirstOrDefault(b => b.Family == l.Device);
            if (down.Any(b => b.Family == l.Device)) { Say(Outcome(KeyBindings.Rebind(Engine, l.Action, pressed))); }
            else { Say(Localize.Now(Engine, ControlsTexts.Hint)); }
            listening = null;
            draining = true;
            return;
        }
        if (l.Waited >= ListenSeconds)
        {
            Say(Localize.Now(Engine, ControlsTexts.Hint));
            StopListening();
        }
    }

    /// <summary>The button's words: its action's key of that device (and the defaults' spare keys beside it), or a dash; a prompt while listening.</summary>
    private string Shown(ControlsRow row, PlayerDevice device)
    {
        if (listening is { } l && l.Action == row.Rebindable && l.Device == device) { return "…"; }
        var names = Engine.Input.BindingsOf(row.Rebindable.Action).Where(b => b.Family == device).Select(Engine.Input.NameOf).Distinct().ToList();
        return names.Count == 0 ? Localize.Now(Engine, ControlsTexts.None) : string.Join(" / ", names);
    }

    private string Outcome(RebindOutcome outcome)
    {
        var action = Localize.Now(Engine, listening!.Action.NameKey);
        var key = Engine.Input.NameOf(outcome.Pressed);
        var other = outcome.Other is { } o ? Localize.Now(Engine, o.NameKey) : "";
        var theirs = outcome.OtherNow is { } now ? Engine.Input.NameOf(now) : Localize.Now(Engine, ControlsTexts.None);
        var text = outcome.Result switch
        {
            RebindResult.Swapped => ControlsTexts.Swapped,
            RebindResult.Refused => ControlsTexts.Refused,
            _ => ControlsTexts.Bound,
        };
        return Format(text, action, key, other, theirs);
    }

    private string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Localize.Now(Engine, key), values);

    private void Say(string text)
    {
        if (estado is not null) { estado.Text = text; }
    }

    private void StopListening()
    {
        listening = null;
        draining = false;
        Engine.Input.Listening = false;
    }

    private sealed class Listening(RebindableAction action, PlayerDevice device)
    {
        public RebindableAction Action { get; } = action;

        public PlayerDevice Device { get; } = device;

        public bool Armed { get; set; }

        public float Waited { get; set; }
    }
}
