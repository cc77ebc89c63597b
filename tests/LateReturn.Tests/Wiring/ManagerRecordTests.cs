/*
 * Checks the record of GameManagerScript after WiredStore has loaded the store scene and pressed
 * Play in the menu. Each test builds its own store and reads the manager's public fields directly.
 * They cover the references the wiring must fill, the customer line-up drawn from the seed, the
 * pools behind that draw, and the state in which the clerk gets the controls. Disposing the store
 * adds a last check, since a warning or error logged on the way fails the test too.
 */
using System.Reflection;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>The manager's record as the wired store fills it, and the draw it makes from the pools.</summary>
public sealed class ManagerRecordTests
{
    /// <summary>References that code sets during the run, or whose components belong to later parts of the night.</summary>
    private static readonly HashSet<string> SetLater = ["interactuableClienteActivo", "cliente_activo"];

    /// <summary>
    /// Reflection reads the fields, so a reference added to the manager later is covered without
    /// touching this test. If it is rightly null at the start, its name belongs in SetLater.
    /// </summary>
    [Fact]
    public void Every_reference_of_the_record_is_set_except_those_code_sets_during_the_run()
    {
        using var store = new WiredStore();
        var missing = new List<string>();
        foreach (var field in typeof(GameManagerScript).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // A value type can never be null, and conversation fields are left out whether set or
            // not.
            if (field.FieldType.IsValueType || field.FieldType == typeof(DialogueContainerSO) || SetLater.Contains(field.Name)) { continue; }
            var value = field.GetValue(store.Manager);
            // Arrays are checked slot by slot and reported with "[]", so one empty slot in a
            // filled array still shows. The clientes array is exempt from the slot check, though
            // it must itself exist.
            if (value is null) { missing.Add(field.Name); }
            else if (value is Array array && field.Name != nameof(GameManagerScript.clientes) && array.Cast<object?>().Any(e => e is null)) { missing.Add(field.Name + "[]"); }
        }
        Assert.Empty(missing);
        Assert.Equal(6, store.Manager.sfx_puertas.Length);
        Assert.Equal(2, store.Manager.sfx_PC.Length);
        Assert.True(store.Manager.sfx_PC[1]!.Loop, "the computer's running sound loops");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(40)]
    public void The_draw_fills_the_five_slots_with_two_different_thieves_and_three_customers_and_ends_with_ClienteN7(int seed)
    {
        using var store = new WiredStore(seed);
        // The sixth slot, index 5, is kept out of the draw's counts because it has a fixed
        // occupant, checked below.
        var slots = store.Manager.clientes.Take(5).ToList();
        Assert.All(slots, c => Assert.NotNull(c));
        Assert.Equal(5, slots.Distinct().Count());
        Assert.Equal(2, slots.Count(c => c!.IsThief));
        Assert.Equal("ClienteN7", store.Manager.clientes[5]!.Name);
        Assert.False(store.Manager.clientes[5]!.IsThief);
    }

    [Fact]
    public void The_pools_hold_the_named_customers_and_thieves_all_waiting_inactive()
    {
        using var store = new WiredStore();
        var everyone = store.All<Cliente>().ToList();
        var thieves = everyone.Where(c => c.IsThief).Select(c => c.Name).Order().ToList();
        Assert.Equal(["ClienteL1", "ClienteL2", "ClienteL3"], thieves);
        var ordinary = everyone.Where(c => !c.IsThief).Select(c => c.Name).ToHashSet();
        // Superset takes the contained set first, so an ordinary customer whose name is outside
        // this list fails.
        Assert.Superset(ordinary, new HashSet<string> { "ClienteN1", "ClienteN2", "ClienteN3", "ClienteN4", "ClienteN5", "ClienteN10", "ClienteN7" });
        Assert.All(everyone, c => Assert.False(c.Owner.ActiveSelf, $"{c.Name} waits outside, inactive"));
    }

    [Fact]
    public void The_clerk_starts_behind_the_counter_with_the_controls_and_the_game_canvases_on()
    {
        using var store = new WiredStore();
        var manager = store.Manager;
        Assert.True(manager.poder_atender, "the counter zone noticed the clerk");
        Assert.False(manager.cubo_cajero!.ActiveSelf);
        Assert.True(manager.scr_jugadorMov!.IsActiveAndEnabled);
        Assert.True(manager.jugador_cc!.IsActiveAndEnabled);
        Assert.True(manager.canvasJoystick!.ActiveInHierarchy);
        Assert.True(manager.scr_canvasAnim!.canvas_pausa!.ActiveInHierarchy);
        // The last argument is a number of decimals, so the field of view is compared to two
        // places.
        Assert.Equal(JugadorMovimiento.UnzoomedFieldOfView, manager.scr_jugadorMov.camara!.FieldOfView, 2);
        Assert.NotNull(manager.scr_jugadorMov.camara.GetComponent<AudioListener>());
        Assert.Equal(0, manager.NumeroCliente);
    }
}
