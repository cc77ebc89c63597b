/*
 * Covers the shift manager: how customers are drawn into slots and sent out, and how the counter
 * zone, bell, computer and end of shift switch things on and off. Shift fills the two pools and
 * one fixed slot; the first frame makes the draw, which empties the pools into the manager's
 * clientes array. MandarCliente then hands the slots out in order, with NumeroCliente counting
 * those sent. ZonaAzulCajero is a toggle, so the tests call it once to enter the zone and again to
 * leave.
 */
using Platform;

namespace LateReturn.Tests.Shift;

public class DispatchTests
{
    /// <summary>Two thieves and three ordinary customers in the pools, and "ClienteN7" as element 5.</summary>
    private static MiniatureStore Shift(int seed = 1, string firstOrdinaryName = "ClienteN1") => new((store, scene) =>
    {
        var m = store.Manager;
        m.ladronesDisponibles.Add(store.Customer(scene, "Ladron1", thief: true));
        m.ladronesDisponibles.Add(store.Customer(scene, "Ladron2", thief: true));
        m.clientesDisponibles.Add(store.Customer(scene, firstOrdinaryName));
        m.clientesDisponibles.Add(store.Customer(scene, "ClienteN2"));
        m.clientesDisponibles.Add(store.Customer(scene, "ClienteN3"));
        // Set directly instead of through a pool, so the draw must work around it. The pools hold
        // two thieves and three others, exactly enough for slots 0 to 4.
        m.clientes[5] = store.Customer(scene, "ClienteN7");
    }, seed);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(2024)]
    public void The_draw_places_both_thieves_and_all_three_customers_once_each_and_leaves_element_5(int seed)
    {
        var store = Shift(seed);
        store.Frames();
        var slots = store.Manager.clientes.Take(5).Select(c => c!.Name).ToList();
        // Sorted because the order depends on the seed; matching five different names also rules
        // out a customer placed twice or a slot left empty.
        Assert.Equal(["ClienteN1", "ClienteN2", "ClienteN3", "Ladron1", "Ladron2"], slots.Order());
        Assert.Equal("ClienteN7", store.Manager.clientes[5]!.Name);
        Assert.Empty(store.Manager.ladronesDisponibles);
        Assert.Empty(store.Manager.clientesDisponibles);
    }

    /// <summary>
    /// Slots and pool entries both limit the result: 1 thief and 2 others fill 3 of 6 slots, 3 and
    /// 5 still fill only 5, and 2 and 3 fill all of an array of 3. With a single slot, nothing is
    /// placed.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6, 3)]
    [InlineData(0, 0, 6, 0)]
    [InlineData(3, 5, 6, 5)]
    [InlineData(2, 3, 3, 3)]
    [InlineData(2, 3, 1, 0)]
    public void Too_few_pool_entries_or_slots_fill_what_they_can(int thieves, int ordinary, int length, int filled)
    {
        var store = new MiniatureStore((s, scene) =>
        {
            s.Manager.clientes = new Cliente?[length];
            for (var i = 0; i < thieves; i++) { s.Manager.ladronesDisponibles.Add(s.Customer(scene, $"Ladron{i}", thief: true)); }
            for (var i = 0; i < ordinary; i++) { s.Manager.clientesDisponibles.Add(s.Customer(scene, $"Cliente{i}")); }
        });
        store.Frames();
        Assert.Equal(filled, store.Manager.clientes.Count(c => c is not null));
        Assert.Equal(filled, store.Manager.clientes.Where(c => c is not null).Distinct().Count());
        // Seven calls go past the end of even the longest array here and also meet empty slots;
        // neither may log an error.
        for (var i = 0; i < 7; i++) { store.Manager.MandarCliente(); }
        Assert.DoesNotContain(store.Engine.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_thieves_land_in_different_slots_across_seeds()
    {
        var placements = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            var store = Shift(seed);
            store.Frames();
            // Turns a draw into a key made of slot numbers: thieves in slots 1 and 4 give "1,4".
            // The set then counts distinct placements over forty seeds.
            var thieves = store.Manager.clientes.Take(5).Select((c, i) => (c!, i)).Where(p => p.Item1.IsThief).Select(p => p.i);
            placements.Add(string.Join(",", thieves));
        }
        // Ten ways to place two thieves in five slots; a fixed order would show one.
        Assert.True(placements.Count >= 6, $"only {placements.Count} placements");
    }

    [Fact]
    public void Customers_are_sent_in_slot_order_and_a_seventh_call_changes_nothing()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        for (var i = 0; i < 6; i++)
        {
            m.MandarCliente();
            Assert.Same(m.clientes[i], m.cliente_activo);
            Assert.Same(m.clientes[i]!.interactuable, m.interactuableClienteActivo);
            Assert.True(m.clientes[i]!.Owner.ActiveSelf);
        }
        // Six calls have used up slots 0 to 5, so this one finds nobody left; the count stays at 6
        // and the last customer stays active.
        m.MandarCliente();
        Assert.Equal(6, m.NumeroCliente);
        Assert.Same(m.clientes[5], m.cliente_activo);
    }

    /// <summary>
    /// The name alone decides the route. ClienteN1 is the telling counterexample, being the
    /// beginning of ClienteN10, so a match on part of the name would fail.
    /// </summary>
    [Theory]
    [InlineData("ClienteN10", true)]
    [InlineData("ClienteN1", false)]
    public void Only_ClienteN10_walks_straight_to_the_counter(string name, bool straight)
    {
        var store = new MiniatureStore((s, scene) => s.Manager.clientes[0] = s.Customer(scene, name));
        store.Frames();
        store.Manager.MandarCliente();
        var customer = store.Manager.clientes[0]!;
        Assert.Equal(straight, customer.yendoAlCajero);
        Assert.Equal(straight ? 3 : 2, customer.posiciones.Count);
    }

    [Fact]
    public void ActivarJugador_sends_nobody_before_the_shift_and_the_next_customer_after_it()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        m.ActivarJugador();
        Assert.Equal(0, m.NumeroCliente);
        // Starting the shift sends the first customer itself, which is why the count is 1 before
        // ActivarJugador is called again.
        m.EmpezarTurno();
        Assert.Equal(1, m.NumeroCliente);
        m.ActivarJugador();
        Assert.Equal(2, m.NumeroCliente);
    }

    [Fact]
    public void Starting_the_shift_switches_the_counter_and_computer_and_the_loop_follows_five_seconds_later()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        m.EmpezarTurno();
        Assert.False(m.monitorCajeroBC!.Enabled);
        Assert.False(m.pantalla_negra!.ActiveSelf);
        Assert.Equal(Color.White, m.material_PC!.Color);
        Assert.True(m.interactuablePCEscritorio!.Enabled);
        Assert.True(m.sfx_PC[0]!.IsPlaying);
        // Checks on both sides of the five-second mark, at 4.9 and about 5.1 seconds, when the
        // loop takes over from the start-up sound.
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
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        if (shiftStarted) { m.EmpezarTurno(); }
        m.ZonaAzulCajero();
        Assert.Equal(afterEnter, m.anim_monitor!.CurrentStateName);
        Assert.True(m.poder_atender);
        Assert.False(m.cubo_cajero!.ActiveSelf);
        // Entering during the shift left the monitor in "New State", so it is put in "Monitor" by
        // hand; otherwise a leave that wrongly reset it would look the same as one that did
        // nothing.
        if (shiftStarted) { m.anim_monitor.Play("Monitor"); }
        m.ZonaAzulCajero();
        Assert.Equal(shiftStarted ? "Monitor" : afterLeave, m.anim_monitor.CurrentStateName);
        Assert.False(m.poder_atender);
        Assert.True(m.cubo_cajero.ActiveSelf);
    }

    [Fact]
    public void The_customer_at_the_counter_is_serviceable_exactly_while_the_player_is_in_the_zone()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        // Enters and leaves the zone before any customer is sent, with PoderAtenderCliente called
        // in between, so the player counts as outside when the customer arrives and the
        // interactable must stay off.
        m.ZonaAzulCajero();
        m.PoderAtenderCliente();
        m.ZonaAzulCajero();
        m.MandarCliente();
        var customer = m.cliente_activo!;
        customer.IrCajero();
        Assert.True(store.RunUntil(() => customer.esta_en_cajero));
        Assert.False(customer.interactuable!.Enabled);
        m.ZonaAzulCajero();
        Assert.True(customer.interactuable.Enabled);
        m.ZonaAzulCajero();
        Assert.False(customer.interactuable.Enabled);
    }

    [Fact]
    public void The_waiting_bell_loops_from_a_customer_arrival_until_served_and_then_finishes_its_ring()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        m.MandarCliente();
        var customer = m.cliente_activo!;
        customer.IrCajero();
        Assert.True(store.RunUntil(() => customer.esta_en_cajero));
        // The arrival rings once: frames after it must not toggle the bell off again.
        store.Seconds(1f);
        Assert.True(m.sfx_campana!.IsPlaying);
        Assert.True(m.sfx_campana.Loop);
        // Ends the loop without stopping the sound: the ring under way plays on and is over within
        // 0.6 seconds.
        m.ActivarSFXCampana();
        Assert.False(m.sfx_campana.Loop);
        Assert.True(m.sfx_campana.IsPlaying);
        store.Seconds(0.6f);
        Assert.False(m.sfx_campana.IsPlaying);
    }

    /// <summary>
    /// Read afresh from the manager at each call, so the same four can be checked after switching
    /// on and after switching off.
    /// </summary>
    private static Interactuable[] EndOfShift(GameManagerScript m) =>
        [m.interactuableHoja!, m.interactuableVHSFinal!, m.interactuablePCEscritorio!, m.interactuableSillon!];

    [Fact]
    public void The_end_of_the_shift_starts_its_conversation_and_switches_the_four_interactables()
    {
        var store = Shift();
        store.Frames();
        var m = store.Manager;
        m.ArrancarDialogoFinTurno();
        Assert.Same(m.dialogoFinalTurno, store.Runner.dialogueContainer);
        Assert.False(m.cubo_cajero!.ActiveSelf);
        // The sheet was off, so all four come on, the armchair (on already) included.
        Assert.All(EndOfShift(m), i => Assert.True(i.Enabled));
        // All four are on at this point, so this call must turn every one of them off together.
        m.ApagarInteractuablesCN7();
        Assert.All(EndOfShift(m), i => Assert.False(i.Enabled));
    }
}
