/*
 * Exercises rebinding on two kinds of setup. Bare gives an engine with its bindings restored from
 * preferences, where Rebind and Reset are called directly and the resulting keys are compared as
 * text. WiredStore adds the prompts, the pause and the controls page, which need frames to run
 * before their state is read. The listening tests feed held keys through Frame, because there the
 * order of press and release decides the outcome.
 */
using LateReturn.Controls;
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using LateReturn.Tests.Wiring;
using Platform;
using Varlo;

namespace LateReturn.Tests.Controls;

/// <summary>Rebinding the game's actions: conflicts swapped or refused, the choice stored and restored, damaged entries, the reset, the prompts and the controls page.</summary>
public sealed class KeyBindingsTests
{
    /// <summary>
    /// The stored callback runs before Restore, which reads the preferences; swapped round, the
    /// seeded text would come too late to have any effect.
    /// </summary>
    private static Engine Bare(Action<Preferences>? stored = null)
    {
        var kit = new KitFixture(_ => { });
        stored?.Invoke(kit.Engine.Preferences);
        KeyBindings.Restore(kit.Engine);
        return kit.Engine;
    }

    /// <summary>
    /// Single throws when the action is not in the rebindable list or is there twice, so a wrong
    /// test row fails here.
    /// </summary>
    private static RebindableAction Of(InputAction action) => RebindableActions.All.Single(a => a.Action == action);

    private static InputBinding Key(KeyCode key) => new(InputDevice.Key, (int)key, "");

    private static InputBinding Pad(PadButton button) => new(InputDevice.PadButton, (int)button, "");

    /// <summary>
    /// Names keep the order of the bindings, so comparing the text also checks which place a new
    /// key took.
    /// </summary>
    private static string Names(Engine engine, InputAction action) => string.Join(" ", engine.Input.BindingsOf(action).Select(BindingNames.Name));

    /// <summary>
    /// In a swap the pressed key takes the place of the action's own key, and the other action gets
    /// that old key if the pressed one was its first: Interact takes LeftShift and Run gets E. Up
    /// is MoveForward's second key, so it is taken with nothing given back, as W remains. Next may
    /// share E with Interact. Fullscreen has no gamepad button to offer for Pause's only one, so
    /// that is refused, while a free button is added after F11.
    /// </summary>
    public static TheoryData<string, InputAction, InputBinding, RebindResult, string, InputAction?, string> Conflicts => new()
    {
        // case, the action, the key pressed, the result, the action's keys after, the other action, its keys after
        { "a free key", GameActions.Interact, Key(KeyCode.Q), RebindResult.Bound, "Key.Q Mouse.Left Pad.RightFaceDown", null, "" },
        { "another play action's key", GameActions.Interact, Key(KeyCode.LeftShift), RebindResult.Swapped, "Key.LeftShift Mouse.Left Pad.RightFaceDown", GameActions.Run, "Key.E Key.RightShift Pad.LeftThumb" },
        { "a key of an action never live at once", GameActions.Next, Key(KeyCode.E), RebindResult.Bound, "Key.E Key.Enter Key.KpEnter Pad.RightFaceDown", GameActions.Interact, "Key.E Mouse.Left Pad.RightFaceDown" },
        { "a key of a play action for one acting everywhere", GameActions.Pause, Key(KeyCode.W), RebindResult.Swapped, "Key.W Pad.MiddleRight", GameActions.MoveForward, "Key.Escape Key.Up" },
        { "a spare key of another action", GameActions.Interact, Key(KeyCode.Up), RebindResult.Swapped, "Key.Up Mouse.Left Pad.RightFaceDown", GameActions.MoveForward, "Key.W" },
        { "a taken button with nothing to give back", GameActions.Fullscreen, Pad(PadButton.MiddleRight), RebindResult.Refused, "Key.F11", GameActions.Pause, "Key.Escape Pad.MiddleRight" },
        { "a gamepad button beside the keys", GameActions.Fullscreen, Pad(PadButton.MiddleLeft), RebindResult.Bound, "Key.F11 Pad.MiddleLeft", null, "" },
    };

