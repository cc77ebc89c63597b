/*
 * Follows a Cliente through its visit: walking in, browsing, taking a tape, going to the counter
 * or running off, and leaving. Sent puts the chosen customer at the head of the manager's queue
 * and sends it; the test then calls the customer's own decision methods, such as
 * AgarrarVHSoIrOtraEstanteria and SalirDeLaTienda, and lets the store run frames in between where
 * walking matters. Results are read from the animator's flags, the customer's fields and the
 * manager's count of customers. The odds of taking a tape are measured apart, on hundreds of
 * customers built by hand.
 */
using System.Numerics;
using LateReturn.Customers;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Characters;

public class CustomerTests
{
    /// <summary>The cast's customer of that name sent first, and another ordinary one waiting second.</summary>
    private static (ShiftStore Store, Cliente Customer) Sent(string name = "ClienteN1", int seed = 7)
    {
        // The store is handed over undisposed; the caller owns it and disposes of it with a using.
        var store = new ShiftStore(seed);
        var customer = store.Cast(name);
        store.Manager.clientes[0] = customer;
        // The second place must hold somebody else, because a customer who leaves makes the
        // manager send whoever stands next in clientes.
        store.Manager.clientes[1] = store.Ordinary.First(c => c != customer);
        store.Manager.MandarCliente();
        return (store, store.Manager.cliente_activo!);
    }

    /// <summary>The cast's first thief, by name.</summary>
    private static string Thief() => nameof(CastLooks.ClienteL1);

    private static bool Param(Cliente c, string name) => c.cliente_anim!.GetBool(name);

    /// <summary>
    /// Joins the names of the flags that are on, so a comparison with one name also proves the
    /// other four off; two at once would read "isIdle,isWalking".
    /// </summary>
    private static string TrueParameters(Cliente c) =>
        string.Join(",", new[] { "isIdle", "isWalking", "isRunning", "isLookingDown", "isTakingItem" }.Where(p => Param(c, p)));

    /// <summary>The customer passes the store's entrance zone, at once, wherever it walks.</summary>
    private static void PassEntrance(ShiftStore store, Cliente c)
    {
        var collider = store.Layout.PuertaEntrada.Zone.GetComponent<BoxCollider>()!;
        c.OnTriggerEnter(collider);
        c.OnTriggerExit(collider);
    }

