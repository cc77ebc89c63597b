/*
 * Checks five control settings in a fully wired store: their defaults, their return from stored
 * preferences, and a change made through their menu rows. One table drives the three theories,
 * pairing a preference key with an Effect and with expected values. Applied turns the Effect into
 * the live value in the game, RowControl finds the widget, and Store and Stored write and read the
 * preference by its type. Each test builds its own WiredStore, passing a callback when a
 * preference must be there before the game starts. The last two tests run frames to see what
 * inverted look, field of view and run switching do to the player.
 */
using LateReturn.Controls;
using LateReturn.Menus;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Menus;

/// <summary>The settings of how the player moves and looks, in the wired store: defaulted, restored from the store, changed by their rows and stored.</summary>
public sealed class ControlSettingsTests
{
    /// <summary>What each setting does to the game, read from the wired store.</summary>
    public enum Effect { InvertLook, FieldOfView, HeadBob, RunHeld, ZoomHeld }

    /// <summary>
    /// Values come back boxed so that one table can hold both bools and floats; the expected value
    /// must therefore have the same type, such as 95f and not 95. The last arm catches everything
    /// else, so a new Effect without its own arm would be read as the zoom toggle.
    /// </summary>
    private static object Applied(WiredStore store, Effect effect) => effect switch
    {
        Effect.InvertLook => store.Manager.scr_jugadorMov!.invertirVista,
        Effect.FieldOfView => store.Manager.scr_jugadorMov!.campoVision,
        Effect.HeadBob => store.Manager.scr_jugadorMov!.scr_headbobSistema!.balanceo,
        Effect.RunHeld => HudToggle(store, GameActions.Run).ShortcutHolds,
        _ => HudToggle(store, GameActions.Zoom).ShortcutHolds,
    };

    /// <summary>
    /// Single fails the test unless exactly one toggle has the action as its shortcut.
    /// </summary>
    private static Toggle HudToggle(WiredStore store, InputAction action) => store.All<Toggle>().Single(t => t.Shortcut == action);

    /// <summary>The control of a setting's row on the main menu's controls page.</summary>
    private static Selectable RowControl(WiredStore store, string key)
    {
        // The store is in play by default, with the menu hidden, so inactive controls have to be
        // searched too.
        var controls = new List<Selectable>();
        store.All<ControlsPage>().Single(p => p.Owner.Name.EndsWith("Menu", StringComparison.Ordinal)).pagina!.GetComponentsInChildren(controls, includeInactive: true);
        // The control is expected as a direct child of an object named "Fila" plus the key;
        // renaming or nesting the row breaks this lookup.
        return controls.Single(s => s.Transform.Parent?.Owner.Name == "Fila" + key);
    }

    /// <summary>The value the store holds for a setting, as the row writes it.</summary>
    private static object Stored(Preferences p, string key, object other) => other is float ? p.GetFloat(key, -1f) : (object)p.GetInt(key, -1);

    /// <summary>
    /// Run and zoom read the other way round from their keys: storing 1 means the key switches, so
    /// ShortcutHolds goes from true to false. The type of the stored value also matters, since a
    /// float goes through SetFloat and an int through SetInt.
    /// </summary>
    public static TheoryData<string, Effect, object, object, object> Settings => new()
    {
        // key, what it does, the effect by default, another stored value, that value's effect
        { ControlSettings.InvertLookKey, Effect.InvertLook, false, 1, true },
        { ControlSettings.FieldOfViewKey, Effect.FieldOfView, JugadorMovimiento.UnzoomedFieldOfView, 95f, 95f },
        { ControlSettings.HeadBobKey, Effect.HeadBob, true, 0, false },
        { ControlSettings.RunToggleKey, Effect.RunHeld, true, 1, false },
        { ControlSettings.ZoomToggleKey, Effect.ZoomHeld, true, 1, false },
    };

    /// <summary>
    /// Accepts a boxed float or a boxed int; anything else fails at the unboxing cast.
    /// </summary>
    private static void Store(Preferences p, string key, object value)
    {
        if (value is float f) { p.SetFloat(key, f); }
        else { p.SetInt(key, (int)value); }
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_setting_defaults_to_todays_game_and_is_written_at_the_first_start(string key, Effect effect, object byDefault, object other, object _)
    {
        using var store = new WiredStore();
        Assert.Equal(byDefault, Applied(store, effect));
        // A missing key reads as -1, which also differs from the other value, so only the HasKey
        // check below proves that the default was written.
        Assert.NotEqual(Stored(store.Engine.Preferences, key, other), other);
        Assert.True(store.Engine.Preferences.HasKey(key), $"{key} is written at the first start");
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_setting_stored_is_restored_and_applied(string key, Effect effect, object _, object other, object otherEffect)
    {
        using var store = new WiredStore(stored: p => Store(p, key, other));
        Assert.Equal(otherEffect, Applied(store, effect));
        // A toggle must be on exactly when the stored value is 1, so head bob stored as 0 expects
        // it off. A slider must equal the stored float, and any other kind of control fails.
        Assert.True(RowControl(store, key) switch { Toggle t => t.IsOn == other is 1, Slider s => s.Value.Equals(other), _ => false }, "the row shows the stored value");
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_setting_changed_by_its_row_applies_at_once_and_is_stored(string key, Effect effect, object _, object other, object otherEffect)
    {
        using var store = new WiredStore();
        // Flipping a toggle gives the table's other value because that value is the opposite of
        // the default. No frame runs before the checks, so the change must apply and be stored
        // within the setter.
        switch (RowControl(store, key))
        {
            case Toggle toggle: toggle.IsOn = !toggle.IsOn; break;
            case Slider slider: slider.Value = (float)other; break;
        }
        Assert.Equal(otherEffect, Applied(store, effect));
        Assert.Equal(other, Stored(store.Engine.Preferences, key, other));
    }

    [Fact]
    public void Inverted_the_look_tilts_down_for_an_upward_move_and_the_chosen_field_of_view_is_the_unzoomed_view()
    {
        using var store = new WiredStore(stored: p =>
        {
            p.SetInt(ControlSettings.InvertLookKey, 1);
            p.SetFloat(ControlSettings.FieldOfViewKey, 90f);
        });
        var movement = store.Manager.scr_jugadorMov!;
        var pitch = movement.Pitch;
        store.Engine.Input.AddLook(new System.Numerics.Vector2(0f, 40f));
        store.Engine.Run(1);
        Assert.True(movement.Pitch < pitch, $"pitch {movement.Pitch} after {pitch}: an upward move tilts the view down");
        // Two seconds of frames pass before the view is measured, with half a degree allowed
        // around the stored 90.
        store.Engine.RunFor(2f);
        Assert.InRange(movement.camara!.FieldOfView, 89.5f, 90.5f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Run_held_stops_when_its_key_goes_up_and_run_switched_stays_on_until_the_next_press(bool switched, bool runningAfterRelease)
    {
        using var store = new WiredStore(stored: p => p.SetInt(ControlSettings.RunToggleKey, switched ? 1 : 0));
        var movement = store.Manager.scr_jugadorMov!;
        // A tap presses and releases, so a held run is already off here while a switched one is
        // still on; the second tap must leave both off.
        store.Tap(GameActions.Run);
        Assert.Equal(runningAfterRelease, movement.runInput);
        store.Tap(GameActions.Run);
        Assert.False(movement.runInput);
    }
}