    [Theory]
    [MemberData(nameof(Conflicts))]
    public void A_key_in_use_where_the_action_acts_is_swapped_and_refused_only_with_nothing_to_give(
        string _, InputAction action, InputBinding pressed, RebindResult result, string after, InputAction? other, string otherAfter)
    {
        var engine = Bare();
        var outcome = KeyBindings.Rebind(engine, Of(action), pressed);
        Assert.Equal(result, outcome.Result);
        Assert.Equal(after, Names(engine, action));
        // Rows that name another action check its keys even without a swap: Interact must still
        // have E after Next is bound to it, and Pause its button after the refusal.
        if (other is not null) { Assert.Equal(otherAfter, Names(engine, other)); }
        if (result == RebindResult.Swapped) { Assert.Equal(other, outcome.Other!.Action); }
    }

    [Fact]
    public void A_rebinding_is_stored_restored_by_the_next_start_and_the_reset_forgets_it()
    {
        var engine = Bare();
        KeyBindings.Rebind(engine, Of(GameActions.Interact), Key(KeyCode.LeftShift));
        var stored = engine.Preferences.GetString(KeyBindings.PreferenceKey);

        // A second engine seeded with the first one's text plays the part of the next start.
        var next = Bare(p => p.SetString(KeyBindings.PreferenceKey, stored));
        Assert.Equal("Key.LeftShift Mouse.Left Pad.RightFaceDown", Names(next, GameActions.Interact));
        Assert.Equal("Key.E Key.RightShift Pad.LeftThumb", Names(next, GameActions.Run));
        Assert.Equal(next.Input.DefaultsOf(GameActions.Pause), next.Input.BindingsOf(GameActions.Pause));

        KeyBindings.Reset(next);
        // The reset removes the entry instead of storing the defaults in it.
        Assert.False(next.Preferences.HasKey(KeyBindings.PreferenceKey));
        Assert.All(RebindableActions.All, a => Assert.Equal(next.Input.DefaultsOf(a.Action), next.Input.BindingsOf(a.Action)));
    }

    /// <summary>
    /// An empty second value means that Interact keeps its defaults. A bad entry does not spoil a
    /// good one: with the unknown "Jump" beside it, Interact still becomes Q. A stored list
    /// replaces all the action's bindings, so Q stands alone there, without the mouse and gamepad
    /// ones. An empty list and null count as damage, not as a wish for no keys.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("[1, 2]", "")]
    [InlineData("""{"Jump":["Key.J"], "Interact":["Key.Q"]}""", "Key.Q")]
    [InlineData("""{"Interact":["Key.Nope"], "Pause":["Key.P"]}""", "")]
    [InlineData("""{"Interact":["Key.300000"]}""", "")]
    [InlineData("""{"Interact":[]}""", "")]
    [InlineData("""{"Interact":null}""", "")]
    public void Unknown_or_damaged_entries_keep_their_defaults_with_one_warning_and_stay_stored(string stored, string interactNow)
    {
        var engine = Bare(p => p.SetString(KeyBindings.PreferenceKey, stored));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Equal(interactNow == "" ? "Key.E Mouse.Left Pad.RightFaceDown" : interactNow, Names(engine, GameActions.Interact));
        // Restoring must not write back what it understood, or the entries it could not read would
        // be lost.
        Assert.Equal(stored, engine.Preferences.GetString(KeyBindings.PreferenceKey));
    }

