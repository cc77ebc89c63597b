using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform;

namespace LateReturn.Controls;

/// <summary>
/// The player's bindings of the rebindable actions (<see cref="RebindableActions"/>), kept in one
/// preference key as a JSON object of action name to binding names, holding only the actions that
/// differ from their defaults. Each action has one key of each device that the player picks (its
/// first keyboard or mouse binding, its first gamepad binding); the defaults' other keys (Enter
/// beside Space, the arrows beside WASD) stay beside it. A key that another action acting in the
/// same place already has is swapped, not refused: that action takes the old key in exchange, so
/// no action is left without one and the player sees both changes on the page at once. Only when
/// there is nothing to give in exchange is the key refused.
/// </summary>
public static class KeyBindings
{
    public const string PreferenceKey = "Controles";

    // The engines whose stored choices are bound already: an engine's bindings last its whole run.
    private static readonly ConditionalWeakTable<Engine, object> Restored = [];

    /// <summary>
    /// Binds the stored choices over the defaults, once per engine; an unknown action or a damaged
    /// entry keeps its defaults, with one warning for all, and stays stored until the player rebinds.
    /// </summary>
    public static void Restore(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!Restored.TryAdd(engine, Restored)) { return; }
        var preferences = engine.Preferences;
        foreach (var rebindable in RebindableActions.All) { engine.Input.Rebind(rebindable.Action, engine.Input.DefaultsOf(rebindable.Action)); }
        if (!preferences.HasKey(PreferenceKey)) { return; }
        Dictionary<string, string[]>? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Dictionary<string, string[]>>(preferences.GetString(PreferenceKey, ""));
        }
        catch (JsonException)
        {
            stored = null;
        }
        if (stored is null)
        {
            engine.Log.Warning($"The stored controls \"{PreferenceKey}\" are not a list of actions and keys; the default keys are used.");
            return;
        }
        var refused = new List<string>();
        foreach (var (name, keys) in stored)
        {
            var bindings = new List<InputBinding>();
            if (RebindableActions.Named(name) is not { } rebindable || keys is null || keys.Length == 0 || !keys.All(k => Parsed(k, bindings)))
            {
                refused.Add(name);
                continue;
            }
            engine.Input.Rebind(rebindable.Action, bindings);
        }
        if (refused.Count > 0)
        {
            engine.Log.Warning($"The stored controls \"{PreferenceKey}\" hold unknown or damaged entries ({string.Join(", ", refused)}); those actions keep their default keys.");
        }
    }

    /// <summary>Gives an action the key pressed as its key of that device, swapping with another action that has it (see the class); stores the result.</summary>
    public static RebindOutcome Rebind(Engine engine, RebindableAction target, InputBinding pressed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(target);
        var input = engine.Input;
        var key = BindingNames.Labelled(pressed);
        var mine = input.BindingsOf(target.Action).ToList();
        var old = Chosen(mine, key.Family);
        if (old is { } same && BindingNames.SameInput(same, key)) { return new RebindOutcome(RebindResult.Bound, key); }
        var holder = RebindableActions.All.FirstOrDefault(other => other != target && other.Meets(target)
            && input.BindingsOf(other.Action).Any(b => BindingNames.SameInput(b, key)));
        InputBinding? given = null;
        if (holder is not null)
        {
            var theirs = input.BindingsOf(holder.Action).ToList();
            var at = theirs.FindIndex(b => BindingNames.SameInput(b, key));
            var theirChosen = Chosen(theirs, key.Family) is { } c && BindingNames.SameInput(c, key);
            if (theirChosen)
            {
                if (old is not { } exchange) { return new RebindOutcome(RebindResult.Refused, key, holder, theirs[at]); }
                given = BindingNames.Labelled(exchange);
                theirs[at] = given.Value;
            }
            else
            {
                // One of its spare keys: it keeps its own chosen key.
                theirs.RemoveAt(at);
                given = Chosen(theirs, key.Family);
            }
            input.Rebind(holder.Action, theirs);
        }
        mine.RemoveAll(b => BindingNames.SameInput(b, key));
        var slot = old is { } o ? mine.FindIndex(b => BindingNames.SameInput(b, o)) : -1;
        if (slot >= 0) { mine[slot] = key; }
        else { mine.Insert(key.Family == PlayerDevice.Keyboard ? 0 : mine.Count, key); }
        input.Rebind(target.Action, mine);
        Store(engine);
        return holder is null ? new RebindOutcome(RebindResult.Bound, key) : new RebindOutcome(RebindResult.Swapped, key, holder, given);
    }

    /// <summary>Every rebindable action back to its default keys, and nothing stored.</summary>
    public static void Reset(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var rebindable in RebindableActions.All) { engine.Input.Rebind(rebindable.Action, engine.Input.DefaultsOf(rebindable.Action)); }
        engine.Preferences.DeleteKey(PreferenceKey);
    }

    /// <summary>The key of a device that the player picks for an action: its first of that device; null when it has none.</summary>
    public static InputBinding? Chosen(IEnumerable<InputBinding> bindings, PlayerDevice family)
    {
        foreach (var b in bindings)
        {
            if (b.Family == family) { return b; }
        }
        return null;
    }

    private static void Store(Engine engine)
    {
        var input = engine.Input;
        var changed = new Dictionary<string, string[]>();
        foreach (var rebindable in RebindableActions.All)
        {
            var now = input.BindingsOf(rebindable.Action);
            var defaults = input.DefaultsOf(rebindable.Action);
            if (now.Count == defaults.Count && now.Zip(defaults).All(p => BindingNames.SameInput(p.First, p.Second))) { continue; }
            changed[rebindable.Action.Name] = [.. now.Select(BindingNames.Name)];
        }
        if (changed.Count == 0) { engine.Preferences.DeleteKey(PreferenceKey); }
        else { engine.Preferences.SetString(PreferenceKey, JsonSerializer.Serialize(changed)); }
    }

    private static bool Parsed(string name, List<InputBinding> into)
    {
        if (name is null || !BindingNames.TryParse(name, out var binding)) { return false; }
        into.Add(binding);
        return true;
    }
}
