/*
 * Covers the shift's customer queue: the draw of five slots from a thief pool and an ordinary
 * pool, the sending of customers in slot order, and the switches thrown when the shift starts, a
 * customer arrives or the shift ends. Each test builds and disposes its own ShiftStore and works
 * through its Manager. The draw has filled clientes by the time the constructor returns, so a test
 * that needs a given customer first overwrites slot 0 before sending anyone. ZonaAzulCajero is
 * used as a toggle, one call for entering the counter zone and the next for leaving it.
 */
using LateReturn.Shift;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class DispatchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(2024)]
    public void The_draw_places_two_thieves_and_three_customers_once_each_and_leaves_element_5(int seed)
    {
        using var store = new ShiftStore(seed, play: false);
        var m = store.Manager;
        // Only elements 0 to 4 are drawn; element 5 is the closing customer wired in the layout
        // and is checked on its own below.
        var slots = m.clientes.Take(5).Select(c => c!).ToList();
        var thieves = store.Thieves.ToList();
        var ordinary = store.Layout.Reparto.clientesDisponibles.Select(b => b.Root.GetComponent<Cliente>()!).ToList();
        Assert.Equal(5, slots.Distinct().Count());
        Assert.Equal(2, slots.Count(thieves.Contains));
        Assert.Equal(3, slots.Count(ordinary.Contains));
        Assert.Same(store.Cast(store.Layout.Reparto.ClienteFinal.Root.Name), m.clientes[5]);
        // What was not drawn stays in its pool, and nothing drawn does.
        Assert.Equal(thieves.Except(slots), m.ladronesDisponibles);
        // Except keeps source order, so this also requires the customers left over to stay in
        // their original order.
        Assert.Equal(ordinary.Except(slots), m.clientesDisponibles);
    }

    /// <summary>
    /// The expected count follows from whichever runs out first: 1 thief and 2 ordinary customers
    /// fill 3 slots, and an array of 3 is full after 3. With 6 slots and ample pools the count is
    /// 5, because the draw leaves the last element alone. An array of a single slot receives
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6, 3)]
    [InlineData(0, 0, 6, 0)]
    [InlineData(3, 5, 6, 5)]
    [InlineData(2, 3, 3, 3)]
    [InlineData(2, 3, 1, 0)]
    public void Too_few_pool_entries_or_slots_fill_what_they_can(int thieves, int ordinary, int length, int filled)
    {
        // The pools cut down and the slots resized before the manager's first frame draws the shift.
        using var store = new ShiftStore(wired: layout =>
        {
            var managers = new List<GameManagerScript>();
            layout.Scene.FindComponents(managers);
            var m = managers.Single();
            // The new array drops the wired closing customer as well, so element 5 stays null in
            // the rows of length 6.
            m.clientes = new Cliente?[length];
            m.ladronesDisponibles = [.. m.ladronesDisponibles.Take(thieves)];
            m.clientesDisponibles = [.. m.clientesDisponibles.Take(ordinary)];
        });
        Assert.Equal(filled, store.Manager.clientes.Count(c => c is not null));
        Assert.Equal(filled, store.Manager.clientes.Where(c => c is not null).Distinct().Count());
        // Seven calls run one past the longest array of 6, so both empty slots and the end of the
        // array are crossed.
        for (var i = 0; i < 7; i++) { store.Manager.MandarCliente(); }
        // Empty slots are warned about, never an error.
        Assert.DoesNotContain(store.Store.TakeProblems(), l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_thieves_land_in_different_slots_across_seeds()
    {
        using var store = new ShiftStore(play: false);
        var m = store.Manager;
        var thieves = store.Thieves.ToList();
        // The constructor has already drawn once, so the full ordinary pool is put together from
        // what is left in it and the non-thieves sitting in slots 0 to 4.
        var ordinary = m.clientesDisponibles.Concat(m.clientes.Take(5).Where(c => !thieves.Contains(c!))).Select(c => c!).ToList();
        var placements = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            // The draw again from full pools, as a new store seeded so would make it.
            for (var i = 0; i < 5; i++) { m.clientes[i] = null; }
            // Each round gets fresh copies, since a draw takes customers out of the pools.
            m.ladronesDisponibles = [.. thieves];
            m.clientesDisponibles = [.. ordinary];
            GameRandom.Seed(store.Engine, seed);
            m.AleatorizarClientes();
            // Slot numbers come out in ascending order, so swapping the two thieves gives the same
            // key, such as "0,3", and the set counts slot pairs only.
            var drawn = m.clientes.Take(5).Select((c, i) => (c!, i)).Where(p => p.Item1.IsThief).Select(p => p.i);
            placements.Add(string.Join(",", drawn));
        }
        // Ten ways to place two thieves in five slots; a fixed order would show one.
        Assert.True(placements.Count >= 6, $"only {placements.Count} placements");
    }

    /// <summary>
    /// NumeroCliente counts the customers sent and so equals the index of the next slot; it stops
    /// at 6 with the last customer still active.
    /// </summary>
    [Fact]
    public void Customers_are_sent_in_slot_order_and_a_seventh_call_changes_nothing()
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        for (var i = 0; i < 6; i++)
        {
            m.MandarCliente();
            Assert.Same(m.clientes[i], m.cliente_activo);
            Assert.Same(m.clientes[i]!.interactuable, m.interactuableClienteActivo);
            Assert.True(m.clientes[i]!.Owner.ActiveSelf);
        }
        m.MandarCliente();
        Assert.Equal(6, m.NumeroCliente);
        Assert.Same(m.clientes[5], m.cliente_activo);
    }

    /// <summary>
    /// One name is a prefix of the other, so the pair shows that the whole name decides. ClienteN10
    /// keeps all its posiciones, while ClienteN1 loses one when sent.
    /// </summary>
    [Theory]
    [InlineData("ClienteN10", true)]
    [InlineData("ClienteN1", false)]
    public void Only_ClienteN10_walks_straight_to_the_counter(string name, bool straight)
    {
        using var store = new ShiftStore();
        var customer = store.Cast(name);
        store.Manager.clientes[0] = customer;
        // Read before sending, because MandarCliente may take a spot out of the list.
        var spots = customer.posiciones.Count;
        store.Manager.MandarCliente();
        Assert.Equal(straight, customer.yendoAlCajero);
        Assert.Equal(straight ? spots : spots - 1, customer.posiciones.Count);
    }

    [Fact]
    public void ActivarJugador_sends_nobody_before_the_shift_and_the_next_customer_after_it()
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        m.ActivarJugador();
        Assert.Equal(0, m.NumeroCliente);
        // EmpezarTurno sends the first customer itself and whitens the computer material, the
        // condition under which ActivarJugador sends another.
        m.EmpezarTurno();
        Assert.Equal(1, m.NumeroCliente);
        m.ActivarJugador();
        Assert.Equal(2, m.NumeroCliente);
    }

    [Fact]
    public void Starting_the_shift_switches_the_counter_and_computer_and_the_loop_follows_five_seconds_later()
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        m.EmpezarTurno();
        Assert.False(m.monitorCajeroBC!.Enabled);
        Assert.False(m.pantalla_negra!.ActiveSelf);
        Assert.Equal(Color.White, m.material_PC!.Color);
        Assert.True(m.interactuablePCEscritorio!.Enabled);
        Assert.True(m.sfx_PC[0]!.IsPlaying);
        // 4.9 seconds falls just short of the five-second delay and the further 0.2 reaches 5.1,
        // so the change from sfx_PC[0] to sfx_PC[1] is pinned between them.
        store.Seconds(4.9f);
        Assert.False(m.sfx_PC[1]!.IsPlaying);
        store.Seconds(0.2f);
        Assert.True(m.sfx_PC[1]!.IsPlaying);
        Assert.False(m.sfx_PC[0]!.IsPlaying);
    }

    [Theory]
    [InlineData(false, "Monitor", "New State")]
    [InlineData(true, "New State", "New State")]
    public void The_counter_zone_drives_the_monitor_only_before_the_shift(bool shiftStarted, string afterEnter, string afterLeave)
    {
        using var store = new ShiftStore();
        store.OnSalesFloor();
        var m = store.Manager;
        if (shiftStarted) { m.EmpezarTurno(); }
        m.ZonaAzulCajero();
        Assert.Equal(afterEnter, m.anim_monitor!.CurrentStateName);
        Assert.True(m.poder_atender);
        Assert.False(m.cubo_cajero!.ActiveSelf);
        // After the shift has started, entering leaves the animator in "New State", so it is put
        // into "Monitor" by hand; otherwise a leave that reset the monitor would go unnoticed.
        if (shiftStarted) { m.anim_monitor.Play("Monitor"); }
        m.ZonaAzulCajero();
        Assert.Equal(shiftStarted ? "Monitor" : afterLeave, m.anim_monitor.CurrentStateName);
        Assert.False(m.poder_atender);
        Assert.True(m.cubo_cajero.ActiveSelf);
    }

    [Fact]
    public void The_customer_at_the_counter_is_serviceable_exactly_while_the_player_is_in_the_zone()
    {
        using var store = new ShiftStore();
        store.OnSalesFloor();
        var m = store.Manager;
        m.clientes[0] = store.Ordinary.First();
        // The player enters and leaves the zone before the customer is at the counter, so the
        // customer is first seen with the player outside and its interactable off.
        m.ZonaAzulCajero();
        m.PoderAtenderCliente();
        m.ZonaAzulCajero();
        var customer = store.CustomerAtCounter();
        Assert.False(customer.interactuable!.Enabled);
        m.ZonaAzulCajero();
        Assert.True(customer.interactuable.Enabled);
        m.ZonaAzulCajero();
        Assert.False(customer.interactuable.Enabled);
    }

    [Fact]
    public void The_waiting_bell_loops_from_a_customer_arrival_until_served_and_then_finishes_its_ring()
    {
        using var store = new ShiftStore();
        store.OnSalesFloor();
        var m = store.Manager;
        m.clientes[0] = store.Ordinary.First();
        store.CustomerAtCounter();
        // The arrival rings once: frames after it must not toggle the bell off again.
        store.Seconds(1f);
        Assert.True(m.sfx_campana!.IsPlaying);
        Assert.True(m.sfx_campana.Loop);
        // This call only clears Loop, so the ring under way plays to its end instead of being cut.
        m.ActivarSFXCampana();
        Assert.False(m.sfx_campana.Loop);
        Assert.True(m.sfx_campana.IsPlaying);
        // A full clip length plus 0.1 seconds outlasts whatever remained of the ring.
        store.Seconds(m.sfx_campana.Clip!.Length + 0.1f);
        Assert.False(m.sfx_campana.IsPlaying);
    }

    private static Interactuable[] EndOfShift(GameManagerScript m) =>
        [m.interactuableHoja!, m.interactuableVHSFinal!, m.interactuablePCEscritorio!, m.interactuableSillon!];

    [Fact]
    public void The_end_of_the_shift_starts_its_conversation_and_switches_the_four_interactables()
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        m.ArrancarDialogoFinTurno();
        Assert.Same(m.dialogoFinalTurno, ShiftStore.Runner.dialogueContainer);
        Assert.False(m.cubo_cajero!.ActiveSelf);
        // The sheet was off, so all four come on, the armchair (on already) included.
        Assert.All(EndOfShift(m), i => Assert.True(i.Enabled));
        // Called while all four are on, this turns all four off.
        m.ApagarInteractuablesCN7();
        Assert.All(EndOfShift(m), i => Assert.False(i.Enabled));
    }
}