    [Fact]
    public void The_prompts_and_the_conversation_key_caps_name_the_new_keys()
    {
        using var store = new WiredStore();
        KeyBindings.Rebind(store.Engine, Of(GameActions.Pause), Key(KeyCode.P));
        KeyBindings.Rebind(store.Engine, Of(GameActions.Run), Key(KeyCode.LeftControl));
        KeyBindings.Rebind(store.Engine, Of(GameActions.Next), Key(KeyCode.Backspace));
        store.Engine.Run(2);
        Assert.Equal("<key>P</key> Pause", store.Prompts.Pause.Text);
        Assert.Equal("<key>Ctrl</key> Run", store.Prompts.Run.Text);
        Assert.Equal("Backspace", DialogueUIManager.Instance!.NextButton!.GetComponent<Button>()!.ShortcutLabel);

        // The new key pauses; the old one no longer does.
        store.Tap(GameActions.Pause);
        Assert.True(store.Manager.scr_pausa!.Paused);
    }

    [Fact]
    public void The_page_listens_after_the_choosing_press_is_let_go_takes_the_next_key_and_shows_it()
    {
        using var store = new WiredStore(play: false);
        var page = store.All<ControlsPage>().First(p => p.Owner.Name.EndsWith("Menu", StringComparison.Ordinal));
        var input = store.Engine.Input;
        page.Abrir();
        page.Escuchar(Of(GameActions.Interact), PlayerDevice.Keyboard);
        Assert.True(input.Listening);

        // The Enter that chose the button is still down: it is not taken.
        Frame(store, Key(KeyCode.Enter));
        // With nothing held, the choosing press is over; from here on the next key down, F, is
        // taken as the answer.
        Frame(store);
        Frame(store, Key(KeyCode.F));
        Assert.Equal("Key.F Mouse.Left Pad.RightFaceDown", Names(store.Engine, GameActions.Interact));
        // Until F is let go no action hears it.
        Assert.True(input.Listening);
        Frame(store);
        Assert.False(input.Listening);
        var row = page.filas.Single(r => r.Rebindable.Action == GameActions.Interact);
        // The row joins the keyboard and mouse names and leaves out the gamepad button, though the
        // action still has it.
        Assert.Equal("F / LMB", row.KeyText.Text);
        Assert.Equal("Use: F", page.estado!.Text);
    }

    [Fact]
    public void A_key_of_the_other_device_gives_up_listening_and_changes_nothing()
    {
        using var store = new WiredStore(play: false);
        var page = store.All<ControlsPage>().First(p => p.Owner.Name.EndsWith("Menu", StringComparison.Ordinal));
        page.Abrir();
        page.Escuchar(Of(GameActions.Run), PlayerDevice.Gamepad);
        // An empty frame comes first so that Escape counts as a new press, and another follows it
        // because listening lasts until the key is let go.
        Frame(store);
        Frame(store, Key(KeyCode.Escape));
        Frame(store);
        Assert.Null(page.ListeningFor);
        Assert.False(store.Engine.Input.Listening);
        Assert.Equal(store.Engine.Input.DefaultsOf(GameActions.Run), store.Engine.Input.BindingsOf(GameActions.Run));
    }

    [Fact]
    public void In_the_pause_Esc_closes_the_controls_page_back_to_the_options_and_does_not_resume()
    {
        using var store = new WiredStore();
        var pausa = store.Manager.scr_pausa!;
        pausa.ReanudarYPausa();
        pausa.Opciones();
        var page = store.All<ControlsPage>().Single(p => p.Owner.Name.EndsWith("panel_pausa", StringComparison.Ordinal));
        page.Abrir();
        store.Engine.Run(1);
        store.Tap(GameActions.Pause);
        Assert.False(page.pagina!.ActiveSelf);
        // One press closes one layer: the page goes, while the pause stays on the options panel it
        // was opened from.
        Assert.Equal(PauseState.PausedOnOptionsPanel, pausa.State);
    }

    /// <summary>
    /// The bindings passed are all that is held in that frame, so a call with none lets everything
    /// go.
    /// </summary>
    private static void Frame(WiredStore store, params InputBinding[] down)
    {
        store.Engine.Input.SetRawHeld(down);
        store.Engine.Step(KitFixture.Frame);
    }
}