    [Fact]
    public void A_customer_walks_in_browses_takes_a_tape_and_waits_at_the_counter()
    {
        var (store, c) = Sent();
        using var _ = store;
        Assert.Equal("isWalking", TrueParameters(c));
        PassEntrance(store, c);
        Assert.True(c.EstaMirando);
        Assert.True(store.RunUntil(() => Param(c, "isLookingDown")));
        Assert.Equal("isLookingDown", TrueParameters(c));
        Assert.True(c.navMeshAgent!.IsStopped);
        Assert.Equal(2f, c.navMeshAgent.Speed);
        // A decision either takes the tape or picks another spot, by a draw, so the number of
        // rounds is not fixed. Each round waits until the customer has arrived and looks down, or
        // is taking a tape, before asking again.
        while (!Param(c, "isTakingItem"))
        {
            c.AgarrarVHSoIrOtraEstanteria();
            Assert.True(store.RunUntil(() => Param(c, "isLookingDown") || Param(c, "isTakingItem")));
        }
        c.RecogerVHS();
        Assert.True(c.VHS!.ActiveSelf);
        c.IrCajeroOEscapar();
        Assert.True(c.yendoAlCajero);
        Assert.True(store.RunUntil(() => c.esta_en_cajero));
        Assert.Equal("isIdle", TrueParameters(c));
        Assert.True(c.navMeshAgent.IsStopped);
        Assert.True(Vector3.Distance(c.Transform.Position, c.posicion_cajero!.Transform.Position) < 0.3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_customer_never_visits_a_spot_twice_and_takes_a_tape_by_its_third(int seed)
    {
        var (store, c) = Sent(seed: seed);
        using var _ = store;
        // The spots it had before the first was drawn.
        var spots = c.posiciones.Count + 1;
        var visited = new List<SceneObject> { c.posicion_elegida! };
        // Five decisions are more than the three spots allow, so a customer that never takes a
        // tape fails the assertion below instead of hanging the test.
        for (var decision = 0; decision < 5 && !Param(c, "isTakingItem"); decision++)
        {
            c.AgarrarVHSoIrOtraEstanteria();
            // Taking a tape leaves the chosen spot as it was, so the list grows only on a move to
            // a new one.
            if (!visited.Contains(c.posicion_elegida!)) { visited.Add(c.posicion_elegida!); }
        }
        Assert.True(Param(c, "isTakingItem"));
        Assert.InRange(visited.Count, 1, 3);
        // Each spot drawn leaves posiciones and each move raises Contador: with 8 spots and 3
        // visited, 5 remain and Contador is 2. A spot visited twice would not lengthen the list,
        // and these counts would disagree.
        Assert.Equal(spots - visited.Count, c.posiciones.Count);
        Assert.Equal(visited.Count - 1, c.Contador);
        // At the third spot no draw is made: the decision is the same however often it is asked.
        if (visited.Count == 3)
        {
            c.AgarrarVHSoIrOtraEstanteria();
            Assert.Equal(spots - 3, c.posiciones.Count);
        }
    }

    [Fact]
    public void Tapes_are_taken_at_the_first_second_and_third_spot_with_odds_of_a_half_a_quarter_and_a_quarter()
    {
        const int Customers = 400;
        var takenAt = new int[3];
        using var store = new ShiftStore(seed: 99, play: false);
        // The store's cast is ten people; the odds need hundreds. Each browser here is a customer as
        // the wiring makes one for its browsing: the cast's animations and as many of the sales
        // floor's spots as a customer of the cast is given.
        var model = store.Ordinary.First();
        var scene = store.Engine.Scenes.Active!;
        var floor = store.Layout.SalesFloor.posiciones;
        var customers = new List<Cliente>();
        for (var i = 0; i < Customers; i++)
        {
            var body = scene.CreateObject($"Browser{i}");
            var animator = body.AddComponent<Animator>();
            animator.Controller = model.cliente_anim!.Controller;
            var c = body.AddComponent<Cliente>();
            c.cliente_anim = animator;
            // Browser i gets consecutive spots from index i, wrapping at the end: on a floor of
            // 10, browser 8 with four spots gets 8, 9, 0 and 1. Each has a list of its own, since
            // drawing a spot removes it from the list.
            c.posiciones = [.. Enumerable.Range(0, model.posiciones.Count).Select(k => floor[(i + k) % floor.Count])];
            customers.Add(c);
        }
        store.Frames();
        foreach (var c in customers)
        {
            c.CaminarDireccion();
            while (!Param(c, "isTakingItem")) { c.AgarrarVHSoIrOtraEstanteria(); }
            // Contador is the number of moves made, so 0, 1 and 2 stand for the first, second and
            // third spot; a customer going on to a fourth would overrun the array and fail here.
            takenAt[c.Contador]++;
        }
        // Of 400 customers, 200, 100 and 100 are expected. The standard deviations are 10 and
        // about 8.7, so the ranges allow four of them for the half and about three and a half for
        // the quarters.
        Assert.InRange(takenAt[0], 160, 240);
        Assert.InRange(takenAt[1], 70, 130);
        Assert.InRange(takenAt[2], 70, 130);
    }

    [Fact]
    public void ClienteN10_walks_straight_to_the_counter_and_does_not_turn_back_on_its_way_out()
    {
        var (store, c) = Sent(Cliente.StraightToCounterName);
        using var _ = store;
        // Compared again at the counter, where an unchanged count shows that no browsing spot was
        // drawn on the way.
        var spots = c.posiciones.Count;
        PassEntrance(store, c);
        Assert.True(c.yendoAlCajero);
        Assert.False(c.EstaMirando);
        Assert.True(store.RunUntil(() => c.esta_en_cajero));
        Assert.Equal(spots, c.posiciones.Count);
        c.SalirDeLaTienda();
        PassEntrance(store, c);
        Assert.True(c.SalioDeTienda);
        Assert.False(c.yendoAlCajero || c.EstaMirando);
    }

    [Fact]
    public void A_customer_leaving_with_its_tape_passes_the_entrance_without_turning_back_to_browse()
    {
        var (store, c) = Sent();
        using var _ = store;
        PassEntrance(store, c);
        c.RecogerVHS();
        c.SalirDeLaTienda();
        // This is the same zone that set it browsing on the way in; after SalirDeLaTienda the
        // crossing must count as leaving.
        PassEntrance(store, c);
        Assert.True(c.SalioDeTienda);
        Assert.False(c.EstaMirando);
    }

    [Fact]
    public void A_leaving_customer_sends_the_next_one_and_removes_itself_at_its_start_spot()
    {
        var (store, c) = Sent();
        using var _ = store;
        // Kept before the customer leaves, to be compared with the active customer once the
        // manager has moved on.
        var next = store.Manager.clientes[1];
        // In through the entrance, a tape taken and at the counter: the way out is the way a served customer goes.
        PassEntrance(store, c);
        c.RecogerVHS();
        // Warping to the counter skips the browsing and its draws, which this test does not depend
        // on.
        c.navMeshAgent!.Warp(c.posicion_cajero!.Transform.Position);
        c.SalirDeLaTienda();
        Assert.Equal("isWalking", TrueParameters(c));
        Assert.True(store.RunUntil(() => !c.Exists()));
        Assert.Same(next, store.Manager.cliente_activo);
        Assert.Equal(2, store.Manager.NumeroCliente);
    }

    [Fact]
    public void ClienteN7_reaching_its_start_spot_sends_the_next_customer_then_ends_the_shift_in_the_same_frame()
    {
        var (store, c) = Sent(Cliente.LastOfShiftName);
        using var _ = store;
        PassEntrance(store, c);
        c.RecogerVHS();
        c.navMeshAgent!.Warp(c.posicion_cajero!.Transform.Position);
        c.SalirDeLaTienda();
        // Waits for the count and not for the customer's removal, so that the closing conversation
        // and the hidden counter cube are checked as soon as the next customer is sent, with no
        // later frame to hide a delay.
        Assert.True(store.RunUntil(() => store.Manager.NumeroCliente == 2));
        Assert.Same(store.Manager.dialogoFinalTurno, ShiftStore.Runner.dialogueContainer);
        Assert.False(store.Manager.cubo_cajero!.ActiveSelf);
    }

    [Fact]
    public void A_running_thief_is_usable_at_once_steps_every_quarter_second_and_stopped_it_stays_put()
    {
        var (store, c) = Sent(Thief());
        using var _ = store;
        c.navMeshAgent!.Warp(c.posicion_cajero!.Transform.Position);
        // The call that takes an ordinary customer to the counter makes a thief run.
        c.IrCajeroOEscapar();
        Assert.True(c.interactuable!.Enabled);
        Assert.True(Param(c, "isRunning"));
        Assert.False(Param(c, "isTakingItem"));
        Assert.Equal(3f, c.navMeshAgent.Speed);
        Assert.Equal(0.25f, c.IntervaloPasos);
        store.Frames(10);
        c.Detenerse();
        Assert.True(Param(c, "isIdle"));
        Assert.False(Param(c, "isRunning"));
        // Taken after Detenerse, so any drift in the frames that follow shows as a different
        // position.
        var where = c.Transform.Position;
        var steps = new StepCounter(c.sonidos_pasos!);
        for (var i = 0; i < 180; i++)
        {
            store.Frames();
            steps.Sample();
        }
        Assert.Equal(0, steps.Count);
        Assert.Equal(where, c.Transform.Position);
        Assert.True(c.Exists());
        // A stopped thief is still the first customer: stopping it must not send the next.
        Assert.Equal(1, store.Manager.NumeroCliente);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.25f)]
    public void Footsteps_alternate_the_two_clips_at_most_once_per_interval(bool thief, float interval)
    {
        var (store, c) = Sent(thief ? Thief() : "ClienteN1");
        using var _ = store;
        c.navMeshAgent!.Warp(c.posicion_cajero!.Transform.Position);
        c.SalirDeLaTienda();
        // Slower than the 2 of its browsing walk, which keeps the customer on its way out for
        // longer while the steps are sampled.
        c.navMeshAgent.Speed = 0.5f;
        var steps = new StepCounter(c.sonidos_pasos!);
        var times = new List<double>();
        for (var i = 0; i < 240; i++)
        {
            store.Frames();
            if (steps.Sample()) { times.Add(store.Engine.Time.Time); }
        }
        Assert.True(times.Count >= 4);
        // Pairs each start with the next one. Starts are seen only once a frame, so 0.02 s is
        // forgiven: a 0.5 s interval passes from 0.48 s and a thief's 0.25 s from 0.23 s.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.True(p.Second - p.First >= interval - 0.02, $"{p.Second - p.First}"));
        Assert.Equal(steps.Clips.Count, times.Count);
        var clips = c.sonidos_random.Select(clip => clip!.Name).ToArray();
        Assert.All(steps.Clips.Select((clip, i) => (clip, i)), p => Assert.Equal(clips[p.i % 2], p.clip));
    }

    /// <summary>Counts the starts of a footstep source and the clips they played; the clips are shorter than any interval.</summary>
    private sealed class StepCounter(AudioSource source)
    {
        private bool wasPlaying;

        public int Count => Clips.Count;

        public List<string> Clips { get; } = [];

        /// <summary>
        /// Reports a start when the source plays now and was silent at the previous call, so it has
        /// to be called after each frame; a silence between two samples would go unseen and join
        /// two steps into one.
        /// </summary>
        public bool Sample()
        {
            var started = source.IsPlaying && !wasPlaying;
            wasPlaying = source.IsPlaying;
            if (started) { Clips.Add(source.Clip!.Name); }
            return started;
        }
    }
}
